using System.Runtime.CompilerServices;
using Beadfall.Engine.Rendering;

namespace Beadfall.Game.Art;

internal static partial class CannonArt
{
    /// <summary>The rail's size in world units: wider than the visible area, so its ends are never seen.</summary>
    public static readonly Vector2 RAIL_SIZE = new(12f, 0.42f);

    private const int RAIL_PIXELS_PER_UNIT = 80;

    /// <summary>World units between two sleepers of the rail.</summary>
    private const float SLEEPER_SPACING = 0.36f;

    private static readonly Lazy<Sprite> _rail = new(() => new Sprite(PaintRail(), "cannon-rail"));

    /// <summary>The track a sliding cannon runs on, seen from above: two steel rails on wooden sleepers.</summary>
    public static Sprite RailSprite => _rail.Value;

    private static Texture PaintRail()
    {
        int width = (int)(RAIL_SIZE.X * RAIL_PIXELS_PER_UNIT), height = (int)(RAIL_SIZE.Y * RAIL_PIXELS_PER_UNIT);
        return PixelCanvas.Painted("cannon-rail", width, height, mipmaps: true, canvas =>
        {
            var wood = Color.FromHex("#6B4A2E");
            var steel = Color.FromHex("#A7B2C0");
            var dark = Color.FromHex("#1E232B");
            canvas.Fill(new RailLook(wood, steel, dark));
        });
    }

    private readonly struct RailLook(Color wood, Color steel, Color dark) : IPixelPaint
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public Color At(float u, float v)
        {
            const float px = RAIL_PIXELS_PER_UNIT;
            var p = new Vector2(u * RAIL_SIZE.X, (0.5f - v) * RAIL_SIZE.Y);
            var c = Color.Clear;

            // sleepers, with a little grain
            float along = p.X % SLEEPER_SPACING - SLEEPER_SPACING * 0.5f;
            float sleeper = MathF.Max(MathF.Abs(along) - 0.07f, MathF.Abs(p.Y) - 0.19f);
            float grain = ArtMath.Fractal(p.X * 30f, p.Y * 4f, 7, 3);
            c = ArtMath.Over(c, dark.WithAlpha(0.6f * ArtMath.Coverage((sleeper - 0.012f) * px)));
            c = ArtMath.Over(c, ArtMath.Shade(wood, 0.8f + 0.35f * grain).WithAlpha(ArtMath.Coverage(sleeper * px)));

            // two rails, rounded across their width
            foreach (float y in new[] { -0.1f, 0.1f })
            {
                float rail = MathF.Abs(p.Y - y) - 0.035f;
                float n = ArtMath.Clamp01(1f - MathF.Abs(p.Y - y) / 0.035f);
                c = ArtMath.Over(c, dark.WithAlpha(ArtMath.Coverage((rail - 0.015f) * px)));
                c = ArtMath.Over(c, Color.Lerp(ArtMath.Shade(steel, 0.6f), Color.White, 0.6f * n * n).WithAlpha(ArtMath.Coverage(rail * px)));
            }

            return c;
        }
    }
}
