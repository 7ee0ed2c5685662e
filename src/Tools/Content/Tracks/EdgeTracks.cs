using Beadfall.Engine.Core;

namespace Beadfall.Tools.Content.Tracks;

/// <summary>Tracks that run along the edges of the play area before turning inward.</summary>
public static class EdgeTracks
{
    private const float ROUND = 0.12f;

    /// <summary>Round the whole frame, then in along a short column.</summary>
    public static List<Vector2> Rim(TrackBox box, GameRandom random)
    {
        float inner = random.Range(0.55f, 0.62f);
        var s = new Sketch(1f, 1f).LineTo(-1f + ROUND, 1f).Arc(-1f + ROUND, 1f - ROUND, ROUND, ROUND, 90f, 180f);
        s.LineTo(-1f, -1f + ROUND).Arc(-1f + ROUND, -1f + ROUND, ROUND, ROUND, 180f, 270f);
        s.LineTo(1f - ROUND, -1f).Arc(1f - ROUND, -1f + ROUND, ROUND, ROUND, -90f, 0f);
        s.LineTo(1f, 0.5f).TurnV(inner, 0.12f).LineTo(inner, -0.4f);
        return s.Build(box, TrackFamily.Flip(random));
    }

    /// <summary>Straight down one edge, along the bottom and up the other edge, then back in.</summary>
    public static List<Vector2> LongEdge(TrackBox box, GameRandom random)
    {
        float top = random.Range(0.55f, 0.7f);
        var s = new Sketch(1f, 1f).LineTo(1f, -1f + ROUND).Arc(1f - ROUND, -1f + ROUND, ROUND, ROUND, 0f, -90f);
        s.LineTo(-1f + ROUND, -1f).Arc(-1f + ROUND, -1f + ROUND, ROUND, ROUND, 270f, 180f);
        s.LineTo(-1f, top).TurnV(-0.45f, 0.15f).LineTo(-0.45f, -0.5f).TurnV(0.4f, -0.2f).LineTo(0.4f, 0.3f);
        return s.Build(box, TrackFamily.Flip(random));
    }

    /// <summary>Along the top, down the far edge, then curling back in like a hook.</summary>
    public static List<Vector2> Hook(TrackBox box, GameRandom random)
    {
        float curl = random.Range(0.25f, 0.32f);
        var s = new Sketch(-1f, 1f).LineTo(1f - ROUND, 1f).Arc(1f - ROUND, 1f - ROUND, ROUND, ROUND, 90f, 0f);
        s.LineTo(1f, -0.55f).TurnV(curl, -0.3f).LineTo(curl, 0.3f).TurnV(-curl - 0.1f, 0.2f).LineTo(-curl - 0.1f, -0.4f);
        return s.Build(box, TrackFamily.Flip(random));
    }
}
