using Beadfall.Engine.Core;
using Beadfall.Engine.Rendering;

namespace Beadfall.Game.Play.Bosses;

/// <summary>A missile on its way to boss 2: it points its nose at the boss and wears the colour of the balls that launched it.</summary>
public sealed class Missile : Component
{
    /// <summary>The part painted in the launching colour.</summary>
    public SpriteRenderer? hull;

    /// <summary>Turns the missile's nose (its local +y) from <paramref name="from"/> toward <paramref name="to"/> and paints its hull.</summary>
    public void Launch(Vector3 from, Vector3 to, Color? colour)
    {
        var way = new Vector3(to.X - from.X, to.Y - from.Y, 0f);
        if (way.LengthSquared() > 1e-10f)
            Transform.Rotation = MathUtil.FromToRotation(Vector3.UnitY, Vector3.Normalize(way));
        if (hull is not null && colour is { } c)
            hull.Tint = c;
    }
}
