using Beadfall.Engine.Core;

namespace Beadfall.Tools.Content.Tracks;

/// <summary>Tracks that sweep the screen in rows or columns joined by round turns.</summary>
public static class SerpentineTracks
{
    /// <summary>Rows across the screen from the top down; the last row ends short of the centre line.</summary>
    public static List<Vector2> Rows(TrackBox box, GameRandom random, int rows)
    {
        float end = random.Range(0.45f, 0.7f);
        var s = new Sketch(-1f, 1f);
        float dir = 1f;
        for (int k = 0; k < rows; k++)
        {
            float v = 1f - 2f * k / (rows - 1);
            bool last = k == rows - 1;
            s.LineTo(last ? -dir * end : dir * 0.8f, v);
            if (!last)
                s.TurnU(1f - 2f * (k + 1) / (rows - 1), dir * 0.2f);
            dir = -dir;
        }

        return s.Build(box, TrackFamily.Flip(random));
    }

    /// <summary>Columns from the top down and up again, left to right; the hole ends a column high up.</summary>
    public static List<Vector2> Columns(TrackBox box, GameRandom random, int columns)
    {
        float end = random.Range(0.2f, 0.5f);
        var s = new Sketch(-1f, 1f);
        float dir = -1f;
        for (int k = 0; k < columns; k++)
        {
            float u = -1f + 2f * k / (columns - 1);
            bool last = k == columns - 1;
            s.LineTo(u, last ? -dir * end : dir * 0.85f);
            if (!last)
                s.TurnV(-1f + 2f * (k + 1) / (columns - 1), dir * 0.15f);
            dir = -dir;
        }

        return s.Build(box, TrackFamily.Flip(random));
    }

    /// <summary>Slanted rows: each run falls toward the side where it turns tightly.</summary>
    public static List<Vector2> Zigzag(TrackBox box, GameRandom random)
    {
        float slant = random.Range(0.18f, 0.26f);
        var s = new Sketch(-1f, 1f);
        float v = 1f, dir = 1f;
        for (int k = 0; k < 4; k++)
        {
            v -= slant;
            s.LineTo(dir * 0.8f, v);
            float next = v - (k % 2 == 0 ? 0.28f : 0.3f);
            if (k < 3)
                s.TurnU(next, dir * 0.2f);
            v = next;
            dir = -dir;
        }

        return s.Build(box, TrackFamily.Flip(random));
    }

    /// <summary>A smooth wave that swings from side to side on its way down.</summary>
    public static List<Vector2> Wave(TrackBox box, GameRandom random)
    {
        float swings = random.Range(2.05f, 2.25f);
        var s = new Sketch(-0.95f, 1f);
        for (int i = 1; i <= 60; i++)
        {
            float t = i / 60f;
            s.LineTo(-0.95f * MathF.Cos(MathF.PI * swings * t), 1f - 1.9f * t);
        }

        return s.Build(box, TrackFamily.Flip(random));
    }

    /// <summary>Steps down from the top left: level runs and drops, then back along the bottom.</summary>
    public static List<Vector2> Staircase(TrackBox box, GameRandom random)
    {
        var s = new Sketch(-1f, 1f);
        int steps = 4;
        for (int k = 0; k < steps; k++)
        {
            float u = -1f + 1.8f * (k + 1) / steps;
            float v = 1f - 1.3f * k / steps;
            s.LineTo(u - 0.12f, v);
            s.Arc(u - 0.12f, v - 0.12f, 0.12f, 0.12f, 90f, 0f);
            s.LineTo(u, v - 1.3f / steps + 0.12f);
        }

        s.TurnU(-0.95f, 0.2f).LineTo(random.Range(-0.75f, -0.55f), -0.95f);
        return s.Build(box, TrackFamily.Flip(random));
    }

    /// <summary>Tall narrow hairpins down and up across the width, entering low on one side.</summary>
    public static List<Vector2> Hairpins(TrackBox box, GameRandom random)
    {
        var s = new Sketch(-1f, -0.55f);
        float dir = 1f;
        for (int k = 0; k < 6; k++)
        {
            float u = -1f + 2f * k / 5f;
            s.LineTo(u, dir * 0.85f);
            if (k < 5)
                s.TurnV(-1f + 2f * (k + 1) / 5f, dir * 0.12f);
            dir = -dir;
        }

        return s.Build(box, TrackFamily.Flip(random));
    }

    /// <summary>The letter M drawn from the bottom left, then a run home across the middle.</summary>
    public static List<Vector2> LetterM(TrackBox box, GameRandom random)
    {
        var s = new Sketch(-1f, -0.9f).LineTo(-1f, 0.8f);
        s.TurnV(-0.35f, 0.2f).LineTo(-0.35f, -0.5f);
        s.TurnV(0.3f, -0.2f).LineTo(0.3f, 0.8f);
        s.TurnV(1f, 0.2f).LineTo(1f, -0.85f);
        float back = random.Range(0.64f, 0.7f);
        s.TurnV(back, -0.12f).LineTo(back, -0.3f);
        return s.Build(box, TrackFamily.Flip(random));
    }
}
