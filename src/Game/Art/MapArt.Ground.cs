/*
 * Works out the colour of one landscape point from its design position and the map's last region,
 * so region pictures painted separately match where they meet. PaintGround calls Ground once per
 * texel, and Ground builds the colour in layers: soil, scenery, trail, then a darkening toward the
 * sides. ThemesAt tells these layers which region themes apply at a height and how far they are
 * mixed. The scatter comes from hashes of cell numbers, so nothing is stored between calls and the
 * texels of one plant agree on its place, size and kind.
 */
using System.Runtime.CompilerServices;
using Beadfall.Engine.Rendering;

namespace Beadfall.Game.Art;

internal static partial class MapArt
{
    private const float TRAIL_HALF_WIDTH = 50f;
    private const float TRAIL_RIM = 9f;
    /// <summary>
    /// Scenery looks just one cell to each side, so the cell size limits how far a thing may reach.
    /// With hashes from 0 to 1 the largest r is 46, cut off at 2r = 92, while a centre two cells
    /// away is at least 120 off.
    /// </summary>
    private const float SCENERY_CELL = 100f;

    // scenery keeps this far from the trail, so no plant stands under a button
    private const float SCENERY_CLEARANCE = 170f;

    // the themes of neighbouring regions melt into each other over this share of a region either side of the seam
    private const float SEAM = 0.06f;

    private static readonly Color _lava = Color.FromHex("#FF8A2A");
    private static readonly Color _bark = Color.FromHex("#6B4424");
    private static readonly Color _stone = Color.FromHex("#8E939E");
    private static readonly Color[] _petals = [Color.FromHex("#FF5A6E"), Color.FromHex("#FFE04A"), Color.FromHex("#FFFFFF"), Color.FromHex("#B77CFF")];

    /// <summary>One point of the landscape: the ground of its region, the scenery and the trail over it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Color Ground(float x, float y, int lastRegion)
    {
        var (a, b, t) = ThemesAt(y, lastRegion);
        var c = t <= 0f ? Soil(a, x, y) : t >= 1f ? Soil(b, x, y) : Color.Lerp(Soil(a, x, y), Soil(b, x, y), t);
        c = Scenery(c, x, y, lastRegion);
        // The nearer theme goes first and t is folded to at most 0.5: at t = 0.7 the trail gets b,
        // a and 0.3, the same mix as a to b at 0.7.
        c = Trail(c, x, y, t < 0.5f ? a : b, t < 0.5f ? b : a, t < 0.5f ? t : 1f - t);

        // the land falls away toward the sides, which keeps the eye on the trail
        float side = ArtMath.Smooth(0.3f, 0.5f, MathF.Abs((x / WIDTH) - 0.5f));
        return ArtMath.Shade(c, 1f - (0.2f * side));
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static (MapArtTheme A, MapArtTheme B, float T) ThemesAt(float y, int lastRegion)
    {
        float r = (y - PAD) / (REGION_LEVELS * STEP);
        // The clamp gives the padding at the bottom and top of the map to the first and last
        // region. There f drops below 0 or rises above 1, and the index checks below keep it from
        // blending with a region that does not exist.
        int i = Math.Clamp((int)MathF.Floor(r), 0, lastRegion);
        float f = r - i;
        // Both seam branches follow one ramp: f = 1 in the lower region and f = 0 in the upper one
        // sit midway on it, so t does not jump where i changes.
        if (f > 1f - SEAM && i < lastRegion)
            return (Theme(i), Theme(i + 1), ArtMath.Smooth(1f - SEAM, 1f + SEAM, f));
        if (f < SEAM && i > 0)
            return (Theme(i - 1), Theme(i), ArtMath.Smooth(-SEAM, SEAM, f));
        return (Theme(i), Theme(i), 0f);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static MapArtTheme ThemeAt(float y, int lastRegion)
    {
        var (a, b, t) = ThemesAt(y, lastRegion);
        return t < 0.5f ? a : b;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Color Soil(MapArtTheme theme, float x, float y)
    {
        float patches = ArtMath.Fractal(x / 310f, y / 310f, 7, 3);
        var c = Color.Lerp(theme.GroundDeep, theme.Ground, ArtMath.Smooth(0.3f, 0.72f, patches));
        float grain = ArtMath.Noise(x / 14f, y / 14f, 11);
        c = ArtMath.Shade(c, 0.95f + (0.09f * grain));
        if (theme.Cracks)
        {
            // ridge peaks at 1 where the noise crosses 0.5, which gives thin winding lines: lava
            // begins within 0.03 of that value and is full within 0.005.
            float ridge = 1f - MathF.Abs((2f * ArtMath.Fractal(x / 240f, y / 240f, 23, 2)) - 1f);
            c = Color.Lerp(c, _lava, ArtMath.Smooth(0.94f, 0.99f, ridge));
        }

        return c;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Color Trail(Color under, float x, float y, MapArtTheme near, MapArtTheme far, float t)
    {
        float slope = TrailSlope(y);
        // Dividing by the slope's length turns the sideways distance into roughly the distance
        // square to the trail; otherwise the trail would look thinner where it slants. At slope 1,
        // 70.7 pixels sideways count as 50.
        float d = MathF.Abs(x - TrailX(y)) / MathF.Sqrt(1f + (slope * slope));
        if (d > TRAIL_HALF_WIDTH + 26f)
            return under;

        // a soft trodden band first, then the path with a darker rim and a few pebbles
        var c = Color.Lerp(under, ArtMath.Shade(under, 0.72f), ArtMath.Smooth(TRAIL_HALF_WIDTH + 26f, TRAIL_HALF_WIDTH, d));
        var path = t > 0f ? Color.Lerp(near.Trail, far.Trail, t) : near.Trail;
        float pebble = ArtMath.Noise(x / 9f, y / 9f, 31);
        path = ArtMath.Shade(path, pebble > 0.78f ? 0.86f : 0.97f + (0.05f * pebble));
        var rim = ArtMath.Shade(path, 0.62f);
        var inner = Color.Lerp(path, rim, ArtMath.Smooth(TRAIL_HALF_WIDTH - TRAIL_RIM - 1f, TRAIL_HALF_WIDTH - TRAIL_RIM + 1f, d));
        return Color.Lerp(c, inner, ArtMath.Coverage(d - TRAIL_HALF_WIDTH, EDGE));
    }

    /// <summary>
    /// Plants and stones on a jittered grid, one at most per cell, none near the trail. Lower cells
    /// are laid last, so nearer things stand in front of farther ones.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Color Scenery(Color c, float x, float y, int lastRegion)
    {
        int cx = (int)MathF.Floor(x / SCENERY_CELL);
        int cy = (int)MathF.Floor(y / SCENERY_CELL);
        for (int j = cy + 1; j >= cy - 1; j--)
        {
            for (int i = cx - 1; i <= cx + 1; i++)
            {
                if (ArtMath.Hash(i, j, 5) > 0.58f)
                    continue;
                var centre = new Vector2((i + 0.2f + (0.6f * ArtMath.Hash(i, j, 6))) * SCENERY_CELL, (j + 0.2f + (0.6f * ArtMath.Hash(i, j, 7))) * SCENERY_CELL);
                float r = 24f + (22f * ArtMath.Hash(i, j, 8));
                var p = new Vector2(x, y) - centre;
                if (p.LengthSquared() > 4f * r * r || MathF.Abs(centre.X - TrailX(centre.Y)) < SCENERY_CLEARANCE)
                    continue;
                // The theme is taken at the centre, not at the texel, so a plant that straddles a
                // seam keeps one kind and one colour.
                var theme = ThemeAt(centre.Y, lastRegion);
                // The index stays in range as long as the hash is below 1 and the theme lists at
                // least one kind.
                var kind = theme.Scenery[(int)(ArtMath.Hash(i, j, 9) * theme.Scenery.Length)];
                c = ArtMath.Over(c, Shadow(p, r, kind));
                c = ArtMath.Over(c, Thing(kind, theme, p, r, ArtMath.Hash(i, j, 10)));
            }
        }

        return c;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Color Shadow(Vector2 p, float r, MapArtScenery kind)
    {
        if (kind == MapArtScenery.Flowers)
            return Color.Clear;
        var q = new Vector2((p.X - (0.3f * r)) / (1.05f * r), (p.Y + (0.75f * r)) / (0.42f * r));
        return Color.Black.WithAlpha(0.26f * (1f - ArtMath.Smooth(0.6f, 1f, q.Length())));
    }

    /// <summary>
    /// h varies the fruit of bushes and the layout of flowers. Snow on pines hangs on the theme's
    /// name starting with "Snow", so renaming that theme changes the picture.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Color Thing(MapArtScenery kind, MapArtTheme theme, Vector2 p, float r, float h) => kind switch
    {
        MapArtScenery.Bush => Bush(p, r, theme.Foliage, h),
        MapArtScenery.Pine => Pine(p, r, theme.Foliage, theme.Name.StartsWith("Snow", StringComparison.Ordinal)),
        MapArtScenery.Rock => Rock(p, r, Color.Lerp(_stone, theme.GroundDeep, 0.4f)),
        MapArtScenery.Flowers => Flowers(p, r, h),
        MapArtScenery.Cactus => Cactus(p, r, theme.Foliage),
        _ => Crystal(p, r, theme.Foliage),
    };
}
