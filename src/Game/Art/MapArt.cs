using System.Runtime.CompilerServices;
using Beadfall.Engine.Rendering;

namespace Beadfall.Game.Art;

/// <summary>
/// The map's landscape and its geometry. The map climbs from level 1 at the bottom to the last
/// level at the top along one winding trail; every <see cref="REGION_LEVELS"/> levels the land
/// changes (meadow, forest, autumn, desert, lagoon, jungle, canyon, snow, crystal caves, volcano).
/// Positions are design pixels in the map's content: x from its left edge, y up from its bottom.
/// </summary>
internal static partial class MapArt
{
    /// <summary>Height of the content per level.</summary>
    public const float STEP = 236f;

    /// <summary>Ground below level 1 and above the last level.</summary>
    public const float PAD = 300f;

    public const int REGION_LEVELS = 20;

    public const float WIDTH = 1080f;

    /// <summary>Design pixels per texel of the painted regions.</summary>
    private const int TEXEL = 4;

    // the trail swings this far either side of the middle, once every this many levels
    private const float SWING = 285f;
    private const float SWING_LEVELS = 7.5f;

    private static readonly Dictionary<(int Region, int Count), Sprite> _regions = [];

    public static IReadOnlyList<MapArtTheme> Themes { get; } =
    [
        new("Meadow", Color.FromHex("#74C24A"), Color.FromHex("#4F9B35"), Color.FromHex("#E9D7A2"), Color.FromHex("#3E8E2E"), [MapArtScenery.Bush, MapArtScenery.Flowers, MapArtScenery.Flowers]),
        new("Pine Forest", Color.FromHex("#3F8F48"), Color.FromHex("#2A6A36"), Color.FromHex("#D9C28E"), Color.FromHex("#1F5B33"), [MapArtScenery.Pine, MapArtScenery.Pine, MapArtScenery.Bush]),
        new("Autumn Hills", Color.FromHex("#B9A048"), Color.FromHex("#8E7436"), Color.FromHex("#EBD9B0"), Color.FromHex("#D9652B"), [MapArtScenery.Bush, MapArtScenery.Bush, MapArtScenery.Rock]),
        new("Dune Desert", Color.FromHex("#EAC77E"), Color.FromHex("#CFA35C"), Color.FromHex("#FFF0CC"), Color.FromHex("#4E9A4A"), [MapArtScenery.Cactus, MapArtScenery.Rock]),
        new("Lagoon", Color.FromHex("#3DB5C6"), Color.FromHex("#2689A8"), Color.FromHex("#F3E3B5"), Color.FromHex("#2E9A54"), [MapArtScenery.Bush, MapArtScenery.Rock]),
        new("Jungle", Color.FromHex("#2F9468"), Color.FromHex("#1D6A4C"), Color.FromHex("#D8C690"), Color.FromHex("#5CC24E"), [MapArtScenery.Bush, MapArtScenery.Pine, MapArtScenery.Flowers]),
        new("Red Canyon", Color.FromHex("#C96A43"), Color.FromHex("#9C4A2E"), Color.FromHex("#F2D2B0"), Color.FromHex("#7E3A24"), [MapArtScenery.Rock, MapArtScenery.Cactus]),
        new("Snow Peaks", Color.FromHex("#E6EEF7"), Color.FromHex("#B9CBE0"), Color.FromHex("#9FB4CF"), Color.FromHex("#2F6A58"), [MapArtScenery.Pine, MapArtScenery.Rock]),
        new("Crystal Caves", Color.FromHex("#6B54AE"), Color.FromHex("#45357E"), Color.FromHex("#C9B8F0"), Color.FromHex("#6FE3F0"), [MapArtScenery.Crystal, MapArtScenery.Rock]),
        new("Volcano", Color.FromHex("#4A3A44"), Color.FromHex("#2C2230"), Color.FromHex("#B9A39A"), Color.FromHex("#6A5660"), [MapArtScenery.Rock, MapArtScenery.Rock], Cracks: true),
    ];

    /// <summary>The content height of a map of <paramref name="count"/> levels.</summary>
    public static float ContentHeight(int count) => (2f * PAD) + (count * STEP);

    /// <summary>Height of the middle of level <paramref name="level"/>'s button.</summary>
    public static float LevelY(int level) => PAD + ((level - 0.5f) * STEP);

    /// <summary>The trail's x at height <paramref name="y"/>: a wide swing with a smaller one on it, so no two bends look alike.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float TrailX(float y)
    {
        float a = y / (SWING_LEVELS * STEP) * MathF.Tau;
        return (WIDTH / 2f) + (SWING * MathF.Sin(a)) + (55f * MathF.Sin((2.3f * a) + 1f));
    }

    /// <summary>The trail's slope dx/dy at height <paramref name="y"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float TrailSlope(float y)
    {
        float k = MathF.Tau / (SWING_LEVELS * STEP);
        float a = y * k;
        return (SWING * k * MathF.Cos(a)) + (55f * 2.3f * k * MathF.Cos((2.3f * a) + 1f));
    }

    public static int RegionCount(int count) => Math.Max(1, (count + REGION_LEVELS - 1) / REGION_LEVELS);

    /// <summary>The bottom of region <paramref name="region"/>; the first reaches down to the content's bottom.</summary>
    public static float RegionBottom(int region) => region == 0 ? 0f : PAD + (region * REGION_LEVELS * STEP);

    /// <summary>The top of region <paramref name="region"/>; the last reaches up to the content's top.</summary>
    public static float RegionTop(int region, int count) =>
        region >= RegionCount(count) - 1 ? ContentHeight(count) : PAD + ((region + 1) * REGION_LEVELS * STEP);

    /// <summary>The theme of region <paramref name="region"/>; past the tenth the themes come round again.</summary>
    public static MapArtTheme Theme(int region) => Themes[region % Themes.Count];

    /// <summary>
    /// The picture of one region of a map of <paramref name="count"/> levels, once it is painted: while
    /// the art is being painted in the background the task waits for this region's turn, which it
    /// brings to the front; otherwise it ends at once and the picture is painted when first drawn.
    /// </summary>
    public static async Task<Sprite> Region(int region, int count)
    {
        var picture = RegionNow(region, count);
        await ArtWarmUp.Prepare(picture.Texture).ConfigureAwait(false);
        return picture;
    }

    /// <summary>The same picture as <see cref="Region"/> at once; it is painted (or read from the cache) when first drawn.</summary>
    public static Sprite RegionNow(int region, int count)
    {
        lock (_regions)
        {
            if (!_regions.TryGetValue((region, count), out var picture))
            {
                picture = PaintRegion(region, count);
                _regions[(region, count)] = picture;
            }

            return picture;
        }
    }

    private static Sprite PaintRegion(int region, int count)
    {
        float bottom = RegionBottom(region);
        float top = RegionTop(region, count);
        int last = RegionCount(count) - 1;
        string name = $"map-region-{region + 1}";
        return new Sprite(PixelCanvas.Painted(name, (int)(WIDTH / TEXEL), (int)MathF.Ceiling((top - bottom) / TEXEL), canvas => PaintGround(canvas, bottom, top, last)), name);
    }

    // compiled optimised from the first call: a region is painted once, so it never warms up
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void PaintGround(PixelCanvas canvas, float bottom, float top, int last)
    {
        for (int y = 0; y < canvas.Height; y++)
        {
            float v = (y + 0.5f) / canvas.Height;
            for (int x = 0; x < canvas.Width; x++)
                canvas.Set(x, y, Ground((x + 0.5f) / canvas.Width * WIDTH, top - (v * (top - bottom)), last));
        }
    }
}
