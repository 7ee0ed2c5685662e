/*
 * Checks when routines, timers and invokes run, on a headless engine stepped by hand. A test makes
 * an Owner, starts work on it, steps the host and compares what the callbacks wrote to _log, often
 * as name@frame, so that both the order and the frame are pinned. Callbacks read the frame count
 * when they run, not when they are set up, so an entry shows the frame that really ran it.
 */
using Beadfall.Engine.Core;
using Beadfall.Engine.Headless;
using Beadfall.Engine.Routines;

namespace Beadfall.Engine.Tests.Routines;

public class RoutineTests
{
    /// <summary>
    /// 1/16 second is exact in binary, so sums of frames carry no rounding error: 0.25 s is exactly
    /// 4 frames.
    /// </summary>
    private readonly HeadlessHost _host = new(timeStep: 0.0625f);
    private readonly List<string> _log = [];

    private GameEngine Engine => _host.Engine;

    private Owner MakeOwner() => Engine.CreateObject("owner").AddComponent<Owner>();

    /// <summary>
    /// A frame of -1 stands for never: at time scale 0 the game clock stands still, while the
    /// realtime wait still ends at frame 4.
    /// </summary>
    [Theory]
    [InlineData(1f, 4)]
    [InlineData(0f, -1)]
    public void Game_time_waits_follow_the_time_scale_and_realtime_waits_do_not(float timeScale, int gameWaitFrame)
    {
        var owner = MakeOwner();
        Engine.Time.TimeScale = timeScale;
        owner.StartRoutine(Steps("game", Wait.Seconds(0.25f)));
        owner.StartRoutine(Steps("real", Wait.Realtime(0.25f)));
        owner.Invoke(() => _log.Add($"invoke@{Engine.Time.FrameCount}"), 0.25f);

        _host.Step(6);

        Assert.Contains("real:after@4", _log);
        if (gameWaitFrame < 0)
        {
            Assert.DoesNotContain(_log, l => l.StartsWith("game:after", StringComparison.Ordinal) || l.StartsWith("invoke", StringComparison.Ordinal));
        }
        else
        {
            Assert.Contains($"game:after@{gameWaitFrame}", _log);
            Assert.Contains($"invoke@{gameWaitFrame}", _log);
        }
    }

    [Fact]
    public void First_step_runs_at_once_and_next_frame_and_end_of_frame_resume_in_order()
    {
        var owner = MakeOwner();
        owner.Late = () => _log.Add($"late@{Engine.Time.FrameCount}");
        _host.Step();
        owner.StartRoutine(Sequence());
        _log.Add("started");
        _host.Step(2);

        // StartRoutine runs the body up to its first yield before it returns, so begin comes
        // before started. Frame 1 was already over, so the end-of-frame wait ends in frame 2,
        // after LateUpdate, and the next-frame wait resumes in frame 3, before LateUpdate.
        Assert.Equal(["late@1", "begin@1", "started", "late@2", "end-of-frame@2", "next@3", "late@3"], _log);

        IEnumerator<object?> Sequence()
        {
            _log.Add($"begin@{Engine.Time.FrameCount}");
            yield return Wait.EndOfFrame;
            _log.Add($"end-of-frame@{Engine.Time.FrameCount}");
            yield return Wait.NextFrame;
            _log.Add($"next@{Engine.Time.FrameCount}");
        }
    }

    [Fact]
    public void Schedule_with_zero_delay_runs_next_frame_and_is_dropped_with_its_owner()
    {
        var owner = MakeOwner();
        var doomed = MakeOwner();
        Timer.Schedule(owner, 0f, () => _log.Add($"task@{Engine.Time.FrameCount}"));
        Timer.Schedule(doomed, 0f, () => _log.Add("doomed"));
        Assert.Empty(_log);
        // Destroyed before the first step, so its task is still pending when its owner goes.
        Engine.Destroy(doomed.SceneObject);

        _host.Step(3);

        Assert.Equal(["task@1"], _log);
    }

    [Fact]
    public void Routines_stop_with_their_object_and_stale_handles_are_harmless()
    {
        var owner = MakeOwner();
        var routine = owner.StartRoutine(Forever());
        _host.Step(2);
        owner.SceneObject.SetActive(false);
        _host.Step(2);
        Assert.False(routine.IsRunning);
        owner.StopRoutine(routine);
        owner.SceneObject.SetActive(true);
        _host.Step(2);
        // One tick from the start and one from each of the first two steps; switching the object
        // back on does not revive the routine.
        Assert.Equal(3, _log.Count(l => l == "tick"));

        IEnumerator<object?> Forever()
        {
            while (true)
            {
                _log.Add("tick");
                yield return null;
            }
        }
    }

    [Fact]
    public void Until_waits_for_its_condition_and_nested_routines_run_to_their_end_first()
    {
        var owner = MakeOwner();
        bool open = false;
        owner.StartRoutine(Outer());
        _host.Step(3);
        Assert.Equal(["inner", "after-inner"], _log);
        open = true;
        _host.Step();
        Assert.Equal(["inner", "after-inner", "opened"], _log);

        IEnumerator<object?> Outer()
        {
            yield return Inner();
            _log.Add("after-inner");
            yield return Wait.Until(() => open);
            _log.Add("opened");
        }

        IEnumerator<object?> Inner()
        {
            _log.Add("inner");
            yield return Wait.NextFrame;
        }
    }

    [Fact]
    public void Repeating_invoke_keeps_its_rate_until_cancelled_and_a_failing_call_is_logged()
    {
        var owner = MakeOwner();
        var sink = new MemoryLogSink();
        Engine.Log.AddSink(sink);
        // First call after 0.25 s, frame 4, then every 0.375 s, 6 frames: 10 and 16. The failing
        // call comes due before these, so they also show that its exception stops neither the
        // frames nor the repeat.
        owner.InvokeRepeating(Tick, 0.25f, 0.375f);
        owner.Invoke(() => throw new InvalidOperationException("boom"), 0.1f);
        using (_host.ExpectingErrors("boom"))
            _host.Step(17);
        owner.CancelInvoke(Tick);
        Assert.False(owner.IsInvoking(Tick));
        // Uncancelled, the next tick would fall in frame 22, the last of these five steps.
        _host.Step(5);

        Assert.Equal(["tick@4", "tick@10", "tick@16"], _log);
        Assert.True(sink.Contains("boom"));

        void Tick() => _log.Add($"tick@{Engine.Time.FrameCount}");
    }

    private IEnumerator<object?> Steps(string name, Wait wait)
    {
        _log.Add($"{name}:before@{Engine.Time.FrameCount}");
        yield return wait;
        _log.Add($"{name}:after@{Engine.Time.FrameCount}");
    }

    private sealed class Owner : Component
    {
        public Action? Late { get; set; }

        protected internal override void LateUpdate() => Late?.Invoke();
    }
}
