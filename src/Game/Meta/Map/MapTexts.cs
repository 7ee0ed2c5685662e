using Kelto.Services;

namespace Beadfall.Game.Meta.Map;

/// <summary>The localization keys of the map scene: its header, the regions' signs and what a locked level says.</summary>
[TextKeys]
public static class MapTexts
{
    public const string SHOP = "map.shop";

    /// <summary>Under a region's name: its first and last level.</summary>
    public const string REGION_LEVELS = "map.region_levels";

    /// <summary>A locked level whose previous level is the open one: that level.</summary>
    public const string LOCKED_ONE = "map.locked_one";

    /// <summary>A locked level two past the open one: both levels.</summary>
    public const string LOCKED_TWO = "map.locked_two";

    /// <summary>A locked level further on: the first and the last level to finish.</summary>
    public const string LOCKED_RANGE = "map.locked_range";

    public const string REGION_MEADOW = "map.region.meadow";
    public const string REGION_PINE_FOREST = "map.region.pine_forest";
    public const string REGION_AUTUMN_HILLS = "map.region.autumn_hills";
    public const string REGION_DUNE_DESERT = "map.region.dune_desert";
    public const string REGION_LAGOON = "map.region.lagoon";
    public const string REGION_JUNGLE = "map.region.jungle";
    public const string REGION_RED_CANYON = "map.region.red_canyon";
    public const string REGION_SNOW_PEAKS = "map.region.snow_peaks";
    public const string REGION_CRYSTAL_CAVES = "map.region.crystal_caves";
    public const string REGION_VOLCANO = "map.region.volcano";

    /// <summary>The regions' names in the order of the map's painted themes.</summary>
    public static IReadOnlyList<string> Regions { get; } =
    [
        REGION_MEADOW, REGION_PINE_FOREST, REGION_AUTUMN_HILLS, REGION_DUNE_DESERT, REGION_LAGOON,
        REGION_JUNGLE, REGION_RED_CANYON, REGION_SNOW_PEAKS, REGION_CRYSTAL_CAVES, REGION_VOLCANO,
    ];

    /// <summary>The name of region <paramref name="region"/> (from 0); past the tenth the names come round again, as the themes do.</summary>
    public static string Region(int region) => Regions[region % Regions.Count];
}
