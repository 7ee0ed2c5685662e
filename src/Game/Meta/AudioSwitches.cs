using Beadfall.Engine.Core;
using Beadfall.Game.Meta.Dialogs;

namespace Beadfall.Game.Meta;

/// <summary>
/// The game's music and sound switches, wherever they are flipped (the pause menu, the settings
/// screen, the mute key): kept in the saved progress, applied to the players at once, and shown
/// again on every switch on screen. Writing the store to disk is the caller's, once per change.
/// </summary>
public static class AudioSwitches
{
    public static bool MusicOn => CPlayerPrefs.GetBool(Music.ENABLED_KEY, true);

    public static bool SoundOn => CPlayerPrefs.GetBool(Sound.ENABLED_KEY, true);

    /// <summary>Saves both switches and applies them to the players of the scene, if it has them.</summary>
    public static void Set(bool music, bool sound)
    {
        SetMusic(music);
        SetSound(sound);
    }

    public static void SetMusic(bool on)
    {
        if (on && !MusicOn)
            Unmute();
        CPlayerPrefs.SetBool(Music.ENABLED_KEY, on);
        Music.instance?.UpdateSetting();
    }

    public static void SetSound(bool on)
    {
        if (on && !SoundOn)
            Unmute();
        CPlayerPrefs.SetBool(Sound.ENABLED_KEY, on);
        Sound.instance?.UpdateSetting();
    }

    /// <summary>
    /// The player turned sound on (a switch, the mute key or a volume slider): a run started with
    /// --mute, whose master volume is 0 and whose audio device is still closed, is heard from now on.
    /// </summary>
    public static void Unmute() => EngineContext.Require().Audio.MasterVolume = 1f;

    /// <summary>
    /// Shows the saved switches on every switch button of the scene and on the dialog in front
    /// (the pause menu or the settings screen), so none of them later writes back an older state.
    /// </summary>
    public static void ShowEverywhere(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var buttons = new List<TButton>();
        engine.FindObjectsOfType(buttons);
        foreach (var button in buttons)
            button.ShowSaved();
        switch (DialogController.instance?.current)
        {
            case PauseDialog pause:
                pause.ShowSavedSwitches();
                break;
            case SettingsDialog settings:
                settings.ShowSavedSwitches();
                break;
        }
    }
}
