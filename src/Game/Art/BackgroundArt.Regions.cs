using System.Runtime.CompilerServices;
using Beadfall.Engine.Rendering;

namespace Beadfall.Game.Art;

/// <summary>
/// The grounds of the map's regions past the meadow. Each keeps to a narrow range of middle tones
/// so the light groove and all five ball colours read on it; the texture is low in contrast.
/// </summary>
internal static partial class BackgroundArt
{
    private static Texture Pine() => Ground("bg-pine", "#3E7A45", "#26573A", new PineGround());

    private readonly struct PineGround : IGroundTexture
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public Color On(Color c, float u, float v)
        {
            // needles as fine diagonal grain, and the soft shadows of trees standing off screen
            float grain = ArtMath.Hash((int)(u * WIDTH + v * HEIGHT * 0.5f), (int)(v * HEIGHT), 5);
            float shadow = ArtMath.Smooth(0.55f, 0.8f, ArtMath.Fractal(u * 3f, v * 5f, 51, 3));
            c = ArtMath.Shade(c, 0.9f + 0.18f * ArtMath.Fractal(u * 7f, v * 12f, 52, 3) + 0.05f * (grain - 0.5f) - 0.18f * shadow);
            return Specks(c, u, v, 53, 0.05f, 1.4f, "#C89B5A", "#8E6A3E");
        }
    }

    private static Texture Autumn() => Ground("bg-autumn", "#A8923F", "#7D6A30", new AutumnGround());

    private readonly struct AutumnGround : IGroundTexture
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public Color On(Color c, float u, float v)
        {
            c = ArtMath.Shade(c, 0.86f + 0.24f * ArtMath.Fractal(u * 5f, v * 9f, 61, 4));
            return Specks(c, u, v, 62, 0.09f, 1.6f, "#D9652B", "#B8432A");
        }
    }

    private static Texture Desert() => Ground("bg-desert", "#D3A55E", "#B17E3F", new DesertGround());

    private readonly struct DesertGround : IGroundTexture
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public Color On(Color c, float u, float v)
        {
            float warp = ArtMath.Fractal(u * 3f, v * 4f, 71, 3);
            float ripple = 0.5f + 0.5f * MathF.Sin((v * 40f + warp * 7f + u * 4f) * MathF.PI);
            float dune = ArtMath.Fractal(u * 2f, v * 3f, 72, 3);
            return ArtMath.Shade(c, 0.84f + 0.1f * ripple * ripple + 0.2f * dune);
        }
    }

    private static Texture Lagoon() => Ground("bg-lagoon", "#2FA3B4", "#1F7D98", new LagoonGround());

    private readonly struct LagoonGround : IGroundTexture
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public Color On(Color c, float u, float v)
        {
            float n = ArtMath.Fractal(u * 4f, v * 7f, 81, 4);
            float caustic = MathF.Pow(1f - MathF.Abs(MathF.Sin(n * 16f)), 12f);
            // pale sandbanks show through the shallows
            float sand = ArtMath.Smooth(0.6f, 0.75f, ArtMath.Fractal(u * 2f, v * 3.5f, 82, 3));
            c = Color.Lerp(c, Color.FromHex("#7CC3B8"), sand * 0.45f);
            c = ArtMath.Shade(c, 0.88f + 0.2f * ArtMath.Fractal(u * 2f, v * 3f, 83, 2));
            return Color.Lerp(c, Color.FromHex("#D9FBFF"), caustic * 0.18f);
        }
    }

    private static Texture Jungle() => Ground("bg-jungle", "#2A8460", "#1A5E45", new JungleGround());

    private readonly struct JungleGround : IGroundTexture
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public Color On(Color c, float u, float v)
        {
            // broad leaves: cells of light and shade with a darker vein down each
            float leaf = ArtMath.Fractal(u * 4f, v * 7f, 91, 3);
            float vein = MathF.Pow(1f - MathF.Abs(MathF.Sin((u * 9f + leaf * 3f) * MathF.PI)), 14f);
            c = ArtMath.Shade(c, 0.82f + 0.3f * leaf - 0.08f * vein);
            return Specks(c, u, v, 92, 0.03f, 1.3f, "#F2C14E", "#E86A7A");
        }
    }

    private static Texture Canyon() => Ground("bg-canyon", "#B9623F", "#8C452C", new CanyonGround());

    private readonly struct CanyonGround : IGroundTexture
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public Color On(Color c, float u, float v)
        {
            // rock strata: warped horizontal bands of lighter and darker stone
            float warp = ArtMath.Fractal(u * 2.5f, v * 2f, 101, 3);
            float strata = 0.5f + 0.5f * MathF.Sin((v * 22f + warp * 5f) * MathF.PI);
            float grit = ArtMath.Hash((int)(u * WIDTH), (int)(v * HEIGHT), 102);
            return ArtMath.Shade(c, 0.84f + 0.14f * strata + 0.12f * ArtMath.Fractal(u * 6f, v * 10f, 103, 3) + 0.04f * (grit - 0.5f));
        }
    }

    private static Texture Snow() => Ground("bg-snow", "#9FB6CF", "#7E97B5", new SnowGround());

    private readonly struct SnowGround : IGroundTexture
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public Color On(Color c, float u, float v)
        {
            float drift = ArtMath.Fractal(u * 3f, v * 5f, 111, 4);
            c = ArtMath.Shade(c, 0.9f + 0.2f * drift);
            // a sparkle here and there on the crust
            float glint = ArtMath.Hash((int)(u * WIDTH), (int)(v * HEIGHT), 112);
            return glint > 0.995f ? Color.Lerp(c, Color.White, 0.5f) : c;
        }
    }

    private static Texture Caves() => Ground("bg-caves", "#5A4892", "#3A2E68", new CavesGround());

    private readonly struct CavesGround : IGroundTexture
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public Color On(Color c, float u, float v)
        {
            float stone = ArtMath.Fractal(u * 5f, v * 8f, 121, 4);
            float facet = MathF.Abs(ArtMath.Noise(u * 10f, v * 16f, 122) - 0.5f);
            c = ArtMath.Shade(c, 0.84f + 0.26f * stone + 0.1f * ArtMath.Smooth(0.35f, 0.5f, facet));
            return Specks(c, u, v, 123, 0.05f, 1.2f, "#6FE3F0", "#C9B8F0");
        }
    }

    private static Texture Volcano() => Ground("bg-volcano", "#4A3A42", "#2E242C", new VolcanoGround());

    private readonly struct VolcanoGround : IGroundTexture
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public Color On(Color c, float u, float v)
        {
            c = ArtMath.Shade(c, 0.86f + 0.26f * ArtMath.Fractal(u * 5f, v * 8f, 131, 4));
            // thin fissures where the noise crosses its middle, glowing dimly so the balls still lead;
            // the distance to the crossing is measured in pixels by the noise's slope, so flat stretches
            // of noise do not spread into blobs
            [MethodImpl(MethodImplOptions.AggressiveOptimization)]
            static float Field(float x, float y) => ArtMath.Fractal(x * 3f, y * 5f, 132, 3) - 0.5f;
            float n = Field(u, v);
            float slope = MathF.Sqrt(MathF.Pow(Field(u + 1f / WIDTH, v) - n, 2f) + MathF.Pow(Field(u, v + 1f / HEIGHT) - n, 2f));
            float pixels = MathF.Abs(n) / MathF.Max(slope, 1e-5f);
            float crack = ArtMath.Coverage(pixels - 0.6f) + 0.25f * MathF.Exp(-pixels / 2.5f);
            return Color.Lerp(c, Color.FromHex("#E0662A"), ArtMath.Clamp01(crack) * 0.6f);
        }
    }

    /// <summary>A vertical gradient from <paramref name="top"/> to <paramref name="bottom"/> with the theme's texture on it, vignetted.</summary>
    private static Texture Ground<TTexture>(string name, string top, string bottom, TTexture texture)
        where TTexture : struct, IGroundTexture
    {
        return PixelCanvas.Painted(name, WIDTH, HEIGHT, canvas =>
        {
            var from = Color.FromHex(top);
            var to = Color.FromHex(bottom);
            canvas.Fill(new GroundLook<TTexture>(from, to, texture));
            Finish(canvas);
        });
    }

    /// <summary>Small round specks (leaves, pebbles, crystals) scattered on a grid, one at most per cell, in two colours.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Color Specks(Color c, float u, float v, int seed, float density, float radius, string first, string second)
    {
        const float CELL = 14f;
        float x = u * WIDTH / CELL, y = v * HEIGHT / CELL;
        int cx = (int)x, cy = (int)y;
        float pick = ArtMath.Hash(cx, cy, seed);
        if (pick > density)
            return c;
        var centre = new Vector2(cx + 0.25f + 0.5f * ArtMath.Hash(cx, cy, seed + 1), cy + 0.25f + 0.5f * ArtMath.Hash(cx, cy, seed + 2));
        float d = Vector2.Distance(new Vector2(x, y), centre) * CELL;
        var speck = Color.FromHex(pick < density * 0.5f ? first : second);
        return Color.Lerp(c, speck, ArtMath.Coverage(d - radius) * 0.55f);
    }

    /// <summary>A region's texture, laid on the ground colour c of its gradient at (u, v).</summary>
    private interface IGroundTexture
    {
        Color On(Color c, float u, float v);
    }

    private readonly struct GroundLook<TTexture>(Color from, Color to, TTexture texture) : IPixelPaint
        where TTexture : struct, IGroundTexture
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public Color At(float u, float v) => texture.On(Color.Lerp(from, to, v), u, v);
    }
}
