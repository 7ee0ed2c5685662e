namespace Beadfall.Game.Art;

/// <summary>The kinds of scenery a map region scatters beside its trail.</summary>
internal enum MapArtScenery
{
    Bush,
    Pine,
    Rock,
    Flowers,
    Cactus,
    Crystal,
}
