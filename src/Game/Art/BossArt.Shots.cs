/*
 * Paints the bosses' shots and the two hearts, each kept in a static Lazy: the first read of a
 * property runs its painter through Paint, and later reads return the same Sprite. A painter is a
 * small struct whose At gives the colour at one point, with zero in the middle and y pointing up.
 * At starts from clear and lays shapes over one another, so its lines run from back to front. A
 * shape is a distance, negative inside: subtracting from it grows the shape, adding shrinks it,
 * MathF.Max intersects two shapes and MathF.Min joins them.
 */
using System.Runtime.CompilerServices;
using Beadfall.Engine.Rendering;

namespace Beadfall.Game.Art;

internal static partial class BossArt
{
    /// <summary>
    /// Lazy's default mode lets one thread paint while others wait. It also keeps an exception from
    /// the factory, so a paint that fails once fails again on later reads.
    /// </summary>
    private static readonly Lazy<Sprite> _fireball = new(() => new Sprite(PaintFireball()));
    private static readonly Lazy<Sprite> _rocketHull = new(() => new Sprite(PaintRocketHull()));
    private static readonly Lazy<Sprite> _rocketTrim = new(() => new Sprite(PaintRocketTrim()));
    private static readonly Lazy<Sprite> _shieldOrb = new(() => new Sprite(PaintShieldOrb()));
    private static readonly Lazy<Sprite> _heartFull = new(() => new Sprite(Heart("heart-full", full: true)));
    private static readonly Lazy<Sprite> _heartEmpty = new(() => new Sprite(Heart("heart-empty", full: false)));

    /// <summary>A ball of fire with a bright core and licking flames, the flames trailing upward.</summary>
    public static Sprite Fireball => _fireball.Value;

    /// <summary>A rocket's white body, pointing up, for tinting in the colour that launched it.</summary>
    public static Sprite RocketHull => _rocketHull.Value;

    /// <summary>The rocket's nose cone, fins and porthole, laid over the tinted body.</summary>
    public static Sprite RocketTrim => _rocketTrim.Value;

    /// <summary>A golden orb of light in a ring: boss 3's shield shot.</summary>
    public static Sprite ShieldOrb => _shieldOrb.Value;

    /// <summary>A red heart; boss 2's bar crops it from the right as the heart empties.</summary>
    public static Sprite HeartFull => _heartFull.Value;

    /// <summary>The dark, outlined heart left behind the fill.</summary>
    public static Sprite HeartEmpty => _heartEmpty.Value;

    private static Texture PaintFireball() => Paint("boss2-fireball", 96, new FireballLook());

    private readonly struct FireballLook : IPointPaint
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public Color At(Vector2 p)
        {
            var c = Color.Clear;
            float r = p.Length();
            // The angle jumps from π to −π on the left. Seven is a whole number, so the sine below
            // is zero there, the noise drops out and the flame's edge meets itself without a
            // notch.
            float angle = MathF.Atan2(p.Y, p.X);

            // flame tongues: the edge wavers with the angle, longer on the upper side
            float wave = 0.5f + 0.5f * MathF.Sin(angle * 7f) * ArtMath.Noise(angle * 2f + 5f, 0.5f, 11);
            // With wave at 0.5 the flame reaches 33 to the sides and below but 41 straight up,
            // because the last term counts only in the upper half.
            float reach = 28f + 10f * wave + 8f * MathF.Max(0f, MathF.Sin(angle));
            Layer(ref c, r - reach - 6f, Color.FromHex("#C8200A").WithAlpha(0.55f));
            Layer(ref c, r - reach, Color.FromHex("#FF5A12"));
            // This layer wavers with the edge at 72% of its reach, while the next is a plain
            // circle of radius 14.
            Layer(ref c, r - reach * 0.72f, Color.FromHex("#FFA51E"));
            Layer(ref c, r - 14f, Color.FromHex("#FFE36E"));
            Layer(ref c, Circle(p, new Vector2(-4f, 4f), 7f), Color.FromHex("#FFFBE8"));
            return c;
        }
    }

    private static Texture PaintRocketHull() => Paint("rocket-hull", 48, 96, new RocketHullLook());

    private readonly struct RocketHullLook : IPointPaint
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public Color At(Vector2 p)
        {
            var c = Color.Clear;
            float body = Box(p, new Vector2(0f, -2f), new Vector2(13f, 28f), 12f);
            Layer(ref c, body - 3f, Ink);
            // A lit stripe left of the middle: x = −4 gives 1.08, which the next line caps at 1, x
            // = 2 gives 0.93, and from x = 8 rightward it stays at 0.78.
            float shine = 0.78f + 0.3f * ArtMath.Clamp01(1f - MathF.Abs(p.X + 4f) / 12f);
            Layer(ref c, body, ArtMath.Shade(Color.White, MathF.Min(1f, shine)));
            return c;
        }
    }

    /// <summary>
    /// The canvas size and coordinates match the hull's, which is what makes the nose and fins meet
    /// the body when one sprite lies on the other. Change both together.
    /// </summary>
    private static Texture PaintRocketTrim() => Paint("rocket-trim", 48, 96, new RocketTrimLook());

    private readonly struct RocketTrimLook : IPointPaint
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public Color At(Vector2 p)
        {
            var c = Color.Clear;
            var m = Mirror(p);
            var steel = Color.FromHex("#DDE3EA");
            var red = Color.FromHex("#2A2438");

            // fins, nose cone, porthole and nozzle
            Outlined(ref c, Tapered(m, new Vector2(10f, -16f), new Vector2(20f, -38f), 6f, 3f), red, 3f);
            // The second term keeps only the ellipse above y = 22, leaving a dome up to y = 44. At
            // (0, 10) it is 12, so that point is outside.
            float nose = MathF.Max(Ellipse(p, new Vector2(0f, 22f), new Vector2(13f, 22f)), 22f - p.Y);
            Outlined(ref c, nose, Lit(steel, p, new Vector2(0f, 30f), 14f), 3f);
            Outlined(ref c, Circle(p, new Vector2(0f, 6f), 6f), Color.FromHex("#8FD3FF"), 2.5f);
            Outlined(ref c, Box(p, new Vector2(0f, -34f), new Vector2(8f, 4f), 2f), Color.FromHex("#5A6270"), 2.5f);
            return c;
        }
    }

    private static Texture PaintShieldOrb() => Paint("boss3-orb", 96, new ShieldOrbLook());

    private readonly struct ShieldOrbLook : IPointPaint
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public Color At(Vector2 p)
        {
            var c = Color.Clear;
            float r = p.Length();
            // The halo fades out between radius 20 and 40, where its disc ends, so no rim shows.
            Layer(ref c, r - 40f, _gold.WithAlpha(0.22f * (1f - ArtMath.Smooth(20f, 40f, r))));
            // Taking the absolute value turns a circle into a ring, here from radius 23.5 to 30.5.
            Layer(ref c, MathF.Abs(r - 27f) - 3.5f, Color.FromHex("#FFE08A"));
            Layer(ref c, r - 18f, Lit(_gold, p, Vector2.Zero, 18f));
            Layer(ref c, Circle(p, new Vector2(-6f, 6f), 6f), Color.White.WithAlpha(0.9f));

            // four glints round the ring
            var a = new Vector2(MathF.Abs(p.X), MathF.Abs(p.Y));
            Layer(ref c, MathF.Max(Capsule(a, new Vector2(0f, 24f), new Vector2(0f, 42f), 2f), -1f), Color.White.WithAlpha(0.8f));
            return c;
        }
    }

    private static Texture Heart(string name, bool full) => Paint(name, 64, new HeartLook(full));

    private readonly struct HeartLook(bool full) : IPointPaint
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public Color At(Vector2 p)
        {
            var c = Color.Clear;

            // two lobes and a point below
            var m = Mirror(p);
            // Each lobe reaches 2 past the centre line (13 − 15), so the mirrored pair overlaps
            // and leaves no gap.
            float lobes = Circle(m, new Vector2(13f, 8f), 15f);
            float point = Tapered(m, new Vector2(11f, 2f), new Vector2(0f, -24f), 12f, 2f);
            float heart = MathF.Min(lobes, point);
            // Both hearts share one outline shape and canvas, so a cropped full heart lies exactly
            // on the empty one. Only the empty heart has the wide border, which therefore stays
            // whole as the fill shrinks.
            if (full)
            {
                Layer(ref c, heart - 1f, Color.FromHex("#E8243C"));
                Layer(ref c, heart, Lit(Color.FromHex("#FF3B55"), p, new Vector2(0f, 4f), 28f));
                // Uses p rather than m, so the highlight falls on the left lobe alone.
                Layer(ref c, Ellipse(p, new Vector2(-12f, 13f), new Vector2(6f, 4f)), Color.White.WithAlpha(0.8f));
            }
            else
            {
                Layer(ref c, heart - 4f, Color.White);
                Layer(ref c, heart - 1.5f, Ink);
                Layer(ref c, heart, Color.FromHex("#3A2A3C"));
            }

            return c;
        }
    }
}
