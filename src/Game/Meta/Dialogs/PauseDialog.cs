using Beadfall.Engine.Routines;
using Beadfall.Engine.UI;
using Beadfall.Game.Templates;
using Beadfall.Game.Track;
using Kelto.Ads;

namespace Beadfall.Game.Meta.Dialogs;

/// <summary>
/// The pause menu of a level: resume (no), back to the map (yes), replay, the settings screen, and
/// the music and sound switches, each applied and written to disk the moment it is flipped, so however the dialog is
/// left (or the game ends) the choice stays. Half a second after it
/// opens it freezes the chains, if it is still open then; each way out unfreezes them.
/// </summary>
public sealed class PauseDialog : YesNoDialog
{
    /// <summary>Seconds after opening before the chains stop.</summary>
    public const float PAUSE_DELAY = 0.5f;

    /// <summary>Build number of the map scene.</summary>
    public const int MAP_SCENE = SceneNames.MAP_SCENE;

    public Toggle? music;

    public Toggle? sound;

    /// <summary>First frame: binds the buttons' actions, shows the saved switches and starts the freeze timer.</summary>
    protected override void Start()
    {
        onYesClick = MenuClick;
        onNoClick = ContinueClick;
        ShowSavedSwitches();
        if (music is not null)
            music.ValueChanged += OnToggleChanged;
        if (sound is not null)
            sound.ValueChanged += OnToggleChanged;
        StartRoutine(PauseAfterDelay());
    }

    /// <summary>Resume (the no action): the chains move again and the switches are saved.</summary>
    public void ContinueClick()
    {
        GameState.pauseGame = false;
        SaveToggles();
    }

    /// <summary>Back to the map (the yes action): unfreeze, save the switches, hide the banner, fade to the map.</summary>
    public void MenuClick()
    {
        GameState.pauseGame = false;
        SaveToggles();
        AdvertisementManager.HideBanner();
        ScreenFader.LoadScene(Engine, MAP_SCENE, useScreenFader: true);
    }

    /// <summary>Bound where a button leaves for the map on its own: <see cref="MenuClick"/>, then the dialog closes.</summary>
    public void GotoMenu()
    {
        MenuClick();
        Close();
    }

    /// <summary>Bound to the replay button: unfreeze, fade and reload this scene, then close.</summary>
    public void ReplayClick()
    {
        GameState.pauseGame = false;
        ScreenFader.LoadScene(Engine, Engine.Scenes.ActiveIndex, useScreenFader: true);
        PlayButtonSound();
        Close();
    }

    /// <summary>The back key on the pause menu is Resume: the chains move again and the switches are kept.</summary>
    protected override void OnBackKey() => OnNoClick();

    /// <summary>Bound to the settings button: the settings screen opens over the menu, which comes back when it closes.</summary>
    public void SettingsClick()
    {
        PlayButtonSound();
        FreezeNow();
        SettingsDialog.Open(DialogShow.STACK);
    }

    /// <summary>Bound to the "?" button: the How to play page opens over the menu, which comes back when it closes.</summary>
    public void HowToPlayClick()
    {
        PlayButtonSound();
        FreezeNow();
        HowToPlayPage.Open(Engine);
    }

    // a screen opened over the menu hides it before its freeze timer may have run: the chains stop now,
    // and the menu's ways out unfreeze them when it comes back
    private static void FreezeNow() => GameState.pauseGame = true;

    /// <summary>Shows the menu, again too when the settings screen over it closes: the switches then show what was set there.</summary>
    public override void Show()
    {
        ShowSavedSwitches();
        base.Show();
    }

    /// <summary>Bound to a close button: unfreeze, then close.</summary>
    public void CloseDialog()
    {
        GameState.pauseGame = false;
        Close();
    }

    /// <summary>A switch was flipped: the button sound, then both switches are applied and written to disk.</summary>
    public void OnToggleChanged(bool isOn)
    {
        PlayButtonSound();
        SaveToggles();
    }

    /// <summary>Shows the saved music and sound switches, for a change made elsewhere (the mute key).</summary>
    internal void ShowSavedSwitches()
    {
        music?.SetIsOnWithoutNotify(AudioSwitches.MusicOn);
        sound?.SetIsOnWithoutNotify(AudioSwitches.SoundOn);
    }

    private void SaveToggles()
    {
        AudioSwitches.Set(music?.IsOn ?? AudioSwitches.MusicOn, sound?.IsOn ?? AudioSwitches.SoundOn);
        CPlayerPrefs.Save();
    }

    // a dialog closed (or replaced) within the delay must not freeze the chains with nothing on screen to unfreeze them
    private IEnumerator<object?> PauseAfterDelay()
    {
        yield return Wait.Seconds(PAUSE_DELAY);
        if (isShowing)
            GameState.pauseGame = true;
    }
}
