/*
 * Steps a SkeletonAnimation in a headless host and compares the sprites its renderer shows with an
 * expected sequence. The constructor builds one object with three clips whose sprites are named
 * after the clip and frame number, so "idle2" is the third frame of idle. Record steps the host
 * and notes the sprite after each step. Clips run at 8 frames per second against steps of 0.0625
 * s, so each sprite normally stays for two steps.
 */
using Beadfall.Engine.Animation;
using Beadfall.Engine.Core;
using Beadfall.Engine.Headless;
using Beadfall.Engine.Rendering;

namespace Beadfall.Engine.Tests.Animation;

public class SkeletonAnimationTests
{
    private readonly HeadlessHost _host = new(timeStep: 0.0625f);
    private readonly MemoryLogSink _logSink = new();
    private readonly SpriteRenderer _renderer;
    private readonly SkeletonAnimation _skeleton;

    public SkeletonAnimationTests()
    {
        Engine.Log.AddSink(_logSink);
        // One RGBA pixel is enough, because the tests look at sprite names and not at what is
        // drawn.
        var texture = Texture.FromPixels("boss", 1, 1, new byte[4]);
        SpriteClip Clip(string name, int frames) =>
            new(name, [.. Enumerable.Range(0, frames).Select(i => new Sprite(texture, $"{name}{i}"))], 8f);
        var obj = Engine.CreateObject("boss");
        _renderer = obj.AddComponent<SpriteRenderer>();
        _skeleton = obj.AddComponent<SkeletonAnimation>(s => s.Clips = [Clip("attack", 2), Clip("idle", 4), Clip("walk", 2)]);
    }

    private GameEngine Engine => _host.Engine;

    /// <summary>
    /// The name is read after the step, so the sprite set before the first step is not in the list.
    /// </summary>
    private List<string> Record(int frames)
    {
        var shown = new List<string>();
        for (int i = 0; i < frames; i++)
        {
            _host.Step();
            shown.Add(_renderer.Sprite?.Name ?? "-");
        }

        return shown;
    }

    [Fact]
    public void Queued_clips_follow_in_order_each_after_the_one_before_ends()
    {
        _skeleton.SetAnimation("attack", loop: false);
        Assert.Equal("attack0", _renderer.Sprite?.Name);
        _skeleton.AddAnimation("idle", loop: true);
        _skeleton.AddAnimation("walk", loop: true, delay: 0.125f); // idle loops, so walk waits for the end of its pass

        // Attack lasts four steps, so idle0 appears on the fourth. Idle's pass ends on step 12,
        // and the 0.125 s delay adds two steps in which idle goes on looping, so walk0 comes on
        // step 14.
        Assert.Equal(
            [
                "attack0", "attack1", "attack1",
                "idle0", "idle0", "idle1", "idle1", "idle2", "idle2", "idle3", "idle3", "idle0", "idle0",
                "walk0", "walk0", "walk1",
            ],
            Record(16));
        Assert.Equal("walk", _skeleton.CurrentClip?.Name);
    }

    [Fact]
    public void SetAnimation_replaces_at_once_and_drops_the_queue()
    {
        _skeleton.SetAnimation("attack", loop: false);
        _skeleton.AddAnimation("idle", loop: true);
        _host.Step();

        _skeleton.SetAnimation("walk", loop: true);

        Assert.Equal("walk0", _renderer.Sprite?.Name);
        Assert.Equal(0, _skeleton.QueuedCount);
        // The clip starts from its own beginning: walk1 shows at 0.125 s, and at 0.25 s the loop
        // is back at walk0.
        Assert.Equal(["walk0", "walk1", "walk1", "walk0", "walk0", "walk1"], Record(6));
    }

    [Theory]
    [InlineData(0f, "idle0")]
    [InlineData(1f, "idle2")]
    [InlineData(2f, "idle1")]
    public void TimeScale_scales_playback_and_0_freezes(float timeScale, string expected)
    {
        _skeleton.SetAnimation("idle", loop: true);
        _skeleton.TimeScale = timeScale;

        // Five steps are 0.3125 s, which is 2.5 frames and shows idle2. At double speed it is 5
        // frames, and 5 wraps to 1 in a clip of four.
        Assert.Equal(expected, Record(5)[^1]);
    }

    [Fact]
    public void Mirror_flips_the_renderer_at_once_and_keeps_it_flipped()
    {
        _skeleton.SetAnimation("idle", loop: true);
        _skeleton.Mirror = true;
        // Read before any step, so the setter itself has to reach the renderer; the steps after it
        // check that playback does not undo the flip.
        Assert.True(_renderer.FlipX);
        _host.Step(3);
        Assert.True(_renderer.FlipX);

        _skeleton.Mirror = false;
        Assert.False(_renderer.FlipX);
    }

    [Fact]
    public void Unknown_clip_warns_once_and_keeps_the_current_clip()
    {
        _skeleton.SetAnimation("walk", loop: true);

        // Both calls report failure by returning false, and they share one warning because the
        // clip name is the same.
        Assert.False(_skeleton.SetAnimation("dance", loop: true));
        Assert.False(_skeleton.AddAnimation("dance", loop: false));
        _host.Step();

        Assert.Equal("walk", _skeleton.CurrentClip?.Name);
        Assert.Equal(0, _skeleton.QueuedCount);
        Assert.Single(_logSink.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("'dance'", StringComparison.Ordinal));
    }
}
