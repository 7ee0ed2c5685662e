namespace Beadfall.Game.Play.Bot;

/// <summary>
/// One decision of the <see cref="AimPlanner"/>: the kind, the world point to shoot at (on the
/// plane z = 0) and whether the shot is expected to make a match.
/// </summary>
public readonly record struct AimPlan(AimPlanKind Kind, Vector3 Target, bool MakesMatch)
{
    public static AimPlan Wait => new(AimPlanKind.Wait, Vector3.Zero, false);

    public static AimPlan Swap => new(AimPlanKind.Swap, Vector3.Zero, false);

    public static AimPlan Shoot(Vector3 target, bool makesMatch) => new(AimPlanKind.Shoot, target, makesMatch);
}
