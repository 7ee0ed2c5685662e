namespace Beadfall.Engine.Core;

/// <summary>
/// A stretch of code run for one engine (<see cref="EngineContext.Enter"/>); disposing it makes the
/// engine that was current before current again. A ref struct, so it can never be held across an
/// await and restored on the wrong thread.
/// </summary>
public readonly ref struct EngineScope
{
    private readonly GameEngine? _previous;
    private readonly GameEngine? _scoped;
    private readonly bool _entered;

    internal EngineScope(GameEngine? previous, GameEngine? scoped, bool entered)
    {
        _previous = previous;
        _scoped = scoped;
        _entered = entered;
    }

    public void Dispose()
    {
        if (_entered)
            EngineContext.Restore(_previous, _scoped);
    }
}
