using System.Threading;
using Beadfall.Engine.Core;

namespace Kelto.Core;

/// <summary>
/// Hands steps from any thread to the main thread. Its queue is the one structure the framework
/// shares between threads, and one lock guards every access to it. Steps handed over before a
/// dispatcher exists wait in the queue until the first one drains it.
/// </summary>
public sealed class Dispatcher : Component
{
    public const string OBJECT_NAME = "Dispatcher";

    private static readonly object _lockObject = new();
    private static readonly Queue<Action> _actions = new();
    private static Dispatcher? _instance;
    private static bool _instanceExists;
    private static Thread? _mainThread;

    /// <summary>The live dispatcher, or none.</summary>
    public static Dispatcher? instance => _instance;

    /// <summary>Whether a live dispatcher is set.</summary>
    public static bool instanceExists => _instanceExists;

    /// <summary>The calling thread is the one the dispatcher was created on; no thread is before that.</summary>
    public static bool isMainThread => _mainThread is not null && Thread.CurrentThread == _mainThread;

    /// <summary>
    /// Makes a dispatcher on an object of its own that survives scene loads, unless
    /// <paramref name="engine"/> already has a live one; returns the live one.
    /// </summary>
    public static Dispatcher Create(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (_instance is { IsDestroyed: false } live && live.Engine == engine)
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
        if (isMainThread)
        {
            action();
            return;
        }

        lock (_lockObject)
            _actions.Enqueue(action);
    }

    /// <summary>
    /// Runs <paramref name="action"/> on the main thread and returns once it has run. From the main
    /// thread that is at once; from another thread the caller blocks until a frame's drain ran it,
    /// so it must not be called before a dispatcher exists.
    /// </summary>
    public static void Invoke(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        using var done = new ManualResetEventSlim(false);

        // the flag is set even when the step throws: the drain reports the failure, and the caller must not wait forever for it
        InvokeAsync(() =>
        {
            try
            {
                action();
            }
            finally
            {
                done.Set();
            }
        });
        done.Wait();
    }

    /// <summary>Steps waiting for the main thread.</summary>
    public static int PendingCount
    {
        get
        {
            lock (_lockObject)
                return _actions.Count;
        }
    }

    /// <summary>
    /// A second dispatcher of the same engine destroys itself. One left behind by another engine
    /// (a finished test run, say) is no dispatcher of this game, so the new one takes over.
    /// </summary>
    protected override void Awake()
    {
        if (_instance is { IsDestroyed: false } other && other != this && other.Engine == Engine)
        {
            Engine.Destroy(this);
            return;
        }

        _instance = this;
        _instanceExists = true;
        _mainThread = Thread.CurrentThread;
    }

    /// <summary>
    /// Every frame: runs the queued steps, oldest first, while holding the lock, so a thread that
    /// hands over a step during the drain waits until it ends.
    /// </summary>
    protected override void Update()
    {
        if (_instance != this)
            return;
        lock (_lockObject)
        {
            while (_actions.Count > 0)
            {
                var step = _actions.Dequeue();
                try
                {
                    step();
                }
                catch (Exception e)
                {
                    // a step that throws ends this drain; the rest run next frame
                    Engine.Log.Error("Dispatcher >> a queued step failed: " + e);
                    return;
                }
            }
        }
    }

    protected override void OnDestroy()
    {
        if (_instance != this)
            return;
        _instance = null;
        _instanceExists = false;
    }
}
