/*
 * Checks how the hole's glow and the danger warning answer to the distance between the chain's
 * head and the hole. Each test builds a straight level with a still chain, then moves the head by
 * hand with PlaceAt, so distance is the one thing that changes between readings. The glow is read
 * through its current rate after a single step, while the warning is judged by the beats it counts
 * over a few seconds, compared with the clips the silent audio recorded.
 */
using Beadfall.Engine.Rendering;
using Beadfall.Game.Meta;
using Beadfall.Game.Tests.Track;
using Beadfall.Game.Track;

namespace Beadfall.Game.Tests.Feedback;

/// <summary>A still chain on the straight fixture path (hole at x = 10), its hole's glow, the sound players and the warning.</summary>
public class DangerTests
{
    [Fact]
    public void The_glow_breathes_faster_the_nearer_the_head_comes_to_the_hole()
    {
        var level = TrackLevel.Straight(0f);
        var pulse = Glow(level);
        var head = level.HeadAt(2);
        var rates = new List<float>();
        foreach (float x in new[] { 1f, 5.5f, 7f, 8.5f, 9.8f })
        {
            PlaceAt(level, head, x);
            level.Host.Step();
            rates.Add(pulse.CurrentRate);
        }

        // At x = 1 the head is 9 units from the hole, so the rate must equal the component's own
        // base rate exactly. The later places, 4.5 to 0.2 units away, must each beat the one
        // before.
        Assert.Equal(pulse.rate, rates[0]); // far from the hole it breathes as ever
        for (int i = 1; i < rates.Count; i++)
            Assert.True(rates[i] > rates[i - 1], $"rate {rates[i]} at step {i} is not above {rates[i - 1]}");
        Assert.True(pulse.Danger > 0.9f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_warning_beats_while_the_head_is_near_quickening_and_stops_when_the_danger_passes(bool soundOn)
    {
        var level = TrackLevel.Straight(0f);
        var engine = level.Engine;
        Meta.CPlayerPrefs.SetBool(Sound.ENABLED_KEY, soundOn);
        GameAudioRig.Create(engine);
        var warning = engine.CreateObject("warning").AddComponent<DangerWarning>();
        var played = level.Host.Platform.SilentAudio.Played;
        var head = level.HeadAt(2);
        level.Host.Step(180);
        Assert.False(warning.IsWarning);
        Assert.DoesNotContain(played, p => p.Clip == "sfx_danger");

        PlaceAt(level, head, 6.2f); // 3.8 from the hole
        int slow = BeatsIn(level, warning, 5f);
        PlaceAt(level, head, 9.6f);
        int fast = BeatsIn(level, warning, 5f);
        Assert.True(warning.IsWarning);
        Assert.InRange(slow, 3, 5);
        Assert.True(fast >= 2 * slow, $"{fast} beats near the hole, {slow} farther off");
        var beats = played.Where(p => p.Clip == "sfx_danger").ToList();
        Assert.Equal(slow + fast, beats.Count);
        // A beat is recorded with sound switched off too, but at zero volume, so the clip count
        // matches the beat count in both cases.
        Assert.All(beats, b => Assert.Equal(soundOn, b.Volume > 0f));

        PlaceAt(level, head, 2f);
        // Counting begins as soon as the head is moved back to 8 units away, so even one late beat
        // fails here.
        Assert.Equal(0, BeatsIn(level, warning, 4f));
        Assert.False(warning.IsWarning);
    }

    /// <summary>Puts the head at <paramref name="x"/> on the straight path, on the segment that holds it.</summary>
    private static void PlaceAt(TrackLevel level, Sphere head, float x)
    {
        // Walks to the last waypoint at or before x, then passes the remainder as the distance
        // along that segment. An x exactly on a waypoint goes to the segment starting there. The
        // bound of Count - 2 keeps the index on a segment that has an end point.
        var path = level.Chain.waypoints;
        int index = 0;
        while (index < path.Count - 2 && path[index + 1].X <= x)
            index++;
        level.Place(head, index, x - path[index].X);
    }

    private static int BeatsIn(TrackLevel level, DangerWarning warning, float seconds)
    {
        // The counter keeps running across calls, so the difference is taken; 5 seconds make 300
        // steps.
        int before = warning.Beats;
        level.Host.Step((int)(seconds * 60f));
        return warning.Beats - before;
    }

    private static WarningPulse Glow(TrackLevel level)
    {
        var glow = level.Engine.CreateObject("glow");
        glow.AddComponent<SpriteRenderer>(s => s.Tint = Color.White.WithAlpha(0.75f));
        return glow.AddComponent<WarningPulse>(p => p.pathIndex = 0);
    }
}
