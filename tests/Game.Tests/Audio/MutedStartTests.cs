using Beadfall.Game.Meta;
using Beadfall.Game.Meta.Controls;
using Beadfall.Game.Meta.Settings;

namespace Beadfall.Game.Tests.Audio;

/// <summary>A run started muted stays silent until the player turns sound on, however they do it.</summary>
public class MutedStartTests
{
    public static TheoryData<string, Action> TurnedOn => new()
    {
        { "the mute key, pressed twice", () => { MuteKey.Flip(); MuteKey.Flip(); } },
        { "the music switch, off and on", () => { AudioSwitches.SetMusic(false); AudioSwitches.SetMusic(true); } },
        { "the sound switch, off and on", () => { AudioSwitches.SetSound(false); AudioSwitches.SetSound(true); } },
        { "a volume slider moved up", () => GameSettings.Change(GameSettings.Current with { SoundVolume = 0.5f }, save: false) },
    };

    [Theory]
    [MemberData(nameof(TurnedOn))]
    public void Turning_sound_on_lifts_the_start_mute_and_the_music_plays_heard(string way, Action turnOn)
    {
        var stage = new AudioStage();
        GameSettings.Change(GameSettings.Current with { SoundVolume = 0.25f }, save: false);
        stage.Engine.Audio.MasterVolume = 0f;
        stage.Music.Play(Music.Type.Home);
        stage.UntilPlaying();

        // saving switches that are already on, as the pause menu does on leaving, is not asking for sound
        AudioSwitches.Set(true, true);
        Assert.Equal(0f, stage.Engine.Audio.MasterVolume);

        turnOn();
        stage.UntilPlaying();

        Assert.True(stage.Engine.Audio.MasterVolume == 1f, way);
        Assert.Equal(1f, stage.Host.Platform.SilentAudio.Sounding.Single(v => v.Clip == "music_home").Volume);
    }
}
