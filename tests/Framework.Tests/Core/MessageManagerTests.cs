/*
 * Pins down the message bus: registration, delivery, logging, use from several threads, and its
 * tie to one engine. Observers are added to MessageManager.main under an id, and the static Post
 * finds them on the current engine's bus and calls them in the order they were added. The
 * constructor makes a host first, so that main is the bus of a new engine, and then gives the bus
 * a log that the tests can read. OnA and OnB write to _calls, which shows who was called and in
 * what order.
 */
using System.Threading;
using Beadfall.Engine.Core;
using Beadfall.Engine.Headless;
using Kelto.Core;

namespace Kelto.Tests.Core;

public sealed class MessageManagerTests
{
    private readonly MemoryLogSink _lines = new();
    private readonly string _id = "Test." + Guid.NewGuid().ToString("N");
    private readonly List<string> _calls = [];

    public MessageManagerTests()
    {
        _ = new HeadlessHost();
        // A log of its own, apart from the host's, keeps engine lines out of the exact line counts
        // below.
        var log = new Log();
        log.AddSink(_lines);
        MessageManager.Log = log;
    }

    [Fact]
    public void An_observer_added_twice_is_called_twice_and_one_removal_takes_away_one()
    {
        var bus = MessageManager.main;
        bus.AddObserver(_id, OnA);
        bus.AddObserver(_id, OnB);
        bus.AddObserver(_id, OnA);

        MessageManager.Post(_id, this);
        Assert.Equal(["A", "B", "A"], _calls);

        _calls.Clear();
        bus.RemoveObserver(_id, OnA); // a fresh delegate for the same target and method
        MessageManager.Post(_id, this);
        // Of A, B, A the later A has gone; taking away the first would have left B, A.
        Assert.Equal(["A", "B"], _calls);
        Assert.Equal(2, bus.observers[_id].Count);
    }

    [Fact]
    public void A_fresh_observer_for_the_same_target_and_method_removes_the_registered_one()
    {
        // Taken into a local before the second test object is built below: that object's
        // constructor makes another host current, and main would then be a different bus.
        var bus = MessageManager.main;
        var registered = new MessageObserver(OnA);
        bus.AddObserver(_id, registered);
        bus.AddObserver(_id, new MessageObserver(new MessageManagerTests().OnA)); // same method, another target

        bus.RemoveObserver(_id, new MessageObserver(OnA));

        var left = Assert.Single(bus.observers[_id]);
        // The match needs both target and method, so the observer on the other instance is the one
        // that stays.
        Assert.NotSame(this, left.Target);
    }

    [Fact]
    public void The_message_carries_its_id_data_and_a_weak_sender()
    {
        Message? got = null;
        MessageManager.main.AddObserver(_id, m => got = m);

        MessageManager.Post(_id, this, new Dictionary<string, object?> { ["level"] = 7 });

        Assert.NotNull(got);
        Assert.Equal(_id, got.ID);
        Assert.Equal(7, got.Get("level"));
        // The sender is held by a weak reference and can be collected while a message is still
        // around; here it is the running test, so it is alive.
        Assert.True(got.sender!.TryGetTarget(out var sender));
        Assert.Same(this, sender);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void An_empty_id_does_nothing_and_logs_nothing(string? id)
    {
        // An observer waits under the empty id, so a post that was delivered after all would show
        // in _calls.
        MessageManager.main.AddObserver(string.Empty, OnA);

        MessageManager.Post(id, this);

        Assert.Empty(_calls);
        Assert.Empty(_lines.Lines);
    }

    [Fact]
    public void Posting_logs_the_posting_line_and_the_delivery_line_only_when_someone_listens()
    {
        MessageManager.Post(_id, this);
        Assert.Equal(["MessageManager:Posting Notification [" + _id + "]"], _lines.Lines.Select(l => l.Message));

        _lines.Lines.Clear();
        MessageManager.main.AddObserver(_id, OnA);
        MessageManager.main.RemoveObserver(_id, OnA);
        MessageManager.Post(_id, this); // the entry is there, but empty
        Assert.Single(_lines.Lines);

        _lines.Lines.Clear();
        MessageManager.main.AddObserver(_id, OnA);
        MessageManager.Post(_id, this);
        Assert.Equal(["MessageManager:Posting Notification [" + _id + "]", "MessageManager:Notification posted!"], _lines.Lines.Select(l => l.Message));
        Assert.All(_lines.Lines, l => Assert.Equal(LogLevel.Info, l.Level));
    }

    [Fact]
    public void An_observers_exception_reaches_the_poster_and_stops_the_later_observers()
    {
        var bus = MessageManager.main;
        bus.AddObserver(_id, OnA);
        bus.AddObserver(_id, _ => throw new InvalidOperationException("boom"));
        bus.AddObserver(_id, OnB);

        var e = Assert.Throws<InvalidOperationException>(() => MessageManager.Post(_id, this));

        Assert.Equal("boom", e.Message);
        // B was registered after the observer that throws, so its absence shows that delivery
        // stopped there.
        Assert.Equal(["A"], _calls);
    }

    [Fact]
    public void An_observer_that_removes_itself_while_called_does_not_break_the_post()
    {
        var bus = MessageManager.main;
        void Once(Message m)
        {
            _calls.Add("once");
            bus.RemoveObserver(_id, Once);
        }

        bus.AddObserver(_id, Once);
        bus.AddObserver(_id, OnB);

        MessageManager.Post(_id, this);
        MessageManager.Post(_id, this);

        // The first post still reaches B although the list shrank during the walk, and the second
        // finds only B.
        Assert.Equal(["once", "B", "B"], _calls);
    }

    private void OnA(Message message) => _calls.Add("A");

    private void OnB(Message message) => _calls.Add("B");

    [Fact]
    public void Posts_from_worker_threads_reach_every_observer_while_the_main_thread_adds_and_removes_others()
    {
        const int THREADS = 4;
        const int POSTS = 2000;
        var bus = MessageManager.main;
        int delivered = 0;
        // Four threads raise the same counter, so a plain increment could lose counts and miss the
        // 4 × 2000 = 8000 expected.
        bus.AddObserver(_id, _ => Interlocked.Increment(ref delivered));
        var workers = Enumerable.Range(0, THREADS).Select(_ => new Thread(() =>
        {
            for (int i = 0; i < POSTS; i++)
                MessageManager.Post(_id, this);
        })).ToList();
        workers.ForEach(w => w.Start());

        // churn on the same list while the workers walk it
        MessageObserver churn = _ => { };
        // Each pass adds and removes the same observer, so the list ends with just the counting
        // one, as the last assertion wants.
        while (workers.Any(w => w.IsAlive))
        {
            bus.AddObserver(_id, churn);
            bus.RemoveObserver(_id, churn);
        }

        workers.ForEach(w => Assert.True(w.Join(TimeSpan.FromSeconds(30))));
        Assert.Equal(THREADS * POSTS, delivered);
        Assert.Single(bus.observers[_id]);
    }

    [Fact]
    public void Each_engine_has_its_own_bus()
    {
        var mine = MessageManager.main;
        var other = new HeadlessHost();

        // Making the other host has already changed the current engine, so main now gives that
        // engine's bus.
        Assert.NotSame(mine, MessageManager.main);
        MessageManager.main.AddObserver(_id, OnA);
        using (EngineContext.Enter(other.Engine))
            MessageManager.Post(_id, this);
        Assert.Equal(["A"], _calls);
        Assert.False(mine.observers.ContainsKey(_id));
    }
}
