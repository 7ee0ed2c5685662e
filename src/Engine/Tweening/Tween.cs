using Beadfall.Engine.Core;

namespace Beadfall.Engine.Tweening;

/// <summary>
/// The timing of a tween: it waits <see cref="Delay"/> seconds, then captures its start value from
/// its target and runs to its end value over <see cref="Duration"/> seconds per pass, shaped by
/// <see cref="Ease"/>. Made by <see cref="TweenManager"/> and stepped once per frame after the timed
/// routines. It ends by completing, by <see cref="Kill"/>, or silently when its target is destroyed.
/// </summary>
public abstract class Tween
{
    private readonly float _durationOrSpeed;
    private float _duration;
    private bool _killed;

    private protected Tween(SceneObject target, float durationOrSpeed)
    {
        ArgumentNullException.ThrowIfNull(target);
        Target = target;
        _durationOrSpeed = durationOrSpeed;
    }

    /// <summary>The object whose destruction kills this tween (for a value tween, its owner).</summary>
    public SceneObject Target { get; }

    public Ease Ease { get; private protected set; } = Ease.OutQuad;

    /// <summary>Seconds before the tween starts and captures its start value.</summary>
    public float Delay { get; private protected set; }

    /// <summary>The duration argument is a speed in units per second; the duration follows from the distance at the start.</summary>
    public bool IsSpeedBased { get; private protected set; }

    /// <summary>Advances by real time, so it runs while the time scale is 0.</summary>
    public bool IsRealtime { get; private protected set; }

    /// <summary>Number of passes; -1 loops until killed.</summary>
    public int Loops { get; private protected set; } = 1;

    public LoopType LoopType { get; private protected set; }

    /// <summary>Its delay is over and its start value has been captured.</summary>
    public bool IsStarted { get; private set; }

    /// <summary>It reached its end value (by running out, or by <c>Kill(complete: true)</c>).</summary>
    public bool IsComplete { get; private set; }

    /// <summary>Still running or waiting: not complete, not killed, and its target not destroyed.</summary>
    public bool IsActive => !_killed && !IsComplete && !Target.IsDestroyed;

    /// <summary>
    /// Seconds stepped so far, delay included; sampling at this time gives the value last applied.
    /// An endless tween winds it back by whole pairs of passes, which leaves its value unchanged.
    /// </summary>
    public float Elapsed { get; private set; }

    /// <summary>Seconds of one pass. For a speed-based tween not yet started it follows from the target's current value.</summary>
    public float Duration => IsStarted ? _duration : ResolveDuration(LengthFromCurrent(), warn: false);

    private protected Action? StartAction { get; set; }

    private protected Action? UpdateAction { get; set; }

    private protected Action? CompleteAction { get; set; }

    /// <summary>
    /// Stops the tween at once. With <paramref name="complete"/> it first jumps to its end value and
    /// calls its completion callback; without, it stays where it is and the callback never runs.
    /// Killing an ended tween does nothing.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
            return;
        if (!complete)
        {
            _killed = true;
            return;
        }

        if (!IsStarted && !Begin())
            return;
        if (Loops > 0)
            Elapsed = MathF.Max(Elapsed, Delay + _duration * Loops);
        Finish();
    }

    /// <summary>One frame of the tween; called by the manager with the game or real delta.</summary>
    internal void Advance(float delta)
    {
        if (!IsActive || delta <= 0f)
            return; // a scaled tween stays frozen, delay included, while the time scale is 0
        Elapsed += delta;
        if (Elapsed < Delay || (!IsStarted && !Begin()))
            return;
        if (Loops < 0 && _duration > 0f && Elapsed - Delay >= 2f * _duration)
        {
            // an endless tween drops whole forward-and-back cycles, so its time keeps its precision
            float cycle = 2f * _duration;
            Elapsed -= cycle * MathF.Floor((Elapsed - Delay) / cycle);
        }

        float end = _duration <= 0f ? Delay : Loops < 0 ? float.PositiveInfinity : Delay + _duration * Loops;
        if (Elapsed >= end)
        {
            Elapsed = end;
            Finish();
            return;
        }

        ApplyFraction(FractionAt(Elapsed, _duration));
        UpdateAction?.Invoke();
    }

    internal void MarkKilled() => _killed = true;

    /// <summary>Linear progress within the pass running at <paramref name="time"/> (delay included), after loops and yoyo.</summary>
    private protected float FractionAt(float time, float duration)
    {
        float local = time - Delay;
        if (local <= 0f)
            return 0f;
        if (duration <= 0f)
            return EndFraction;
        float passes = MathF.Floor(local / duration);
        if (Loops > 0 && passes >= Loops)
            return EndFraction;
        float fraction = MathUtil.Clamp01(local / duration - passes);
        return LoopType == LoopType.Yoyo && passes % 2f >= 1f ? 1f - fraction : fraction;
    }

    private protected float ResolveDuration(float length, bool warn)
    {
        if (!IsSpeedBased)
            return MathF.Max(0f, _durationOrSpeed);
        if (_durationOrSpeed > 0f)
            return length / _durationOrSpeed;
        if (warn)
            Target.Engine.Log.Warning($"Tween >> speed-based tween on '{Target}' has speed {_durationOrSpeed}; it completes at once");
        return 0f;
    }

    /// <summary>Captures the start value from the target.</summary>
    private protected abstract void CaptureStart();

    /// <summary>Distance from start to end that a speed-based duration divides (the captured start once started).</summary>
    private protected abstract float LengthFromStart();

    private protected abstract float LengthFromCurrent();

    /// <summary>Writes the value at a linear progress (before easing) to the target.</summary>
    private protected abstract void ApplyFraction(float fraction);

    /// <summary>Where a finished tween ends: an even number of yoyo passes comes back to the start.</summary>
    private float EndFraction => Loops > 0 && LoopType == LoopType.Yoyo && Loops % 2 == 0 ? 0f : 1f;

    private bool Begin()
    {
        IsStarted = true;
        CaptureStart();
        _duration = ResolveDuration(LengthFromStart(), warn: true);
        StartAction?.Invoke();
        return IsActive;
    }

    private void Finish()
    {
        ApplyFraction(EndFraction);
        UpdateAction?.Invoke();
        if (!IsActive)
            return;
        IsComplete = true;
        CompleteAction?.Invoke();
    }
}
