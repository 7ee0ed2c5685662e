using Kelto.Services;

namespace Beadfall.Game.Meta.Dialogs;

/// <summary>The localization keys of the settings screen, with its language choice and its list of keys.</summary>
[TextKeys]
public static class SettingsTexts
{
    public const string TITLE = "settings.title";
    public const string MUSIC = "settings.music";
    public const string SOUND = "settings.sound";
    public const string FULLSCREEN = "settings.fullscreen";
    public const string SHARP = "settings.sharp";

    /// <summary>Under sharp drawing when the window cannot change it while the game runs.</summary>
    public const string SHARP_NOTE = "settings.sharp_note";

    public const string COLOUR_BLIND = "settings.colour_blind";
    public const string LANGUAGE = "settings.language";
    public const string KEYS = "settings.keys";
    public const string KEYBOARD = "settings.keyboard";
    public const string GAMEPAD = "settings.gamepad";
    public const string DONE = "settings.done";

    // what the keys do, as the list of keys says it
    public const string BRIEF_TURN = "settings.brief.turn";
    public const string BRIEF_FIRE = "settings.brief.fire";
    public const string BRIEF_SWAP = "settings.brief.swap";
    public const string BRIEF_PAUSE = "settings.brief.pause";
    public const string BRIEF_BACK = "settings.brief.back";
    public const string BRIEF_MUTE = "settings.brief.mute";

    // the names of keys and pad buttons that read differently in other languages
    public const string KEYS_TURN = "settings.keys.turn";
    public const string KEYS_FIRE = "settings.keys.fire";
    public const string KEYS_SWAP = "settings.keys.swap";
    public const string KEYS_BACK = "settings.keys.back";
    public const string PAD_TURN = "settings.pad.turn";
}
