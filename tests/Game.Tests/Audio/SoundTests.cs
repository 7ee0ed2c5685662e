/*
 * Checks the effects player and the two on-screen audio toggles against the saved switches. The
 * first test drives Sound directly and compares the voices the device received with the volume
 * held by the source. The toggle tests place a real button on a canvas through AddToggle, press
 * it, and then look at its sprite, the stored preference and the player together, since one press
 * has to change all three.
 */
using Beadfall.Engine.UI;
using Beadfall.Game.Meta;

namespace Beadfall.Game.Tests.Audio;

public class SoundTests
{
    [Fact]
    public void With_sound_off_effects_still_play_on_a_muted_one_shot_channel()
    {
        var stage = new AudioStage(soundEnabled: false);
        var sound = stage.Sound;
        Assert.True(sound.audioSource!.Mute); // applied on the first frame

        sound.Play(Sound.Others.Hit, 0.5f);
        // The voice reaches the device at 0 while the source keeps its volume of 0.5, so muting
        // acts on top of the volume and does not overwrite it.
        Assert.Equal(("sfx_hit", 0f, false), stage.Played[^1]);
        Assert.Equal(0.5f, sound.audioSource.Volume);

        sound.PlayLooping(Sound.Others.FireBall, 0.5f); // the looping channel is not the one muted
        Assert.Equal(("sfx_fireball", 0.5f, true), stage.Played[^1]);
        sound.StopLooping();
        Assert.False(sound.loopAudioSource!.IsPlaying);

        sound.SetEnabled(true);
        // The fallback is false here, so true proves that SetEnabled stored the switch.
        Assert.True(CPlayerPrefs.GetBool(Sound.ENABLED_KEY, false));
        sound.Play(Sound.Others.Match, 0.5f);
        Assert.Equal(("sfx_match", 0.5f, false), stage.Played[^1]);
        sound.PlayButton(Sound.Button.Default); // full volume, and the channel stays at the effects' volume
        Assert.Equal(("sfx_button", 1f, false), stage.Played[^1]);
        Assert.Equal(0.5f, sound.audioSource.Volume);
        Assert.DoesNotContain(stage.Log.Lines, l => l.Level >= Engine.Core.LogLevel.Warning);
    }

    [Fact]
    public void The_sound_toggle_shows_the_saved_switch_and_a_tap_flips_saves_and_applies_it()
    {
        var stage = new AudioStage(soundEnabled: false);
        var toggle = AddToggle<ButtonSoundToggle>(stage);
        Assert.False(toggle.isOn);
        Assert.Equal("off", toggle.image!.Sprite!.Name);

        // Played is the device's own list, so emptying it leaves just the voices caused by the tap
        // for the exact comparison below.
        stage.Played.Clear();
        stage.Host.Tap(540f, 960f); // the toggle sits at the centre of the design frame

        Assert.True(toggle.isOn);
        Assert.Equal("on", toggle.image.Sprite!.Name);
        Assert.True(CPlayerPrefs.GetBool(Sound.ENABLED_KEY, false));
        Assert.False(stage.Sound.audioSource!.Mute);
        // the press sound goes out before the switch flips (unheard), the confirmation after it (heard)
        Assert.Equal([("sfx_button", 0f, false), ("sfx_button", 1f, false)], stage.Played);
    }

    [Fact]
    public void The_music_toggle_stops_the_music_at_once_and_brings_it_back()
    {
        var stage = new AudioStage();
        var toggle = AddToggle<ButtonMusicToggle>(stage);
        Assert.True(toggle.isOn);
        stage.Music.Play(Music.Type.Main1);
        stage.UntilPlaying();

        toggle.OnClick();
        Assert.False(stage.Music.IsPlaying);
        Assert.Equal("off", toggle.image!.Sprite!.Name);
        Assert.False(CPlayerPrefs.GetBool(Music.ENABLED_KEY, true));

        toggle.OnClick();
        // Switching back on goes through the change-over again, so frames must run before the
        // piece sounds.
        stage.UntilPlaying();
        Assert.Equal(Music.Type.Main1, stage.Music.currentType);
    }

    /// <summary>
    /// Puts a toggle of the given kind on a fresh button and returns it ready for use. The sprites
    /// are set before the frame is stepped, because that frame is when the toggle shows its saved
    /// state. Both sprites share one white pixel, so tests tell them apart by name.
    /// </summary>
    private static T AddToggle<T>(AudioStage stage)
        where T : TButton, new()
    {
        var canvas = UiFactory.Canvas(stage.Engine, "canvas");
        var obj = UiFactory.Button(canvas, "toggle", new Vector2(120f, 120f), Engine.Rendering.Color.White).SceneObject;
        var texture = Engine.Rendering.Texture.FromPixels("toggle", 1, 1, [255, 255, 255, 255]);
        var toggle = obj.AddComponent<T>(t =>
        {
            t.on = new Engine.Rendering.Sprite(texture, "on");
            t.off = new Engine.Rendering.Sprite(texture, "off");
        });
        stage.Host.Step();
        return toggle;
    }
}
