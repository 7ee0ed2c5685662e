using Beadfall.Engine.Core;

namespace Beadfall.Engine.Physics;

/// <summary>Base of the 2D trigger volumes; switched on and off through <see cref="Component.Enabled"/>.</summary>
public abstract class TriggerVolume : Component
{
    /// <summary>Centre offset from the object's position, in local units.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>The tag of the volume's object.</summary>
    public string Tag => SceneObject.Tag;
}
