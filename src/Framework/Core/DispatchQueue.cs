using System.Diagnostics;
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

    /// <summary>How long <see cref="Dispatcher.Invoke"/> waits for a frame before it gives up; see <see cref="Hopeless"/>.</summary>
    public static readonly TimeSpan DefaultPatience = TimeSpan.FromSeconds(10);

    private long _drains;

    /// <summary>The live dispatcher of this engine, or none.</summary>
    public volatile Dispatcher? instance;

    /// <summary>The thread this engine's dispatcher was created on; none before that.</summary>
    public volatile Thread? mainThread;

    /// <summary>Set when the engine shuts down: no frame will ever drain the queue again.</summary>
    public volatile bool shutDown;

    /// <summary>How long a blocked Invoke waits with no frame drained before it gives up.</summary>
    public TimeSpan patience = DefaultPatience;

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
        Interlocked.Increment(ref _drains);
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

    /// <summary>
    /// Why a step handed over now would never run, or none while it still may: the dispatcher is
    /// gone, the engine shut down, the main thread ended, or no frame has drained the queue for
    /// <see cref="patience"/> since <paramref name="drains"/> was last seen to move (the main thread
    /// waits for the caller, or its loop stopped). Called by a waiting Invoke, which keeps the two
    /// counters between calls.
    /// </summary>
    public string? Hopeless(ref long drains, ref long since)
    {
        if (shutDown)
            return "the engine shut down, so no frame will run the step";
        if (instance is null)
            return "the dispatcher was destroyed before it ran the step";
        var main = mainThread;
        if (main is { IsAlive: false })
            return "the main thread has ended";
        long now = Interlocked.Read(ref _drains);
        if (now != drains)
        {
            drains = now;
            since = Stopwatch.GetTimestamp();
            return null;
        }

        if (Stopwatch.GetElapsedTime(since) < patience)
            return null;
        bool blocked = main is not null && (main.ThreadState & System.Threading.ThreadState.WaitSleepJoin) != 0;
        return $"the main thread ran no frame for {patience.TotalSeconds:0.###} s"
            + (blocked ? ", and it is blocked: most likely it waits for the very thread that called Invoke" : ": its loop has stopped, or one frame takes that long");
    }

    /// <summary>Frames drained so far, for a waiting Invoke to see the main thread move.</summary>
    public long Drains => Interlocked.Read(ref _drains);
}
