/*
 * Checks how FilePreferenceStore keeps typed values in one section of a settings file that has
 * other sections too. A test sets values, flushes, and opens a second store on the same path, so
 * what it reads has come from the disk; others first write broken contents by hand, then look at
 * the log lines and the .bak, .tmp and .corrupt-1 files. Stores opened through the helpers log to
 * one shared sink, which lets a test assert that a whole sequence was silent. A set alone changes
 * only memory: Flush, or the engine's pause and shutdown, writes it out.
 */
using System.Text;
using System.Text.Json.Nodes;
using Beadfall.Engine.Core;
using Beadfall.Engine.Headless;
using Beadfall.Engine.Storage;

namespace Beadfall.Engine.Tests.Storage;

/// <summary>
/// xUnit makes a new instance for each test case, so the folder and the sink are made anew and
/// disposal follows every case.
/// </summary>
public sealed class FilePreferenceStoreTests : IDisposable
{
    // the sections the game and the window keep beside the store, with one this version does not know
    private const string OTHER_SECTIONS = """
        "window": {"width": 540, "height": 960, "fullscreen": false},
        "audio": {"musicVolume": 0.25, "soundVolume": 1},
        "later": [1, "two", {"three": null}]
        """;

    private readonly TempFolder _folder = new();
    private readonly MemoryLogSink _lines = new();

    private string SettingsPath => _folder.File(SettingsFile.FILE_NAME);

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Makes a fresh Log, SettingsFile and store on each call, as at a new start of the program;
    /// only the path and the sink are shared with earlier calls. The settings come back too, for
    /// tests that read or write the other sections.
    /// </summary>
    private (FilePreferenceStore Store, SettingsFile Settings) OpenBoth(string? path = null, bool obscure = true)
    {
        var log = new Log();
        log.AddSink(_lines);
        var settings = new SettingsFile(path ?? SettingsPath, log);
        return (new FilePreferenceStore(settings, log) { ObscureValues = obscure }, settings);
    }

    private FilePreferenceStore Open(bool obscure = true) => OpenBoth(obscure: obscure).Store;

    /// <summary>
    /// Parsed from the file and not asked of the store, so it shows what was flushed and whether an
    /// entry is marked obscured.
    /// </summary>
    private JsonObject Entries() => (JsonObject)JsonNode.Parse(File.ReadAllText(SettingsPath))![FilePreferenceStore.SECTION]!["entries"]!;

    private static string WithPreferences(string section) => $"{{{OTHER_SECTIONS}, \"preferences\": {section}}}";

    /// <summary>
    /// Lets floats be compared by their bits, since 0f and -0f are equal as floats and would hide a
    /// lost sign.
    /// </summary>
    private static int Bits(float f) => BitConverter.SingleToInt32Bits(f);

    private static readonly float[] _floats = [0f, -0f, 0.1f, 1f / 3f, float.Epsilon, float.MaxValue, float.MinValue, float.NaN, float.PositiveInfinity, float.NegativeInfinity];

    /// <summary>
    /// These serve as values and as keys, so quotes, line breaks, a NUL and characters outside
    /// ASCII must survive in both places.
    /// </summary>
    private static readonly string[] _strings = ["", "plain", "Ünïcödé 日本語 🎈", "say \"hi\"", "line1\nline2\r\n\ttab", "back\\slash </script>", "\u0000nul", new string('x', 100)];

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Every_kind_reads_back_exactly_with_the_mode_on_or_off(bool obscure)
    {
        var first = Open(obscure);
        first.SetInt("min", int.MinValue);
        first.SetInt("max", int.MaxValue);
        first.SetBool("yes", true);
        first.SetBool("no", false);
        for (int i = 0; i < _floats.Length; i++)
            first.SetFloat($"f{i}", _floats[i]);
        for (int i = 0; i < _strings.Length; i++)
        {
            first.SetString($"s{i}", _strings[i]);
            first.SetString(_strings[i], "under an odd key");
        }

        Assert.True(first.Flush());

        // Opened with the other mode on purpose: reading must follow the flag kept with each
        // entry, not the store's own setting.
        var second = Open(!obscure);
        // The fallback for "no" is true, so a lost entry cannot pass for the stored false; 42 and
        // "missing" below do the same.
        Assert.Equal((int.MinValue, int.MaxValue, true, false), (second.GetInt("min"), second.GetInt("max"), second.GetBool("yes"), second.GetBool("no", true)));
        Assert.Equal(_floats.Select(Bits), _floats.Select((_, i) => Bits(second.GetFloat($"f{i}", 42f))));
        Assert.Equal(_strings, _strings.Select((_, i) => second.GetString($"s{i}", "missing")));
        Assert.All(_strings, key => Assert.Equal("under an odd key", second.GetString(key)));
        // The second store never flushed, so the file still holds the first one's entries in the
        // first one's mode.
        Assert.All(Entries(), e => Assert.Equal(obscure, (bool)e.Value!["obscured"]!));
        Assert.Empty(_lines.Lines);
    }

    [Fact]
    public void An_obscured_value_never_stands_in_the_file_in_the_clear_but_its_key_does()
    {
        var store = Open();
        store.SetString("consent", "granted-for-vendor-4711");
        store.SetInt("KELTO_numAppLaunch", 987654321);
        store.SetFloat("KELTO_GameTime", 12345.678f);
        store.SetBool("soundsON", true);
        Assert.True(store.Flush());

        string text = File.ReadAllText(SettingsPath);
        Assert.DoesNotContain("4711", text, StringComparison.Ordinal);
        Assert.DoesNotContain("987654321", text, StringComparison.Ordinal);
        Assert.DoesNotContain("12345.678", text, StringComparison.Ordinal);
        foreach (string key in new[] { "consent", "KELTO_numAppLaunch", "KELTO_GameTime", "soundsON" })
        {
            Assert.Contains($"\"{key}\"", text, StringComparison.Ordinal);
            // Also covers the bool, whose true could not be searched for in the text, as the
            // obscured flags are written as true: an obscured value is a JSON string whatever its
            // kind.
            Assert.Equal(System.Text.Json.JsonValueKind.String, Entries()[key]!["value"]!.GetValueKind());
        }
    }

    [Fact]
    public void Switching_the_mode_between_writes_leaves_every_entry_readable()
    {
        var first = Open(obscure: true);
        first.SetString("written obscured", "a");
        Assert.True(first.Flush());

        var second = Open(obscure: false);
        Assert.Equal("a", second.GetString("written obscured"));
        second.SetInt("written in the clear", 2);
        Assert.True(second.Flush());
        // The second flush rewrote the file but left the entry it had only read in its old form,
        // so one file may mix both.
        Assert.Equal((true, false), ((bool)Entries()["written obscured"]!["obscured"]!, (bool)Entries()["written in the clear"]!["obscured"]!));

        var third = Open(obscure: true);
        Assert.Equal(("a", 2), (third.GetString("written obscured"), third.GetInt("written in the clear")));

        // the same value written again under the other mode is written the new way
        third.SetInt("written in the clear", 2);
        Assert.True(third.Flush());
        Assert.True((bool)Entries()["written in the clear"]!["obscured"]!);
        Assert.Equal(2, Open(obscure: false).GetInt("written in the clear"));
    }

    [Fact]
    public void Nothing_is_written_before_a_flush_and_the_other_sections_are_never_touched()
    {
        File.WriteAllText(SettingsPath, WithPreferences("""{"version": 1, "entries": {"launches": {"kind": "int", "value": 1, "obscured": false}}}"""));
        var others = JsonNode.Parse($"{{{OTHER_SECTIONS}}}")!.AsObject();
        var (store, settings) = OpenBoth();
        store.SetInt("launches", 2);

        // the game writes its own section: the store's change waits for the store's flush
        settings.SetSection("audio", new JsonObject { ["musicVolume"] = 0.5 });
        // Saving the settings succeeds yet carries nothing of the store's pending change, so a new
        // store still reads 1.
        Assert.True(settings.Save());
        Assert.Equal(1, Open().GetInt("launches"));

        Assert.True(store.Flush());
        var root = JsonNode.Parse(File.ReadAllText(SettingsPath))!.AsObject();
        Assert.Equal(2, Open().GetInt("launches"));
        Assert.Equal(0.5, (double)root["audio"]!["musicVolume"]!);
        // The audio section was changed above and is checked by its new value; these two must
        // equal what the file began with, though neither is the store's own.
        Assert.True(JsonNode.DeepEquals(others["window"], root["window"]));
        Assert.True(JsonNode.DeepEquals(others["later"], root["later"]));
        Assert.Empty(_lines.Lines);
    }

    [Fact]
    public void A_kill_between_writes_loses_nothing_that_was_flushed()
    {
        var store = Open();
        store.SetInt("launches", 1);
        Assert.True(store.Flush());
        store.SetInt("launches", 2);
        Assert.True(store.Flush());

        // killed while writing the third time: the new file and the backup's copy were never renamed into place
        File.WriteAllText(SettingsPath + ".tmp", "{\"preferences\": {\"version\": 1, \"entr");
        File.WriteAllText(SettingsPath + ".bak.tmp", "{\"prefer");

        // The settings file itself is whole, so the value of the second flush is read, and the two
        // half-written files are removed with an info line apiece.
        Assert.Equal(2, Open().GetInt("launches"));
        Assert.False(File.Exists(SettingsPath + ".tmp"));
        Assert.False(File.Exists(SettingsPath + ".bak.tmp"));
        Assert.Equal(2, _lines.Lines.Count(l => l.Level == LogLevel.Info && l.Message.Contains("left by an unfinished write", StringComparison.Ordinal)));
    }

    /// <summary>
    /// An entry's raw JSON and the reason the log must give. 2147483648 is one above int.MaxValue
    /// and 1e39 is beyond float's range of about 3.4e38; the last row goes through the obscurer
    /// properly but its bytes are not valid UTF-8, so it fails only as text.
    /// </summary>
    public static TheoryData<string, string> BadEntries => new()
    {
        { "[1, 2]", "is not an object with a \"kind\" and a \"value\"" },
        { "{\"kind\": \"int\"}", "is not an object with a \"kind\" and a \"value\"" },
        { "{\"kind\": \"long\", \"value\": 3}", "has an unknown kind" },
        { "{\"kind\": \"int\", \"value\": \"3\", \"obscured\": false}", "has a value that is not a valid \"int\"" },
        { "{\"kind\": \"int\", \"value\": 2147483648}", "has a value that is not a valid \"int\"" },
        { "{\"kind\": \"float\", \"value\": 1e39}", "has a value that is not a valid \"float\"" },
        { "{\"kind\": \"bool\", \"value\": 1}", "has a value that is not a valid \"bool\"" },
        { "{\"kind\": \"int\", \"value\": 3, \"obscured\": \"yes\"}", "has an \"obscured\" that is neither true nor false" },
        { "{\"kind\": \"string\", \"value\": \"not base64!\", \"obscured\": true}", "has an obscured value that is not a valid \"string\"" },
        { "{\"kind\": \"bool\", \"value\": \"AAAA\", \"obscured\": true}", "has an obscured value that is not a valid \"bool\"" },
        { $"{{\"kind\": \"string\", \"value\": \"{ValueObscurer.Obscure("bad", [0xC3, 0x28])}\", \"obscured\": true}}", "has an obscured value that is not a valid \"string\"" },
    };

    [Theory]
    [MemberData(nameof(BadEntries))]
    public void A_bad_entry_sets_the_file_aside_and_the_good_ones_are_kept_and_written_back(string bad, string why)
    {
        // The two closing braces end the entries and the section. The good entry has no "obscured"
        // and is read as a plain value.
        string contents = WithPreferences("""{"version": 1, "entries": {"good": {"kind": "int", "value": 5}, "bad": """ + bad + "}}");
        File.WriteAllText(SettingsPath, contents);

        var store = Open();

        Assert.Equal((5, false), (store.GetInt("good"), store.HasKey("bad")));
        var line = Assert.Single(_lines.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains($"'{SettingsPath}' has bad entries in its \"preferences\" section (entry 'bad' {why}", line.Message, StringComparison.Ordinal);
        Assert.EndsWith($"moved it to '{SettingsPath}.corrupt-1' and kept 1 of 2 entries", line.Message, StringComparison.Ordinal);
        Assert.Equal(contents, File.ReadAllText(SettingsPath + ".corrupt-1"));

        // written back at once, with the other sections, and clean when read again
        _lines.Lines.Clear();
        // The sink was cleared because the first opening's error would still be in it; a silent
        // second opening shows that the bad entry is gone from the file.
        var (again, settings) = OpenBoth();
        Assert.Equal(5, again.GetInt("good"));
        Assert.Equal(540, (int)settings.Section("window")!["width"]!);
        Assert.Empty(_lines.Lines);
    }

    /// <summary>
    /// The section as raw JSON, the problem named in the log, and whether a backup exists; the last
    /// row repeats the first without one.
    /// </summary>
    [Theory]
    [InlineData("5", "the top level is not a JSON object", true)]
    [InlineData("{\"version\": 2, \"entries\": {}}", "\"version\" is not 1", true)]
    [InlineData("{\"version\": 1}", "\"entries\" is missing or not an object", true)]
    [InlineData("{\"version\": 1, \"entries\": {\"level\": {\"kind\": \"int\", \"value\": true}}}", "no entry is good: entry 'level' has a value that is not a valid \"int\"", true)]
    [InlineData("5", "the top level is not a JSON object", false)]
    public void A_section_that_cannot_be_read_as_a_whole_is_taken_from_the_backup(string section, string problem, bool backup)
    {
        var store = Open();
        store.SetInt("level", 61);
        Assert.True(store.Flush());
        store.SetInt("level", 62);
        Assert.True(store.Flush()); // the file with 61 is now the backup
        if (!backup)
            File.Delete(SettingsPath + ".bak");
        string contents = WithPreferences(section);
        // Replaces only the main file, past the store, so a backup still holds 61. The value 62
        // was in the main file alone and cannot come back.
        File.WriteAllText(SettingsPath, contents);

        var (recovered, settings) = OpenBoth();

        Assert.Equal(backup ? 61 : 0, recovered.GetInt("level"));
        var line = Assert.Single(_lines.Lines);
        Assert.Contains($"'{SettingsPath}' has a \"preferences\" section that cannot be read ({problem}); moved it to '{SettingsPath}.corrupt-1' and ", line.Message, StringComparison.Ordinal);
        Assert.EndsWith(backup ? $"took the \"preferences\" section of the backup '{SettingsPath}.bak' (1 entry)" : "started with an empty store (there is no backup)", line.Message, StringComparison.Ordinal);
        Assert.Equal(contents, File.ReadAllText(SettingsPath + ".corrupt-1"));

        // the other sections are the file's, not the backup's, and everything is on disk at once
        Assert.Equal(0.25, (double)settings.Section("audio")!["musicVolume"]!);
        Assert.Equal(backup ? 61 : 0, Open().GetInt("level"));
    }

    [Fact]
    public void A_failed_flush_is_logged_and_kept_and_the_next_flush_tries_again()
    {
        // A plain file stands where a folder is needed, so the settings path below it cannot be
        // created and the write must fail.
        string blocker = _folder.File("blocker");
        File.WriteAllText(blocker, "a file where the data folder should be");
        var (store, _) = OpenBoth(Path.Combine(blocker, SettingsFile.FILE_NAME));
        store.SetBool("consent", true);

        Assert.False(store.Flush());
        Assert.Contains($"could not write '{Path.Combine(blocker, SettingsFile.FILE_NAME)}'", store.LastFlushError, StringComparison.Ordinal);
        Assert.Contains(_lines.Lines, l => l.Level == LogLevel.Error && l.Message.Contains(blocker, StringComparison.Ordinal));
        Assert.True(store.GetBool("consent"));

        File.Delete(blocker);
        // Nothing was set since the failure: this flush writes the change the store still holds,
        // now that the folder can be made.
        Assert.True(store.Flush());
        Assert.Null(store.LastFlushError);
        Assert.True(OpenBoth(Path.Combine(blocker, SettingsFile.FILE_NAME)).Store.GetBool("consent"));
    }

    [Fact]
    public void Text_that_cannot_be_written_is_refused_with_a_line_and_the_value_before_stays()
    {
        var store = Open();
        store.SetString("id", "kept");
        store.SetString("id", "half an emoji \uD83D");
        store.SetInt("\uDE00 key", 1);

        Assert.Equal(("kept", false), (store.GetString("id"), store.HasKey("\uDE00 key")));
        Assert.Equal(2, _lines.Lines.Count(l => l.Level == LogLevel.Error && l.Message.Contains("not valid text", StringComparison.Ordinal)));
        Assert.True(store.Flush());
        Assert.Equal("kept", Open().GetString("id"));
    }

    [Fact]
    public void The_engine_flushes_the_store_on_pause_and_at_shutdown_and_keeps_it_in_memory_without_a_data_folder()
    {
        var options = new EngineOptions { DataDirectory = _folder.Path };

        // a store nobody used touches no file
        new HeadlessHost(options).Engine.Shutdown();
        Assert.False(File.Exists(SettingsPath));

        var host = new HeadlessHost(options);
        host.Engine.FilePreferences.SetInt("launches", 1);
        // The host is not shut down yet, so the value the next host reads can only come from the
        // flush on pause.
        host.Engine.NotifyPause(true);
        Assert.Equal(1, new HeadlessHost(options).Engine.FilePreferences.GetInt("launches"));
        host.Engine.FilePreferences.SetInt("launches", 2);
        host.Engine.Shutdown();
        Assert.Equal(2, new HeadlessHost(options).Engine.FilePreferences.GetInt("launches"));
        Assert.False(new HeadlessHost(options).Engine.Prefs.HasKey("launches")); // the game's progress is another store

        // With no data directory there is no file to write: Flush still reports success, and the
        // value is read back from memory.
        var memoryOnly = new HeadlessHost().Engine.FilePreferences;
        memoryOnly.SetFloat("time", 1.5f);
        Assert.True(memoryOnly.Flush());
        Assert.Equal(1.5f, memoryOnly.GetFloat("time"));
    }
}
