using Beadfall.Engine.Core;

namespace Beadfall.Game.Play;

/// <summary>The player's cannon. Its aiming and firing arrive with the playable level; the kinds are needed by the level records now.</summary>
public sealed class BallShooter : Component
{
    /// <summary>How the cannon aims.</summary>
    public enum Type
    {
        /// <summary>Turns toward the touch.</summary>
        Rotate = 0,

        /// <summary>Slides sideways under the touch and fires straight up.</summary>
        Up = 1,

        /// <summary>Slides sideways under the touch and fires straight up.</summary>
        Down = 2,
    }
}
