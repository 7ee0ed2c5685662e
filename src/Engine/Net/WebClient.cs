using Beadfall.Engine.Core;

namespace Beadfall.Engine.Net;

/// <summary>Web requests with a timeout; results are read on the main thread.</summary>
public sealed class WebClient
{
    private readonly GameEngine _engine;

    internal WebClient(GameEngine engine) => _engine = engine;

    internal GameEngine Engine => _engine;
}
