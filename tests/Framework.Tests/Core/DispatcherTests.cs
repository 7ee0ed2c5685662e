/*
 * Checks how Dispatcher hands steps from other threads to the main thread of an engine. The test's
 * thread builds the rig and so is the main thread: its own steps run directly, while those of
 * other threads queue until Host.Step drains them. InvokeAsync queues and returns, whereas Invoke
 * holds its caller until the step has run or can no longer run. A test therefore starts a worker,
 * waits until its step is queued, steps the engine and then looks at the result. Where several
 * engines live, the engine context carried by the calling thread picks the dispatcher.
 */
using System.Threading;
using Beadfall.Engine.Core;
using Beadfall.Engine.Headless;
using Kelto.Core;

namespace Kelto.Tests.Core;

public sealed class DispatcherTests
{
    private readonly DispatchRig _rig = new();

    [Fact]
    public void On_the_main_thread_a_step_runs_before_InvokeAsync_returns()
    {
        int ran = 0;

        Dispatcher.InvokeAsync(() => ran++);

        // No Host.Step is needed: on the main thread the step bypasses the queue, which is why
        // nothing is pending either.
        Assert.Equal(1, ran);
        Assert.True(Dispatcher.isMainThread);
        Assert.Equal(0, Dispatcher.PendingCount);
    }

    [Fact]
    public void Steps_from_another_thread_run_in_order_on_the_main_thread_in_the_next_drain()
    {
        var main = Thread.CurrentThread;
        var order = new List<int>();
        bool onMain = true;
        DispatchRig.OnOtherThread(() =>
        {
            Assert.False(Dispatcher.isMainThread);
            for (int i = 1; i <= 3; i++)
            {
                // The lambda captures the variable, not its value. The steps run after the loop
                // has ended, so without this copy all three would add 4.
                int n = i;
                Dispatcher.InvokeAsync(() =>
                {
                    onMain &= Thread.CurrentThread == main;
                    order.Add(n);
                });
            }
        });
        // The worker has ended and nothing has run, so InvokeAsync neither waited for its steps
        // nor ran them on the worker.
        Assert.Empty(order);

        _rig.Host.Step();

        Assert.Equal([1, 2, 3], order);
        Assert.True(onMain);
    }

    [Fact]
    public void Invoke_from_another_thread_returns_only_after_its_step_ran_on_the_main_thread()
    {
        var main = Thread.CurrentThread;
        Thread? ranOn = null;
        using var returned = new ManualResetEventSlim(false);
        var caller = new Thread(() =>
        {
            Dispatcher.Invoke(() => ranOn = Thread.CurrentThread);
            returned.Set();
        })
        {
            IsBackground = true,
        };
        caller.Start();

        // Stepping before the caller has queued its step would drain an empty queue, and the
        // caller would then wait for a frame that does not come.
        Assert.True(SpinWait.SpinUntil(() => Dispatcher.PendingCount == 1, DispatchRig.Patience));
        Assert.False(returned.IsSet);
        Assert.Null(ranOn);

        _rig.Host.Step();

        Assert.True(caller.Join(DispatchRig.Patience));
        Assert.True(returned.IsSet);
        Assert.Same(main, ranOn);
    }

    [Fact]
    public void A_step_that_throws_ends_the_drain_and_the_rest_run_next_frame()
    {
        var order = new List<string>();
        DispatchRig.OnOtherThread(() =>
        {
            Dispatcher.InvokeAsync(() => order.Add("first"));
            Dispatcher.InvokeAsync(() => throw new InvalidOperationException("broken step"));
            Dispatcher.InvokeAsync(() => order.Add("third"));
        });

        using (_rig.Host.ExpectingErrors("broken step"))
            _rig.Host.Step();
        // The exception ends this frame's drain, so "third" stays queued although it was waiting
        // already.
        Assert.Equal(["first"], order);
        Assert.True(_rig.Lines.Contains("broken step"));

        // The failing step left the queue before it threw; were it still there, this drain would
        // stop at it again and never reach "third".
        _rig.Host.Step();
        Assert.Equal(["first", "third"], order);
    }

    [Fact]
    public void A_second_dispatcher_of_the_same_engine_removes_itself()
    {
        var second = _rig.Host.Engine.CreateObject("Second").AddComponent<Dispatcher>();

        // No frame has run since AddComponent: the duplicate is gone at once, and Create hands
        // back the living dispatcher instead of making another.
        Assert.True(second.IsDestroyed);
        Assert.Same(_rig.Dispatcher, Dispatcher.instance);
        Assert.Same(_rig.Dispatcher, Dispatcher.Create(_rig.Host.Engine));
    }

    [Fact]
    public void A_step_that_waits_on_a_worker_which_hands_over_a_step_of_its_own_does_not_block()
    {
        bool workerDone = false;
        int later = 0;
        DispatchRig.OnOtherThread(() => Dispatcher.InvokeAsync(() =>
        {
            // the drain runs this step; the worker's own hand-over must not wait for the drain to end
            var worker = new Thread(() => Dispatcher.InvokeAsync(() => later++)) { IsBackground = true };
            worker.Start();
            // The main thread waits here in the middle of its drain. The bounded Join turns a
            // deadlock into a false result, not a hung test.
            workerDone = worker.Join(DispatchRig.Patience);
        }));

        _rig.Host.Step();
        Assert.True(workerDone);
        // A step queued while a drain is running is left for the next frame, so it runs only with
        // the second Host.Step.
        Assert.Equal(0, later);

        _rig.Host.Step();
        Assert.Equal(1, later);
    }

    [Fact]
    public void Invoke_from_a_worker_of_an_engine_without_a_dispatcher_is_refused_instead_of_waiting_for_ever()
    {
        // Making this host makes its engine the current one, and the worker started below carries
        // it along. The rig's dispatcher is alive, but it belongs to another engine and must not
        // be used instead.
        var bare = new HeadlessHost();
        Exception? refused = null;
        // Recorded on the worker itself, because an unhandled exception on a thread would end the
        // whole test process.
        DispatchRig.OnOtherThread(() => refused = Record.Exception(() => Dispatcher.Invoke(() => { })));

        Assert.IsType<InvalidOperationException>(refused);
        Assert.Contains("no live dispatcher", refused.Message);
        Assert.Null(Dispatcher.instance);
        Assert.Same(bare.Engine, EngineContext.Current);
    }

    [Fact]
    public void Steps_from_threads_of_two_engines_each_run_in_their_own_engines_frame()
    {
        // Building the second rig leaves its engine current on this thread. That is why the first
        // engine has to be entered for its worker, while the second worker gets the right one as
        // it is.
        var other = new DispatchRig();
        var ranIn = new List<(string Step, GameEngine? Engine)>();
        using (EngineContext.Enter(_rig.Host.Engine))
            DispatchRig.OnOtherThread(() => Dispatcher.InvokeAsync(() => ranIn.Add(("mine", EngineContext.Current))));
        DispatchRig.OnOtherThread(() => Dispatcher.InvokeAsync(() => ranIn.Add(("other's", EngineContext.Current))));

        // Stepped in the reverse of the queueing order, so a queue shared by both engines would
        // show: "mine" would run here and come first.
        other.Host.Step();
        Assert.Equal([("other's", other.Host.Engine)], ranIn);

        _rig.Host.Step();
        Assert.Equal(("mine", _rig.Host.Engine), ranIn[1]);
    }

    [Fact]
    public void A_thread_of_no_engine_is_refused_while_several_dispatchers_live()
    {
        _ = new DispatchRig();
        Exception? refused = null;
        var thread = new Thread(() => refused = Record.Exception(() => Dispatcher.InvokeAsync(() => { })));
        // Thread.Start would pass the execution context on to the new thread, and the current
        // engine with it; UnsafeStart does not. With two dispatchers alive there is then nothing
        // to choose between them by.
        thread.UnsafeStart(); // carries no engine, as a native callback would not
        Assert.True(thread.Join(DispatchRig.Patience));

        Assert.IsType<InvalidOperationException>(refused);
        Assert.Contains("dispatchers live", refused.Message);
    }

    /// <summary>
    /// Each way a worker's Invoke used to wait for ever: the call ends with an error naming the
    /// cause, and its step is withdrawn, so no later frame runs it behind the caller's back.
    /// </summary>
    [Theory]
    [InlineData("the dispatcher is destroyed", "destroyed")]
    [InlineData("the engine shuts down", "shut down")]
    [InlineData("the main thread waits for the worker", "blocked")]
    [InlineData("the main thread stops stepping", "ran no frame")]
    public void An_Invoke_that_could_never_return_gives_up_with_its_cause_and_its_step_never_runs(string what, string cause)
    {
        // a short patience only where running out of it is the cause: elsewhere a slow machine would run out of it first
        Dispatcher.InvokePatience = cause is "blocked" or "ran no frame" ? TimeSpan.FromMilliseconds(200) : DispatchRig.Patience;
        int ran = 0;
        Exception? failure = null;
        var worker = new Thread(() => failure = Record.Exception(() => Dispatcher.Invoke(() => ran++))) { IsBackground = true };
        worker.Start();
        // The step must be queued before its cause of failure is brought about, or the call could
        // be refused on entry instead of giving up while it waits.
        Assert.True(SpinWait.SpinUntil(() => Dispatcher.PendingCount == 1, DispatchRig.Patience));

        switch (what)
        {
            case "the dispatcher is destroyed":
                _rig.Host.Engine.Destroy(_rig.Dispatcher.SceneObject);
                Assert.True(worker.Join(DispatchRig.Patience));
                // A new dispatcher for the same engine gives the frames below something that could
                // run the step, had it been carried over.
                Dispatcher.Create(_rig.Host.Engine);
                break;
            case "the engine shuts down":
                _rig.Host.Engine.Shutdown();
                Assert.True(worker.Join(DispatchRig.Patience));
                break;
            case "the main thread waits for the worker":
                // Join parks the main thread, so no frame can come; the worker gives up after 200
                // ms and names the blocked thread as the cause.
                Assert.True(worker.Join(DispatchRig.Patience));
                break;
            default:
                // Polling, not joining, keeps the main thread from being parked in one long wait,
                // so the same 200 ms end with "ran no frame" and not with "blocked".
                Assert.True(SpinWait.SpinUntil(() => !worker.IsAlive, DispatchRig.Patience));
                break;
        }

        var error = Assert.IsType<InvalidOperationException>(failure);
        Assert.Contains(cause, error.Message);
        Assert.Contains("withdrawn", error.Message);
        // Two more frames give a leftover step the chance to run; only a withdrawn one leaves both
        // the count and the queue at 0.
        _rig.Host.Step(2);
        Assert.Equal(0, ran);
        Assert.Equal(0, Dispatcher.PendingCount);
    }

    [Fact]
    public void Invoke_is_refused_at_once_once_the_main_thread_has_ended()
    {
        DispatchRig? rig = null;
        // The rig is built on a thread that then ends, which leaves its dispatcher without a main
        // thread. The Join also makes sure that rig is assigned before it is used below.
        var main = new Thread(() => rig = new DispatchRig()) { IsBackground = true };
        main.Start();
        Assert.True(main.Join(DispatchRig.Patience));

        Exception? refused = null;
        // The engine was made current on the ended thread, not here, so it has to be entered for
        // the worker to carry it.
        using (EngineContext.Enter(rig!.Host.Engine))
            DispatchRig.OnOtherThread(() => refused = Record.Exception(() => Dispatcher.Invoke(() => { })));

        Assert.Contains("main thread has ended", Assert.IsType<InvalidOperationException>(refused).Message);
    }
}
