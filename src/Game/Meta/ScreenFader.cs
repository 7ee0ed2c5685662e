using Beadfall.Engine.Animation;
using Beadfall.Engine.Core;
using Beadfall.Engine.Routines;
using Beadfall.Engine.UI;

namespace Beadfall.Game.Meta;

/// <summary>
/// A full-screen curtain for scene changes, on the real clock so a paused game still fades. A
/// scene starts behind it and it lifts at once; a load through it fires "fade_out", takes every
/// touch while the curtain falls, and changes the scene after <see cref="DURATION"/> seconds.
/// </summary>
public sealed class ScreenFader : Component
{
    /// <summary>Seconds of a fade, in or out.</summary>
    public const float DURATION = 0.37f;

    public const string FADE_OUT_TRIGGER = "fade_out";

    public const string FADE_IN_STATE = "FadeIn";
    public const string CLEAR_STATE = "Clear";
    public const string FADE_OUT_STATE = "FadeOut";

    private static readonly AnimatorController _controller = BuildController();

    /// <summary>The scene's fader; set at creation.</summary>
#pragma warning disable IDE1006 // name given by the design
    public static ScreenFader? instance { get => _instance.Value; set => _instance.Value = value; }
#pragma warning restore IDE1006

    private static readonly EngineLocal<ScreenFader?> _instance = new();

    /// <summary>The curtain's animator; its object carries the curtain's transparency group.</summary>
    public Animator? anim;

    private Routine? _loading;

    /// <summary>The fader's animator definition: fade in, stay clear, fade out on "fade_out".</summary>
    public static AnimatorController Controller => _controller;

    /// <summary>Whether a load through the fader is under way.</summary>
    public bool IsFading => _loading is { IsRunning: true };

    /// <summary>
    /// Loads scene <paramref name="index"/>: through the scene's fader when asked and there is
    /// one, otherwise at once. A scene missing from the build list is logged and ignored, with no fade.
    /// </summary>
    public static void LoadScene(GameEngine engine, int index, bool useScreenFader)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (index < 0 || index >= engine.Scenes.BuildList.Count || !useScreenFader || !TryFade(engine, index))
            engine.Scenes.Load(index);
    }

    /// <summary>Loads the scene named <paramref name="name"/> as <see cref="LoadScene(GameEngine, int, bool)"/> does.</summary>
    public static void LoadScene(GameEngine engine, string name, bool useScreenFader)
    {
        ArgumentNullException.ThrowIfNull(engine);
        int index = engine.Scenes.IndexOf(name);
        if (index < 0)
            engine.Scenes.Load(name); // logs the missing scene
        else
            LoadScene(engine, index, useScreenFader);
    }

    protected override void Awake()
    {
        instance = this;
        if (anim is not null)
        {
            anim.UseRealtime = true;
            anim.Controller = _controller;
        }
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    private static bool TryFade(GameEngine engine, int index)
    {
        var fader = instance;
        if (fader is null || fader.IsDestroyed || fader.Engine != engine || !fader.IsActiveAndEnabled || fader.anim is null)
            return false;
        if (!fader.IsFading)
            fader._loading = fader.StartRoutine(fader.FadeOutAndLoad(index));
        return true;
    }

    private IEnumerator<object?> FadeOutAndLoad(int index)
    {
        anim!.SetTrigger(FADE_OUT_TRIGGER);
        yield return Wait.Realtime(DURATION);
        Engine.Scenes.Load(index);
    }

    private static AnimatorController BuildController()
    {
        var fadeIn = new AnimationClip("fader-in", DURATION, (root, t) => SetCurtain(root, 1f - (t / DURATION)));
        var clear = new AnimationClip("fader-clear", 0f, (root, _) => SetCurtain(root, 0f));
        var fadeOut = new AnimationClip("fader-out", DURATION, (root, t) => SetCurtain(root, t / DURATION));
        return new AnimatorController("ScreenFader")
            .State(FADE_IN_STATE, fadeIn).State(CLEAR_STATE, clear).State(FADE_OUT_STATE, fadeOut)
            .AfterClip(FADE_IN_STATE, CLEAR_STATE)
            .OnTrigger(AnimatorController.ANY_STATE, FADE_OUT_TRIGGER, FADE_OUT_STATE);
    }

    // the curtain takes touches only while it is falling or down, never while it lifts
    private static void SetCurtain(SceneObject root, float alpha)
    {
        var group = root.GetComponent<CanvasGroup>();
        if (group is null)
            return;
        group.Alpha = alpha;
        bool falling = root.GetComponent<Animator>()?.CurrentStateName == FADE_OUT_STATE;
        group.BlocksRaycasts = falling;
        root.GetComponent<Image>()?.Enabled = alpha > 0f || falling;
    }
}
