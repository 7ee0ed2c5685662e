using Beadfall.Engine.UI;
using Beadfall.Game.Meta.Settings;
using Kelto.Services;

namespace Beadfall.Game.Meta.Dialogs;

/// <summary>
/// The settings screen, from the home scene and the pause menu: the music and sound switches with
/// a volume slider beside each, full screen, sharp drawing, colour-blind mode, the language, and the list of keys.
/// Every change is applied the moment it is made; switches and sliders are written to disk when
/// flipped or let go, and whatever is left when the screen closes. The back key closes it, and the
/// screen below (the pause menu) comes back showing the switches as they now are.
/// </summary>
public sealed class SettingsDialog : Dialog
{
    public Toggle? music;

    public Toggle? sound;

    public Slider? musicVolume;

    public Slider? soundVolume;

    public Toggle? fullscreen;

    public Toggle? sharp;

    public Toggle? colourBlind;

    /// <summary>Shown under the sharp drawing switch only when a change has to wait for the next start.</summary>
    public Text? sharpNote;

    /// <summary>The language choice: the loaded language in its own name, between a step back and a step on through the shipped languages.</summary>
    public Text? languageName;

    public Button? previousLanguage;

    public Button? nextLanguage;

    /// <summary>
    /// Opens the settings screen over whatever dialog is open (which comes back when it closes), in
    /// the scene's dialog layer; null when the scene has none.
    /// </summary>
    public static SettingsDialog? Open(DialogShow option = DialogShow.STACK)
    {
        var controller = DialogController.instance;
        if (controller?.GetDialog<SettingsDialog>(DialogType.Settings) is not { } dialog)
            return null;
        controller.ShowDialog(dialog, option);
        return dialog;
    }

    /// <summary>Bound to the Done button: the button sound, then the screen closes.</summary>
    public void OnDoneClick()
    {
        PlayButtonSound();
        Close();
    }

    /// <summary>Bound to the language choice's step on: the next shipped language, at once and kept for the next start.</summary>
    public void OnNextLanguageClick() => StepLanguage(1);

    /// <summary>Bound to the language choice's step back.</summary>
    public void OnPreviousLanguageClick() => StepLanguage(-1);

    /// <summary>Closing for any reason (Done, the back key, a dialog replacing it) writes what is still unwritten and brings the scene's switch buttons up to date.</summary>
    public override void Close()
    {
        if (!isShowing)
            return;
        GameSettings.Save();
        CPlayerPrefs.Save();
        AudioSwitches.ShowEverywhere(Engine);
        base.Close();
    }

    /// <summary>First frame: shows the settings as they are and starts listening to the controls.</summary>
    protected override void Start()
    {
        var settings = GameSettings.Current;
        var display = Engine.Platform.Display;
        ShowSavedSwitches();
        musicVolume?.SetValueWithoutNotify(settings.MusicVolume);
        soundVolume?.SetValueWithoutNotify(settings.SoundVolume);
        fullscreen?.SetIsOnWithoutNotify(display.IsFullscreen);
        sharp?.SetIsOnWithoutNotify(settings.Sharp ?? display.IsSharp);
        colourBlind?.SetIsOnWithoutNotify(settings.ColourBlind);
        sharpNote?.Enabled = false;
        ShowLanguage();

        if (music is not null)
            music.ValueChanged += OnMusicSwitch;
        if (sound is not null)
            sound.ValueChanged += OnSoundSwitch;
        if (musicVolume is not null)
        {
            musicVolume.ValueChanged += v => GameSettings.Change(GameSettings.Current with { MusicVolume = v }, save: false);
            musicVolume.PointerUp += GameSettings.Save;
        }

        if (soundVolume is not null)
        {
            soundVolume.ValueChanged += v => GameSettings.Change(GameSettings.Current with { SoundVolume = v }, save: false);
            // let go, the slider is written and the button sound says how loud effects now are
            soundVolume.PointerUp += () =>
            {
                GameSettings.Save();
                PlayButtonSound();
            };
        }

        if (fullscreen is not null)
            fullscreen.ValueChanged += OnFullscreenSwitch;
        if (sharp is not null)
            sharp.ValueChanged += OnSharpSwitch;
        if (colourBlind is not null)
            colourBlind.ValueChanged += OnColourBlindSwitch;
    }

    /// <summary>F11 works while the screen is open; the switch follows the window.</summary>
    protected override void LateUpdate() => fullscreen?.SetIsOnWithoutNotify(Engine.Platform.Display.IsFullscreen);

    /// <summary>Shows the saved music and sound switches, for a change made elsewhere (the mute key).</summary>
    internal void ShowSavedSwitches()
    {
        music?.SetIsOnWithoutNotify(AudioSwitches.MusicOn);
        sound?.SetIsOnWithoutNotify(AudioSwitches.SoundOn);
    }

    // every text on screen re-applies as the new language loads; the choice is written at once
    private void StepLanguage(int step)
    {
        PlayButtonSound();
        var languages = LanguageCatalog.Shipped;
        int index = Math.Max(0, languages.ToList().FindIndex(l => l.Code == LocalizationManager.instance?.Language));
        LocalizationManager.ChangeLanguage(languages[(index + step + languages.Count) % languages.Count].Code);
        ShowLanguage();
    }

    private void ShowLanguage() =>
        languageName?.Value = (LanguageCatalog.Find(LocalizationManager.instance?.Language) ?? LanguageCatalog.Shipped[0]).OwnName;

    private void OnMusicSwitch(bool isOn)
    {
        PlayButtonSound();
        AudioSwitches.SetMusic(isOn);
        CPlayerPrefs.Save();
    }

    private void OnSoundSwitch(bool isOn)
    {
        AudioSwitches.SetSound(isOn);
        CPlayerPrefs.Save();
        PlayButtonSound(); // after the switch, so turning sound on is heard
    }

    private void OnFullscreenSwitch(bool isOn)
    {
        PlayButtonSound();
        Engine.Platform.Display.SetFullscreen(isOn);
    }

    private void OnSharpSwitch(bool isOn)
    {
        PlayButtonSound();
        GameSettings.Change(GameSettings.Current with { Sharp = isOn });
        bool now = Engine.Platform.Display.IsSharp == isOn;
        if (sharpNote is not null)
            sharpNote.Enabled = !now;
    }

    private void OnColourBlindSwitch(bool isOn)
    {
        PlayButtonSound();
        GameSettings.Change(GameSettings.Current with { ColourBlind = isOn });
    }
}
