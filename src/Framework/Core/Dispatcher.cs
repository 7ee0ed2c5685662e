using System.Diagnostics;
using System.Threading;
using Beadfall.Engine.Core;

namespace Kelto.Core;

/// <summary>
/// Hands steps from any thread to the main thread. Each engine has its own dispatcher, main thread
/// and queue (<see cref="DispatchQueue"/>): a static call works on the engine of the calling flow,
/// which a thread started inside the engine's work inherits. A thread that carries no engine (a
/// native callback, say) reaches the process's only live dispatcher; with none or several it is
/// refused. Steps handed over before a dispatcher exists wait in the queue until the first one
/// drains it, and they run inside their engine's frame.
/// </summary>
public sealed class Dispatcher : Component
{
    public const string OBJECT_NAME = "Dispatcher";

    // how long a blocked Invoke waits between checks that its step can still run
    private const int INVOKE_CHECK_MS = 50;

    private static readonly EngineLocal<DispatchQueue> _queues = new(() => new DispatchQueue());

    // every dispatcher of the process not yet destroyed, for threads that carry no engine; weak, so an
    // engine that is dropped without being shut down (a finished test) is not kept alive by it
    private static readonly List<WeakReference<Dispatcher>> _live = [];

    /// <summary>The live dispatcher of the current engine, or none.</summary>
#pragma warning disable IDE1006 // name given by the design
    public static Dispatcher? instance => EngineContext.Current is null ? null : _queues.Value.instance;
#pragma warning restore IDE1006

    /// <summary>The calling thread is the one the current engine's dispatcher was created on; no thread is before that.</summary>
#pragma warning disable IDE1006 // name given by the design
    public static bool isMainThread => EngineContext.Current is not null && _queues.Value.IsMainThread;
#pragma warning restore IDE1006

    /// <summary>Steps of the current engine waiting for the main thread.</summary>
    public static int PendingCount => Queue().PendingCount;

    /// <summary>
    /// Makes a dispatcher on an object of its own that survives scene loads, unless
    /// <paramref name="engine"/> already has a live one; returns the live one.
    /// </summary>
    public static Dispatcher Create(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (_queues.For(engine).instance is { IsDestroyed: false } live)
            return live;
        var obj = engine.CreateObject(OBJECT_NAME);
        engine.KeepAcrossScenes(obj);
        return obj.AddComponent<Dispatcher>();
    }

    /// <summary>
    /// On the main thread runs <paramref name="action"/> before returning; on any other thread
    /// queues it for the next frame's drain.
    /// </summary>
    public static void InvokeAsync(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        var queue = Queue();
        if (queue.IsMainThread)
        {
            action();
            return;
        }

        queue.Enqueue(action);
    }

    /// <summary>
    /// How long a blocked <see cref="Invoke"/> of the current engine waits while no frame drains the
    /// queue before it gives up (10 seconds unless set).
    /// </summary>
    public static TimeSpan InvokePatience
    {
        get => Queue().patience;
        set => Queue().patience = value > TimeSpan.Zero ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "the patience must be longer than 0");
    }

    /// <summary>
    /// Runs <paramref name="action"/> on the main thread and returns once it has run. From the main
    /// thread that is at once; from another thread the caller blocks until a frame's drain ran it.
    /// A call that would wait for ever is a programming error and throws an
    /// <see cref="InvalidOperationException"/> that names the cause, and its step is withdrawn, so
    /// it never runs later behind the caller's back: there is no live dispatcher, it is destroyed or
    /// the engine shuts down while the caller waits, the main thread has ended, or no frame drains
    /// the queue for <see cref="InvokePatience"/> (the main thread waits for the caller, or its loop
    /// stopped). A step that has begun to run is always waited for.
    /// </summary>
    public static void Invoke(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        var queue = Queue();
        if (queue.IsMainThread)
        {
            action();
            return;
        }

        if (queue.instance is null)
            throw new InvalidOperationException("Dispatcher >> Invoke from a worker thread with no live dispatcher would wait for ever");
        long drains = queue.Drains;
        long since = Stopwatch.GetTimestamp();
        if (queue.Hopeless(ref drains, ref since) is { } refused)
            throw new InvalidOperationException("Dispatcher >> Invoke refused: " + refused);
        using var done = new ManualResetEventSlim(false);

        // 0 waiting, 1 begun, 2 withdrawn by a caller that gave up
        int state = 0;
        queue.Enqueue(() =>
        {
            if (Interlocked.CompareExchange(ref state, 1, 0) != 0)
                return;

            // the flag is set even when the step throws: the drain reports the failure, and the caller must not wait forever for it
            try
            {
                action();
            }
            finally
            {
                done.Set();
            }
        });
        while (!done.Wait(INVOKE_CHECK_MS))
        {
            if (queue.Hopeless(ref drains, ref since) is not { } reason)
                continue;
            if (Interlocked.CompareExchange(ref state, 2, 0) == 0)
                throw new InvalidOperationException("Dispatcher >> Invoke gave up: " + reason + "; the step was withdrawn and will not run");
            done.Wait(); // it has begun on the main thread, and ends there
            return;
        }
    }

    /// <summary>A second dispatcher of the same engine destroys itself.</summary>
    protected override void Awake()
    {
        var queue = _queues.Value;
        if (queue.instance is { IsDestroyed: false } other && other != this)
        {
            Engine.Destroy(this);
            return;
        }

        queue.instance = this;
        queue.mainThread = Thread.CurrentThread;
        lock (_live)
            _live.Add(new WeakReference<Dispatcher>(this));
    }

    /// <summary>Every frame: runs the queued steps, oldest first (see <see cref="DispatchQueue.Drain"/>).</summary>
    protected override void Update()
    {
        var queue = _queues.Value;
        if (queue.instance == this)
            queue.Drain(Engine.Log);
    }

    /// <summary>The engine shuts down: a worker waiting in <see cref="Invoke"/> is told, since no frame will run its step.</summary>
    protected override void OnApplicationQuit()
    {
        var queue = _queues.Value;
        if (queue.instance == this)
            queue.shutDown = true;
    }

    protected override void OnDestroy()
    {
        var queue = _queues.Value;
        if (queue.instance != this)
            return;
        queue.instance = null;
        lock (_live)
            _live.RemoveAll(w => !w.TryGetTarget(out var d) || d == this);
    }

    // the current engine's queue; a flow without an engine reaches the process's only live dispatcher
    private static DispatchQueue Queue()
    {
        var engine = EngineContext.Current;
        if (engine is not null)
            return _queues.For(engine);
        lock (_live)
        {
            _live.RemoveAll(w => !w.TryGetTarget(out var d) || d.IsDestroyed);
            if (_live.Count == 1 && _live[0].TryGetTarget(out var only))
                return _queues.For(only.Engine);
            throw new InvalidOperationException(_live.Count == 0
                ? "Dispatcher >> a step was handed over from a thread of no engine, and no dispatcher lives"
                : $"Dispatcher >> a step was handed over from a thread of no engine, and {_live.Count} dispatchers live: start the thread inside its engine's work");
        }
    }
}
