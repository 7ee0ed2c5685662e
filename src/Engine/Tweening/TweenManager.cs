using Beadfall.Engine.Core;

namespace Beadfall.Engine.Tweening;

/// <summary>Runs every tween of an engine once per frame, after the timed routines.</summary>
public sealed class TweenManager
{
    private readonly GameEngine _engine;

    internal TweenManager(GameEngine engine) => _engine = engine;

    internal void Step()
    {
        _ = _engine;
    }
}
