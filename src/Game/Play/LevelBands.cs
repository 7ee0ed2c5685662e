namespace Beadfall.Game.Play;

/// <summary>
/// The level bands: twenty levels each, in the order of the map's regions, each with its own level
/// background. A level record's <c>quad</c> names the background of its band, so the record, the
/// map region and the level scene agree.
/// </summary>
public static class LevelBands
{
    public const int LEVELS_PER_BAND = 20;

    /// <summary>The background of each band, first band first.</summary>
    public static IReadOnlyList<string> Themes { get; } =
        ["meadow", "pine", "autumn", "desert", "lagoon", "jungle", "canyon", "snow", "caves", "volcano"];

    /// <summary>The first level of each band, ascending: 1, 21, 41, …</summary>
    public static IReadOnlyList<int> FirstLevels { get; } =
        Enumerable.Range(0, Themes.Count).Select(i => 1 + i * LEVELS_PER_BAND).ToArray();

    /// <summary>The band (from 0) of <paramref name="level"/>; levels past the last band stay in it.</summary>
    public static int BandOf(int level) => Math.Clamp((level - 1) / LEVELS_PER_BAND, 0, Themes.Count - 1);

    /// <summary>The background name that the record of <paramref name="level"/> must give as its <c>quad</c>.</summary>
    public static string ThemeOf(int level) => Themes[BandOf(level)];
}
