/*
 * Draws the level tracks that carry two paths, in box units running from about -1 to 1 on both
 * axes. The Mirror methods each return one unbuilt Sketch whose plotted points stay at negative x,
 * which leaves the other half free for its reflection. TwinSpiral and StackedS instead build both
 * paths themselves and return them as two point lists. The random draws only nudge end points,
 * angles and turn counts, so the shape of each track stays recognisable.
 */
using Beadfall.Engine.Core;

namespace Beadfall.Tools.Content.Tracks;

/// <summary>Two-path tracks: mirrored halves, interleaved arms and stacked rows.</summary>
public static class TwoPathTracks
{
    public static Sketch MirrorS(TrackBox box, GameRandom random)
    {
        _ = box;
        float end = random.Range(-0.45f, -0.35f);
        return new Sketch(-0.22f, 1f).LineTo(-0.85f, 1f).TurnU(0.35f, -0.15f).LineTo(-0.32f, 0.35f)
            .TurnU(-0.3f, 0.12f).LineTo(-0.85f, -0.3f).TurnU(-0.95f, -0.15f).LineTo(end, -0.95f);
    }

    public static Sketch MirrorColumns(TrackBox box, GameRandom random)
    {
        _ = box;
        float end = random.Range(-0.55f, -0.35f);
        return new Sketch(-1f, 1f).LineTo(-1f, -0.85f).TurnV(-0.6f, -0.15f).LineTo(-0.6f, 0.85f)
            .TurnV(-0.22f, 0.15f).LineTo(-0.22f, end);
    }

    public static Sketch MirrorSpirals(TrackBox box, GameRandom random)
    {
        _ = box;
        // Arguments are evaluated left to right, so the start angle is drawn before the number of
        // turns; swapping the draws changes the track a given random state produces.
        return SpiralTracks.Spiral(0.15f, random.Range(100f, 120f), random.Range(0.85f, 0.95f), 0.4f, -0.56f, 0.85f);
    }

    public static Sketch MirrorHooks(TrackBox box, GameRandom random)
    {
        _ = box;
        float end = random.Range(0.3f, 0.45f);
        return new Sketch(-1f, 0.95f).LineTo(-0.42f, 0.95f).Arc(-0.42f, 0.83f, 0.12f, 0.12f, 90f, 0f)
            .LineTo(-0.3f, -0.3f).TurnV(-0.9f, -0.25f).LineTo(-0.9f, end);
    }

    public static Sketch MirrorArches(TrackBox box, GameRandom random)
    {
        _ = box;
        float foot = random.Range(-0.75f, -0.6f);
        return new Sketch(-1f, -0.85f).LineTo(-1f, 0.7f).TurnV(-0.3f, 0.25f).LineTo(-0.3f, foot);
    }

    public static Sketch MirrorWaves(TrackBox box, GameRandom random)
    {
        _ = box;
        float swings = random.Range(2.6f, 3.2f);
        var s = new Sketch(-0.25f, 1f);
        for (int i = 1; i <= 60; i++)
        {
            float t = i / 60f;
            // At t = 0 this gives x = -0.6 + 0.35 = -0.25 and y = 1, the sketch's start, so the
            // loop can begin at 1. With swings = 3 the last point is (-0.95, -0.9).
            s.LineTo(-0.6f + 0.35f * MathF.Cos(MathF.PI * swings * t), 1f - 1.9f * t);
        }

        return s;
    }

    /// <summary>Two arms of one spiral, entering on opposite sides and winding in side by side.</summary>
    public static List<List<Vector2>> TwinSpiral(TrackBox box, GameRandom random)
    {
        float start = random.Range(140f, 160f), turns = random.Range(1.0f, 1.1f);
        // One flip serves both arms: they start 180 degrees apart, and flipping them separately
        // would break that symmetry.
        bool mirror = TrackFamily.Flip(random);
        return
        [
            SpiralTracks.Spiral(0.05f, start, turns, 1f, 0f, 2f).Build(box, mirror),
            SpiralTracks.Spiral(0.05f, start - 180f, turns, 1f, 0f, 2f).Build(box, mirror),
        ];
    }

    /// <summary>One S in the top half and another in the bottom half, entering from opposite sides.</summary>
    public static List<List<Vector2>> StackedS(TrackBox box, GameRandom random)
    {
        bool mirror = TrackFamily.Flip(random);
        float end = random.Range(0.5f, 0.65f);
        var top = new Sketch(-1f, 1f).LineTo(0.8f, 1f).TurnU(0.45f, 0.2f).LineTo(-end, 0.45f);
        // The bottom row starts at y = -0.1, under the top row's last line at 0.45, and both
        // finish at the same x, -end.
        var bottom = new Sketch(1f, -0.1f).LineTo(-0.8f, -0.1f).TurnU(-0.55f, -0.2f).LineTo(0.8f, -0.55f)
            .TurnU(-1f, 0.2f).LineTo(-end, -1f);
        return [top.Build(box, mirror), bottom.Build(box, mirror)];
    }
}
