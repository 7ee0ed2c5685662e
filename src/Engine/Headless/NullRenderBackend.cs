using Beadfall.Engine.Core;
using Beadfall.Engine.Rendering;

namespace Beadfall.Engine.Headless;

/// <summary>Draws nothing; counts frames so tests can see the render step ran.</summary>
public sealed class NullRenderBackend : IRenderBackend
{
    public int FramesRendered { get; private set; }

    public void Render(GameEngine engine) => FramesRendered++;
}
