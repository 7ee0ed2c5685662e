using Beadfall.Engine.Core;

namespace Beadfall.Engine.Rendering;

/// <summary>
/// Draws a frame from the engine's renderers and UI. It must only read game state; the headless
/// backend draws nothing.
/// </summary>
public interface IRenderBackend
{
    void Render(GameEngine engine);
}
