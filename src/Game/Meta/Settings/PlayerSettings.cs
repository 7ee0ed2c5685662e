using System.Text.Json.Nodes;
using Beadfall.Engine.Core;
using Beadfall.Engine.Storage;

namespace Beadfall.Game.Meta.Settings;

/// <summary>
/// What the player chose on the settings screen, as the game keeps it in the settings file: the
/// music and sound volumes ("audio"), sharp drawing ("display") and colour-blind mode ("access").
/// Full screen is the window's own, kept with its size and place in the "window" section. The
/// music and sound switches are not here: they are saved progress and keep their meaning, so a
/// switch that is off silences its bus whatever its volume says.
/// </summary>
public sealed record PlayerSettings
{
    public const string AUDIO_SECTION = "audio";
    public const string DISPLAY_SECTION = "display";
    public const string ACCESS_SECTION = "access";

    public const string MUSIC_VOLUME = "musicVolume";
    public const string SOUND_VOLUME = "soundVolume";
    public const string SHARP = "sharp";
    public const string COLOUR_BLIND = "colourBlind";

    /// <summary>Nothing chosen yet: full volumes, sharp drawing decided by the window's monitor, colour-blind mode off.</summary>
    public static PlayerSettings Defaults { get; } = new();

    /// <summary>The music bus's volume, 0 to 1.</summary>
    public float MusicVolume { get; init; } = 1f;

    /// <summary>The sound bus's volume, 0 to 1.</summary>
    public float SoundVolume { get; init; } = 1f;

    /// <summary>Sharp drawing as the player set it; null until they do, and the window then decides by its monitor's work area.</summary>
    public bool? Sharp { get; init; }

    /// <summary>Every coloured ball carries its colour's symbol.</summary>
    public bool ColourBlind { get; init; }

    /// <summary>
    /// Reads the game's sections. A field that is missing takes its default silently; one of the
    /// wrong kind or out of range takes its default with a warning naming the file and the field.
    /// Nothing is written back, so a bad field stays in the file until the player changes that setting.
    /// </summary>
    public static PlayerSettings Read(SettingsFile file, Log log)
    {
        ArgumentNullException.ThrowIfNull(file);
        ArgumentNullException.ThrowIfNull(log);
        var fields = new SettingsFields(file, log);
        var audio = fields.Section(AUDIO_SECTION);
        var display = fields.Section(DISPLAY_SECTION);
        var access = fields.Section(ACCESS_SECTION);
        return new PlayerSettings
        {
            MusicVolume = fields.Fraction(audio, AUDIO_SECTION, MUSIC_VOLUME, Defaults.MusicVolume),
            SoundVolume = fields.Fraction(audio, AUDIO_SECTION, SOUND_VOLUME, Defaults.SoundVolume),
            Sharp = fields.OptionalFlag(display, DISPLAY_SECTION, SHARP),
            ColourBlind = fields.Flag(access, ACCESS_SECTION, COLOUR_BLIND, Defaults.ColourBlind),
        };
    }

    /// <summary>
    /// Puts the sections whose values differ from <paramref name="before"/> into the file (in memory;
    /// <see cref="SettingsFile.Save"/> writes them). Each section keeps the fields it has that this
    /// version does not know, and sections that did not change are left exactly as they were read.
    /// </summary>
    public void WriteChanges(SettingsFile file, PlayerSettings before)
    {
        ArgumentNullException.ThrowIfNull(file);
        ArgumentNullException.ThrowIfNull(before);
        if (MusicVolume != before.MusicVolume || SoundVolume != before.SoundVolume)
        {
            var audio = Editable(file, AUDIO_SECTION);
            audio[MUSIC_VOLUME] = Math.Round(MusicVolume, 3);
            audio[SOUND_VOLUME] = Math.Round(SoundVolume, 3);
            file.SetSection(AUDIO_SECTION, audio);
        }

        if (Sharp != before.Sharp)
        {
            var display = Editable(file, DISPLAY_SECTION);
            if (Sharp is bool sharp)
                display[SHARP] = sharp;
            else
                display.Remove(SHARP);
            file.SetSection(DISPLAY_SECTION, display);
        }

        if (ColourBlind != before.ColourBlind)
        {
            var access = Editable(file, ACCESS_SECTION);
            access[COLOUR_BLIND] = ColourBlind;
            file.SetSection(ACCESS_SECTION, access);
        }
    }

    // the section as it is, to change some fields of; a section that is not an object is replaced
    private static JsonObject Editable(SettingsFile file, string name) => file.Section(name) as JsonObject ?? [];
}
