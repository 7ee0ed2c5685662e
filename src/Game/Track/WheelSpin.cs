using Beadfall.Engine.Animation;
using Beadfall.Engine.Core;

namespace Beadfall.Game.Track;

/// <summary>
/// Turns a pusher wheel. The wheel's animator plays "Forward" or "Backward"; each state's clip
/// calls <see cref="Spin"/> on every animation pass, and the wheel turns by the frame time times
/// the animator's speed. The angle accumulates instead of following the clip's time, so a state
/// that restarts (the same trigger again) or a change of speed never makes the wheel jump.
/// </summary>
public sealed class WheelSpin : Component
{
    /// <summary>Degrees per second at animator speed 1 (the pusher at the level speed).</summary>
    public const float DEGREES_PER_SECOND = 300f;

    /// <summary>The wheels' animator definition, shared by every pusher.</summary>
    public static AnimatorController WheelController { get; } = new AnimatorController("PusherWheel")
        .State("Forward", SpinClip("WheelForward", -1f))
        .State("Backward", SpinClip("WheelBackward", 1f))
        .OnTrigger("Forward", "backward", "Backward")
        .OnTrigger("Backward", "forward", "Forward")
        .OnTrigger("Forward", "forward", "Forward")
        .OnTrigger("Backward", "backward", "Backward");

    private Animator? _animator;
    private int _lastFrame = -1;
    private float _angle;

    /// <summary>The accumulated turn in degrees (clockwise negative).</summary>
    public float Angle => _angle;

    /// <summary>Called by the clips: turns once per frame, by <paramref name="direction"/> × speed × frame time.</summary>
    public void Spin(float direction)
    {
        int frame = Engine.Time.FrameCount;
        if (frame == _lastFrame)
            return;
        _lastFrame = frame;
        _animator ??= GetComponent<Animator>();
        float speed = _animator?.Speed ?? 1f;
        _angle = (_angle + direction * DEGREES_PER_SECOND * speed * Engine.Time.DeltaTime) % 360f;
        Transform.LocalRotation = MathUtil.RotationZ(_angle);
    }

    private static AnimationClip SpinClip(string name, float direction) =>
        new(name, 1f, (obj, _) => obj.GetComponent<WheelSpin>()?.Spin(direction), loop: true);
}
