using Beadfall.Game.Meta;
using Beadfall.Game.Meta.Settings;

namespace Beadfall.Game.Tests.Audio;

/// <summary>The settings' volumes on the game's own players, and the switches that silence them whatever the volume.</summary>
public class VolumeTests
{
    [Fact]
    public void The_volumes_reach_music_and_effects_and_a_switch_that_is_off_keeps_its_bus_silent()
    {
        var stage = new AudioStage();
        var device = stage.Host.Platform.SilentAudio;
        stage.Music.Play(Music.Type.Home);
        stage.UntilPlaying();
        string piece = stage.Played[^1].Clip;

        // the music playing turns down at once; an effect started afterwards starts at its share
        GameSettings.Change(GameSettings.Current with { MusicVolume = 0.3f, SoundVolume = 0.5f });
        Assert.Equal(0.3f, device.Sounding.Single(v => v.Clip == piece).Volume, 4);
        stage.Sound.Play(Sound.Others.Hit, 0.5f);
        Assert.Equal(0.25f, stage.Played[^1].Volume, 4);

        // sound off: effects sound at nothing, and turning the volume up changes that not at all
        stage.Sound.SetEnabled(false);
        GameSettings.Change(GameSettings.Current with { SoundVolume = 1f });
        stage.Sound.Play(Sound.Others.Match, 0.5f);
        Assert.Equal(0f, stage.Played[^1].Volume);
        Assert.All(device.Sounding.Where(v => v.Clip != piece), v => Assert.Equal(0f, v.Volume));

        // music off: the piece stops, and no volume brings it back
        stage.Music.SetEnabled(false, true);
        GameSettings.Change(GameSettings.Current with { MusicVolume = 1f });
        stage.Host.Step(60);
        Assert.DoesNotContain(device.Sounding, v => v.Clip == piece);
        Assert.False(stage.Music.IsPlaying);
    }
}
