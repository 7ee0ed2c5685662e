using System.Runtime.CompilerServices;
using Beadfall.Engine.Rendering;

namespace Beadfall.Game.Art;

internal static partial class CannonArt
{
    /// <summary>The barrel's extent in the cannon's own units: across, and along from the breech to past the muzzle.</summary>
    public static readonly Vector2 BARREL_SIZE = new(1f, 1.3f);

    /// <summary>Where the barrel's drawing starts, along the cannon's up from its centre.</summary>
    public const float BARREL_START = 0.05f;

    private const int PIXELS_PER_UNIT = 120;

    private static readonly Lazy<Sprite> _barrel = new(() => new Sprite(PaintBarrel(), "cannon-barrel"));

    /// <summary>The barrel seen from above, pointing up: a gunmetal tube with a brass collar and muzzle ring and an open channel the loaded ball rests in.</summary>
    public static Sprite BarrelSprite => _barrel.Value;

    private static Texture PaintBarrel()
    {
        int width = (int)(BARREL_SIZE.X * PIXELS_PER_UNIT), height = (int)(BARREL_SIZE.Y * PIXELS_PER_UNIT);
        return PixelCanvas.Painted("cannon-barrel", width, height, mipmaps: true, canvas =>
        {
            var metal = Color.FromHex("#46546A");
            var brass = Color.FromHex("#D2A64A");
            var dark = Color.FromHex("#161A21");
            canvas.Fill(new BarrelLook(metal, brass, dark));
        });
    }

    private readonly struct BarrelLook(Color metal, Color brass, Color dark) : IPixelPaint
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public Color At(float u, float v)
        {
            const float px = PIXELS_PER_UNIT;
            var p = new Vector2((u - 0.5f) * BARREL_SIZE.X, BARREL_START + (1f - v) * BARREL_SIZE.Y);
            var c = Color.Clear;

            // the tube, with a dark outline one pixel wide
            float tube = RoundedBox(p, new Vector2(0f, 0.76f), new Vector2(0.34f, 0.46f), 0.07f);
            c = ArtMath.Over(c, dark.WithAlpha(ArtMath.Coverage((tube - 0.015f) * px)));
            c = ArtMath.Over(c, Cylinder(metal, p.X, 0.34f).WithAlpha(ArtMath.Coverage(tube * px)));

            // the channel the loaded ball lies in: darkest at its walls
            float channel = RoundedBox(p, new Vector2(0f, 0.86f), new Vector2(0.27f, 0.42f), 0.2f);
            float depth = ArtMath.Clamp01(-channel / 0.08f);
            c = ArtMath.Over(c, ArtMath.Shade(dark, 1.2f + 0.8f * depth).WithAlpha(ArtMath.Coverage(channel * px)));

            // the collar where the barrel meets the turret, and the muzzle ring
            c = Ring(c, p, 0.36f, 0.075f, 0.4f, brass, dark, px);
            c = Ring(c, p, 1.22f, 0.075f, 0.42f, brass, dark, px);

            // the channel stays open through the muzzle ring
            float mouth = RoundedBox(p, new Vector2(0f, 1.24f), new Vector2(0.24f, 0.07f), 0.04f);
            c = ArtMath.Over(c, dark.WithAlpha(ArtMath.Coverage(mouth * px) * 0.9f));
            return c;
        }
    }

    /// <summary>A brass band across the barrel at <paramref name="y"/>, <paramref name="halfHeight"/> tall each way.</summary>
    private static Color Ring(Color under, Vector2 p, float y, float halfHeight, float halfWidth, Color brass, Color dark, float px)
    {
        float d = RoundedBox(p, new Vector2(0f, y), new Vector2(halfWidth, halfHeight), 0.035f);
        var c = ArtMath.Over(under, dark.WithAlpha(ArtMath.Coverage((d - 0.015f) * px)));
        var lit = Cylinder(brass, p.X, halfWidth);

        // a thin groove in the middle of the band
        float groove = ArtMath.Coverage((MathF.Abs(p.Y - y) - 0.008f) * px);
        lit = Color.Lerp(lit, ArtMath.Shade(brass, 0.45f), groove * 0.8f);
        return ArtMath.Over(c, lit.WithAlpha(ArtMath.Coverage(d * px)));
    }

    /// <summary>A colour shaded as a cylinder lying along y, lit from the upper left.</summary>
    private static Color Cylinder(Color colour, float x, float halfWidth)
    {
        float n = Math.Clamp(x / halfWidth, -1f, 1f);
        float round = MathF.Sqrt(1f - n * n);
        float shine = MathF.Exp(-MathF.Pow((n + 0.42f) / 0.16f, 2f));
        var shaded = ArtMath.Shade(colour, 0.5f + 0.6f * round);
        return Color.Lerp(shaded, Color.White, 0.55f * shine);
    }

    /// <summary>Signed distance from p to a box with rounded corners.</summary>
    private static float RoundedBox(Vector2 p, Vector2 centre, Vector2 half, float radius)
    {
        var q = Vector2.Abs(p - centre) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }
}
