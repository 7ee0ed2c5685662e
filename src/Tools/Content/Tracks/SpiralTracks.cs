using Beadfall.Engine.Core;

namespace Beadfall.Tools.Content.Tracks;

/// <summary>Tracks that wind round a centre: spirals, rings and their angular cousins.</summary>
public static class SpiralTracks
{
    // one turn of a spiral draws the radii in by this much (unit coordinates), about 1.5 world units
    private const float SHRINK_U = 0.36f;
    private const float SHRINK_V = 0.29f;

    /// <summary>A spiral from the outside in, clockwise from <paramref name="startAngle"/>, over <paramref name="turns"/> turns.</summary>
    public static Sketch Spiral(float cv, float startAngle, float turns, float scale = 1f, float cu = 0f, float shrink = 1f)
    {
        var s = new Sketch(cu + scale * MathF.Cos(startAngle * MathF.PI / 180f), cv + scale * MathF.Sin(startAngle * MathF.PI / 180f));
        int steps = (int)(turns * 48);
        for (int i = 1; i <= steps; i++)
        {
            float t = turns * i / steps;
            float a = (startAngle - 360f * t) * MathF.PI / 180f;
            s.LineTo(cu + (scale - shrink * SHRINK_U * t) * MathF.Cos(a), cv + (scale - shrink * SHRINK_V * t) * MathF.Sin(a));
        }

        return s;
    }

    public static List<Vector2> SpiralIn(TrackBox box, GameRandom random) =>
        Spiral(0.05f, random.Range(130f, 160f), random.Range(1.6f, 1.85f)).Build(box, TrackFamily.Flip(random));

    /// <summary>The spiral run backward: balls appear in the middle and wind out to a hole at the top.</summary>
    public static List<Vector2> SpiralOut(TrackBox box, GameRandom random)
    {
        var points = Spiral(0.05f, random.Range(60f, 100f), random.Range(1.5f, 1.7f)).Build(box, TrackFamily.Flip(random));
        points.Reverse();
        return points;
    }

    /// <summary>A square spiral with round corners, winding in.</summary>
    public static List<Vector2> SquareSpiral(TrackBox box, GameRandom random)
    {
        float step = random.Range(0.3f, 0.34f);
        var s = new Sketch(-1f, 1f);
        float l = -1f, r = 0.85f, t = 1f, b = -0.9f;
        const float round = 0.12f;
        for (int k = 0; k < 3; k++)
        {
            s.LineTo(r - round, t).Arc(r - round, t - round, round, round, 90f, 0f);
            s.LineTo(r, b + round).Arc(r - round, b + round, round, round, 0f, -90f);
            s.LineTo(l + round, b).Arc(l + round, b + round, round, round, -90f, -180f);
            t -= step * 0.8f;
            if (k == 2)
            {
                s.LineTo(l, t - 0.2f);
                break;
            }

            s.LineTo(l, t - round).Arc(l + round, t - round, round, round, 180f, 90f);
            l += step;
            r -= step;
            b += step * 0.8f;
        }

        return s.Build(box, TrackFamily.Flip(random));
    }

    /// <summary>Nearly a full ring round the screen, then a tail into the middle.</summary>
    public static List<Vector2> Ring(TrackBox box, GameRandom random)
    {
        float start = random.Range(95f, 115f);
        var s = new Sketch(MathF.Cos(start * MathF.PI / 180f), 0.05f + MathF.Sin(start * MathF.PI / 180f));
        s.Arc(0f, 0.05f, 1f, 0.95f, start, start - 300f);
        s.LineTo(0.1f, 0.1f).LineTo(-0.1f, -0.35f);
        return s.Build(box, TrackFamily.Flip(random));
    }

    /// <summary>A snail: a long straight run down one side, then a spiral of a little more than one turn.</summary>
    public static List<Vector2> Snail(TrackBox box, GameRandom random) =>
        new Sketch(-1f, 1f).Then(Spiral(0f, 90f, random.Range(1.4f, 1.6f))).Build(box, TrackFamily.Flip(random));

    /// <summary>Round a triangle with rounded corners, then in toward its middle.</summary>
    public static List<Vector2> Triangle(TrackBox box, GameRandom random)
    {
        float shrink = random.Range(0.2f, 0.22f);
        var corners = new[] { new Vector2(0f, 1f), new Vector2(0.95f, -0.92f), new Vector2(-0.95f, -0.92f) };
        var centre = new Vector2(0f, -0.28f);
        Vector2 Corner(int k) => centre + (corners[k % 3] - centre) * (1f - shrink * k);
        var s = new Sketch(corners[0].X, corners[0].Y);
        for (int k = 1; k < 4; k++)
        {
            // cut every corner: the sharp top would otherwise fold the track onto itself
            var p = Corner(k);
            var before = Vector2.Lerp(p, Corner(k - 1), 0.12f);
            var after = Vector2.Lerp(p, Corner(k + 1), 0.12f);
            s.LineTo(before.X, before.Y).LineTo(after.X, after.Y);
        }

        var end = Vector2.Lerp(Corner(3), Corner(4), 0.4f);
        s.LineTo(end.X, end.Y);

        return s.Build(box, TrackFamily.Flip(random));
    }

    /// <summary>A diamond round the middle of the screen, entering at the top and ending at the centre.</summary>
    public static List<Vector2> Diamond(TrackBox box, GameRandom random)
    {
        float w = random.Range(0.9f, 1f);
        var s = new Sketch(0f, 1f).LineTo(w, 0.05f).LineTo(0f, -0.9f).LineTo(-w, 0.05f).LineTo(-0.2f, 0.8f);
        s.LineTo(0.45f, 0.05f).LineTo(0f, -0.45f);
        return s.Build(box, TrackFamily.Flip(random));
    }
}
