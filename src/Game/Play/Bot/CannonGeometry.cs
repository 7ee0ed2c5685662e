using Beadfall.Game.Track;

namespace Beadfall.Game.Play.Bot;

/// <summary>
/// Where a shot leaves the cannon, read from the live cannon before each decision. A turning
/// cannon fires from its muzzle, <see cref="MuzzleDistance"/> from the base toward the aim; a
/// sliding cannon moves under the aim and fires straight up from the muzzle's height.
/// </summary>
public readonly record struct CannonGeometry(Vector3 Base, float MuzzleDistance, bool Slides)
{
    /// <summary>The geometry of <paramref name="shooter"/> as it stands now.</summary>
    public static CannonGeometry Of(BallShooter shooter)
    {
        ArgumentNullException.ThrowIfNull(shooter);
        var at = shooter.BaseObject.Transform.Position;
        var muzzle = shooter.slots[0].anchor?.Transform.Position ?? at;
        float distance = Vector2.Distance(new Vector2(at.X, at.Y), new Vector2(muzzle.X, muzzle.Y));
        return new CannonGeometry(new Vector3(at.X, at.Y, 0f), distance, shooter.type != BallShooter.Type.Rotate);
    }

    /// <summary>The point a shot at <paramref name="target"/> starts from.</summary>
    public Vector3 Start(Vector3 target)
    {
        if (Slides)
            return new Vector3(target.X, Base.Y + MuzzleDistance, 0f);
        var aim = new Vector3(target.X - Base.X, target.Y - Base.Y, 0f);
        return aim.Length() < BallShooter.MIN_AIM_LENGTH ? Base : Base + Vector3.Normalize(aim) * MuzzleDistance;
    }

    /// <summary>Whether a shot can head for <paramref name="target"/> at all (a sliding cannon only fires upward).</summary>
    public bool CanAim(Vector3 target) => Slides ? target.Y > Base.Y + MuzzleDistance : Vector2.Distance(new Vector2(target.X, target.Y), new Vector2(Base.X, Base.Y)) > MuzzleDistance;

    /// <summary>Game seconds a shot flies from the muzzle to <paramref name="target"/>.</summary>
    public float FlightTime(Vector3 target) => Vector3.Distance(Start(target), target) / Sphere.FLYING_SPEED;
}
