using System.Runtime.CompilerServices;

namespace Beadfall.Game.Art;

/// <summary>The hidden ball's surface: a bold light "?" with a dark outline on each of the six faces, so one always shows.</summary>
internal static class QuestionMarks
{
    private const float BASE = 0.7f;
    private const float STROKE = 0.15f;
    private const float OUTLINE = 0.07f;

    /// <summary>The glyph is drawn this much larger than its outline below, about 1.1 ball radii tall.</summary>
    private const float GLYPH_SCALE = 1.3f;

    private static readonly (Vector3 Centre, Vector3 North)[] _faces =
    [
        (-Vector3.UnitZ, Vector3.UnitY), (Vector3.UnitZ, Vector3.UnitY),
        (Vector3.UnitX, Vector3.UnitY), (-Vector3.UnitX, Vector3.UnitY),
        (Vector3.UnitY, Vector3.UnitZ), (-Vector3.UnitY, -Vector3.UnitZ),
    ];

    /// <summary>Brightness of the surface in direction <paramref name="d"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Shade(Vector3 d)
    {
        float distance = float.MaxValue;
        foreach (var (centre, north) in _faces)
        {
            if (SphereSurface.Tangent(d, centre, north) is { } p)
                distance = MathF.Min(distance, GlyphDistance(p / GLYPH_SCALE) * GLYPH_SCALE);
        }

        float pixel = SphereSurface.TEXEL_ANGLE;
        float mark = ArtMath.Clamp01((STROKE * 0.5f - distance) / pixel + 0.5f);
        float outline = ArtMath.Clamp01((STROKE * 0.5f + OUTLINE - distance) / pixel + 0.5f);
        return BASE * (1f - 0.45f * outline) + (1f - BASE * 0.55f) * mark;
    }

    /// <summary>Distance to the centre line of a "?" about one ball radius tall, centred at the origin.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float GlyphDistance(Vector2 p)
    {
        var hook = new Vector2(0f, 0.2f);
        const float R = 0.22f;
        var offset = p - hook;
        float angle = MathF.Atan2(offset.Y, offset.X) * (180f / MathF.PI);
        if (angle < -90f)
            angle += 360f; // the arc runs from −60° over the top to 200°
        var end = hook + R * new Vector2(MathF.Cos(-60f * MathF.PI / 180f), MathF.Sin(-60f * MathF.PI / 180f));
        var start = hook + R * new Vector2(MathF.Cos(200f * MathF.PI / 180f), MathF.Sin(200f * MathF.PI / 180f));
        float arc = angle is >= -60f and <= 200f
            ? MathF.Abs(offset.Length() - R)
            : MathF.Min(Vector2.Distance(p, end), Vector2.Distance(p, start));
        var bend = new Vector2(0f, -0.1f);
        float stem = MathF.Min(ArtMath.SegmentDistance(p, end, bend), ArtMath.SegmentDistance(p, bend, new Vector2(0f, -0.17f)));
        float dot = MathF.Max(0f, Vector2.Distance(p, new Vector2(0f, -0.38f)) - 0.035f);
        return MathF.Min(arc, MathF.Min(stem, dot));
    }
}
