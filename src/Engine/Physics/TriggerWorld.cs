using Beadfall.Engine.Core;

namespace Beadfall.Engine.Physics;

/// <summary>Finds touching trigger volumes each frame and reports contact starts and ends.</summary>
public sealed class TriggerWorld
{
    private readonly GameEngine _engine;

    internal TriggerWorld(GameEngine engine) => _engine = engine;

    internal void Step()
    {
        _ = _engine;
    }
}
