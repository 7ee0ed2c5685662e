using Beadfall.Engine.Core;
using Beadfall.Engine.Headless;
using Beadfall.Game.Meta;

namespace Beadfall.Game.Tests.Audio;

/// <summary>
/// A headless scene holding only the game's audio players (as the level builds them), on a fresh
/// preference store, optionally with saved switches; the players have had their first frame.
/// </summary>
internal sealed class AudioStage
{
    public AudioStage(bool? musicEnabled = null, bool? soundEnabled = null)
    {
        Host = new HeadlessHost(new EngineOptions { Seed = 1 });
        Engine.Log.AddSink(Log);
        CPlayerPrefs.useRijndael = true;
        if (musicEnabled is { } music)
            CPlayerPrefs.SetBool(Music.ENABLED_KEY, music);
        if (soundEnabled is { } sound)
            CPlayerPrefs.SetBool(Sound.ENABLED_KEY, sound);
        Rig = GameAudioRig.Create(Engine);
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public GameEngine Engine => Host.Engine;

    public MemoryLogSink Log { get; } = new();

    public SceneObject Rig { get; }

    public Music Music => Rig.GetComponent<Music>()!;

    public Sound Sound => Rig.GetComponent<Sound>()!;

    /// <summary>Voices asked of the device so far: clip name, volume, looping.</summary>
    public List<(string Clip, float Volume, bool Loop)> Played => Host.Platform.SilentAudio.Played;

    /// <summary>Runs frames until the change-over has started its piece (it takes about half a second).</summary>
    public void UntilPlaying() => Assert.True(Host.StepUntil(() => Music.IsPlaying, 120), "the music did not start");
}
