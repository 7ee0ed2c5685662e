/*
 * Paints the map's button sprites from distance formulas instead of image files. Reading a sprite
 * property runs its Lazy once: a texture method opens a canvas, fills it with a paint struct that
 * computes each pixel independently in At, and the result is wrapped as a sprite and kept for
 * later reads. The paint structs measure in disc or badge radii, or in pixels for the pointer,
 * with y running up in the shapes they draw. Distances are below zero inside a shape and are
 * turned into pixels before ArtMath.Coverage softens the edge.
 */
using System.Runtime.CompilerServices;
using Beadfall.Engine.Rendering;

namespace Beadfall.Game.Art;

// the map's button pictures: the raised discs, the current level's glow and pointer, the badges
internal static partial class MapArt
{
    private const int DISC = 192;
    private const int BADGE = 96;

    /// <summary>
    /// Nothing is painted when the class loads. A Lazy with a factory also keeps an exception, so a
    /// painting that fails once fails again on each later read.
    /// </summary>
    private static readonly Lazy<Sprite> _openDisc = new(() => Sprite("map-disc-open", Disc("map-disc-open", Color.FromHex("#3FA2F2"), Color.FromHex("#1B4FA8"), locked: false)));
    private static readonly Lazy<Sprite> _lockedDisc = new(() => Sprite("map-disc-locked", Disc("map-disc-locked", Color.FromHex("#A7AEBB"), Color.FromHex("#5F6675"), locked: true)));
    private static readonly Lazy<Sprite> _glow = new(() => Sprite("map-glow", Glow()));
    private static readonly Lazy<Sprite> _pointer = new(() => Sprite("map-pointer", Pointer()));
    private static readonly Lazy<Sprite> _boss = new(() => Sprite("map-badge-boss", Badge("map-badge-boss", Color.FromHex("#D8343A"), new SkullShape())));
    private static readonly Lazy<Sprite> _friend = new(() => Sprite("map-badge-friend", Badge("map-badge-friend", Color.FromHex("#2EB86A"), new HeartShape())));

    /// <summary>An open level's raised blue disc.</summary>
    public static Sprite OpenDisc => _openDisc.Value;

    /// <summary>A locked level's grey disc with a padlock low on its face.</summary>
    public static Sprite LockedDisc => _lockedDisc.Value;

    /// <summary>A soft golden ring, larger than a disc, for the current level.</summary>
    public static Sprite MarkerGlow => _glow.Value;

    /// <summary>A golden arrow pointing down, turned by the marker to point at the current level.</summary>
    public static Sprite MarkerPointer => _pointer.Value;

    public static Sprite BossBadge => _boss.Value;

    public static Sprite FriendBadge => _friend.Value;

    private static Sprite Sprite(string name, Texture texture) => new(texture, name);

    private static Texture Disc(string name, Color face, Color deep, bool locked)
    {
        return PixelCanvas.Painted(name, DISC, DISC, mipmaps: true, canvas =>
        {
            canvas.Fill(new DiscLook(face, deep, locked));
        });
    }

    private readonly struct DiscLook(Color face, Color deep, bool locked) : IPixelPaint
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public Color At(float u, float v)
        {
            var (p, r, lit) = ArtMath.Radial(u, v, Vector2.Normalize(new Vector2(-0.5f, 0.8f)));
            // One radius is 96 pixels, so multiplying by px keeps the 1.5 softness a pixel width.
            // The dark rim from 0.9 to 0.97 comes out about 6.7 pixels wide.
            float px = DISC / 2f;
            // Stopping at 0.97 leaves nearly 3 pixels before the canvas edge, room for the soft
            // edge to fade out uncut.
            float outer = ArtMath.Coverage((r - 0.97f) * px, 1.5f);
            if (outer <= 0f)
                return Color.Clear;

            // a dark rim, a sloped bevel, then the face with a shine across its top
            var rim = ArtMath.Shade(deep, 0.55f);
            var bevel = Color.Lerp(ArtMath.Shade(deep, 0.9f), Color.Lerp(face, Color.White, 0.3f), ArtMath.Clamp01(0.5f + (0.5f * lit)));
            var body = Color.Lerp(face, deep, ArtMath.Smooth(0.1f, 0.95f, 0.5f - (0.5f * p.Y)));
            // The edges are given high to low, so the shine falls with distance: full within 0.2
            // of its centre, gone by 0.6, and at most half white.
            float shine = ArtMath.Smooth(0.5f, 0.1f, Vector2.Distance(p, new Vector2(-0.12f, 0.42f)) - 0.1f) * 0.5f;
            body = Color.Lerp(body, Color.White, shine);
            // Layers go from the outside in, each smaller circle covering the one before, so the
            // order matters: inside 0.76 only the body is left.
            var c = Color.Lerp(rim, bevel, ArtMath.Coverage((r - 0.9f) * px, 1.5f));
            c = Color.Lerp(c, body, ArtMath.Coverage((r - 0.76f) * px, 1.5f));
            if (locked)
                c = ArtMath.Over(c, Padlock(p));
            return c.WithAlpha(outer);
        }
    }

    // a small padlock under the number
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Color Padlock(Vector2 p)
    {
        // Moves the origin to the middle of the lock's body, half a radius below the disc's
        // centre.
        var q = p - new Vector2(0f, -0.5f);
        float body = MathF.Max(MathF.Abs(q.X) - 0.17f, MathF.Abs(q.Y) - 0.1f);
        float shackle = MathF.Abs(Vector2.Distance(q, new Vector2(0f, 0.1f)) - 0.1f) - 0.035f;
        // The shackle is a full ring centred on the body's top edge, at 0.1. Below that edge its
        // distance becomes 1, a whole radius away, so the minimum below ignores it and only the
        // arch remains.
        if (q.Y < 0.1f)
            shackle = 1f;
        float d = MathF.Min(body, shackle) * (DISC / 2f);
        return Color.FromHex("#3C4250").WithAlpha(0.85f * ArtMath.Coverage(d, 1.5f));
    }

    private static Texture Glow()
    {
        return PixelCanvas.Painted("map-glow", DISC, DISC, mipmaps: true, canvas =>
        {
            var gold = Color.FromHex("#FFD54A");
            canvas.Fill(new GlowLook(gold));
        });
    }

    private readonly struct GlowLook(Color gold) : IPixelPaint
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public Color At(float u, float v)
        {
            // The ring peaks at 0.8 of this canvas while a disc reaches 0.97 of its own equally
            // large one, so the glow must be drawn larger than the disc to surround it.
            float r = Vector2.Distance(new Vector2(u, v), new Vector2(0.5f)) * 2f;
            // the ring lies just outside the disc it surrounds, so the number under it stays clear
            float ring = 1f - ArtMath.Smooth(0f, 0.12f, MathF.Abs(r - 0.8f));
            float haze = ArtMath.Smooth(0.66f, 0.74f, r) * (1f - ArtMath.Smooth(0.8f, 1f, r)) * 0.4f;
            // At r = 0.8 ring and haze add up to 1.4, hence the clamp. The last factor reaches
            // zero at r = 1, so the canvas border never cuts the glow.
            return Color.Lerp(gold, Color.White, ring * 0.4f).WithAlpha(ArtMath.Clamp01(ring + haze) * (1f - ArtMath.Smooth(0.92f, 1f, r)));
        }
    }

    private static Texture Pointer()
    {
        const int W = PointerLook.W, H = PointerLook.H;
        return PixelCanvas.Painted("map-pointer", W, H, mipmaps: true, canvas =>
        {
            // Pixels from the pointer's origin, y up. Growing by 3 and outlining by 6 takes the
            // tip from -62 to -71, and the canvas ends at -74.4; the sides reach 47 of 48. A
            // larger head needs a larger canvas.
            Vector2[] head = [new(-38f, 2f), new(38f, 2f), new(0f, -62f)];
            canvas.Fill(new PointerLook(head));
        });
    }

    private readonly struct PointerLook(Vector2[] head) : IPixelPaint
    {
        public const int W = 96, H = 120;

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public Color At(float u, float v)
        {
            // a plump arrow pointing down, outlined in white so it reads on every region's ground
            var p = new Vector2((u - 0.5f) * W, (0.38f - v) * H);
            // The shaft spans -2 to 38, overlapping the head's base at 2 so that the two join
            // without a gap.
            float shaft = RoundedBox(p - new Vector2(0f, 18f), 15f, 20f, 6f);
            float d = MathF.Min(IconPainter.SignedDistance(p, head) - 3f, shaft);
            float outer = ArtMath.Coverage(d - 6f, 1.5f);
            if (outer <= 0f)
                return Color.Clear;
            // lit from the upper left like the discs it points at
            var body = Color.Lerp(Color.FromHex("#FFE27A"), Color.FromHex("#F2A214"), ArtMath.Smooth(30f, -50f, p.Y - (p.X * 0.4f)));
            // The outer 3 pixels of the arrow stay brown; the white outline then takes the 6
            // pixels beyond its edge.
            body = Color.Lerp(Color.FromHex("#B05E00"), body, ArtMath.Coverage(d + 3f, 1.5f));
            return Color.Lerp(Color.White, body, ArtMath.Coverage(d, 1.5f)).WithAlpha(outer);
        }
    }

    /// <summary>
    /// Signed distance to a box whose half sizes include the rounding, so corner must not exceed
    /// either of them. For the shaft (15, 20, 6), the point (15, 0) gives q = (6, -14) and 6 + 0 -
    /// 6 = 0, right on the edge.
    /// </summary>
    private static float RoundedBox(Vector2 p, float halfWidth, float halfHeight, float corner)
    {
        var q = new Vector2(MathF.Abs(p.X) - halfWidth + corner, MathF.Abs(p.Y) - halfHeight + corner);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - corner;
    }

    /// <summary>
    /// The struct constraint has the emblem's Distance compiled for each shape and called directly,
    /// without boxing, for every pixel.
    /// </summary>
    private static Texture Badge<TEmblem>(string name, Color color, TEmblem emblem)
        where TEmblem : struct, IShape
    {
        return PixelCanvas.Painted(name, BADGE, BADGE, mipmaps: true, canvas =>
        {
            canvas.Fill(new BadgeLook<TEmblem>(color, emblem));
        });
    }

    private readonly struct BadgeLook<TEmblem>(Color color, TEmblem emblem) : IPixelPaint
        where TEmblem : struct, IShape
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public Color At(float u, float v)
        {
            var (p, r, lit) = ArtMath.Radial(u, v, Vector2.Normalize(new Vector2(-0.5f, 0.8f)));
            float px = BADGE / 2f;
            float outer = ArtMath.Coverage((r - 0.96f) * px, 1.5f);
            if (outer <= 0f)
                return Color.Clear;
            // Only the lit side is lightened, by up to a quarter; where lit is negative the clamp
            // keeps the plain colour.
            var face = Color.Lerp(color, Color.White, ArtMath.Clamp01(0.25f * lit));
            var c = Color.Lerp(Color.White, face, ArtMath.Coverage((r - 0.82f) * px, 1.5f));
            c = Color.Lerp(c, Color.White, ArtMath.Coverage(emblem.Distance(p) * px, 1.5f));
            return c.WithAlpha(outer);
        }
    }

    // a horned head with two dark eyes; distances in badge radii
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float Skull(Vector2 p)
    {
        float head = Vector2.Distance(p, new Vector2(0f, -0.05f)) - 0.38f;
        float jaw = MathF.Max(MathF.Abs(p.X) - 0.2f, MathF.Abs(p.Y + 0.38f) - 0.14f);
        float hornL = ArtMath.SegmentDistance(p, new Vector2(-0.28f, 0.2f), new Vector2(-0.48f, 0.55f)) - 0.07f;
        float hornR = ArtMath.SegmentDistance(p, new Vector2(0.28f, 0.2f), new Vector2(0.48f, 0.55f)) - 0.07f;
        float shape = MathF.Min(MathF.Min(head, jaw), MathF.Min(hornL, hornR));
        float eyes = MathF.Min(Vector2.Distance(p, new Vector2(-0.15f, -0.02f)), Vector2.Distance(p, new Vector2(0.15f, -0.02f))) - 0.1f;
        // Cuts the eyes out of the head: at an eye's centre -eyes is 0.1, which counts as outside,
        // so the badge's own colour shows through.
        return MathF.Max(shape, -eyes);
    }

    // the heart curve (x² + y² − 1)³ − x²y³ ≤ 0, scaled into the badge; its value is a rough distance near the edge
    private static float Heart(Vector2 p)
    {
        // Half a radius is one unit of the curve, and its centre sits 0.08 below the badge's.
        float x = p.X / 0.5f, y = (p.Y + 0.08f) / 0.5f;
        float a = (x * x) + (y * y) - 1f;
        float f = (a * a * a) - (x * x * y * y * y);
        // The cube root undoes the cubing, which would flatten the value near the edge and blur
        // it. Cbrt keeps the sign of a negative f, where a fractional Pow would give NaN: the
        // heart's centre has f = -1 and returns -0.22.
        return MathF.Cbrt(f) * 0.22f;
    }

    private readonly struct SkullShape : IShape
    {
        public float Distance(Vector2 p) => Skull(p);
    }

    private readonly struct HeartShape : IShape
    {
        public float Distance(Vector2 p) => Heart(p);
    }
}
