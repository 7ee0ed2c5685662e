/*
 * Supplies the base tween with the scale to start from, the blend towards the end scale, the write
 * back and the distance between the two.
 */
using Beadfall.Engine.Core;

namespace Beadfall.Engine.Tweening;

/// <summary>Changes a target's local scale to a value.</summary>
internal sealed class ScaleTween(SceneObject target, Vector3 to, float durationOrSpeed) : Tween<Vector3>(target, durationOrSpeed)
{
    private protected override Vector3 ReadCurrent() => Target.Transform.LocalScale;

    private protected override void Write(Vector3 value) => Target.Transform.LocalScale = value;

    /// <summary>
    /// Not clamped: an eased value of 1.1 from 1 to 2 gives 2.1.
    /// </summary>
    private protected override Vector3 Evaluate(Vector3 start, float eased) => start + (to - start) * eased;

    private protected override float LengthBetween(Vector3 start) => Vector3.Distance(start, to);
}
