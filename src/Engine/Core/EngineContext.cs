using System.Threading;

namespace Beadfall.Engine.Core;

/// <summary>
/// The engine that the calling code runs for. The game and the framework keep the static names
/// their design gives (<c>MainController.instance</c>, <c>GameState.states</c>, a manager's
/// <c>Instance</c>); each is an <see cref="EngineLocal{T}"/>, whose value lives in the current
/// engine, so two engines in one process never see each other's state.
/// <para>
/// The engine enters its context wherever it calls game code: the frame loop, scene loads,
/// object and template builds, destruction and the app notices. The current engine flows with the
/// execution context, so a task, timer or thread started inside the engine's work reports to that
/// engine too. Hosts (the app's runners, the test host) make their engine current with
/// <see cref="Use"/> for the rest of the calling flow.
/// </para>
/// Reading a scoped static where no engine is current is a programming error and throws.
/// </summary>
public static class EngineContext
{
    private static readonly AsyncLocal<GameEngine?> _current = new();

    // the engine of the scope entered on this thread, if any: the frame loop reads the game's statics
    // thousands of times a frame, and this read is cheaper than the flow's. A scope is a ref struct,
    // entered and left on one thread, so this never outlives it.
    [ThreadStatic]
    private static GameEngine? _scoped;

    /// <summary>The engine of the calling flow, or none.</summary>
    public static GameEngine? Current => _scoped ?? _current.Value;

    /// <summary>The engine of the calling flow; throws when there is none.</summary>
    public static GameEngine Require() => _scoped ?? _current.Value ?? throw new InvalidOperationException(
        "No engine is running on this flow: engine-scoped state is reachable only inside an engine's frame, scene load or object build, or after a host made its engine current.");

    /// <summary>Makes <paramref name="engine"/> current until the returned scope is disposed; nothing changes when it already is.</summary>
    public static EngineScope Enter(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var scoped = _scoped;
        if (ReferenceEquals(scoped, engine))
            return default;
        var previous = _current.Value;
        if (!ReferenceEquals(previous, engine))
            _current.Value = engine;
        _scoped = engine;
        return new EngineScope(previous, scoped, true);
    }

    /// <summary>Makes <paramref name="engine"/> current for the rest of the calling flow (a host's set-up); inside a scope, until the scope ends.</summary>
    public static void Use(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (!ReferenceEquals(_current.Value, engine))
            _current.Value = engine;
        if (_scoped is not null)
            _scoped = engine;
    }

    internal static void Restore(GameEngine? previous, GameEngine? scoped)
    {
        if (!ReferenceEquals(_current.Value, previous))
            _current.Value = previous;
        _scoped = scoped;
    }
}
