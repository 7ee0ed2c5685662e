using Beadfall.Engine.Core;
using Kelto.Core;

namespace Beadfall.Game.Meta.Shop;

/// <summary>
/// What the coin rewards need from the framework before any scene uses them: the framework's start
/// (with the dispatcher that brings ad results to the main thread) and the rate-gift listener. Each
/// scene with a dialog layer asks for them; they are made once and outlive the scene.
/// </summary>
public static class RewardServices
{
    public static void Ensure(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        using var scope = EngineContext.Enter(engine);
        KeltoFoundation.Start(engine);
        PlantillaRecompensaRate.Create(engine);
    }
}
