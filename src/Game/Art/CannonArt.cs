/*
 * Paints the cannon's round base on the first read of BaseSprite; later reads return the same
 * sprite. Paint fixes the colours and the light, then BaseLook.At works out each pixel on its own
 * from its distance and angle to the centre. Layers go on from back to front, so the order of the
 * Over calls decides what hides what.
 */
using System.Runtime.CompilerServices;
using Beadfall.Engine.Rendering;

namespace Beadfall.Game.Art;

/// <summary>The cannon's base, seen from above: a round steel platform with a bolted ring and a dark socket for the barrel.</summary>
internal static partial class CannonArt
{
    private const int SIZE = 192;

    private static readonly Lazy<Sprite> _base = new(() => new Sprite(Paint(), "cannon-base"));

    public static Sprite BaseSprite => _base.Value;

    private static Texture Paint()
    {
        return PixelCanvas.Painted("cannon-base", SIZE, SIZE, mipmaps: true, canvas =>
        {
            var steel = Color.FromHex("#8D99A8");
            var dark = Color.FromHex("#2B313B");
            var light = Vector2.Normalize(new Vector2(-0.6f, 0.8f));
            float half = SIZE / 2f;
            canvas.Fill(new BaseLook(steel, dark, light, half));
        });
    }

    private readonly struct BaseLook(Color steel, Color dark, Vector2 light, float half) : IPixelPaint
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public Color At(float u, float v)
        {
            // Radii below are shares of the half width; multiplying by half (96) turns a distance
            // into pixels for Coverage.
            var p = new Vector2(u * 2f - 1f, 1f - v * 2f);
            float r = p.Length();
            // At the very centre there is no direction, and dividing by a zero length would give
            // NaN.
            var dir = r > 1e-4f ? p / r : Vector2.Zero;
            float lit = Vector2.Dot(dir, light);
            var c = dark.WithAlpha(ArtMath.Coverage((r - 0.97f) * half));

            // the platform: a domed disc, lighter toward the light
            float dome = ArtMath.Clamp01(1f - r * r);
            var plate = ArtMath.Shade(steel, 0.75f + 0.3f * dome + 0.18f * lit * r);
            c = ArtMath.Over(c, plate.WithAlpha(ArtMath.Coverage((r - 0.9f) * half)));

            // a groove with eight bolts
            float ring = MathF.Abs(r - 0.7f);
            c = ArtMath.Over(c, dark.WithAlpha(0.6f * ArtMath.Coverage((ring - 0.025f) * half)));
            float angle = MathF.Atan2(p.Y, p.X);
            // Snaps to the nearest multiple of 45°, so one distance serves all eight bolts: 50° /
            // 45° = 1.11 rounds to 1, the bolt at 45°.
            float bolt = MathF.Round(angle / (MathF.Tau / 8f)) * (MathF.Tau / 8f);
            float boltDistance = Vector2.Distance(p, new Vector2(MathF.Cos(bolt), MathF.Sin(bolt)) * 0.8f);
            c = ArtMath.Over(c, Color.Lerp(steel, Color.White, 0.45f).WithAlpha(ArtMath.Coverage((boltDistance - 0.055f) * half)));

            // the socket
            c = ArtMath.Over(c, dark.WithAlpha(ArtMath.Coverage((r - 0.4f) * half)));
            c = ArtMath.Over(c, Color.Black.WithAlpha(ArtMath.Coverage((r - 0.3f) * half) * 0.7f));
            return c;
        }
    }
}
