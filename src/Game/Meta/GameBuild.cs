using Beadfall.Engine.Audio;

namespace Beadfall.Game.Meta;

/// <summary>Which build of the game made what the disk cache keeps, as its recipes name it.</summary>
internal static class GameBuild
{
    /// <summary>
    /// The builds of the game and engine code (a deterministic build gives the same code the same
    /// id), so changed painters or synthesizers never read what the old ones made.
    /// </summary>
    public static string Identity { get; } =
        $"game {typeof(GameBuild).Assembly.ManifestModule.ModuleVersionId} engine {typeof(ToneSynth).Assembly.ManifestModule.ModuleVersionId}";
}
