using Beadfall.Engine.Core;

namespace Beadfall.Game.Track;

/// <summary>
/// Keeps an effect at a fixed world offset from a ball. Parenting would not do: a rolling ball
/// turns, and the effect would swing round it. Once the ball is gone the effect stays where it was.
/// </summary>
public sealed class EffectFollower : Component
{
    public Transform? target;

    public Vector3 offset;

    /// <summary>After every frame's moves, so the effect sits where the ball ended up.</summary>
    protected override void LateUpdate()
    {
        if (target is null)
            return;
        if (target.SceneObject.IsDestroyed)
        {
            target = null;
            return;
        }

        Transform.Position = target.Position + offset;
    }

    /// <summary>Makes a copy of <paramref name="template"/> at <paramref name="ball"/>'s position plus <paramref name="offset"/>, following it.</summary>
    public static SceneObject Attach(Template template, Sphere ball, Vector3 offset)
    {
        var fx = ball.Engine.Instantiate(template, ball.Transform.Position + offset, Quaternion.Identity);
        fx.AddComponent<EffectFollower>(f =>
        {
            f.target = ball.Transform;
            f.offset = offset;
        });
        return fx;
    }
}
