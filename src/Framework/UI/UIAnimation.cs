using Beadfall.Engine.Animation;
using Beadfall.Engine.Core;
using Beadfall.Engine.Rendering;
using Beadfall.Engine.Routines;
using Beadfall.Engine.Tweening;
using Beadfall.Engine.UI;
using Rgba = Beadfall.Engine.Rendering.Color;

namespace Kelto.UI;

/// <summary>
/// Animates one property of its object (a position, scale, rotation or size component, the
/// graphic's colour or the transparency group's alpha) from a value to a value over a duration,
/// with an easing style, an optional delay and looping. It runs on the real clock, delay included,
/// so a paused game never freezes it half-way or keeps its finish callback from firing.
/// </summary>
/// <remarks>
/// A <see cref="LoopType.Repeat"/> animation that takes its start from the current value reads it
/// once, when <see cref="Play"/> is called; every pass then runs from that value to
/// <see cref="toValue"/>. Re-reading it at each pass would start the second pass where the first
/// ended, so the loop would stand still. A negative or NaN <see cref="duration"/> counts as 0.
/// </remarks>
public sealed partial class UIAnimation : Component
{
#pragma warning disable IDE1006 // names given by the design
    /// <summary>A tag to play or stop groups of animations with <see cref="PlayAllById"/> and <see cref="StopAllById"/>.</summary>
    public string id = string.Empty;

    public Type type;

    public LoopType loopType;

    public Style style;

    /// <summary>Seconds of one pass.</summary>
    public float duration;

    /// <summary>Real seconds between <see cref="Play"/> and the start of the pass.</summary>
    public float startDelay;

    /// <summary>Apply the start value the moment the animation is played, before any delay.</summary>
    public bool startOnFirstFrame;

    /// <summary>Take the start value from the property when played, instead of <see cref="fromValue"/> or <see cref="fromColor"/>.</summary>
    public bool useCurrentFrom;

    /// <summary>Play when the component starts.</summary>
    public bool playOnStart;

    /// <summary>The eased progress of <see cref="Style.Custom"/>, read at a linear progress from 0 to 1; none reads as linear.</summary>
    public AnimationCurve? animationCurve;

    /// <summary>Real seconds into the current pass.</summary>
    public float elapsedTime;

    public float fromValue;

    public float toValue;

    public Color fromColor = Rgba.White;

    public Color toColor = Rgba.White;

    public bool isPlaying;

    /// <summary>Remove the animation when it finishes (set by every creating operation).</summary>
    public bool destroyOnFinish;

    public bool isDestroyed;

    /// <summary>The object's UI rectangle, resolved when played.</summary>
    public RectTransform? rectTransform;

    /// <summary>The object's graphic, resolved when played (<see cref="Type.Color"/>).</summary>
    public Graphic? graphic;

    /// <summary>The object's transparency group, resolved when played (<see cref="Type.Alpha"/>).</summary>
    public CanvasGroup? canvasGroup;

    /// <summary>The transparency group was added by this animation, which removes it again when it goes.</summary>
    public bool canvasGroupAdded;
#pragma warning restore IDE1006

    private Routine? _delay;

    /// <summary>The property an animation drives.</summary>
    public enum Type
    {
        PositionX = 0,
        PositionY = 1,
        ScaleX = 2,
        ScaleY = 3,
        RotationZ = 4,
        Width = 5,
        Height = 6,
        Color = 7,
        Alpha = 8,
    }

    /// <summary>What a pass does when it ends: stop, start again, or run back the other way.</summary>
    public enum LoopType
    {
        None = 0,
        Repeat = 1,
        Reverse = 2,
    }

    /// <summary>The easing of the progress.</summary>
    public enum Style
    {
        Linear = 0,
        EaseIn = 1,
        EaseOut = 2,
        Custom = 3,
    }

    /// <summary>Called with the animated object when a non-looping animation finishes, after it was removed if it removes itself.</summary>
    public Action<SceneObject>? OnAnimationFinished { get; set; }

    /// <summary>Advancing now: played and past its delay, and not yet finished or stopped.</summary>
    public bool IsPlaying => isPlaying;

    // NaN fails the comparison, so it counts as 0 too
    private float Duration => duration > 0f ? duration : 0f;

    /// <summary>
    /// Resolves the target, takes the start value from the property when asked to, applies it at
    /// once when asked to, and starts the pass now or after <see cref="startDelay"/> real seconds.
    /// A missing target is logged and nothing plays. Playing a running animation starts it over.
    /// </summary>
    public void Play()
    {
        if (isDestroyed)
            return;
        Halt();
        if (!ResolveTarget())
            return;
        if (useCurrentFrom)
            ReadCurrent();
        Begin();
    }

    /// <summary>Stops advancing; the property keeps the value it has now.</summary>
    public void Stop() => Halt();

    /// <summary>The eased progress at <paramref name="time"/> seconds into a pass: 1 for a pass of no length.</summary>
    public float GetLerpT(float time)
    {
        float length = Duration;
        float t = length == 0f ? 1f : Math.Clamp(time, 0f, length) / length;
        return style switch
        {
            Style.EaseIn => Easing.Evaluate(Ease.InCubic, t),
            Style.EaseOut => Easing.Evaluate(Ease.OutCubic, t),
            Style.Custom => animationCurve?.Evaluate(t) ?? t,
            _ => t,
        };
    }

    protected override void Start()
    {
        if (playOnStart)
            Play();
    }

    protected override void Update()
    {
        if (!isPlaying)
            return;
        elapsedTime += Engine.Time.RealDeltaTime;
        ApplyProgress(elapsedTime);
        if (elapsedTime >= Duration)
            Finish();
    }

    protected override void OnDestroy() => Retire();

    private void Halt()
    {
        isPlaying = false;
        StopRoutine(_delay);
        _delay = null;
    }

    // the rest of a play, shared with the passes of a loop: the start value stays as it was taken
    private void Begin()
    {
        if (startOnFirstFrame)
            ApplyProgress(0f);
        if (startDelay > 0f)
            _delay = StartRoutine(StartAfter(startDelay));
        else
            StartPass();
    }

    private IEnumerator<object?> StartAfter(float delay)
    {
        yield return Wait.Realtime(delay);
        _delay = null;
        StartPass();
    }

    private void StartPass()
    {
        elapsedTime = 0f;
        isPlaying = true;
    }

    private void Finish()
    {
        Halt();
        switch (loopType)
        {
            case LoopType.Repeat:
                if (ResolveTarget())
                    Begin();
                break;
            case LoopType.Reverse:
                useCurrentFrom = false;
                (fromValue, toValue) = (toValue, fromValue);
                (fromColor, toColor) = (toColor, fromColor);
                Play();
                break;
            default:
                var animated = SceneObject;
                if (destroyOnFinish)
                    DestroyAnimation();
                OnAnimationFinished?.Invoke(animated);
                break;
        }
    }

    /// <summary>Marks the animation destroyed and removes it, with the transparency group it added.</summary>
    private void DestroyAnimation()
    {
        Retire();
        Engine.Destroy(this);
    }

    private void Retire()
    {
        if (isDestroyed)
            return;
        isDestroyed = true;
        Halt();
        // an object on its way out takes the group with it; its component list is being walked then
        if (canvasGroupAdded && canvasGroup is { IsDestroyed: false } && !SceneObject.IsDestroyed)
            Engine.Destroy(canvasGroup);
    }
}
