using System.Threading;
using Beadfall.Engine.Core;

namespace Kelto.Core;

/// <summary>
/// One engine's dispatch state: its live dispatcher, its main thread and the queue of steps
/// waiting for that thread. The queue is the one structure the framework shares between threads,
/// and <see cref="_lockObject"/> guards every access to it.
/// </summary>
internal sealed class DispatchQueue
{
    private readonly object _lockObject = new();
    private readonly Queue<Action> _actions = new();

    // steps taken out of the shared queue by a drain and not yet run (main thread only)
    private readonly Queue<Action> _ready = new();

    /// <summary>The live dispatcher of this engine, or none.</summary>
    public Dispatcher? instance;

    /// <summary>The thread this engine's dispatcher was created on; none before that.</summary>
    public Thread? mainThread;

    public bool IsMainThread => mainThread is not null && Thread.CurrentThread == mainThread;

    public void Enqueue(Action action)
    {
        lock (_lockObject)
            _actions.Enqueue(action);
    }

    public int PendingCount
    {
        get
        {
            lock (_lockObject)
                return _actions.Count + _ready.Count;
        }
    }

    /// <summary>
    /// Runs the waiting steps, oldest first. They are taken out under the lock and run outside it,
    /// so a step that waits on a worker which hands over a step of its own cannot block. A step that
    /// throws ends this drain (logged); the rest run next frame, ahead of steps queued later.
    /// </summary>
    public void Drain(Log log)
    {
        lock (_lockObject)
        {
            while (_actions.Count > 0)
                _ready.Enqueue(_actions.Dequeue());
        }

        while (_ready.Count > 0)
        {
            var step = _ready.Dequeue();
            try
            {
                step();
            }
            catch (Exception e)
            {
                log.Error("Dispatcher >> a queued step failed: " + e);
                return;
            }
        }
    }
}
