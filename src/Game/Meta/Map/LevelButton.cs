using System.Globalization;
using Beadfall.Engine.Core;
using Beadfall.Engine.UI;

namespace Beadfall.Game.Meta.Map;

/// <summary>
/// One level's button on the map. Its level is its place among its siblings; on its first frame
/// it shows that number and, from the saved progress, the locked look, its earned stars or the
/// current-level marker, and its badges. A tap on an open level makes it the current level and
/// loads the level scene.
/// </summary>
public sealed class LevelButton : Component
{
    /// <summary>Container of the three stars.</summary>
    public SceneObject? stars;

    /// <summary>The gold stars, shown over the unlit ones when earned.</summary>
    public SceneObject? star1;

    public SceneObject? star2;

    public SceneObject? star3;

    /// <summary>The marker copied onto the current (highest open) level's button.</summary>
    public Template? starEffect;

    /// <summary>This button's level, set on its first frame.</summary>
    public int level;

    public Text? levelText;

    public SceneObject? buttonboss;

    public SceneObject? buttonfriend;

    /// <summary>The two-state look; locked levels are inactive and cannot be tapped.</summary>
    public CButton? cButton;

    /// <summary>The copy of <see cref="starEffect"/> on this button, when it is the current level's.</summary>
    public SceneObject? marker;

    /// <summary>First frame: the number, then the locked look, the stars or the marker, then the badges.</summary>
    protected override void Start()
    {
        level = SiblingIndex() + 1;
        levelText?.Value = level.ToString(CultureInfo.InvariantCulture);
        var map = MapController.Instance;
        int unlocked = map?.unlockLevel ?? LevelController.GetUnlockLevel();
        if (level > unlocked)
            cButton?.SetActiveSprite(false);
        stars?.SetActive(level < unlocked);
        if (level < unlocked)
            ShowStars(LevelController.GetNumStar(level, 1));
        if (level == unlocked && starEffect is not null)
            marker = Engine.Instantiate(starEffect, Transform.Position + new Vector3(0f, 0f, -1f), Transform.Rotation, Transform);

        var special = map?.GetMapBossLevelButtons();
        buttonboss?.SetActive(special?.levelsWithBoss.Contains(level) == true);
        buttonfriend?.SetActive(special?.levelsWithfriends.Contains(level) == true);
    }

    /// <summary>Bound to the button: the level becomes current and the level scene is loaded through the fader.</summary>
    public void OnClick()
    {
        if (cButton is { isActive: false } || level < 1)
            return;
        Sound.instance?.PlayButton(Sound.Button.Default);
        LevelController.SetCurrentLevel(level);
        ScreenFader.LoadScene(Engine, SceneNames.LEVEL_SCENE, useScreenFader: true);
    }

    // 3 lights all, 2 the first two, 1 the first; anything else saved lights none
    private void ShowStars(int earned)
    {
        star1?.SetActive(earned is >= 1 and <= 3);
        star2?.SetActive(earned is 2 or 3);
        star3?.SetActive(earned == 3);
    }

    private int SiblingIndex()
    {
        var parent = Transform.Parent;
        if (parent is null)
            return 0;
        for (int i = 0; i < parent.ChildCount; i++)
        {
            if (parent.GetChild(i) == Transform)
                return i;
        }

        return 0;
    }
}
