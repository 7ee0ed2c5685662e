/*
 * Pins down when a Future calls back, on which thread, and what it refuses to do. A callback
 * registered after the end runs inside the registering call, while a completion on another thread
 * is queued with the Dispatcher until the rig's host steps a frame. The tests that use Process
 * therefore wait for the worker first and step the host afterwards. The rig and the call list are
 * new for each case, because xunit builds a new instance of the class for it.
 */
using System.Threading;
using Kelto.Core;

namespace Kelto.Tests.Core;

public sealed class FutureTests
{
    private readonly DispatchRig _rig = new();
    private readonly List<string> _calls = [];

    [Fact]
    public void OnSuccess_after_success_runs_at_once_and_never_after_a_failure()
    {
        var done = new Future<int>();
        done.Assign(4);
        done.OnSuccess(f => _calls.Add("success " + f.value)).OnError(_ => _calls.Add("error"));
        // No frame has been stepped yet, so the callback must have run inside OnSuccess itself.
        Assert.Equal(["success 4"], _calls);

        _calls.Clear();
        var failed = new Future<int>();
        failed.Fail(new InvalidOperationException("no"));
        failed.OnSuccess(_ => _calls.Add("success")).OnComplete(f => _calls.Add("complete " + f.error.Message));
        // The frames give a success callback that was queued by mistake the chance to show up in
        // the list.
        _rig.Host.Step(2);
        Assert.Equal(["complete no"], _calls);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OnComplete_registered_before_the_end_runs_exactly_once_either_way(bool succeed)
    {
        var future = new Future<string>();
        FutureCallback<string> complete = _ => _calls.Add("complete");
        // The same delegate goes in twice but "complete" is expected once, so a repeated
        // registration must not add a second call.
        future.OnComplete(complete).OnComplete(complete).OnSuccess(_ => _calls.Add("success"));

        if (succeed)
            future.Assign("v");
        else
            future.Fail(new InvalidOperationException());
        _rig.Host.Step(2);

        Assert.Equal(succeed ? ["complete", "success"] : ["complete"], _calls);
        Assert.Equal(succeed ? FutureState.Success : FutureState.Error, future.state);
    }

    [Fact]
    public void A_future_completed_on_another_thread_calls_back_on_the_main_thread_in_the_next_frame()
    {
        var main = Thread.CurrentThread;
        var future = new Future<int>();
        Thread? calledOn = null;
        future.OnSuccess(_ => calledOn = Thread.CurrentThread);

        DispatchRig.OnOtherThread(() => future.Assign(1));
        Assert.Null(calledOn);

        _rig.Host.Step();
        Assert.Same(main, calledOn);
    }

    [Fact]
    public void Process_fails_the_future_with_the_exception_its_work_threw()
    {
        var thrown = new FormatException("bad number");
        var future = new Future<int>();
        Exception? reported = null;
        future.Process(() => throw thrown).OnError(f => reported = f.error);
        // The worker may already have finished by now, so both states are right here.
        Assert.True(future.state is FutureState.Processing or FutureState.Error);

        // the work sets the state, then hands the flush to the main thread: wait for both
        Assert.True(SpinWait.SpinUntil(() => future.state == FutureState.Error && Dispatcher.PendingCount > 0, DispatchRig.Patience));
        _rig.Host.Step();

        Assert.Same(thrown, future.error);
        Assert.Same(thrown, reported);
    }

    [Fact]
    public void Process_completes_the_future_with_the_value_its_work_returned()
    {
        var future = new Future<int>();
        int got = 0;
        future.Process(() => 6 * 7).OnSuccess(f => got = f.value);

        // Stepping on the state alone would race with the worker: a frame run before the flush is
        // queued dispatches nothing and leaves got at 0.
        Assert.True(SpinWait.SpinUntil(() => future.state == FutureState.Success && Dispatcher.PendingCount > 0, DispatchRig.Patience));
        _rig.Host.Step();

        Assert.Equal(42, got);
    }

    /// <summary>
    /// Each row holds the state to bring the future to, the forbidden call, and the message it must
    /// give.
    /// </summary>
    public static TheoryData<string, Action<Future<int>>, string> Misuses => new()
    {
        { "pending", f => _ = f.value, "value is not available unless state is Success." },
        { "pending", f => _ = f.error, "error is not available unless state is Error." },
        { "success", f => _ = f.error, "error is not available unless state is Error." },
        { "error", f => _ = f.value, "value is not available unless state is Success." },
        { "success", f => f.Assign(2), "Cannot assign a value to a future that isn't in the Pending state." },
        { "error", f => f.Fail(new InvalidOperationException()), "Cannot fail future that isn't in the Pending state." },
        { "success", f => f.Process(() => 2), "Cannot process a future that isn't in the Pending state." },
    };

    [Theory]
    [MemberData(nameof(Misuses))]
    public void Misuse_throws_an_invalid_operation_with_the_exact_message(string state, Action<Future<int>> misuse, string message)
    {
        // For "pending" neither branch below runs and the future stays as it was made.
        var future = new Future<int>();
        if (state == "success")
            future.Assign(1);
        else if (state == "error")
            future.Fail(new InvalidOperationException());

        // Assert.Throws wants exactly this type; a derived exception would fail the test too.
        var e = Assert.Throws<InvalidOperationException>(() => misuse(future));

        Assert.Equal(message, e.Message);
    }
}
