/*
 * Builds two sprites from formulas evaluated once per pixel, with no image files. The first read
 * of a sprite property runs its Lazy, which registers a mipmapped texture through
 * PixelCanvas.Painted; the pixels are computed only when that texture is first asked for them.
 * Each look struct then layers shapes from back to front, turning a distance to a shape's edge
 * (negative inside) into an alpha. Those distances must be in pixels, so each look's S serves as
 * both canvas size and scale.
 */
using System.Runtime.CompilerServices;
using Beadfall.Engine.Rendering;

namespace Beadfall.Game.Art;

/// <summary>
/// The pusher, seen from above with its front (the side that pushes the chain) at the top of the
/// texture: a steel cart with a striped bumper, and a toothed wheel whose spokes show it turning.
/// </summary>
internal static class PusherArt
{
    /// <summary>
    /// Lazy keeps this to one texture however often the sprite is read; each call of Body would add
    /// another to PaintedArt.
    /// </summary>
    private static readonly Lazy<Sprite> _body = new(() => new Sprite(Body(), "pusher-body"));
    private static readonly Lazy<Sprite> _wheel = new(() => new Sprite(Wheel(), "pusher-wheel"));

    public static Sprite BodySprite => _body.Value;

    public static Sprite WheelSprite => _wheel.Value;

    private static Texture Body()
    {
        const int S = BodyLook.S;
        return PixelCanvas.Painted("pusher-body", S, S, mipmaps: true, canvas =>
        {
            // Parsed here, once per painting, rather than in At, which runs for each of the 128 ×
            // 128 pixels.
            var steel = Color.FromHex("#9AA6B4");
            var edge = Color.FromHex("#3A424D");
            var hazardA = Color.FromHex("#FFC21A");
            var hazardB = Color.FromHex("#2A2A2A");
            canvas.Fill(new BodyLook(steel, edge, hazardA, hazardB));
        });
    }

    private readonly struct BodyLook(Color steel, Color edge, Color hazardA, Color hazardB) : IPixelPaint
    {
        public const int S = 128;

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public Color At(float u, float v)
        {
            var p = new Vector2(u, v) * S;
            var c = Color.Clear;

            // the plate: a rounded rectangle, lighter toward the top left
            float plate = RoundedBox(p - new Vector2(S * 0.5f, S * 0.58f), new Vector2(S * 0.34f, S * 0.3f), S * 0.1f);
            float shade = 0.8f + 0.25f * (1f - v) - 0.12f * u;
            var body = ArtMath.Shade(steel, shade);
            // The noise changes 20 times faster down than across, which draws it out into
            // horizontal streaks like brushed metal.
            float brushed = 0.94f + 0.06f * ArtMath.Noise(u * 3f, v * 60f, 3);
            // Laid 3 pixels wider than the plate and before it, so only a dark rim stays visible.
            c = ArtMath.Over(c, edge.WithAlpha(ArtMath.Coverage(plate - 3f)));
            c = ArtMath.Over(c, ArtMath.Shade(body, brushed).WithAlpha(ArtMath.Coverage(plate)));

            // rivets in the corners
            foreach (var rivet in (ReadOnlySpan<Vector2>)[new(0.25f, 0.4f), new(0.75f, 0.4f), new(0.25f, 0.78f), new(0.75f, 0.78f)])
            {
                float d = Vector2.Distance(p, rivet * S) - S * 0.035f;
                c = ArtMath.Over(c, Color.Lerp(edge, Color.White, 0.3f).WithAlpha(ArtMath.Coverage(d)));
            }

            // the bumper across the front, in warning stripes
            float bumper = RoundedBox(p - new Vector2(S * 0.5f, S * 0.2f), new Vector2(S * 0.42f, S * 0.075f), S * 0.07f);
            // Stripes run at 45° because x + y is constant along them, and each is 11.52 pixels
            // wide across: a sum of 20 gives floor 1 (hazardB), a sum of 30 gives 2 (hazardA).
            bool stripe = MathF.Floor((p.X + p.Y) / (S * 0.09f)) % 2 == 0;
            var band = stripe ? hazardA : hazardB;
            c = ArtMath.Over(c, edge.WithAlpha(ArtMath.Coverage(bumper - 2.5f)));
            c = ArtMath.Over(c, band.WithAlpha(ArtMath.Coverage(bumper)));
            return c;
        }
    }

    private static Texture Wheel()
    {
        const int S = WheelLook.S;
        return PixelCanvas.Painted("pusher-wheel", S, S, mipmaps: true, canvas =>
        {
            var rubber = Color.FromHex("#2B2F36");
            var rim = Color.FromHex("#D8DEE6");
            canvas.Fill(new WheelLook(rubber, rim));
        });
    }

    private readonly struct WheelLook(Color rubber, Color rim) : IPixelPaint
    {
        public const int S = 64;

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public Color At(float u, float v)
        {
            // Centred coordinates from -1 to 1 with y up; multiplying a distance by S * 0.5 turns
            // it into pixels.
            var p = new Vector2(u * 2f - 1f, 1f - v * 2f);
            float r = p.Length();
            float angle = MathF.Atan2(p.Y, p.X);
            // Ten teeth, the radius swinging between 0.86 and 0.96 so the tips stay inside the
            // texture. The factor must be whole, or the outline would break where the angle jumps
            // from π to -π.
            float teeth = 0.86f + 0.1f * ArtMath.Smooth(-0.3f, 0.3f, MathF.Cos(angle * 10f));
            var c = rubber.WithAlpha(ArtMath.Coverage((r - teeth) * S * 0.5f));

            // a light face with three dark spokes: the spokes make the turning visible
            float inFace = ArtMath.Coverage((r - 0.62f) * S * 0.5f);
            float spoke = float.MaxValue;
            for (int k = 0; k < 3; k++)
            {
                // Spokes at 90°, 210° and 330°; the smallest distance joins them into one shape.
                float a = MathF.PI / 2f + k * MathF.Tau / 3f;
                spoke = MathF.Min(spoke, ArtMath.SegmentDistance(p, Vector2.Zero, new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.62f));
            }

            var face = Color.Lerp(rim, rubber, ArtMath.Coverage((spoke - 0.1f) * S * 0.5f));
            c = ArtMath.Over(c, face.WithAlpha(inFace));
            // Drawn last, to cover the spokes' meeting point.
            float hub = ArtMath.Coverage((r - 0.2f) * S * 0.5f);
            c = ArtMath.Over(c, Color.Lerp(rim, Color.White, 0.4f).WithAlpha(hub));
            return c;
        }
    }

    /// <summary>
    /// Signed distance to a rounded box centred at the origin, negative inside. With half (10, 5)
    /// and radius 2, the point (12, 0) gives q = (4, -3) and so 4 + 0 - 2 = 2; the centre gives -3
    /// - 2 = -5. The radius must not exceed the smaller half side.
    /// </summary>
    private static float RoundedBox(Vector2 p, Vector2 half, float radius)
    {
        var q = new Vector2(MathF.Abs(p.X), MathF.Abs(p.Y)) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }
}
