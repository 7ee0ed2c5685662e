using System.Runtime.CompilerServices;
using Beadfall.Engine.Rendering;

namespace Beadfall.Game.Art;

/// <summary>
/// The bold symbol of each ball colour for colour-blind mode: a white shape with a dark outline,
/// so it reads on every colour. Red is a ring, yellow a triangle, green a square, blue a star and
/// purple a plus: five outlines that tell apart even where a ball is drawn small. Anything that
/// shows a ball's colour (the balls, the
/// cannon's balls, an aim marker) draws the sprite of <see cref="For"/> over it, upright, at
/// <see cref="SizeFor"/> of the ball's radius.
/// </summary>
public static class ColourSymbols
{
    /// <summary>Pixels a side; with mipmaps it reads from a 540×960 window up to the sharp frame.</summary>
    public const int TEXTURE_SIZE = 96;

    /// <summary>The symbol's width and height as a share of the ball's diameter.</summary>
    public const float DIAMETER_SHARE = 0.7f;

    public enum Shape
    {
        Ring = 0,
        Triangle = 1,
        Square = 2,
        Star = 3,
        Plus = 4,
    }

    private const float OUTLINE = 0.16f;
    private static readonly Color _fill = Color.White;
    private static readonly Color _outline = Color.FromHex("#101828");

    private static readonly Lazy<Sprite>[] _sprites =
        [.. Enumerable.Range(0, BallPalette.Count).Select(i => new Lazy<Sprite>(() => new Sprite(Paint(ShapeOf(i)), Name(i))))];

    /// <summary>The shape of a colour index (0–4).</summary>
    public static Shape ShapeOf(int colourIndex) => (Shape)Math.Clamp(colourIndex, 0, BallPalette.Count - 1);

    /// <summary>The symbol of a colour index (0–4); indices outside that are clamped.</summary>
    public static Sprite For(int colourIndex) => _sprites[Math.Clamp(colourIndex, 0, _sprites.Length - 1)].Value;

    /// <summary>The symbol's size for a ball of <paramref name="radius"/>, in the ball's own units.</summary>
    public static Vector2 SizeFor(float radius) => new(2f * radius * DIAMETER_SHARE);

    private static string Name(int colourIndex) => $"colour-symbol-{ShapeOf(colourIndex).ToString().ToLowerInvariant()}";

    private static Texture Paint(Shape shape)
    {
        const int S = TEXTURE_SIZE;
        return PixelCanvas.Painted(Name((int)shape), S, S, mipmaps: true, canvas =>
        {
            canvas.Fill(new SymbolLook(shape));
        });
    }

    private readonly struct SymbolLook(Shape shape) : IPixelPaint
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public Color At(float u, float v)
        {
            const float pixel = 2f / TEXTURE_SIZE;
            // centred, y up, the canvas from -1 to 1
            var p = new Vector2((u * 2f) - 1f, 1f - (v * 2f));
            float d = Distance(shape, p);
            var c = _outline.WithAlpha(ArtMath.Coverage((d - OUTLINE) / pixel));
            return ArtMath.Over(c, _fill.WithAlpha(ArtMath.Coverage(d / pixel)));
        }
    }

    // the signed distance to the shape's edge, negative inside; every shape with its outline fits within the canvas
    private static float Distance(Shape shape, Vector2 p) => shape switch
    {
        Shape.Ring => MathF.Abs(p.Length() - 0.45f) - 0.17f,
        Shape.Triangle => Triangle(p + new Vector2(0f, 0.2f), 0.8f),
        Shape.Square => Box(p, new Vector2(0.54f), 0.1f),
        Shape.Star => Star(p + new Vector2(0f, 0.06f), 0.84f, 0.5f),
        _ => MathF.Min(Box(p, new Vector2(0.74f, 0.22f), 0.05f), Box(p, new Vector2(0.22f, 0.74f), 0.05f)),
    };

    private static float Box(Vector2 p, Vector2 half, float round)
    {
        var q = Vector2.Abs(p) - half + new Vector2(round);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - round;
    }

    // an equilateral triangle pointing up, its centroid at the origin, r half its side
    private static float Triangle(Vector2 p, float r)
    {
        float k = MathF.Sqrt(3f);
        p.X = MathF.Abs(p.X) - r;
        p.Y += r / k;
        if (p.X + (k * p.Y) > 0f)
            p = new Vector2(p.X - (k * p.Y), (-k * p.X) - p.Y) / 2f;
        p.X -= Math.Clamp(p.X, -2f * r, 0f);
        return -p.Length() * MathF.Sign(p.Y);
    }

    // a five-pointed star, one point up, r the points' reach and rf how deep the notches are
    private static float Star(Vector2 p, float r, float rf)
    {
        var k1 = new Vector2(0.809016994f, -0.587785252f);
        var k2 = new Vector2(-k1.X, k1.Y);
        p.X = MathF.Abs(p.X);
        p -= 2f * MathF.Max(Vector2.Dot(k1, p), 0f) * k1;
        p -= 2f * MathF.Max(Vector2.Dot(k2, p), 0f) * k2;
        p.X = MathF.Abs(p.X);
        p.Y -= r;
        var ba = (rf * new Vector2(-k1.Y, k1.X)) - new Vector2(0f, 1f);
        float h = Math.Clamp(Vector2.Dot(p, ba) / Vector2.Dot(ba, ba), 0f, r);
        return (p - (ba * h)).Length() * MathF.Sign((p.Y * ba.X) - (p.X * ba.Y));
    }
}
