using System.Runtime.CompilerServices;
using Beadfall.Engine.Rendering;

namespace Beadfall.Game.Art;

/// <summary>
/// The bosses and the friend, painted in code from soft shapes: bodies lit from the top left with a
/// dark outline, faces with eyes that blink (separate eye frames laid over the body), and arms or
/// wings as sprites of their own so the animators can swing them. Painters work in pixels with the
/// origin at the texture's centre and y up.
/// </summary>
internal static partial class BossArt
{
    /// <summary>Side of the body and eye textures, in pixels.</summary>
    public const int BODY_PIXELS = 192;

    /// <summary>The outline drawn round every part.</summary>
    public static readonly Color Ink = Color.FromHex("#231A2E");

    private static readonly Vector2 _light = Vector2.Normalize(new Vector2(-0.6f, 0.8f));

    /// <summary>A texture of <paramref name="size"/> pixels square painted by <paramref name="look"/> (pixel point, y up, origin at the centre).</summary>
    private static Texture Paint<TLook>(string name, int size, TLook look)
        where TLook : struct, IPointPaint => Paint(name, size, size, look);

    private static Texture Paint<TLook>(string name, int width, int height, TLook look)
        where TLook : struct, IPointPaint
    {
        return PixelCanvas.Painted(name, width, height, mipmaps: true, canvas => canvas.Fill(new CentredPaint<TLook>(look, width, height)));
    }

    /// <summary>Lays <paramref name="colour"/> over <paramref name="c"/> inside the shape of signed distance <paramref name="d"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Layer(ref Color c, float d, Color colour) =>
        c = ArtMath.Over(c, colour.WithAlpha(colour.A * ArtMath.Coverage(d)));

    /// <summary>A shape with the dark outline round it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Outlined(ref Color c, float d, Color fill, float outline = 4f)
    {
        Layer(ref c, d - outline, Ink);
        Layer(ref c, d, fill);
    }

    /// <summary><paramref name="colour"/> lit as a round body of <paramref name="radius"/> about <paramref name="centre"/>: bright toward the top left, dim at the far rim.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static Color Lit(Color colour, Vector2 p, Vector2 centre, float radius)
    {
        var q = (p - centre) / MathF.Max(radius, 1f);
        float facing = Vector2.Dot(q, _light);
        float rim = ArtMath.Smooth(0.55f, 1.05f, q.Length());
        float k = 0.92f + 0.28f * facing - 0.22f * rim;
        var lit = ArtMath.Shade(colour, MathF.Max(0.3f, k));

        // a soft sheen high on the left
        float sheen = 1f - ArtMath.Smooth(0f, 0.45f, Vector2.Distance(q, _light * 0.55f));
        return Color.Lerp(lit, Color.White.WithAlpha(colour.A), 0.35f * sheen);
    }

    public static float Circle(Vector2 p, Vector2 centre, float radius) => Vector2.Distance(p, centre) - radius;

    /// <summary>An approximate distance to an ellipse; good enough for edges a pixel or two wide.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Ellipse(Vector2 p, Vector2 centre, Vector2 radii)
    {
        var q = (p - centre) / radii;
        return (q.Length() - 1f) * MathF.Min(radii.X, radii.Y);
    }

    public static float Capsule(Vector2 p, Vector2 a, Vector2 b, float radius) => ArtMath.SegmentDistance(p, a, b) - radius;

    /// <summary>A capsule that narrows from <paramref name="ra"/> at <paramref name="a"/> to <paramref name="rb"/> at <paramref name="b"/>: horns, claws and flames.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Tapered(Vector2 p, Vector2 a, Vector2 b, float ra, float rb)
    {
        var ab = b - a;
        float t = ArtMath.Clamp01(Vector2.Dot(p - a, ab) / MathF.Max(ab.LengthSquared(), 1e-6f));
        return Vector2.Distance(p, a + ab * t) - (ra + (rb - ra) * t);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Box(Vector2 p, Vector2 centre, Vector2 half, float radius)
    {
        var q = new Vector2(MathF.Abs(p.X - centre.X), MathF.Abs(p.Y - centre.Y)) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    /// <summary>The mirror image of <paramref name="p"/> across the vertical centre line, for painting pairs.</summary>
    public static Vector2 Mirror(Vector2 p) => new(MathF.Abs(p.X), p.Y);
}
