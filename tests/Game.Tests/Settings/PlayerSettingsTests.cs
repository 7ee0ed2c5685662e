/*
 * Puts a hand-written settings file in a temporary folder, reads it into a PlayerSettings record,
 * writes changed values back and checks both the record read again and the raw JSON. SettingsFile
 * holds the content between these steps: WriteChanges puts the changes into it, and Save takes
 * them to disk. Warnings go to a log sink in memory. The test framework creates the class anew for
 * each test case, so folder and log start empty.
 */
using System.Text.Json.Nodes;
using Beadfall.Engine.Core;
using Beadfall.Engine.Storage;
using Beadfall.Game.Meta.Settings;

namespace Beadfall.Game.Tests.Settings;

public sealed class PlayerSettingsTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly Log _log = new();
    private readonly MemoryLogSink _lines = new();

    public PlayerSettingsTests() => _log.AddSink(_lines);

    private string FilePath => Path.Combine(_folder.Path, SettingsFile.FILE_NAME);

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Gives a new SettingsFile on the same path, so a test can read what reached the disk instead
    /// of what an earlier instance still holds.
    /// </summary>
    private SettingsFile Open() => new(FilePath, _log);

    [Fact]
    public void Settings_round_trip_through_the_file_keeping_the_sections_and_fields_they_do_not_own()
    {
        File.WriteAllText(FilePath, """
            { "window": { "width": 540, "height": 960, "x": 10, "y": 20, "fullscreen": false },
              "later": { "anything": [1, 2] },
              "audio": { "balance": -0.5 } }
            """);
        var file = Open();
        var read = PlayerSettings.Read(file, _log);
        // The file has an audio section without the known volumes, and no display or access
        // section; whatever is missing takes its default.
        Assert.Equal(PlayerSettings.Defaults, read);

        var chosen = read with { MusicVolume = 0.25f, SoundVolume = 0f, Sharp = false, ColourBlind = true };
        // The second argument is the state to compare with, so it must be the record that was read
        // from this file.
        chosen.WriteChanges(file, read);
        Assert.True(file.Save());

        var again = Open();
        Assert.Equal(chosen, PlayerSettings.Read(again, _log));
        // The record does not carry these foreign fields, so they are checked in the raw JSON.
        var root = JsonNode.Parse(File.ReadAllText(FilePath))!.AsObject();
        Assert.Equal(540, (int)root["window"]!["width"]!);
        Assert.Equal(2, root["later"]!["anything"]!.AsArray().Count);
        Assert.Equal(-0.5, (double)root["audio"]!["balance"]!);
        // Unknown sections, unknown fields and missing ones are no problem worth a warning.
        Assert.Empty(_lines.Lines);

        // back to following the monitor: the field goes, the section stays
        (chosen with { Sharp = null }).WriteChanges(again, chosen);
        again.Save();
        // Null means that no choice is stored, which is different from the false saved before.
        Assert.Null(PlayerSettings.Read(Open(), _log).Sharp);
    }

    [Theory]
    [InlineData("""{ "audio": { "musicVolume": "loud", "soundVolume": 0.4 } }""", "audio", "audio.musicVolume is \"loud\", not a number from 0 to 1")]
    [InlineData("""{ "audio": { "musicVolume": 0.3, "soundVolume": 1.5 } }""", "audio", "audio.soundVolume is 1.5, outside 0 to 1")]
    [InlineData("""{ "audio": { "musicVolume": 0.3, "soundVolume": null } }""", "audio", "audio.soundVolume is null")]
    [InlineData("""{ "display": { "sharp": 1 } }""", "display", "display.sharp is 1, not true or false")]
    [InlineData("""{ "access": { "colourBlind": "yes" } }""", "access", "access.colourBlind is \"yes\", not true or false")]
    [InlineData("""{ "access": [true] }""", "access", "access is [true], not an object")]
    public void A_bad_field_is_logged_with_the_file_and_field_takes_its_default_and_stays_in_the_file(string json, string badSection, string problem)
    {
        File.WriteAllText(FilePath, json);
        // Both sides of the later comparison go through ToJsonString, so spacing in the file does
        // not matter, only content.
        var original = JsonNode.Parse(json)![badSection]!.ToJsonString();
        var file = Open();

        var read = PlayerSettings.Read(file, _log);

        var line = Assert.Single(_lines.Lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains(FilePath, line.Message);
        Assert.Contains(problem, line.Message);

        // the good fields of the same section are read, the bad one is its default
        var expected = badSection switch
        {
            "audio" when json.Contains("loud", StringComparison.Ordinal) => PlayerSettings.Defaults with { SoundVolume = 0.4f },
            "audio" => PlayerSettings.Defaults with { MusicVolume = 0.3f },
            _ => PlayerSettings.Defaults,
        };
        // One bad volume does not spoil the other: with "loud" for music and 0.4 for sound, music
        // is the default and sound is 0.4.
        Assert.Equal(expected, read);

        // a change elsewhere is written without touching the section that is bad
        var change = badSection == "display" ? read with { ColourBlind = true } : read with { Sharp = true };
        // The changed field lies outside the bad section. Since the default that stood in for the
        // bad value is in both records, it is no change and must not overwrite the player's text.
        change.WriteChanges(file, read);
        Assert.True(file.Save());
        Assert.Equal(original, JsonNode.Parse(File.ReadAllText(FilePath))![badSection]!.ToJsonString());
    }
}
