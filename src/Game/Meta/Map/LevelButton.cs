using System.Globalization;
using Beadfall.Engine.Core;
using Beadfall.Engine.Routines;
using Beadfall.Engine.UI;
using Kelto.Services;

namespace Beadfall.Game.Meta.Map;

/// <summary>
/// One level's button on the map. Its level is its place among its siblings; on its first frame
/// it shows that number and, from the saved progress, the locked look, its earned stars or the
/// current-level marker, and its badges. A tap on an open level makes it the current level and
/// loads the level scene; a tap on a locked one loads nothing and answers with a shake, a soft
/// click and a toast naming the level to finish.
/// </summary>
public sealed class LevelButton : Component
{
    /// <summary>Seconds a locked button shakes when tapped, and how far it moves, in design pixels.</summary>
    public const float SHAKE_TIME = 0.36f;

    public const float SHAKE_DISTANCE = 14f;

    /// <summary>Volume of the click a locked button gives.</summary>
    public const float LOCKED_SOUND_VOLUME = 0.3f;

    private Routine? _shake;

    // where the button rests while it shakes, so a tap during a shake does not shift it
    private Vector2? _restPosition;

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
        {
            cButton?.SetActiveSprite(false);
            // the locked look stays, but the tap still comes through to be answered
            cButton?.button?.Interactable = true;
        }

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
        if (level < 1)
            return;
        if (cButton is { isActive: false })
        {
            OnLockedClick();
            return;
        }

        Sound.instance?.PlayButton(Sound.Button.Default);
        LevelController.SetCurrentLevel(level);
        ScreenFader.LoadScene(Engine, SceneNames.LEVEL_SCENE, useScreenFader: true);
    }

    /// <summary>What a tap on locked <paramref name="level"/> says, with <paramref name="unlocked"/> the highest open level.</summary>
    public static string LockedMessage(int level, int unlocked)
    {
        int last = level - 1;
        if (last <= unlocked)
            return LocalizationManager.Format(MapTexts.LOCKED_ONE, last);
        return LocalizationManager.Format(last == unlocked + 1 ? MapTexts.LOCKED_TWO : MapTexts.LOCKED_RANGE, unlocked, last);
    }

    private void OnLockedClick()
    {
        int unlocked = MapController.Instance?.unlockLevel ?? LevelController.GetUnlockLevel();
        Sound.instance?.Play(Sound.Others.Hit, LOCKED_SOUND_VOLUME);
        ToastMessage.Show(LockedMessage(level, unlocked));
        if (GetComponent<RectTransform>() is not { } rect)
            return;
        StopRoutine(_shake);
        _restPosition ??= rect.AnchoredPosition;
        _shake = StartRoutine(Shake(rect, _restPosition.Value));
    }

    // a quick side-to-side shake that dies away, on the real clock, back to where the button rests
    private IEnumerator<object?> Shake(RectTransform rect, Vector2 rest)
    {
        float start = Engine.Time.RealTime;
        for (float t = 0f; t < SHAKE_TIME; t = Engine.Time.RealTime - start)
        {
            float fade = 1f - (t / SHAKE_TIME);
            rect.AnchoredPosition = rest + new Vector2(SHAKE_DISTANCE * fade * MathF.Sin(t * 2f * MathF.PI * 9f), 0f);
            yield return Wait.NextFrame;
        }

        rect.AnchoredPosition = rest;
        _restPosition = null;
        _shake = null;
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
