/*
 * Drives tweens through a headless engine and checks their life from creation over delay, start
 * and updates to completion or kill. Each test makes its tweens through `Tweens`, advances the
 * host by whole frames, then reads the tween, the target's transform or `_log`, where callbacks
 * leave their entries in the order they ran. Times are chosen as multiples of `STEP`, so a
 * duration or delay converts directly into a frame number. The test class is created anew for each
 * case, so frame counts and the log start from zero.
 */
using Beadfall.Engine.Core;
using Beadfall.Engine.Headless;
using Beadfall.Engine.Tweening;

namespace Beadfall.Engine.Tests.Tweening;

public class TweenLifecycleTests
{
    /// <summary>
    /// One sixteenth of a second, which a float holds exactly: sums of frames carry no rounding
    /// error, and elapsed times can be compared for equality.
    /// </summary>
    private const float STEP = 0.0625f;

    private readonly HeadlessHost _host = new(timeStep: STEP);
    private readonly List<string> _log = [];

    private GameEngine Engine => _host.Engine;

    private TweenManager Tweens => Engine.Tweens;

    [Theory]
    [InlineData("move", 8f, 1.25f)]
    [InlineData("path", 3f, 3f)]
    [InlineData("value", 4f, 2f)]
    public void Speed_based_duration_is_distance_over_speed(string kind, float speed, float expectedDuration)
    {
        // The target starts at the origin. The move covers √(8² + 6²) = 10 units at speed 8, so
        // 1.25 s; the path has legs of 5 and 4, so 9 / 3 = 3 s; the value runs 8 / 4 = 2 s.
        var target = Engine.CreateObject("target");
        Tween tween = kind switch
        {
            "move" => Tweens.MoveTo(target, new Vector3(8f, 6f, 0f), speed).SetSpeedBased(),
            "path" => Tweens.MovePath(target, [new Vector3(3f, 4f, 0f), new Vector3(3f, 0f, 0f)], speed).SetSpeedBased(),
            _ => Tweens.Value(target, 2f, 10f, speed, _ => { }).SetSpeedBased(),
        };

        Assert.Equal(expectedDuration, tween.Duration, 4);
        Assert.True(_host.StepUntil(() => !tween.IsActive, 200));
        // The tween must end on the very frame its duration is reached: 1.25 / 0.0625 = 20 frames
        // for the move, 48 for the path and 32 for the value, all well under the limit of 200.
        Assert.Equal((int)MathF.Ceiling(expectedDuration / STEP), Engine.Time.FrameCount);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void Start_value_and_speed_duration_are_taken_when_the_delay_ends()
    {
        var target = Engine.CreateObject("target");
        // The delay of 0.5 s is 8 frames, so the first four steps below end halfway through it.
        var tween = Tweens.MoveTo(target, new Vector3(10f, 0f, 0f), 2f).SetSpeedBased().SetDelay(0.5f).SetEase(Ease.Linear)
            .OnStart(() => _log.Add($"start@{Engine.Time.FrameCount}"));

        _host.Step(4);
        target.Transform.Position = new Vector3(6f, 0f, 0f); // moved during the delay
        Assert.False(tween.IsStarted);
        _host.Step(4);

        Assert.Equal(["start@8"], _log);
        // Taken from the new place, the distance is 10 − 6 = 4, which at speed 2 lasts 2 s.
        // Measured at creation it would have been 5 s.
        Assert.Equal(2f, tween.Duration, 4);
        Assert.Equal(6f, target.Transform.Position.X, 4);
        // The sampled time includes the delay: 1 s is 0.5 s into a 2 s run, a quarter of the way
        // from 6 to 10, hence 7.
        Assert.Equal(7f, tween.Sample(1f).X, 4);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Realtime_tweens_run_under_time_scale_0_and_scaled_ones_freeze(bool realtime)
    {
        var target = Engine.CreateObject("target");
        int completions = 0;
        var tween = Tweens.ScaleTo(target, new Vector3(3f), 0.5f).SetRealtime(realtime).OnComplete(() => completions++);
        Engine.Time.TimeScale = 0f;

        // Sixteen frames are a full second, twice the tween's length, so the realtime tween has
        // time to finish and to show a second completion call if there were one.
        _host.Step(16);

        if (realtime)
        {
            Assert.Equal(1, completions);
            Assert.Equal(new Vector3(3f), target.Transform.LocalScale);
        }
        else
        {
            // Under a zero scale the tween does not even start, although it has no delay.
            Assert.False(tween.IsStarted);
            Assert.Equal(0f, tween.Elapsed);
            Assert.Equal(Vector3.One, target.Transform.LocalScale);
        }
    }

    [Theory]
    [InlineData(0f, 0f, 1)]
    [InlineData(0f, 0.25f, 4)]
    [InlineData(0.5f, 0f, 8)]
    public void Completion_applies_the_end_value_and_calls_back_exactly_once(float duration, float delay, int completionFrame)
    {
        // The completion frame is (delay + duration) / STEP, but at least 1: a tween with neither
        // still waits for the next step instead of finishing inside the call that makes it.
        var target = Engine.CreateObject("target");
        var tween = Tweens.MoveTo(target, new Vector3(5f, 5f, 0f), duration).SetDelay(delay)
            .OnUpdate(() => _log.Add("update"))
            .OnComplete(() => _log.Add($"complete@{Engine.Time.FrameCount} at {target.Transform.Position.X}"));

        // Steps far past the end, so that a repeated completion would show in the log.
        _host.Step(30);

        Assert.Equal([$"complete@{completionFrame} at 5"], _log.Where(l => l.StartsWith("complete", StringComparison.Ordinal)));
        // The tween with no duration and no delay lives for a single frame, so this also requires
        // that frame to report an update ahead of the completion.
        Assert.Equal("update", _log[^2]);
        Assert.True(tween.IsComplete);
        Assert.False(tween.IsActive);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void KillAll_stops_every_tween_of_the_target_and_completes_them_on_request(bool complete)
    {
        var target = Engine.CreateObject("target");
        var other = Engine.CreateObject("other");
        Tweens.MoveTo(target, new Vector3(10f, 0f, 0f), 1f).SetEase(Ease.Linear).OnComplete(() => _log.Add("move"));
        // Its delay of 5 s is still running when the kill comes, which covers a tween that has not
        // started: completing it must still apply the end scale and call back.
        Tweens.ScaleTo(target, new Vector3(4f), 1f).SetDelay(5f).OnComplete(() => _log.Add("scale"));
        var untouched = Tweens.MoveTo(other, Vector3.One, 1f);
        _host.Step(4);

        // The count covers both tweens of the target, the waiting one included, and leaves out the
        // one on `other`.
        Assert.Equal(2, Tweens.KillAll(target, complete));
        _host.Step(20);

        Assert.True(untouched.IsComplete);
        if (complete)
        {
            Assert.Equal(["move", "scale"], _log);
            Assert.Equal(10f, target.Transform.Position.X, 4);
            Assert.Equal(new Vector3(4f), target.Transform.LocalScale);
        }
        else
        {
            Assert.Empty(_log);
            // Four frames are 0.25 s of a linear 1 s move to 10, so a plain kill leaves the target
            // at 2.5.
            Assert.Equal(2.5f, target.Transform.Position.X, 4);
            Assert.Equal(Vector3.One, target.Transform.LocalScale);
        }
    }

    [Fact]
    public void Destroying_the_target_kills_its_tweens_silently()
    {
        var target = Engine.CreateObject("target");
        float lastValue = -1f;
        var move = Tweens.MoveTo(target, new Vector3(10f, 0f, 0f), 1f).OnComplete(() => _log.Add("complete"));
        // This tween writes to a local variable, not to the object, so it could go on unnoticed
        // after the target is gone; `lastValue` shows whether it does.
        Tweens.Value(target, 0f, 1f, 1f, v => lastValue = v).OnComplete(() => _log.Add("complete"));
        _host.Step(4);
        float valueAtDestroy = lastValue;

        Engine.Destroy(target);
        // Checked before the next step: the tweens end within the `Destroy` call, not on a later
        // frame.
        Assert.False(move.IsActive);
        _host.Step(30);

        Assert.Empty(_log);
        Assert.Equal(valueAtDestroy, lastValue);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void Path_reaches_each_corner_at_its_share_of_the_length()
    {
        var target = Engine.CreateObject("target");
        Vector3[] corners = [new(3f, 0f, 0f), new(3f, 4f, 0f), new(0f, 4f, 0f)]; // legs of 3, 4 and 3
        var tween = Tweens.MovePath(target, corners, 1f).SetEase(Ease.Linear);

        // Progress is shared out by length, not by leg. Of 10 units in all, 0.15 is 1.5 along the
        // first leg, 0.3 its end, 0.5 is 5 units and so 2 up the second leg, and 0.7 is the second
        // corner.
        AssertNear(new Vector3(1.5f, 0f, 0f), tween.Sample(0.15f), 1e-5f);
        AssertNear(corners[0], tween.Sample(0.3f), 1e-5f);
        AssertNear(new Vector3(3f, 2f, 0f), tween.Sample(0.5f), 1e-5f);
        AssertNear(corners[1], tween.Sample(0.7f), 1e-5f);
        AssertNear(corners[2], tween.Sample(1f), 1e-5f);
        _host.Step(20);
        AssertNear(corners[2], target.Transform.Position, 1e-5f);
    }

    [Fact]
    public void Smoothed_path_rounds_the_corners_but_still_passes_through_them()
    {
        var target = Engine.CreateObject("target");
        Vector3[] corners = [new(3f, 0f, 0f), new(3f, 4f, 0f), new(0f, 4f, 0f)];
        var tween = Tweens.MovePath(target, corners, 1f, smooth: true).SetEase(Ease.Linear);

        // The samples lie about 0.005 units apart on a path some 10 units long, close enough for
        // the 0.01 limit below to tell a curve through the corner from one that cuts it.
        var samples = Enumerable.Range(0, 2001).Select(i => tween.Sample(i / 2000f)).ToList();
        foreach (var corner in corners)
            Assert.True(samples.Min(p => Vector3.Distance(p, corner)) < 0.01f, $"misses {corner}");
        Assert.True(samples.Max(p => p.Y) < 4.5f && samples.Max(p => p.Y) > 4f, "the curve should bulge a little past the top leg");
        AssertNear(corners[2], samples[^1], 1e-5f);
    }

    [Fact]
    public void Tween_made_in_a_callback_takes_its_first_step_on_the_next_frame()
    {
        var target = Engine.CreateObject("target");
        Tween<float>? second = null;
        // With a duration of 0 the first tween completes on the first step, so the second is made
        // while the manager is in the middle of its update.
        Tweens.Value(target, 0f, 1f, 0f, _ => { }).OnComplete(() => second = Tweens.Value(target, 0f, 1f, 1f, _ => { }));

        _host.Step();
        Assert.NotNull(second);
        // Still zero after the frame that made it; otherwise the new tween would lose a frame of
        // its run.
        Assert.Equal(0f, second.Elapsed);
        _host.Step();
        Assert.Equal(STEP, second.Elapsed);
    }

    [Fact]
    public void A_failing_callback_stops_its_own_tween_only()
    {
        var log = new MemoryLogSink();
        Engine.Log.AddSink(log);
        var target = Engine.CreateObject("target");
        // It throws on its first update, and being made first, it could keep the healthy tween
        // from running if the exception got out of its own update.
        var broken = Tweens.MoveTo(target, Vector3.One, 1f).OnUpdate(() => throw new InvalidOperationException("boom"));
        var healthy = Tweens.ScaleTo(target, new Vector3(2f), 0.25f);

        // Eight frames are twice what the healthy tween needs for its 0.25 s.
        using (_host.ExpectingErrors("boom"))
            _host.Step(8);

        Assert.False(broken.IsActive);
        Assert.True(healthy.IsComplete);
        Assert.True(log.Contains("boom"));
    }

    /// <summary>
    /// Compares by distance, since positions along a path carry rounding errors that exact vector
    /// equality would reject.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
