using Beadfall.Engine.Core;
using Beadfall.Game.Track;

namespace Beadfall.Game.Play;

/// <summary>One of the cannon's two ball places: a fixed mark under the cannon's base and the ball held there.</summary>
public sealed class Slot
{
    /// <summary>The object that marks the slot's place; a child of the cannon's base, so it turns and slides with it.</summary>
    public SceneObject? anchor;

    /// <summary>The ball held here, or none while the slot is empty.</summary>
    public Sphere? sphere;
}
