using System.Threading;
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
                int n = i;
                Dispatcher.InvokeAsync(() =>
                {
                    onMain &= Thread.CurrentThread == main;
                    order.Add(n);
                });
            }
        });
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
        Assert.Equal(["first"], order);
        Assert.True(_rig.Lines.Contains("broken step"));

        _rig.Host.Step();
        Assert.Equal(["first", "third"], order);
    }

    [Fact]
    public void A_second_dispatcher_of_the_same_engine_removes_itself()
    {
        var second = _rig.Host.Engine.CreateObject("Second").AddComponent<Dispatcher>();

        Assert.True(second.IsDestroyed);
        Assert.Same(_rig.Dispatcher, Dispatcher.instance);
        Assert.Same(_rig.Dispatcher, Dispatcher.Create(_rig.Host.Engine));
    }
}
