/*
 * Covers how Music changes pieces, ignores or honours repeated requests, and follows its saved
 * on/off switch. Each test builds a fresh AudioStage, calls Music directly, then steps frames,
 * because a requested piece starts only after the change-over has run. Results are read from the
 * audio source, from currentType and from stage.Played, which gathers each voice in starting order
 * and so reveals unwanted restarts.
 */
using Beadfall.Game.Meta;

namespace Beadfall.Game.Tests.Audio;

public class MusicTests
{
    [Fact]
    public void A_change_fades_the_old_piece_out_in_steps_then_starts_the_new_one_at_full_volume()
    {
        var stage = new AudioStage();
        var music = stage.Music;
        music.Play(Music.Type.Main1);
        stage.UntilPlaying();
        Assert.Equal(Music.Type.Main1, music.currentType);
        Assert.Equal(1f, music.audioSource!.Volume);

        music.Play(Music.Type.Main3);
        // The first step is taken inside Play, before a frame runs: 1 becomes 0.8. The second,
        // 0.6, comes within the next seven frames, so the fade goes down by 0.2 at a time.
        Assert.Equal(0.8f, music.audioSource.Volume, 3);
        stage.Host.Step(7); // 0.12 s: the second step
        Assert.Equal(0.6f, music.audioSource.Volume, 3);
        Assert.Equal(Music.Type.Main1, music.currentType); // the old piece fades until it is stopped

        // With the seven frames above this makes 37, about 0.62 s, which is past the half-second
        // change-over.
        stage.Host.Step(30);
        Assert.True(music.IsPlaying);
        Assert.Equal(Music.Type.Main3, music.currentType);
        Assert.Equal("music_main3", music.audioSource.Clip!.Name);
        Assert.True(music.audioSource.Loop);
        Assert.Equal(1f, music.audioSource.Volume);
        Assert.Equal(["music_main1", "music_main3"], stage.Played.Select(p => p.Clip));
    }

    [Fact]
    public void Asking_for_the_piece_playing_does_nothing_and_asking_for_it_when_stopped_restarts_it()
    {
        var stage = new AudioStage();
        var music = stage.Music;
        music.Play(Music.Type.Main1);
        stage.UntilPlaying();

        music.Play(Music.Type.Main1);
        Assert.Equal(1f, music.audioSource!.Volume); // no fade begun
        // A second is longer than a change-over, so a restart that was merely delayed would show
        // up as a second voice.
        stage.Host.Step(60);
        Assert.Single(stage.Played);

        // Stopping the source directly leaves currentType at Main1, so the next request shows that
        // a matching type is ignored only while the piece is sounding.
        music.audioSource.Stop();
        music.Play(Music.Type.Main1);
        stage.UntilPlaying();
        Assert.Equal(2, stage.Played.Count);

        music.Stop();
        music.Play(); // restarts the current piece when nothing plays
        stage.UntilPlaying();
        Assert.Equal(["music_main1", "music_main1", "music_main1"], stage.Played.Select(p => p.Clip));

        // None starts no voice and does not replace the remembered piece.
        music.Play(Music.Type.None);
        stage.Host.Step(60);
        Assert.Equal(3, stage.Played.Count);
        Assert.Equal(Music.Type.Main1, music.currentType);
    }

    [Fact]
    public void Music_off_stops_at_once_and_on_brings_back_the_last_piece_that_started()
    {
        var stage = new AudioStage();
        var music = stage.Music;
        Assert.True(music.IsEnabled()); // a new install has music on
        music.Play(Music.Type.Main1);
        stage.UntilPlaying();

        music.SetEnabled(false, updateMusic: true);
        Assert.False(music.IsPlaying);
        // The fallback passed here is true, so false can only come from the saved value.
        Assert.False(CPlayerPrefs.GetBool(Music.ENABLED_KEY, true));

        music.Play(Music.Type.Main3); // asked for while off: it fades nothing in and is not remembered
        stage.Host.Step(60);
        Assert.False(music.IsPlaying);
        Assert.Equal(Music.Type.Main1, music.currentType);
        Assert.Equal(1f, music.audioSource!.Volume);

        music.SetEnabled(true, updateMusic: false); // saved, not yet applied
        stage.Host.Step(60);
        Assert.False(music.IsPlaying);

        music.UpdateSetting();
        stage.UntilPlaying();
        // Main1 returns rather than Main3 because currentType moves only when a piece really
        // starts, and Main3 was requested while music was off.
        Assert.Equal(Music.Type.Main1, music.currentType);
        Assert.Equal(["music_main1", "music_main1"], stage.Played.Select(p => p.Clip));
    }

    [Fact]
    public void With_music_saved_off_nothing_starts_until_it_is_switched_on()
    {
        // The switch is saved before the players are created, so they meet it on their first
        // frame.
        var stage = new AudioStage(musicEnabled: false);
        var music = stage.Music;
        music.Play(Music.Type.Home);
        stage.Host.Step(60);
        Assert.Empty(stage.Played);
        Assert.Equal(Music.Type.None, music.currentType);

        music.SetEnabled(true, updateMusic: true); // nothing has ever started, so there is nothing to bring back
        stage.Host.Step(60);
        Assert.Empty(stage.Played);

        music.Play(Music.Type.Home);
        stage.UntilPlaying();
        Assert.Equal("music_home", music.audioSource!.Clip!.Name);
    }
}
