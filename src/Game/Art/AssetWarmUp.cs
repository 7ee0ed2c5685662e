using Beadfall.Engine.Content;

namespace Beadfall.Game.Art;

/// <summary>
/// Gets the game's painted textures ready while the window opens: they go into the disk cache on a
/// few threads of their own (<see cref="ArtWarmUp"/>). The sounds are prepared by the window run
/// once it knows an audio device is open.
/// </summary>
public static class AssetWarmUp
{
    /// <summary>Starts painting the textures <paramref name="cache"/> lacks, in the background; returns at once.</summary>
    public static void Begin(DiskCache cache) => ArtWarmUp.Begin(cache);
}
