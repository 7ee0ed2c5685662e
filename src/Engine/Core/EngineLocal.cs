namespace Beadfall.Engine.Core;

/// <summary>
/// A static whose value belongs to the current engine (<see cref="EngineContext"/>): each engine
/// starts from <c>initial</c> and keeps its own value for its whole life. This is how the game and
/// the framework keep their design's statics without sharing them between engines:
/// <code>
/// private static readonly EngineLocal&lt;MainController?&gt; _instance = new();
/// public static MainController? instance { get => _instance.Value; set => _instance.Value = value; }
/// </code>
/// </summary>
public sealed class EngineLocal<T>
{
    private readonly Func<GameEngine, T>? _initial;

    // the cell last looked up, with its engine: one engine at a time is the usual case, so most
    // reads skip the slot table
    private EngineSlots.Cell<T>? _last;

    /// <summary>A static that starts as the default of <typeparamref name="T"/> in every engine.</summary>
    public EngineLocal()
    {
        Slot = EngineSlots.NextSlot();
    }

    /// <summary>A static that starts as a fresh <paramref name="initial"/>() in every engine (a new list, say).</summary>
    public EngineLocal(Func<T> initial)
        : this()
    {
        ArgumentNullException.ThrowIfNull(initial);
        _initial = _ => initial();
    }

    /// <summary>A static that starts in every engine as <paramref name="initial"/>(that engine): its log, say.</summary>
    public EngineLocal(Func<GameEngine, T> initial)
        : this()
    {
        _initial = initial;
    }

    internal int Slot { get; }

    /// <summary>The current engine's value; throws when no engine is current.</summary>
    public T Value
    {
        get => Cell(EngineContext.Require()).Value;
        set => Cell(EngineContext.Require()).Value = value;
    }

    /// <summary>The value of <paramref name="engine"/>, whichever engine is current.</summary>
    public T For(GameEngine engine) => Cell(engine).Value;

    private EngineSlots.Cell<T> Cell(GameEngine engine)
    {
        var last = _last;
        if (last is not null && ReferenceEquals(last.Engine, engine))
            return last;
        var cell = engine.Slots.Get(engine, Slot, _initial);
        _last = cell;
        return cell;
    }
}
