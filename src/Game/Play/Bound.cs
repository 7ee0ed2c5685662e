using Beadfall.Engine.Core;
using Beadfall.Engine.Physics;
using Beadfall.Game.Track;

namespace Beadfall.Game.Play;

/// <summary>
/// The play area's boundary: a large trigger box tagged <see cref="TAG"/> around the visible area.
/// A shot that leaves it missed everything: it is destroyed and its flight ends.
/// </summary>
public sealed class Bound : Component
{
    public const string TAG = "Bound";

    /// <summary>World units the box reaches past each edge of the visible area, so a shot is gone only once it is off screen.</summary>
    public const float MARGIN = 1f;

    /// <summary>A boundary object of the given size (the visible area plus the margin) centred at <paramref name="centre"/>.</summary>
    public static SceneObject Create(GameEngine engine, Vector3 centre, Vector2 visibleSize)
    {
        var bound = engine.CreateObject(TAG);
        bound.Tag = TAG;
        bound.Transform.Position = centre;
        bound.AddComponent<BoxVolume>(v => v.Size = visibleSize + new Vector2(2f * MARGIN));
        bound.AddComponent<Bound>();
        return bound;
    }

    /// <summary>Contact exit: a flying ball that left the box is destroyed, and one flight entry goes with it.</summary>
    protected override void OnTriggerExit(TriggerVolume other)
    {
        var ball = other.SceneObject.GetComponent<Sphere>();
        if (ball is null || ball.status != Sphere.Status.Flying)
            return;
        ball.MyDestroy();
        GameState.EndFlying();
    }
}
