/*
 * Opens the settings screen from the home scene and from a level's pause menu, works its controls
 * through taps, keys and properties, and checks that the effect reaches the audio, the display,
 * the settings file and the switches elsewhere. DialogController.current tells which dialog is on
 * top. Opening and closing take time, so the tests step through the show animation before tapping
 * and wait for IsClosed after Escape. The pause tests also follow GameState.pauseGame, the static
 * flag that stops the chains.
 */
using System.Text.Json.Nodes;
using Beadfall.Engine.Audio;
using Beadfall.Engine.Input;
using Beadfall.Engine.Storage;
using Beadfall.Engine.UI;
using Beadfall.Game.Meta;
using Beadfall.Game.Meta.Dialogs;
using Beadfall.Game.Meta.Settings;
using Beadfall.Game.Scenes;
using Beadfall.Game.Tests.Dialogs;
using Beadfall.Game.Tests.Map;
using Beadfall.Game.Tests.Scenes;
using Beadfall.Game.Track;

namespace Beadfall.Game.Tests.Settings;

/// <summary>The settings screen in the real home and level scenes, headless.</summary>
public class SettingsScreenTests
{
    [Fact]
    public void From_home_the_controls_apply_at_once_are_written_to_the_file_and_Escape_closes_the_screen()
    {
        using var data = new TempFolder();
        using var rig = new MapRig(dataDirectory: data.Path);
        rig.Engine.Scenes.LoadNow(SceneNames.HOME_SCENE);
        rig.Host.Step(2);
        var dialogs = DialogController.instance!;

        rig.Tap(rig.Engine.Find("Settings")!.GetComponent<Button>()!);
        var screen = Assert.IsType<SettingsDialog>(dialogs.current);
        // The slider's position is read next, so the opening animation has to be over first.
        rig.Host.Step(DialogRig.Frames(DialogAnimations.SHOW_TIME));

        // a tap a fifth of the way along the music slider sets the music bus there
        var slider = screen.musicVolume!.RectTransform.GetCanvasRect();
        rig.Host.Tap(slider.X + (slider.Width * 0.2f), slider.Center.Y);
        Assert.Equal(0.2f, rig.Engine.Audio.GetBusVolume(AudioBus.Music), 2);
        rig.Tap(screen.colourBlind!);
        Assert.True(GameSettings.ColourBlind);
        rig.Tap(screen.sharp!);
        Assert.True(rig.Host.Platform.HeadlessDisplay.IsSharp);
        rig.Tap(screen.fullscreen!);
        Assert.True(rig.Host.Platform.HeadlessDisplay.IsFullscreen);
        Assert.False(screen.sharpNote!.Enabled); // the change was applied: nothing waits for the next start

        // The file is read while the screen is still open: the values are saved as they change,
        // not on closing.
        var file = JsonNode.Parse(File.ReadAllText(Path.Combine(data.Path, SettingsFile.FILE_NAME)))!;
        Assert.Equal(0.2, (double)file["audio"]!["musicVolume"]!, 2);
        Assert.True((bool)file["access"]!["colourBlind"]!);
        Assert.True((bool)file["display"]!["sharp"]!);

        // the music switch flipped here shows on home's own switch once the screen is gone
        rig.Tap(screen.music!);
        rig.Press(Key.Escape);
        // Escape only starts the closing, so the test waits up to 120 frames for it to end.
        Assert.True(rig.Host.StepUntil(() => screen.IsClosed, 120), "Escape left the settings screen open");
        Assert.Null(dialogs.current);
        Assert.False(rig.Engine.Find("Music")!.GetComponent<ButtonMusicToggle>()!.isOn);
    }

    [Fact]
    public void The_mute_key_pressed_on_the_screen_shows_on_its_switches_and_closing_does_not_undo_it()
    {
        using var data = new TempFolder();
        using var rig = new MapRig(dataDirectory: data.Path);
        rig.Engine.Scenes.LoadNow(SceneNames.HOME_SCENE);
        rig.Host.Step(2);
        rig.Tap(rig.Engine.Find("Settings")!.GetComponent<Button>()!);
        var screen = Assert.IsType<SettingsDialog>(DialogController.instance!.current);
        rig.Host.Step(DialogRig.Frames(DialogAnimations.SHOW_TIME));

        rig.Press(Key.M);
        // One key turns off both music and sound, and the open screen has to follow a change it
        // did not make itself.
        Assert.False(screen.music!.IsOn);
        Assert.False(screen.sound!.IsOn);
        rig.Press(Key.Escape);
        Assert.True(rig.Host.StepUntil(() => screen.IsClosed, 120));
        // Checked after closing, because a screen that wrote back the values it opened with would
        // turn the audio on again here.
        Assert.False(AudioSwitches.MusicOn);
        Assert.False(AudioSwitches.SoundOn);
    }

    [Fact]
    public void From_the_pause_menu_Escape_closes_the_screen_and_the_menu_comes_back_with_the_switches_as_set()
    {
        using var data = new TempFolder();
        var host = RealLevel.Open(1, seed: 3, data.Path);
        host.Step(30);
        var dialogs = DialogController.instance!;
        dialogs.ShowDialog(DialogType.Pause, DialogShow.REPLACE_CURRENT);
        var pause = Assert.IsType<PauseDialog>(dialogs.current);
        host.Step(DialogRig.Frames(DialogAnimations.SHOW_TIME));

        // Goes through a real tap at the centre of the button, so the button must be reachable in
        // the menu and not just wired up.
        var settings = host.Engine.Find("SettingsHolder")!.GetComponentInChildren<Button>()!.RectTransform.GetCanvasRect().Center;
        host.Tap(settings.X, settings.Y);
        var screen = Assert.IsType<SettingsDialog>(dialogs.current);
        host.Step(DialogRig.Frames(DialogAnimations.SHOW_TIME));
        screen.sound!.IsOn = false;

        // The key is down for a single frame. That one press must close the settings screen and
        // leave the pause menu beneath it open.
        host.Pointer.SetKey(Key.Escape, true);
        host.Step();
        host.Pointer.SetKey(Key.Escape, false);
        Assert.True(host.StepUntil(() => screen.IsClosed, 120), "Escape left the settings screen open");
        host.Step(2);
        // The same menu object returns, not a new one, and its sound switch must have picked up
        // the value set on the other screen.
        Assert.Same(pause, dialogs.current);
        Assert.True(pause.isShowing);
        Assert.False(pause.sound!.IsOn);
        // The switch has to reach the audio source itself, not only the way the dialogs look.
        Assert.True(Sound.instance!.audioSource!.Mute);
    }

    [Theory]
    [InlineData("Settings")]
    [InlineData("HowToPlay")]
    public void A_screen_opened_over_the_pause_menu_at_once_still_stops_the_chains_until_the_menu_resumes(string button)
    {
        using var data = new TempFolder();
        var host = RealLevel.Open(1, seed: 3, data.Path);
        host.Step(30);
        var dialogs = DialogController.instance!;
        dialogs.ShowDialog(DialogType.Pause, DialogShow.REPLACE_CURRENT);
        var pause = Assert.IsType<PauseDialog>(dialogs.current);
        host.Step(2);

        // well inside the menu's half second before it freezes the chains by itself
        if (button == "Settings")
            pause.SettingsClick();
        else
            pause.HowToPlayClick();
        var screen = dialogs.current!;
        Assert.NotSame(pause, screen);
        // A full second is longer than the menu's own half-second delay, so a freeze that got lost
        // when the menu was covered would show here.
        host.Step(DialogRig.Frames(1f));
        Assert.True(GameState.pauseGame, "the chains rolled on under the screen");

        host.Pointer.SetKey(Key.Escape, true);
        host.Step();
        host.Pointer.SetKey(Key.Escape, false);
        Assert.True(host.StepUntil(() => screen.IsClosed && pause.isShowing, 120));
        // Closing the upper screen returns to the menu and must not resume the game; the flag
        // clears when the menu is answered.
        Assert.True(GameState.pauseGame);
        pause.OnNoClick();
        Assert.False(GameState.pauseGame);
    }
}
