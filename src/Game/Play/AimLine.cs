using Beadfall.Engine.Core;
using Beadfall.Engine.Physics;
using Beadfall.Game.Play.Items;
using Beadfall.Game.Track;

namespace Beadfall.Game.Play;

/// <summary>
/// Where a shot fired now would first touch something, on the shot's own terms: it leaves from
/// the given point along the given direction and stops at the first volume it would touch that
/// stops a shot, at the distance where the two circles' edges meet (the trigger pass's contact
/// distance). Chain balls that a shot fits against are the moving ones; it flies past pushers and
/// through balls that are fitting in, exploding or in the cannon, as the contact handler does.
/// Falling items and armed flower targets spend a shot, so they end the line too.
/// </summary>
public static class AimLine
{
    /// <summary>
    /// The distance along <paramref name="direction"/> (unit length, in the play plane) from
    /// <paramref name="start"/> at which a shot of radius <paramref name="shotRadius"/> first touches
    /// a stopper, no farther than <paramref name="maxDistance"/>; <paramref name="target"/> is the
    /// chain ball touched, or none when the line ends on an item, a target or at the limit.
    /// <paramref name="found"/> is scratch space, so a call each frame allocates nothing.
    /// </summary>
    public static float Cast(GameEngine engine, Vector3 start, Vector3 direction, float shotRadius, float maxDistance, List<SceneObject> found, out Sphere? target)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(found);
        target = null;
        float best = maxDistance;
        var from = new Vector2(start.X, start.Y);
        var along = new Vector2(direction.X, direction.Y);
        if (MainController.instance is { } main)
        {
            foreach (var chain in main.sphereControllers)
            {
                if (chain is null || chain.IsDestroyed)
                    continue;
                foreach (var ball in chain.spheres)
                {
                    if (ball.status != Sphere.Status.Moving || ball.type == Sphere.Type.Pusher || ball.IsDestroyed)
                        continue;
                    var volume = ball.GetComponent<CircleVolume>();
                    if (volume is null || !volume.IsActiveAndEnabled)
                        continue;
                    float d = Reach(from, along, volume, shotRadius);
                    if (d < best)
                    {
                        best = d;
                        target = ball;
                    }
                }
            }
        }

        best = Stoppers(engine, Item.TAG, from, along, shotRadius, best, found, ref target);
        if (Sphere.IsFlowerTargetArmed())
            best = Stoppers(engine, FlowerSeed.TAG, from, along, shotRadius, best, found, ref target);
        return best;
    }

    /// <summary>
    /// The distance along the ray at which a circle of <paramref name="radius"/> moving along it first
    /// touches <paramref name="volume"/>; 0 when it touches already, infinity when it never does.
    /// </summary>
    public static float Reach(Vector2 from, Vector2 along, CircleVolume volume, float radius)
    {
        ArgumentNullException.ThrowIfNull(volume);
        var (centre, own) = volume.WorldCircle();
        float reach = radius + own;
        var to = centre - from;
        float ahead = Vector2.Dot(to, along);
        float aside = to.LengthSquared() - ahead * ahead;
        float reach2 = reach * reach;
        if (to.LengthSquared() <= reach2)
            return 0f;
        if (ahead <= 0f || aside > reach2)
            return float.PositiveInfinity;
        return ahead - MathF.Sqrt(reach2 - aside);
    }

    /// <summary>The distance along the ray to the edge of a rectangle it starts in (<paramref name="centre"/> ± <paramref name="half"/>).</summary>
    public static float ToEdge(Vector2 from, Vector2 along, Vector2 centre, Vector2 half)
    {
        float t = float.PositiveInfinity;
        if (along.X > 1e-6f)
            t = MathF.Min(t, (centre.X + half.X - from.X) / along.X);
        else if (along.X < -1e-6f)
            t = MathF.Min(t, (centre.X - half.X - from.X) / along.X);
        if (along.Y > 1e-6f)
            t = MathF.Min(t, (centre.Y + half.Y - from.Y) / along.Y);
        else if (along.Y < -1e-6f)
            t = MathF.Min(t, (centre.Y - half.Y - from.Y) / along.Y);
        return MathF.Max(0f, t);
    }

    private static float Stoppers(GameEngine engine, string tag, Vector2 from, Vector2 along, float shotRadius, float best, List<SceneObject> found, ref Sphere? target)
    {
        found.Clear();
        engine.FindAllWithTag(tag, found);
        foreach (var obj in found)
        {
            var volume = obj.GetComponent<CircleVolume>();
            if (volume is null || !volume.IsActiveAndEnabled)
                continue;
            float d = Reach(from, along, volume, shotRadius);
            if (d < best)
            {
                best = d;
                target = null;
            }
        }

        found.Clear();
        return best;
    }
}
