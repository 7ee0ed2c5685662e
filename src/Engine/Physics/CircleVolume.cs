namespace Beadfall.Engine.Physics;

/// <summary>A circular trigger volume: <see cref="Radius"/> scaled by the larger of the object's world x and y scale.</summary>
public sealed class CircleVolume : TriggerVolume
{
    /// <summary>Radius in local units.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>The circle as the trigger pass measures it now: its world centre and world radius.</summary>
    public (Vector2 Centre, float Radius) WorldCircle()
    {
        var shape = ComputeShape();
        return (shape.Centre, shape.Radius);
    }

    internal override TriggerShape ComputeShape()
    {
        var centre = WorldCentre(out var scale, out _);
        float factor = MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        return TriggerShape.Circle(centre, Radius * factor);
    }
}
