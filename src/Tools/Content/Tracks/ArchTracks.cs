using Beadfall.Engine.Core;

namespace Beadfall.Tools.Content.Tracks;

/// <summary>Tracks built from big round bends: arches, cups, an omega and two lobes.</summary>
public static class ArchTracks
{
    /// <summary>A horseshoe that opens downward, with a second, smaller one inside.</summary>
    public static List<Vector2> DoubleArch(TrackBox box, GameRandom random)
    {
        float inner = random.Range(0.5f, 0.56f);
        var s = new Sketch(-1f, -0.85f).LineTo(-1f, 0.55f).TurnV(1f, 0.4f).LineTo(1f, -0.85f);
        s.TurnV(inner, -0.12f).LineTo(inner, 0.4f).TurnV(-inner, 0.25f).LineTo(-inner, -0.5f);
        return s.Build(box, TrackFamily.Flip(random));
    }

    /// <summary>A tall horseshoe opening downward, between two outer columns.</summary>
    public static List<Vector2> Arch(TrackBox box, GameRandom random)
    {
        float foot = random.Range(0.55f, 0.8f);
        var s = new Sketch(-1f, 0.85f).LineTo(-1f, -0.75f).TurnV(-0.55f, -0.12f).LineTo(-0.55f, 0.45f);
        s.TurnV(0.55f, 0.45f).LineTo(0.55f, -0.75f).TurnV(1f, -0.12f).LineTo(1f, foot);
        return s.Build(box, TrackFamily.Flip(random));
    }

    /// <summary>A deep cup: down one side, round the bottom, up the other and into a smaller cup.</summary>
    public static List<Vector2> Cup(TrackBox box, GameRandom random)
    {
        float inner = random.Range(0.5f, 0.56f);
        var s = new Sketch(-1f, 1f).LineTo(-1f, -0.4f).TurnV(1f, -0.5f).LineTo(1f, 0.9f);
        s.TurnV(inner, 0.1f).LineTo(inner, -0.1f).TurnV(-inner, -0.3f).LineTo(-inner, 0.6f);
        return s.Build(box, TrackFamily.Flip(random));
    }

    /// <summary>A big ring open at the bottom, standing on two feet.</summary>
    public static List<Vector2> Omega(TrackBox box, GameRandom random)
    {
        float r = random.Range(0.72f, 0.8f);
        float a = 235f * MathF.PI / 180f;
        var s = new Sketch(-1f, -0.9f).LineTo(-0.75f, -0.9f).LineTo(r * MathF.Cos(a), 0.15f + r * 1.1f * MathF.Sin(a));
        s.Arc(0f, 0.15f, r, r * 1.1f, 235f, -55f).LineTo(0.75f, -0.9f).LineTo(1f, -0.9f);
        return s.Build(box, TrackFamily.Flip(random));
    }

    /// <summary>Two round lobes, one high on one side and one low on the other.</summary>
    public static List<Vector2> Lobes(TrackBox box, GameRandom random)
    {
        float r = random.Range(0.44f, 0.48f);
        var s = new Sketch(0.15f, 1f).LineTo(-0.5f, 0.45f + r * 1.05f);
        s.Arc(-0.5f, 0.45f, r, r * 1.05f, 90f, 360f);
        s.Arc(0.5f, -0.45f, r, r * 1.05f, 90f, -180f);
        return s.Build(box, TrackFamily.Flip(random));
    }
}
