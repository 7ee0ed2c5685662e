/*
 * Checks what value a tween has at a given time, asked for through `Sample` without running
 * frames, and then that stepping the host applies the same values to the target. The sampling
 * tests cover easing, delay, rotation and loops as plain arithmetic on a tween that has not been
 * stepped. The stepping tests tie this to the engine by comparing transforms with
 * `Sample(Elapsed)` or with the end value after the run is over.
 */
using Beadfall.Engine.Core;
using Beadfall.Engine.Headless;
using Beadfall.Engine.Tweening;

namespace Beadfall.Engine.Tests.Tweening;

public class TweenSampleTests
{
    private readonly HeadlessHost _host = new(timeStep: 0.0625f);

    private GameEngine Engine => _host.Engine;

    /// <summary>Each kind runs from a start of 2 (x, scale or angle) to 6 over 1 s; the value read is that axis.</summary>
    [Theory]
    [InlineData("move", Ease.Linear, 0f, 0.35f, 3.4f)]
    [InlineData("move", Ease.InQuad, 0f, 0.5f, 3f)]
    [InlineData("move", Ease.OutQuad, 0.2f, 0.7f, 5f)]
    [InlineData("move", Ease.OutQuad, 0.2f, 0.1f, 2f)]
    [InlineData("local", Ease.InOutQuad, 0f, 0.25f, 2.5f)]
    [InlineData("scale", Ease.InCubic, 0f, 0.5f, 2.5f)]
    [InlineData("scale", Ease.OutBack, 0f, 0.5f, 6.35079f)]
    [InlineData("rotate", Ease.Linear, 0f, 0.25f, 3f)]
    [InlineData("value", Ease.OutSine, 0f, 0.5f, 4.828427f)]
    [InlineData("value", Ease.Linear, 0f, 5f, 6f)]
    public void Sample_gives_the_value_at_a_time(string kind, Ease ease, float delay, float time, float expected)
    {
        var target = Engine.CreateObject("target");
        // Set before the tween is made, so that position, scale and angle share the start of 2 and
        // one sum fits each row: 2 + 4 × eased progress.
        target.Transform.Position = new Vector3(2f, 0f, 0f);
        target.Transform.LocalScale = new Vector3(2f);
        target.Transform.EulerAngles = new Vector3(0f, 0f, 2f);
        // With a delay of 0.2, time 0.7 is progress 0.5, which OutQuad turns into 0.75, giving 5;
        // time 0.1 is still in the delay and gives the start, 2. OutBack overshoots to 2 + 4 ×
        // 1.0877 = 6.35, and a time past the end stays at 6.
        float sampled = kind switch
        {
            "move" => Engine.Tweens.MoveTo(target, new Vector3(6f, 0f, 0f), 1f).SetEase(ease).SetDelay(delay).Sample(time).X,
            "local" => Engine.Tweens.LocalMoveTo(target, new Vector3(6f, 0f, 0f), 1f).SetEase(ease).SetDelay(delay).Sample(time).X,
            "scale" => Engine.Tweens.ScaleTo(target, new Vector3(6f), 1f).SetEase(ease).SetDelay(delay).Sample(time).X,
            "rotate" => Engine.Tweens.RotateTo(target, 6f, 1f).SetEase(ease).SetDelay(delay).Sample(time),
            _ => Engine.Tweens.Value(target, 2f, 6f, 1f, _ => { }).SetEase(ease).SetDelay(delay).Sample(time),
        };

        Assert.Equal(expected, sampled, 3);
    }

    [Fact]
    public void Stepping_applies_the_sampled_value_in_world_or_parent_space()
    {
        var parent = Engine.CreateObject("parent");
        // The offset of 100 separates the two spaces: a world move to 10 ends at world x 10, a
        // local one at 110.
        parent.Transform.Position = new Vector3(100f, 0f, 0f);
        var world = Engine.CreateObject("world", parent.Transform);
        var local = Engine.CreateObject("local", parent.Transform);
        var worldTween = Engine.Tweens.MoveTo(world, new Vector3(10f, 0f, 0f), 1f).SetEase(Ease.InOutCubic);
        var localTween = Engine.Tweens.LocalMoveTo(local, new Vector3(10f, 0f, 0f), 1f);

        _host.Step(6);

        // Six frames of 0.0625 s, partway through the run, where a wrong ease or space would show.
        Assert.Equal(0.375f, worldTween.Elapsed, 5);
        Assert.Equal(worldTween.Sample(worldTween.Elapsed).X, world.Transform.Position.X, 4);
        Assert.Equal(localTween.Sample(localTween.Elapsed).X, local.Transform.LocalPosition.X, 4);
        _host.Step(20);
        Assert.Equal(10f, world.Transform.Position.X, 4);
        Assert.Equal(110f, local.Transform.Position.X, 4);
    }

    [Fact]
    public void Rotation_takes_the_short_way_round()
    {
        var target = Engine.CreateObject("target");
        // From 350 to 10 the short way is 20 degrees forward through 360, not 340 back.
        target.Transform.EulerAngles = new Vector3(0f, 0f, 350f);
        var tween = Engine.Tweens.RotateTo(target, 10f, 1f).SetEase(Ease.Linear);

        // The sampled angle runs on past the full turn, so halfway is 360 and not 0; read back
        // from the transform below, the end comes out as 10.
        Assert.Equal(360f, tween.Sample(0.5f), 2);
        _host.Step(20);
        Assert.Equal(10f, target.Transform.EulerAngles.Z, 2);
    }

    [Theory]
    [InlineData(LoopType.Yoyo, 3, new[] { 0.25f, 1.25f, 2.25f, 9f }, new[] { 0.25f, 0.75f, 0.25f, 1f })]
    [InlineData(LoopType.Yoyo, 2, new[] { 0.5f, 1.75f, 9f }, new[] { 0.5f, 0.25f, 0f })]
    [InlineData(LoopType.Restart, 2, new[] { 0.5f, 1.25f, 9f }, new[] { 0.5f, 0.25f, 1f })]
    [InlineData(LoopType.Restart, -1, new[] { 0.5f, 7.25f, 100.75f }, new[] { 0.5f, 0.25f, 0.75f })]
    [InlineData(LoopType.Yoyo, -1, new[] { 1.25f, 6.5f }, new[] { 0.75f, 0.5f })]
    public void Loops_restart_or_swing_back(LoopType type, int loops, float[] times, float[] expected)
    {
        // On the second pass Yoyo runs backwards, so time 1.25 gives 0.75, where Restart gives
        // 0.25. Past the end, the value is that of the last pass: 1 after three swings, 0 after
        // two, 1 after restarts. With −1 loops there is no end, and 100.75 is simply 0.75 into a
        // pass.
        var owner = Engine.CreateObject("owner");
        var tween = Engine.Tweens.Value(owner, 0f, 1f, 1f, _ => { }).SetEase(Ease.Linear).SetLoops(loops, type);

        for (int i = 0; i < times.Length; i++)
            Assert.Equal(expected[i], tween.Sample(times[i]), 4);
    }

    [Theory]
    [InlineData(2, LoopType.Yoyo, 0f)]
    [InlineData(3, LoopType.Yoyo, 1f)]
    [InlineData(-1, LoopType.Restart, -1f)]
    public void Looping_tween_completes_after_its_passes_or_never(int loops, LoopType type, float endValue)
    {
        var owner = Engine.CreateObject("owner");
        // NaN equals no expected end value, so a setter that is never called fails the test.
        float last = float.NaN;
        int completions = 0;
        Engine.Tweens.Value(owner, 0f, 1f, 0.5f, v => last = v).SetLoops(loops, type).OnComplete(() => completions++);

        // Sixty-four frames are 4 s, or eight passes of 0.5 s, more than the finite rows need.
        _host.Step(64);

        // A negative end value marks the endless row, for which only the missing completion and
        // the still active tween are checked.
        if (endValue < 0f)
        {
            Assert.Equal(0, completions);
            Assert.Equal(1, Engine.Tweens.ActiveCount);
        }
        else
        {
            Assert.Equal(1, completions);
            Assert.Equal(endValue, last);
        }
    }
}
