namespace Beadfall.Engine.Physics;

/// <summary>An oriented box trigger volume: <see cref="Size"/> scaled by the object's world scale and turned by its world rotation about z.</summary>
public sealed class BoxVolume : TriggerVolume
{
    /// <summary>Full width and height in local units.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    internal override TriggerShape ComputeShape()
    {
        WorldPlacement(out var centre, out var scale, out var axis);
        return TriggerShape.Box(centre, Size * 0.5f * scale, axis);
    }
}
