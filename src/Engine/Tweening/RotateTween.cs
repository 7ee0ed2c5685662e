using Beadfall.Engine.Core;

namespace Beadfall.Engine.Tweening;

/// <summary>
/// Turns a target about the world z axis to an angle in degrees, the short way round, keeping its
/// x and y angles. The sampled value is the unwrapped z angle, so it may leave [0, 360).
/// </summary>
internal sealed class RotateTween(SceneObject target, float toDegrees, float durationOrSpeed) : Tween<float>(target, durationOrSpeed)
{
    private Vector3 _startAngles;

    private protected override float ReadCurrent() => Target.Transform.EulerAngles.Z;

    private protected override void OnCaptured(float start) => _startAngles = Target.Transform.EulerAngles;

    private protected override void Write(float value) =>
        Target.Transform.Rotation = MathUtil.FromEulerDegrees(_startAngles.X, _startAngles.Y, value);

    private protected override float Evaluate(float start, float eased) => start + ShortestTurn(start) * eased;

    private protected override float LengthBetween(float start) => MathF.Abs(ShortestTurn(start));

    /// <summary>Signed degrees from <paramref name="start"/> to the end angle, in [-180, 180).</summary>
    private float ShortestTurn(float start)
    {
        float turn = (toDegrees - start) % 360f;
        if (turn >= 180f)
            turn -= 360f;
        else if (turn < -180f)
            turn += 360f;
        return turn;
    }
}
