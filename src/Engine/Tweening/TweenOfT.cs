using Beadfall.Engine.Core;

namespace Beadfall.Engine.Tweening;

/// <summary>
/// A tween of a value of type <typeparamref name="T"/>. Its settings return the tween itself, so
/// they chain: <c>engine.Tweens.MoveTo(ball, point, 8f).SetSpeedBased().SetEase(Ease.Linear)</c>.
/// Settings are meant to be made when the tween is created; the speed and start value are read once, when it starts.
/// </summary>
public abstract class Tween<T> : Tween
    where T : struct
{
    private T _start;

    private protected Tween(SceneObject target, float durationOrSpeed)
        : base(target, durationOrSpeed)
    {
    }

    /// <summary>
    /// The value at <paramref name="elapsedSeconds"/> since the tween was made (its delay included),
    /// without side effects. Before the tween starts, the target's current value stands in for the start value.
    /// </summary>
    public T Sample(float elapsedSeconds)
    {
        var start = IsStarted ? _start : ReadCurrent();
        float duration = IsStarted ? Duration : ResolveDuration(LengthBetween(start), warn: false);
        return Evaluate(start, Easing.Evaluate(Ease, FractionAt(elapsedSeconds, duration)));
    }

    public Tween<T> SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    /// <summary>Waits this many seconds before starting; the start value is captured when the wait is over.</summary>
    public Tween<T> SetDelay(float seconds)
    {
        Delay = MathF.Max(0f, seconds);
        return this;
    }

    /// <summary>Reads the duration argument as a speed in units per second.</summary>
    public Tween<T> SetSpeedBased(bool speedBased = true)
    {
        IsSpeedBased = speedBased;
        return this;
    }

    /// <summary>Advances by real time, so the tween runs while the time scale is 0.</summary>
    public Tween<T> SetRealtime(bool realtime = true)
    {
        IsRealtime = realtime;
        return this;
    }

    /// <summary>Runs <paramref name="count"/> passes (-1: until killed; 0 counts as 1).</summary>
    public Tween<T> SetLoops(int count, LoopType type = LoopType.Restart)
    {
        Loops = count < 0 ? -1 : Math.Max(1, count);
        LoopType = type;
        return this;
    }

    /// <summary>Called once, when the delay is over and the start value has been captured. Replaces an earlier callback.</summary>
    public Tween<T> OnStart(Action action)
    {
        StartAction = action;
        return this;
    }

    /// <summary>Called after every step that applied a value, the last one included. Replaces an earlier callback.</summary>
    public Tween<T> OnUpdate(Action action)
    {
        UpdateAction = action;
        return this;
    }

    /// <summary>Called once, after the end value is applied; never when the tween is killed without completing. Replaces an earlier callback.</summary>
    public Tween<T> OnComplete(Action action)
    {
        CompleteAction = action;
        return this;
    }

    private protected abstract T ReadCurrent();

    private protected abstract void Write(T value);

    /// <summary>The value at an eased progress (0 is the start, 1 the end; Back and Elastic go beyond).</summary>
    private protected abstract T Evaluate(T start, float eased);

    private protected abstract float LengthBetween(T start);

    /// <summary>Lets a tween prepare what it derives from the start value once it is captured.</summary>
    private protected virtual void OnCaptured(T start)
    {
    }

    private protected sealed override void CaptureStart()
    {
        _start = ReadCurrent();
        OnCaptured(_start);
    }

    private protected sealed override float LengthFromStart() => LengthBetween(_start);

    private protected sealed override float LengthFromCurrent() => LengthBetween(ReadCurrent());

    private protected sealed override void ApplyFraction(float fraction) => Write(Evaluate(_start, Easing.Evaluate(Ease, fraction)));
}
