/*
 * Ties each background name to a painter and three colours, and paints four of the backgrounds
 * plus the groove. A painter hands PixelCanvas.Painted a callback that fills the canvas from a
 * look struct, whose At turns a position (u, v) into a colour, and then calls Finish to darken the
 * corners. Finish reworks the filled pixels, so it has to come after Fill. The looks keep no
 * changing state: their noise comes from fixed seeds, so the same position gives the same colour.
 */
using System.Runtime.CompilerServices;
using Beadfall.Engine.Core;
using Beadfall.Engine.Rendering;

namespace Beadfall.Game.Art;

/// <summary>
/// The level backgrounds, keyed by the record's <c>quad</c> name, and the groove texture of the
/// track. Backgrounds are painted at a quarter of the design resolution; their detail is soft on
/// purpose, so the balls and the track stay the sharpest things on screen.
/// </summary>
internal static partial class BackgroundArt
{
    /// <summary>
    /// The looks multiply u and v by this size to get pixel numbers for grain and cells, so a new
    /// size also changes how many flowers fit.
    /// </summary>
    public const int WIDTH = 270;
    public const int HEIGHT = 480;

    /// <summary>
    /// Lazy runs Groove on the first read and hands every later reader the same texture, even when
    /// threads race for it.
    /// </summary>
    private static readonly Lazy<Texture> _groove = new(Groove);

    /// <summary>The themes: the ten of the level bands in map order, then older ones; the first is the fallback for an unknown name.</summary>
    public static IReadOnlyList<LevelTheme> Themes { get; } =
    [
        new("meadow", Meadow, Color.FromHex("#E6D7B4"), Color.FromHex("#5B4731"), Color.FromHex("#2C4A1E").WithAlpha(0.45f)),
        new("pine", Pine, Color.FromHex("#E4D6B6"), Color.FromHex("#4A3A28"), Color.FromHex("#132E1C").WithAlpha(0.5f)),
        new("autumn", Autumn, Color.FromHex("#EDE0C4"), Color.FromHex("#5A3A22"), Color.FromHex("#3E2A12").WithAlpha(0.45f)),
        new("desert", Desert, Color.FromHex("#F3EADB"), Color.FromHex("#6A4526"), Color.FromHex("#5A3516").WithAlpha(0.45f)),
        new("lagoon", Lagoon, Color.FromHex("#F2E6C8"), Color.FromHex("#4E4432"), Color.FromHex("#0B3A4A").WithAlpha(0.5f)),
        new("jungle", Jungle, Color.FromHex("#E8DDB8"), Color.FromHex("#3E3824"), Color.FromHex("#0C2A1C").WithAlpha(0.5f)),
        new("canyon", Canyon, Color.FromHex("#F0DCC2"), Color.FromHex("#5A2A18"), Color.FromHex("#3A170C").WithAlpha(0.45f)),
        new("snow", Snow, Color.FromHex("#F4F7FB"), Color.FromHex("#3C4C66"), Color.FromHex("#22344E").WithAlpha(0.5f)),
        new("caves", Caves, Color.FromHex("#E6DEF2"), Color.FromHex("#2C2148"), Color.FromHex("#150E2C").WithAlpha(0.5f)),
        new("volcano", Volcano, Color.FromHex("#D9CFC8"), Color.FromHex("#1E1418"), Color.FromHex("#0C0608").WithAlpha(0.55f)),
        new("dusk", Dusk, Color.FromHex("#EBCFB0"), Color.FromHex("#4A2A3C"), Color.FromHex("#231535").WithAlpha(0.5f)),
        new("ocean", Ocean, Color.FromHex("#EFE3C6"), Color.FromHex("#5A4A36"), Color.FromHex("#0A2E45").WithAlpha(0.5f)),
    ];

    /// <summary>Grey, tileable along the track (u) and shaped across it (v): light rims round a shaded channel.</summary>
    public static Texture GrooveTexture => _groove.Value;

    /// <summary>The theme with this name; an unknown name logs a warning and gives the first theme.</summary>
    public static LevelTheme Find(string? name, Log log)
    {
        // Case is ignored, and a null name matches no theme, so it ends in the warning below.
        foreach (var theme in Themes)
        {
            if (string.Equals(theme.Name, name, StringComparison.OrdinalIgnoreCase))
                return theme;
        }

        log.Warning($"LevelScene >> unknown background '{name}'; using '{Themes[0].Name}'");
        // The fallback goes by position, so whatever is moved to the front of Themes takes over
        // this role.
        return Themes[0];
    }

    private static Texture Meadow()
    {
        return PixelCanvas.Painted("bg-meadow", WIDTH, HEIGHT, canvas =>
        {
            var top = Color.FromHex("#7CC25C");
            var bottom = Color.FromHex("#4A9545");
            canvas.Fill(new MeadowLook(top, bottom));
            Finish(canvas);
        });
    }

    private readonly struct MeadowLook(Color top, Color bottom) : IPixelPaint
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public Color At(float u, float v)
        {
            var c = Color.Lerp(top, bottom, v);
            // The 5 to 9 scale nearly matches the canvas shape: one noise step is 270 / 5 = 54
            // pixels across and 480 / 9 = about 53 down, so patches are not stretched.
            float patches = ArtMath.Fractal(u * 5f, v * 9f, 21, 4);
            float blades = ArtMath.Hash((int)(u * WIDTH), (int)(v * HEIGHT), 4);
            c = ArtMath.Shade(c, 0.84f + 0.26f * patches + 0.06f * (blades - 0.5f));
            return Flowers(c, u, v);
        }
    }

    /// <summary>A few tiny flowers scattered on a grid of cells, one at most per cell.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Color Flowers(Color c, float u, float v)
    {
        const float CELL = 14f;
        float x = u * WIDTH / CELL, y = v * HEIGHT / CELL;
        int cx = (int)x, cy = (int)y;
        // One number per cell decides both whether a flower grows and its colour; every pixel of
        // the cell gets the same answer.
        float pick = ArtMath.Hash(cx, cy, 77);
        if (pick > 0.07f)
            return c;
        // The centre stays between 0.25 and 0.75 of the cell, at least 3.5 pixels from its border.
        // A pixel looks only at its own cell, so a flower reaching over the border would be cut
        // off.
        var centre = new Vector2(cx + 0.25f + 0.5f * ArtMath.Hash(cx, cy, 78), cy + 0.25f + 0.5f * ArtMath.Hash(cx, cy, 79));
        float d = Vector2.Distance(new Vector2(x, y), centre) * CELL;
        // Picks up to 0.07 are split 0.03, 0.02 and 0.02, so cream flowers come up somewhat more
        // often than yellow or pink.
        Color petal = pick < 0.03f ? Color.FromHex("#FFF7E8") : pick < 0.05f ? Color.FromHex("#FFE07A") : Color.FromHex("#F7A8C8");
        return Color.Lerp(c, petal, ArtMath.Coverage(d - 1.2f) * 0.6f);
    }

    private static Texture Dusk()
    {
        return PixelCanvas.Painted("bg-dusk", WIDTH, HEIGHT, canvas =>
        {
            var top = Color.FromHex("#4B3868");
            var bottom = Color.FromHex("#A9625B");
            canvas.Fill(new DuskLook(top, bottom));
            Finish(canvas);
        });
    }

    private readonly struct DuskLook(Color top, Color bottom) : IPixelPaint
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public Color At(float u, float v)
        {
            var c = Color.Lerp(top, bottom, ArtMath.Smooth(0f, 1f, v));
            float warp = ArtMath.Fractal(u * 3f, v * 4f, 8, 3);
            // Sine times pi over v * 34 gives 17 waves down the canvas, about 28 pixels each,
            // which the warp bends. Squaring the result below narrows the crests.
            float ripple = 0.5f + 0.5f * MathF.Sin((v * 34f + warp * 6f + u * 3f) * MathF.PI);
            float dune = ArtMath.Fractal(u * 2f, v * 3f, 9, 3);
            return ArtMath.Shade(c, 0.82f + 0.12f * ripple * ripple + 0.22f * dune);
        }
    }

    private static Texture Ocean()
    {
        return PixelCanvas.Painted("bg-ocean", WIDTH, HEIGHT, canvas =>
        {
            var top = Color.FromHex("#2C8DA6");
            var bottom = Color.FromHex("#17577E");
            var foam = Color.FromHex("#BFF3FF");
            canvas.Fill(new OceanLook(top, bottom, foam));
            Finish(canvas);
        });
    }

    private readonly struct OceanLook(Color top, Color bottom, Color foam) : IPixelPaint
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public Color At(float u, float v)
        {
            var c = Color.Lerp(top, bottom, v);
            float n = ArtMath.Fractal(u * 4f, v * 7f, 31, 4);
            // This peaks at 1 where the sine crosses zero, along contours of the noise. The power
            // thins the peaks to lines: 0.9 becomes about 0.35, 0.5 about 0.001.
            float caustic = MathF.Pow(1f - MathF.Abs(MathF.Sin(n * 18f)), 10f);
            float depth = ArtMath.Fractal(u * 2f, v * 3f, 32, 2);
            c = ArtMath.Shade(c, 0.85f + 0.25f * depth);
            // Foam goes on after the shading, so the depth noise does not dim the lines.
            return Color.Lerp(c, foam, caustic * 0.22f);
        }
    }

    /// <summary>Darkens the corners a little so the eye rests on the middle of the screen.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Finish(PixelCanvas canvas)
    {
        for (int y = 0; y < canvas.Height; y++)
        {
            for (int x = 0; x < canvas.Width; x++)
            {
                float dx = (x + 0.5f) / canvas.Width * 2f - 1f, dy = (y + 0.5f) / canvas.Height * 2f - 1f;
                // The squared distance is 0 at the centre, 1 at the middle of an edge and nearly 2
                // in a corner, where brightness drops to about 0.72.
                float vignette = 1f - 0.28f * ArtMath.Smooth(0.4f, 2f, dx * dx + dy * dy);
                canvas.Set(x, y, ArtMath.Shade(canvas.Get(x, y), vignette));
            }
        }
    }

    private static Texture Groove()
    {
        const int ALONG = 64, ACROSS = 32;
        return PixelCanvas.Painted("track-groove", ALONG, ACROSS, canvas =>
        {
            // Finish is not called here: darkened ends would show as a seam at each repeat along
            // the track.
            canvas.Fill(new GrooveLook());
        });
    }

    private readonly struct GrooveLook : IPixelPaint
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public Color At(float u, float v)
        {
            float across = MathF.Abs(v - 0.5f) * 2f; // 0 on the centre line, 1 at the rims
            float channel = 0.66f + 0.22f * across * across;
            // A dark line just inside the rim, deepest at 0.68 with brightness 0.7 and gone by
            // 0.63 and 0.73.
            float lip = 1f - 0.3f * Tent(across - 0.68f, 0.05f);
            float rim = ArtMath.Smooth(0.72f, 0.8f, across);
            float shade = (channel * (1f - rim) + 1f * rim) * lip;
            // The period must equal the factor on u, so that the grain at u = 1 meets the grain at
            // u = 0.
            float grain = ArtMath.Fractal(u * 8f, v * 4f, 41, 2, period: 8);
            return ArtMath.Shade(Color.White, shade * (0.92f + 0.1f * grain));
        }
    }

    /// <summary>
    /// Gives 1 at zero and falls evenly to 0 at halfWidth on either side: 0.025 with a half width
    /// of 0.05 gives 0.5. The half width must be above zero.
    /// </summary>
    private static float Tent(float value, float halfWidth) => ArtMath.Clamp01(1f - MathF.Abs(value) / halfWidth);
}
