using Beadfall.Engine.Audio;

namespace Beadfall.Game.Meta.Audio;

/// <summary>Who makes the game's sound, as the disk cache's recipes name it.</summary>
internal static class SoundMaker
{
    /// <summary>
    /// The builds of the game and engine code that synthesize the clips (a deterministic build gives
    /// the same code the same id), so a changed synthesizer never reads samples the old one made.
    /// </summary>
    public static string Identity { get; } =
        $"game {typeof(SoundMaker).Assembly.ManifestModule.ModuleVersionId} engine {typeof(ToneSynth).Assembly.ManifestModule.ModuleVersionId}";
}
