/*
 * Checks that an `EngineLocal` static holds a separate value for each engine, and that the current
 * engine follows the code that runs. A new host makes its engine current, each frame enters its
 * own engine, and work started inside a frame carries that engine to other threads. `Witness`
 * gathers what a component sees in its update and from elsewhere; the helpers below it start that
 * work in four ways.
 */
using System.Threading;
using System.Threading.Tasks;
using Beadfall.Engine.Core;
using Beadfall.Engine.Headless;

namespace Beadfall.Engine.Tests.Core;

public class EngineContextTests
{
    private static readonly EngineLocal<string?> _name = new();
    /// <summary>
    /// The factory runs once per engine, so a change to one engine's list doesn't show in
    /// another's.
    /// </summary>
    private static readonly EngineLocal<List<int>> _list = new(() => [7]);

    /// <summary>
    /// An upper limit for waits, so a lost thread fails the test instead of hanging it.
    /// </summary>
    private static readonly TimeSpan _patience = TimeSpan.FromSeconds(30);

    /// <summary>Writes the engine's name into the scoped static when created, and reads it back every frame and from work it starts elsewhere.</summary>
    private sealed class Witness : Component
    {
        public string Name = string.Empty;
        public string? SeenInUpdate;
        public string? SeenElsewhere;
        public Func<Func<string?>, Task>? StartElsewhere;
        private Task? _elsewhere;

        /// <summary>
        /// Writes under whichever engine is current while the component wakes, which has to be its
        /// own.
        /// </summary>
        protected internal override void Awake() => _name.Value = Name;

        protected internal override void Update()
        {
            SeenInUpdate = _name.Value;
            // The null check starts the work only once. The cast works because the functions from
            // `Start` return a `Task<string?>` typed as a plain `Task`.
            if (StartElsewhere is not null && _elsewhere is null)
                _elsewhere = StartElsewhere(() => _name.Value).ContinueWith(t => SeenElsewhere = ((Task<string?>)t).Result, TaskScheduler.Default);
        }

        /// <summary>
        /// `_elsewhere` is the continuation, so once it completes successfully `SeenElsewhere` has
        /// been written.
        /// </summary>
        public bool Done => _elsewhere is { IsCompleted: true };
    }

    public static TheoryData<string> Elsewhere => ["task", "thread", "timer", "thread pool"];

    /// <summary>
    /// Takes the kind first and returns a function that accepts the read, which is the shape
    /// `StartElsewhere` wants. Kinds without a case of their own, here `thread pool`, go to the
    /// pool.
    /// </summary>
    private static Func<Func<string?>, Task> Start(string kind) => read => kind switch
    {
        "task" => Task.Run(read),
        "thread" => OnThread(read),
        "timer" => OnTimer(read),
        _ => OnPool(read),
    };

    private static Task<string?> OnThread(Func<string?> read)
    {
        var done = new TaskCompletionSource<string?>();
        // `Start` passes the caller's execution context to the thread. As a background thread it
        // can't keep the test process alive.
        new Thread(() => done.SetResult(read())) { IsBackground = true }.Start();
        return done.Task;
    }

    private static Task<string?> OnTimer(Func<string?> read)
    {
        var done = new TaskCompletionSource<string?>();
        System.Threading.Timer? timer = null;
        // The infinite period makes it fire once. The callback can run before the assignment is
        // done, so `timer` may still be null there.
        timer = new System.Threading.Timer(_ =>
        {
            done.TrySetResult(read());
            timer?.Dispose();
        }, null, 1, Timeout.Infinite);
        return done.Task;
    }

    private static Task<string?> OnPool(Func<string?> read)
    {
        var done = new TaskCompletionSource<string?>();
        ThreadPool.QueueUserWorkItem(_ => done.SetResult(read()));
        return done.Task;
    }

    [Theory]
    [MemberData(nameof(Elsewhere))]
    public void Two_engines_keep_their_own_statics_in_frames_and_in_work_they_start_on_other_threads(string kind)
    {
        var a = new HeadlessHost();
        var b = new HeadlessHost();
        var seenA = a.Engine.CreateObject("a").AddComponent<Witness>(w => { w.Name = "A"; w.StartElsewhere = Start(kind); });
        var seenB = b.Engine.CreateObject("b").AddComponent<Witness>(w => { w.Name = "B"; w.StartElsewhere = Start(kind); });

        // b was made last, so it is current here; each engine's frame enters its own engine
        Assert.Equal("B", _name.Value);
        Assert.Equal("A", _name.For(a.Engine));
        // Steps both engines in turn so that their frames interleave, and yields to let the
        // started work run. Frames are capped at 1000; the wait below covers work that is still
        // under way.
        for (int i = 0; i < 1000 && !(seenA.Done && seenB.Done); i++)
        {
            a.Step();
            b.Step();
            if (!(seenA.Done && seenB.Done))
                Thread.Yield();
        }

        Assert.True(SpinWait.SpinUntil(() => seenA.Done && seenB.Done, _patience));
        Assert.Equal(("A", "B"), (seenA.SeenInUpdate, seenB.SeenInUpdate));
        Assert.Equal(("A", "B"), (seenA.SeenElsewhere, seenB.SeenElsewhere));
    }

    [Fact]
    public void Each_engine_starts_from_its_own_fresh_initial_value()
    {
        var a = new HeadlessHost();
        // Goes into the list of `a`, which is current until `b` is made on the next line.
        _list.Value.Add(1);
        var b = new HeadlessHost();

        Assert.Equal([7], _list.Value);
        Assert.Equal([7, 1], _list.For(a.Engine));
    }

    [Fact]
    public void A_scope_gives_back_the_engine_that_was_current_and_no_engine_is_an_error_that_says_so()
    {
        var a = new HeadlessHost();
        var b = new HeadlessHost();
        // Entering `a` hides `b` only until the scope is disposed.
        using (EngineContext.Enter(a.Engine))
            Assert.Same(a.Engine, EngineContext.Current);
        Assert.Same(b.Engine, EngineContext.Current);

        string? message = null;
        // The exception is caught inside the thread, since an unhandled one would end the process.
        // A plain `Start` would carry `b` along, and the read would succeed.
        var thread = new Thread(() =>
        {
            try
            {
                _ = _name.Value;
            }
            catch (InvalidOperationException e)
            {
                message = e.Message;
            }
        });
        thread.UnsafeStart(); // a thread that carries no execution context, as a native callback would be
        Assert.True(thread.Join(_patience));
        Assert.Contains("No engine is running", message);
    }
}
