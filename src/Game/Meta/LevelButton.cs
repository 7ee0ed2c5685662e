using System.Globalization;
using Beadfall.Engine.Core;
using Beadfall.Engine.UI;
using Beadfall.Game.Scenes;

namespace Beadfall.Game.Meta;

/// <summary>
/// One level's button on the map. Its level is its place among its siblings; on its first frame
/// it shows that number and, from the saved progress, its earned stars, the current-level marker
/// or the locked look. A tap on an open level makes it the current level and loads the level scene.
/// </summary>
public sealed class LevelButton : Component
{
    /// <summary>Container of the three stars.</summary>
    public SceneObject? stars;

    /// <summary>The gold stars, shown over the unlit ones when earned.</summary>
    public SceneObject? star1;

    public SceneObject? star2;

    public SceneObject? star3;

    /// <summary>Shown on the current (highest open) level's button, in place of the stars.</summary>
    public SceneObject? starEffect;

    /// <summary>This button's level, set on its first frame.</summary>
    public int level;

    public Text? levelText;

    /// <summary>The tappable part; made untappable for a locked level.</summary>
    public Button? button;

    /// <summary>First frame: the number, then the stars, the marker or the locked look.</summary>
    protected override void Start()
    {
        level = SiblingIndex() + 1;
        levelText?.Value = "Level " + level.ToString(CultureInfo.InvariantCulture);
        int unlocked = MapController.Instance?.unlockLevel ?? LevelController.GetUnlockLevel();
        button?.Interactable = level <= unlocked;
        stars?.SetActive(level < unlocked);
        starEffect?.SetActive(level == unlocked);
        if (level < unlocked)
        {
            // a passed level with no saved stars still shows one
            int earned = LevelController.GetNumStar(level, 1);
            bool valid = earned is >= 1 and <= 3;
            star1?.SetActive(valid);
            star2?.SetActive(valid && earned >= 2);
            star3?.SetActive(valid && earned == 3);
        }
    }

    /// <summary>Bound to the button: the level becomes current and the level scene is loaded through the fader.</summary>
    public void OnClick()
    {
        if (button is { Interactable: false } || level < 1)
            return;
        Sound.instance?.PlayButton(Sound.Button.Default);
        LevelController.SetCurrentLevel(level);
        ScreenFader.LoadScene(Engine, GameScenes.LEVEL_SCENE, useScreenFader: true);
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
