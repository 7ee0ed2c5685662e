using System.Runtime.CompilerServices;
using Beadfall.Engine.Rendering;

namespace Beadfall.Game.Art;

/// <summary>
/// Shapes for the painted icons of boosters and items, in pixel coordinates of the canvas (y runs
/// down): covered fractions of discs, strokes and polygons with soft edges, and a lit ball.
/// </summary>
internal static class IconPainter
{
    // light from the upper left, toward the viewer
    private static readonly Vector3 _light = Vector3.Normalize(new Vector3(-0.45f, -0.55f, 0.7f));

    /// <summary>How much of the pixel at <paramref name="p"/> the disc covers.</summary>
    public static float Disc(Vector2 p, Vector2 centre, float radius) => ArtMath.Coverage(Vector2.Distance(p, centre) - radius);

    /// <summary>How much of the pixel a stroke of half-width <paramref name="radius"/> from a to b covers.</summary>
    public static float Stroke(Vector2 p, Vector2 a, Vector2 b, float radius) => ArtMath.Coverage(ArtMath.SegmentDistance(p, a, b) - radius);

    /// <summary>How much of the pixel a ring of the given radius and half-width covers.</summary>
    public static float Ring(Vector2 p, Vector2 centre, float radius, float halfWidth) =>
        ArtMath.Coverage(MathF.Abs(Vector2.Distance(p, centre) - radius) - halfWidth);

    /// <summary>How much of the pixel the polygon covers, grown by <paramref name="grow"/> pixels.</summary>
    public static float Polygon(Vector2 p, Vector2[] polygon, float grow = 0f) => ArtMath.Coverage(SignedDistance(p, polygon) - grow);

    /// <summary>A shiny ball of <paramref name="body"/> colour, lit from the upper left, with straight alpha.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static Color Ball(Vector2 p, Vector2 centre, float radius, Color body)
    {
        float cover = Disc(p, centre, radius);
        if (cover <= 0f)
            return Color.Clear;
        var n2 = (p - centre) / radius;
        float z = MathF.Sqrt(MathF.Max(0f, 1f - n2.LengthSquared()));
        var n = new Vector3(n2.X, n2.Y, z);
        float lambert = MathF.Max(0f, Vector3.Dot(n, _light));
        var reflected = (2f * Vector3.Dot(n, _light) * n) - _light;
        float specular = MathF.Pow(MathF.Max(0f, reflected.Z), 28f);
        float rim = ArtMath.Smooth(0.75f, 1f, n2.Length());
        var c = ArtMath.Shade(body, 0.42f + (0.78f * lambert) - (0.2f * rim));
        c = Color.Lerp(c, Color.White, specular * 0.85f);
        return c.WithAlpha(cover);
    }

    /// <summary>A colour at <paramref name="hue"/> (0–1 round the wheel), fully saturated and bright.</summary>
    public static Color Hue(float hue)
    {
        float h = (hue - MathF.Floor(hue)) * 6f;
        float x = 1f - MathF.Abs((h % 2f) - 1f);
        return (int)h switch
        {
            0 => new Color(1f, x, 0f),
            1 => new Color(x, 1f, 0f),
            2 => new Color(0f, 1f, x),
            3 => new Color(0f, x, 1f),
            4 => new Color(x, 0f, 1f),
            _ => new Color(1f, 0f, x),
        };
    }

    /// <summary>The corners of a star with <paramref name="points"/> arms, the first straight up.</summary>
    public static Vector2[] Star(Vector2 centre, float outer, float inner, int points = 5, float turn = 0f)
    {
        var corners = new Vector2[points * 2];
        for (int i = 0; i < corners.Length; i++)
        {
            float angle = (-MathF.PI / 2f) + turn + (i * MathF.PI / points);
            float radius = i % 2 == 0 ? outer : inner;
            corners[i] = centre + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius);
        }

        return corners;
    }

    /// <summary>Lays <paramref name="top"/> over <paramref name="under"/> at <paramref name="cover"/> of its alpha.</summary>
    public static Color Over(Color under, Color top, float cover = 1f) =>
        cover <= 0f ? under : ArtMath.Over(under, top.WithAlpha(top.A * ArtMath.Clamp01(cover)));

    /// <summary>Distance to the polygon's edge, negative inside.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float SignedDistance(Vector2 p, Vector2[] polygon)
    {
        float distance = float.MaxValue;
        bool inside = false;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            var a = polygon[i];
            var b = polygon[j];
            distance = MathF.Min(distance, ArtMath.SegmentDistance(p, a, b));
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < ((b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y)) + a.X)
                inside = !inside;
        }

        return inside ? -distance : distance;
    }
}
