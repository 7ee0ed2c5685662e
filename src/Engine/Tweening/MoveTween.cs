using Beadfall.Engine.Core;

namespace Beadfall.Engine.Tweening;

/// <summary>Moves a target in a straight line to a point, in world space or in its parent's space.</summary>
internal sealed class MoveTween(SceneObject target, Vector3 to, float durationOrSpeed, bool local) : Tween<Vector3>(target, durationOrSpeed)
{
    private protected override Vector3 ReadCurrent() => local ? Target.Transform.LocalPosition : Target.Transform.Position;

    private protected override void Write(Vector3 value)
    {
        if (local)
            Target.Transform.LocalPosition = value;
        else
            Target.Transform.Position = value;
    }

    private protected override Vector3 Evaluate(Vector3 start, float eased) => start + (to - start) * eased;

    private protected override float LengthBetween(Vector3 start) => Vector3.Distance(start, to);
}
