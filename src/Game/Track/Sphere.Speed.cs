using Beadfall.Engine.Tweening;

namespace Beadfall.Game.Track;

public partial class Sphere
{
    private Tween<float>? _speedTween;
    private Action<float>? _onUpdateSpeed;
    private Action? _onCompleteUpdateSpeed;

    /// <summary>
    /// Gives the ball a new speed. A free head with a pending speed target eases from
    /// <paramref name="v"/> to that target over the rest of the slow-down window; a pushed or
    /// catching-up ball, or one without a target, takes <paramref name="v"/> at once.
    /// </summary>
    public void SetSpeed(float v)
    {
        StopSpeedTween();
        if (!pushing && !replacingPusher && tweeningTo is float target)
            ChangeSpeedValue(v, target, GetRemainingTime());
        else
            speed = v;
    }

    /// <summary>Stops any speed tween and takes <paramref name="v"/> at once.</summary>
    public void SetSpeedAtOnce(float v)
    {
        StopSpeedTween();
        speed = v;
    }

    /// <summary>
    /// Sets the speed to <paramref name="to"/> at once when there is nothing to ease (equal values or
    /// no time); otherwise starts at <paramref name="from"/> and runs linearly to <paramref name="to"/>
    /// over <paramref name="time"/> seconds, emptying <see cref="tweeningTo"/> when it arrives.
    /// </summary>
    public void ChangeSpeedValue(float from, float to, float time)
    {
        if (from == to || time <= 0f)
        {
            speed = to;
            return;
        }

        speed = from;
        _onUpdateSpeed ??= OnUpdateSpeed;
        _onCompleteUpdateSpeed ??= OnCompleteUpdateSpeed;
        _speedTween = Engine.Tweens.Value(SceneObject, from, to, time, _onUpdateSpeed).SetEase(Ease.Linear).OnComplete(_onCompleteUpdateSpeed);
    }

    /// <summary>Each step of a speed tween.</summary>
    public void OnUpdateSpeed(float value) => speed = value;

    /// <summary>The end of a speed tween: no speed is targeted any more.</summary>
    public void OnCompleteUpdateSpeed()
    {
        tweeningTo = null;
        _speedTween = null;
    }

    /// <summary>Seconds left of the controller's entry slow-down window, never negative.</summary>
    public float GetRemainingTime() => controller is null ? 0f : MathF.Max(0f, controller.endSlowDownTime - Engine.Time.Time);

    /// <summary>Stops the running speed tween, if any, leaving the speed where it is.</summary>
    public void StopSpeedTween()
    {
        _speedTween?.Kill();
        _speedTween = null;
    }
}
