using System.Threading;

namespace Beadfall.Engine.Core;

/// <summary>
/// One engine's values of the <see cref="EngineLocal{T}"/> statics, by slot number. A value is
/// made on its first use, from the main thread or a worker; after that a read is an array look-up.
/// </summary>
internal sealed class EngineSlots
{
    private static int _slotCount;

    private readonly object _growLock = new();
    private object?[] _cells = new object?[64];

    /// <summary>A cell holds one value, so a value type is stored without boxing on every write.</summary>
    internal sealed class Cell<T>(GameEngine engine, T value)
    {
        public readonly GameEngine Engine = engine;
        public T Value = value;
    }

    internal static int NextSlot() => Interlocked.Increment(ref _slotCount) - 1;

    internal Cell<T> Get<T>(GameEngine engine, int slot, Func<GameEngine, T>? initial)
    {
        var cells = Volatile.Read(ref _cells);
        if (slot < cells.Length && cells[slot] is Cell<T> cell)
            return cell;
        return Create(engine, slot, initial);
    }

    private Cell<T> Create<T>(GameEngine engine, int slot, Func<GameEngine, T>? initial)
    {
        lock (_growLock)
        {
            var cells = _cells;
            if (slot >= cells.Length)
            {
                Array.Resize(ref cells, Math.Max(cells.Length * 2, slot + 1));
                Volatile.Write(ref _cells, cells);
            }

            if (cells[slot] is Cell<T> made)
                return made;
            var cell = new Cell<T>(engine, initial is null ? default! : initial(engine));
            cells[slot] = cell;
            return cell;
        }
    }
}
