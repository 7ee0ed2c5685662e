namespace Beadfall.Engine.Physics;

/// <summary>
/// A trigger volume's footprint in the world's x-y plane for one contact pass: a circle or an
/// oriented box, with its axis-aligned bounds for the broad phase. Touching edges count as overlap.
/// </summary>
internal readonly struct TriggerShape
{
    private TriggerShape(bool isBox, Vector2 centre, float radius, Vector2 halfSize, Vector2 axis, Vector2 extent)
    {
        IsBox = isBox;
        Centre = centre;
        Radius = radius;
        HalfSize = halfSize;
        Axis = axis;
        Min = centre - extent;
        Max = centre + extent;
    }

    public bool IsBox { get; }

    public Vector2 Centre { get; }

    public float Radius { get; }

    public Vector2 HalfSize { get; }

    /// <summary>The box's local x axis in world space (unit length); its y axis is this turned a quarter left.</summary>
    public Vector2 Axis { get; }

    public Vector2 Min { get; }

    public Vector2 Max { get; }

    public static TriggerShape Circle(Vector2 centre, float radius)
    {
        radius = MathF.Abs(radius);
        return new TriggerShape(false, centre, radius, default, Vector2.UnitX, new Vector2(radius));
    }

    public static TriggerShape Box(Vector2 centre, Vector2 halfSize, Vector2 axis)
    {
        halfSize = Vector2.Abs(halfSize);
        float c = MathF.Abs(axis.X);
        float s = MathF.Abs(axis.Y);
        var extent = new Vector2(halfSize.X * c + halfSize.Y * s, halfSize.X * s + halfSize.Y * c);
        return new TriggerShape(true, centre, 0f, halfSize, axis, extent);
    }

    public bool BoundsOverlap(in TriggerShape other) =>
        Min.X <= other.Max.X && other.Min.X <= Max.X && Min.Y <= other.Max.Y && other.Min.Y <= Max.Y;

    /// <summary>Exact test of the two footprints.</summary>
    public static bool Overlaps(in TriggerShape a, in TriggerShape b)
    {
        if (!a.IsBox && !b.IsBox)
        {
            float reach = a.Radius + b.Radius;
            return Vector2.DistanceSquared(a.Centre, b.Centre) <= reach * reach;
        }

        if (!a.IsBox)
            return CircleBox(a, b);
        if (!b.IsBox)
            return CircleBox(b, a);
        return BoxBox(a, b);
    }

    private static bool CircleBox(in TriggerShape circle, in TriggerShape box)
    {
        var d = circle.Centre - box.Centre;
        var axisY = new Vector2(-box.Axis.Y, box.Axis.X);
        var local = new Vector2(Vector2.Dot(d, box.Axis), Vector2.Dot(d, axisY));
        var nearest = Vector2.Clamp(local, -box.HalfSize, box.HalfSize);
        return Vector2.DistanceSquared(local, nearest) <= circle.Radius * circle.Radius;
    }

    // separating axis test over the two boxes' four edge normals
    private static bool BoxBox(in TriggerShape a, in TriggerShape b)
    {
        var d = b.Centre - a.Centre;
        var ay = new Vector2(-a.Axis.Y, a.Axis.X);
        var by = new Vector2(-b.Axis.Y, b.Axis.X);
        return !Separates(a.Axis, d, a, ay, b, by)
            && !Separates(ay, d, a, ay, b, by)
            && !Separates(b.Axis, d, a, ay, b, by)
            && !Separates(by, d, a, ay, b, by);
    }

    private static bool Separates(Vector2 n, Vector2 d, in TriggerShape a, Vector2 ay, in TriggerShape b, Vector2 by)
    {
        float ra = a.HalfSize.X * MathF.Abs(Vector2.Dot(a.Axis, n)) + a.HalfSize.Y * MathF.Abs(Vector2.Dot(ay, n));
        float rb = b.HalfSize.X * MathF.Abs(Vector2.Dot(b.Axis, n)) + b.HalfSize.Y * MathF.Abs(Vector2.Dot(by, n));
        return MathF.Abs(Vector2.Dot(d, n)) > ra + rb;
    }
}
