/*
 * Paints the backdrop once, on first use, and hands the same texture to later readers.
 * BackdropLook works out each point from back to front: sky, sunburst, clouds, far hills, near
 * hills, each blended over or replacing the colour so far. Both u and v run from 0 to 1, with v
 * growing downward, so "below a ridge" means a larger v.
 */
using System.Runtime.CompilerServices;
using Beadfall.Engine.Rendering;

namespace Beadfall.Game.Art;

/// <summary>The home scene's painted pictures: the sky over rolling hills behind the title, and the round icons.</summary>
internal static partial class HomeArt
{
    private const int BACK_WIDTH = 360;
    private const int BACK_HEIGHT = 640;

    private static readonly Lazy<Texture> _backdrop = new(PaintBackdrop);

    /// <summary>A dusk sky with a sunburst behind the title, soft clouds and two rows of green hills.</summary>
    public static Texture Backdrop => _backdrop.Value;

    private static Texture PaintBackdrop()
    {
        return PixelCanvas.Painted("home-backdrop", BACK_WIDTH, BACK_HEIGHT, canvas =>
        {
            var skyTop = Color.FromHex("#1A2F6E");
            var skyLow = Color.FromHex("#46B3D8");
            var glow = Color.FromHex("#FFE9A8");
            var farHill = Color.FromHex("#3E9A58");
            var nearHill = Color.FromHex("#5FC253");
            canvas.Fill(new BackdropLook(skyTop, skyLow, glow, farHill, nearHill));
        });
    }

    private readonly struct BackdropLook(Color skyTop, Color skyLow, Color glow, Color farHill, Color nearHill) : IPixelPaint
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public Color At(float u, float v)
        {
            var c = Color.Lerp(skyTop, skyLow, ArtMath.Smooth(0f, 0.75f, v));

            // a sunburst centred behind the title
            var sun = new Vector2((u - 0.5f) * BACK_WIDTH / BACK_HEIGHT, v - 0.26f);
            // The horizontal offset was scaled by width over height, so both axes count in canvas
            // heights and the glow stays round. The 16 rays must remain a whole number, or a seam
            // appears where Atan2 jumps from pi to -pi.
            float angle = MathF.Atan2(sun.Y, sun.X);
            float rays = 0.5f + (0.5f * MathF.Cos(angle * 16f));
            float near = 1f - ArtMath.Smooth(0f, 0.55f, sun.Length());
            // The glow's share is at most 0.43, at the centre on a ray, and fades to nothing 0.55
            // of the height away.
            c = Color.Lerp(c, glow, near * ((0.18f * rays) + (0.25f * near)));

            float cloud = ArtMath.Fractal(u * 5f, v * 12f, 41, 4);
            c = Color.Lerp(c, Color.White, 0.4f * ArtMath.Smooth(0.58f, 0.75f, cloud) * ArtMath.Smooth(0.75f, 0.35f, v));

            // far hills, then near hills with a lit crest
            float far = 0.7f + (0.035f * MathF.Sin((u * 9f) + 1f)) + (0.02f * MathF.Sin(u * 23f));
            // Mixing in 15% of the sky behind makes these hills look hazy and distant.
            if (v > far)
                c = Color.Lerp(ArtMath.Shade(farHill, 0.9f + (0.1f * ArtMath.Noise(u * 40f, v * 40f, 3))), c, 0.15f);
            float nearTop = 0.8f + (0.04f * MathF.Sin((u * 6f) + 2.5f)) + (0.015f * MathF.Sin(u * 31f));
            if (v > nearTop)
            {
                // The crest's light tone fades to the darker green over 0.1 of the height, 64
                // pixels, since the blend ends at a depth of 0.6.
                float depth = ArtMath.Clamp01((v - nearTop) * 6f);
                c = Color.Lerp(Color.Lerp(nearHill, Color.White, 0.25f), ArtMath.Shade(nearHill, 0.72f), ArtMath.Smooth(0f, 0.6f, depth));
                c = ArtMath.Shade(c, 0.94f + (0.08f * ArtMath.Noise(u * 60f, v * 60f, 9)));
            }

            return c;
        }
    }
}
