using Beadfall.Engine.Core;
using Beadfall.Engine.Headless;
using Beadfall.Engine.UI;
using Beadfall.Game.Meta;
using Beadfall.Game.Meta.Dialogs;
using Beadfall.Game.Scenes;
using Beadfall.Game.Tests.Dialogs;

namespace Beadfall.Game.Tests.Audio;

/// <summary>
/// A flipped music or sound switch is on disk at once: a second engine on the same data folder,
/// opened with no clean shutdown of the first (as after a killed game), reads the new value.
/// </summary>
public class SwitchSavingTests
{
    private static readonly string _devContent = Path.Combine(AppContext.BaseDirectory, "content");

    [Theory]
    [InlineData(SceneNames.HOME_SCENE, Music.ENABLED_KEY)]
    [InlineData(SceneNames.HOME_SCENE, Sound.ENABLED_KEY)]
    [InlineData(SceneNames.MAP_SCENE, Music.ENABLED_KEY)]
    [InlineData(SceneNames.MAP_SCENE, Sound.ENABLED_KEY)]
    public void A_switch_button_tapped_on_home_or_the_map_is_written_at_once(int scene, string key)
    {
        using var data = new TempFolder();
        var host = Open(data.Path);
        host.Engine.Scenes.LoadNow(scene);
        host.Step(3);

        TButton button = key == Music.ENABLED_KEY
            ? host.Engine.FindObjectOfType<ButtonMusicToggle>()!
            : host.Engine.FindObjectOfType<ButtonSoundToggle>()!;
        Tap(host, button.GetComponent<RectTransform>()!);

        Assert.False(button.isOn);
        Assert.False(SavedSwitch(data.Path, key));
    }

    [Theory]
    [InlineData(Music.ENABLED_KEY)]
    [InlineData(Sound.ENABLED_KEY)]
    public void A_pause_switch_is_applied_and_written_when_flipped_and_stays_when_the_dialog_is_closed_without_resume(string key)
    {
        using var data = new TempFolder();
        var host = Open(data.Path);
        host.Engine.Scenes.LoadNow(GameScenes.PlayLevel(host.Engine, 1));
        host.Step(30);
        var dialogs = DialogController.instance!;
        var pause = (PauseDialog)dialogs.ShowDialog(DialogType.Pause, DialogShow.REPLACE_CURRENT)!;
        host.Step(DialogRig.Frames(DialogAnimations.SHOW_TIME));

        var toggle = key == Music.ENABLED_KEY ? pause.music! : pause.sound!;
        Assert.True(toggle.IsOn);
        Tap(host, toggle.RectTransform);
        Assert.False(toggle.IsOn);
        Assert.False(CPlayerPrefs.GetBool(key, true)); // applied at once: music stops, effects mute
        if (key == Music.ENABLED_KEY)
            Assert.False(Music.instance!.IsPlaying);

        // what the back key does: a plain close, no resume
        pause.Close();
        Assert.True(host.StepUntil(() => !dialogs.IsDialogShowing(), DialogRig.Frames(DialogAnimations.HIDE_TIME) * 2));
        Assert.False(SavedSwitch(data.Path, key));

        // the next pause dialog shows the saved switch
        var next = (PauseDialog)dialogs.ShowDialog(DialogType.Pause, DialogShow.REPLACE_CURRENT)!;
        host.Step();
        Assert.False((key == Music.ENABLED_KEY ? next.music! : next.sound!).IsOn);
    }

    private static HeadlessHost Open(string dataDirectory)
    {
        var host = new HeadlessHost(new EngineOptions { ContentDirectory = _devContent, DataDirectory = dataDirectory, Seed = 3 });
        CPlayerPrefs.useRijndael = true;
        GameScenes.Register(host.Engine);
        return host;
    }

    private static void Tap(HeadlessHost host, RectTransform target)
    {
        var centre = target.GetCanvasRect().Center;
        host.Tap(centre.X, centre.Y);
    }

    // a second engine on the same folder reads what is on disk now; the first is left running
    private static bool SavedSwitch(string dataDirectory, string key)
    {
        var reader = new GameEngine(new HeadlessPlatform(), new EngineOptions { DataDirectory = dataDirectory });
        using var scope = EngineContext.Enter(reader);
        CPlayerPrefs.useRijndael = true;
        return CPlayerPrefs.GetBool(key, true);
    }
}
