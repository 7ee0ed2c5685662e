using Beadfall.Engine.Core;

namespace Beadfall.Engine.Physics;

/// <summary>
/// Base of the 2D trigger volumes. A volume takes part in contacts while it is live (enabled on an
/// active object): it joins the engine's <see cref="TriggerWorld"/> in its enable call and leaves it
/// in its disable call, so switching it off, deactivating its object or destroying it ends its
/// contacts at the next contact pass. Shapes lie in the x-y plane; z is ignored.
/// </summary>
public abstract class TriggerVolume : Component
{
    /// <summary>Centre offset from the object's position, in local units (turned and scaled with the object).</summary>
    public Vector2 Offset { get; set; }

    /// <summary>The tag of the volume's object.</summary>
    public string Tag => SceneObject.Tag;

    /// <summary>Given by the world when the volume first becomes live; never reused within an engine.</summary>
    internal int VolumeId { get; set; }

    /// <summary>Index in the world's list of live volumes, or -1 while not registered.</summary>
    internal int Slot { get; set; } = -1;

    /// <summary>The footprint at the object's current world placement.</summary>
    internal abstract TriggerShape ComputeShape();

    protected internal sealed override void OnEnable() => Engine.Physics.Register(this);

    protected internal sealed override void OnDisable() => Engine.Physics.Unregister(this);

    /// <summary>World centre (position plus the turned and scaled offset), world x-y scale and the x axis turned by the world rotation.</summary>
    private protected void WorldPlacement(out Vector2 centre, out Vector2 scale, out Vector2 axis)
    {
        centre = WorldCentre(out scale, out var rotation);

        // a rotation tilted out of the plane still turns the box by its projected x axis
        var x = Vector3.Transform(Vector3.UnitX, rotation);
        float length = MathF.Sqrt(x.X * x.X + x.Y * x.Y);
        axis = length > 1e-6f ? new Vector2(x.X / length, x.Y / length) : Vector2.UnitX;
    }

    /// <summary>World centre (position plus the turned and scaled offset) and world x-y scale.</summary>
    private protected Vector2 WorldCentre(out Vector2 scale, out Quaternion rotation)
    {
        var transform = Transform;
        var position = transform.Position;
        rotation = transform.Rotation;
        var scale3 = transform.LossyScale;
        scale = new Vector2(scale3.X, scale3.Y);
        var local = new Vector3(Offset.X * scale3.X, Offset.Y * scale3.Y, 0f);

        // most volumes sit at their object's origin, where turning changes nothing; but turning by a
        // rotation that holds a NaN or an infinity spoils the centre, so such a one is still applied
        // (the sum of the four parts is finite only when each of them is)
        if (local == Vector3.Zero && float.IsFinite(rotation.X + rotation.Y + rotation.Z + rotation.W))
            return new Vector2(position.X, position.Y);
        var offset = Vector3.Transform(local, rotation);
        return new Vector2(position.X + offset.X, position.Y + offset.Y);
    }
}
