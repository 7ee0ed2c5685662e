/*
 * Checks that PreferenceStore carries ints, floats and strings through its JSON file exactly, and
 * that a damaged file, a blocked path or a half-finished write loses as little as possible. A
 * typical test fills a store, saves it and calls Open again on the same path, so the second
 * instance can know only what reached the disk. Damage is written straight to the path before a
 * fresh Open, which has to notice it, recover what it can and log it. Stores made by Open share
 * one log sink, so error lines are counted across all opens of a test. The last test goes through
 * HeadlessHost and checks when the engine itself saves.
 */
using System.Diagnostics;
using System.Text;
using Beadfall.Engine.Core;
using Beadfall.Engine.Headless;
using Beadfall.Engine.Storage;

namespace Beadfall.Engine.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each theory row starts with
    /// an empty folder and an empty sink.
    /// </summary>
    private readonly TempFolder _folder = new();
    private readonly MemoryLogSink _lines = new();

    /// <summary>
    /// The store's side files are this path plus a suffix: ".tmp" while writing, ".bak" for the
    /// save before, ".corrupt-N" for what was set aside. The tests spell these out, so a changed
    /// suffix breaks them.
    /// </summary>
    private string PrefsPath => _folder.File("prefs.json");

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Gives each store its own Log but the same sink. An Assert.Single on error lines therefore
    /// also fails if an earlier or later open in the same test logged an error.
    /// </summary>
    private PreferenceStore Open(string? path = null)
    {
        var log = new Log();
        log.AddSink(_lines);
        return new PreferenceStore(log, path ?? PrefsPath);
    }

    public static TheoryData<float> EdgeFloats => new() { 0.1f, -0f, 0f, float.MaxValue, float.MinValue, float.Epsilon, 1f / 3f, float.NaN, float.PositiveInfinity, float.NegativeInfinity };

    public static TheoryData<string> EdgeStrings => new() { "", "plain", "Ünïcödé 日本語 🎈", "say \"hi\"", "line1\nline2\r\n\ttab", "back\\slash </script>", "\u0000nul" };

    [Theory]
    [MemberData(nameof(EdgeFloats))]
    public void Floats_read_back_with_the_same_bits(float value)
    {
        // The bit patterns are compared because -0f and 0f are equal as numbers, so a lost sign
        // would otherwise pass. The default of 42f is not among the rows, so a key that was never
        // stored cannot pass either.
        var first = Open();
        first.SetFloat("f", value);
        Assert.True(first.Save());

        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(Open().GetFloat("f", 42f)));
    }

    [Theory]
    [MemberData(nameof(EdgeStrings))]
    public void Strings_and_keys_read_back_unchanged(string value)
    {
        var first = Open();
        // The value serves as its own key too, so escaping has to work for property names as well
        // as for values, the empty name included.
        first.SetString(value, value);
        first.SetString("s", value);
        first.Save();

        var second = Open();
        Assert.Equal(value, second.GetString("s", "default"));
        Assert.Equal(value, second.GetString(value, "default"));
    }

    [Fact]
    public void Ints_read_back_and_nothing_is_left_beside_the_file()
    {
        // None of the parent folders exist, so Save has to create the whole chain itself.
        var first = Open(Path.Combine(_folder.Path, "not", "yet", "made", "prefs.json"));
        first.SetInt("zero", 0);
        first.SetInt("min", int.MinValue);
        first.SetInt("max", int.MaxValue);
        Assert.True(first.Save());

        var second = Open(first.FilePath);
        // The default of 9 tells a stored 0 from a missing key, which would otherwise read as 0 as
        // well.
        Assert.Equal((0, int.MinValue, int.MaxValue), (second.GetInt("zero", 9), second.GetInt("min"), second.GetInt("max")));
        // After a first save the folder holds the store file alone: the temp file is gone, and
        // there was no earlier file to turn into a backup.
        Assert.Equal(["prefs.json"], Directory.GetFiles(Path.GetDirectoryName(first.FilePath)!).Select(Path.GetFileName));
    }

    [Fact]
    public void Save_writes_only_after_a_change()
    {
        var store = Open();
        store.SetInt("a", 1);
        store.Save();
        // Overwriting the file behind the store's back makes any later write visible, since it
        // would replace the marker.
        File.WriteAllText(PrefsPath, "marker");

        store.Save();
        store.SetInt("a", 1); // the same value is no change
        store.Save();
        Assert.Equal("marker", File.ReadAllText(PrefsPath));

        // The number is still 1 but the kind goes from int to float, and that counts as a change,
        // so this save does replace the marker.
        store.SetFloat("a", 1f);
        store.Save();
        Assert.Equal(1f, Open().GetFloat("a"));
    }

    [Fact]
    public void A_key_holds_one_kind_and_other_kinds_read_as_the_default()
    {
        var store = Open();
        store.SetInt("k", 3);
        // Nothing is converted between kinds: the int 3 is not readable as 3f or "3", and the
        // caller's default comes back instead.
        Assert.Equal((3, 7f, "d"), (store.GetInt("k"), store.GetFloat("k", 7f), store.GetString("k", "d")));

        // Setting another kind replaces the entry, so the int is gone rather than kept beside the
        // string.
        store.SetString("k", "x");
        Assert.Equal((5, "x"), (store.GetInt("k", 5), store.GetString("k")));
        Assert.Equal((0, 0f, ""), (store.GetInt("missing"), store.GetFloat("missing"), store.GetString("missing")));

        store.DeleteKey("k");
        Assert.False(store.HasKey("k"));
        Assert.Equal("d", store.GetString("k", "d"));
    }

    [Fact]
    public void DeleteAll_then_Save_leaves_an_empty_store_on_disk()
    {
        var first = Open();
        first.SetInt("a", 1);
        first.SetString("b", "two");
        first.Save();

        // The deletion is done by a store that loaded its entries from disk, so it must count as a
        // change even though this instance never set anything.
        var second = Open();
        second.DeleteAll();
        Assert.True(second.HasUnsavedChanges);
        second.Save();

        var third = Open();
        Assert.False(third.HasKey("a") || third.HasKey("b"));
        // An emptied store is still written as a file; Save does not delete it.
        Assert.True(File.Exists(PrefsPath));
    }

    [Fact]
    public void A_stale_temp_file_from_an_interrupted_write_is_ignored_and_removed()
    {
        var first = Open();
        first.SetInt("level", 12);
        first.Save();
        File.WriteAllText(PrefsPath + ".tmp", "{\"version\":1,\"entr"); // a write killed half way

        var second = Open();
        Assert.Equal(12, second.GetInt("level"));
        Assert.False(File.Exists(PrefsPath + ".tmp"));
        Assert.DoesNotContain(_lines.Lines, l => l.Level == LogLevel.Error);
    }

    /// <summary>
    /// Rows with 0 kept are damaged as a whole: cut off, empty, not an object, wrong version or no
    /// entries. Rows with 1 kept have one bad entry beside the good one, which survives whether it
    /// comes before or after. Byte positions count from 1, so the first row, 28 bytes long, fails
    /// at byte 29, just past its end. 2.5 is no int, and 1e39 is beyond the float range of about
    /// 3.4e38. A key that is not valid text cannot be quoted, so its entry is named by number.
    /// </summary>
    [Theory]
    [InlineData("{\"version\":1,\"entries\":{\"a\":", "invalid JSON at line 1, byte 29", 0)]
    [InlineData("", "it is empty", 0)]
    [InlineData("[1,2]", "not a JSON object", 0)]
    [InlineData("{\"version\":2,\"entries\":{}}", "\"version\" is not 1", 0)]
    [InlineData("{\"version\":1}", "\"entries\" is missing", 0)]
    [InlineData("{\"version\":1,\"entries\":{GOOD,\"a\":{\"t\":\"i\",\"v\":\"3\"}}}", "entry 'a' has a value that is not a valid \"i\"", 1)]
    [InlineData("{\"version\":1,\"entries\":{GOOD,\"a\":{\"t\":\"i\",\"v\":2.5}}}", "entry 'a' has a value", 1)]
    [InlineData("{\"version\":1,\"entries\":{GOOD,\"a\":{\"t\":\"f\",\"v\":1e39}}}", "entry 'a' has a value", 1)]
    [InlineData("{\"version\":1,\"entries\":{GOOD,\"a\":{\"t\":\"x\",\"v\":1}}}", "entry 'a' has an unknown kind", 1)]
    [InlineData("{\"version\":1,\"entries\":{\"a\":3,GOOD}}", "entry 'a' is not an object", 1)]
    [InlineData("{\"version\":1,\"entries\":{GOOD,\"a\":{\"t\":\"s\",\"v\":\"\\uD83D\"}}}", "entry 'a' holds text that is not valid", 1)]
    [InlineData("{\"version\":1,\"entries\":{GOOD,\"\\uD83D\":{\"t\":\"s\",\"v\":\"x\"}}}", "entry number 2 has a key that is not valid text", 1)]
    [InlineData("{\"version\":1,\"entries\":{GOOD,\"a\":{\"t\":\"s\",\"v\":\"¤\"}}}", "entry 'a' holds text that is not valid", 1)]
    public void A_bad_file_is_set_aside_with_one_clear_line_and_its_good_entries_are_kept(string content, string problem, int kept)
    {
        byte[] bytes = FileBytes(content);
        // With number 1 taken, the bad file must move to ".corrupt-2" and leave the earlier copy
        // untouched.
        File.WriteAllText(PrefsPath + ".corrupt-1", "an earlier casualty");
        File.WriteAllBytes(PrefsPath, bytes);

        var store = Open();
        Assert.Equal(kept == 0 ? 0 : 7, store.GetInt("g"));
        Assert.False(store.HasKey("a"));

        string copy = PrefsPath + ".corrupt-2";
        // Raw bytes are compared because some rows are not valid UTF-8, and decoding them as text
        // would hide a difference.
        Assert.Equal(bytes, File.ReadAllBytes(copy));
        Assert.Equal("an earlier casualty", File.ReadAllText(PrefsPath + ".corrupt-1"));
        var line = Assert.Single(_lines.Lines, l => l.Level == LogLevel.Error);
        Assert.Contains(PrefsPath, line.Message, StringComparison.Ordinal);
        Assert.Contains(problem, line.Message, StringComparison.Ordinal);
        Assert.Contains(copy, line.Message, StringComparison.Ordinal);
        Assert.Contains(kept == 0 ? "started with an empty store (there is no backup)" : "kept 1 of 2 entries", line.Message, StringComparison.Ordinal);

        // what was kept is on disk at once, and the save after it backs up that file, never the bad one
        Assert.Equal(kept == 0 ? 0 : 7, Open().GetInt("g"));
        // This save turns the file now on disk into the backup, if there is one.
        store.SetInt("a", 4);
        Assert.True(store.Save());
        Assert.Equal(4, Open().GetInt("a"));
        // Opening the backup must give g = 7 and add no second error line, which shows it is the
        // repaired file. In the rows where nothing was kept, a backup would hold no "g" and fail
        // here, so none may exist.
        if (File.Exists(PrefsPath + ".bak"))
            Assert.Equal((7, false), (Open(PrefsPath + ".bak").GetInt("g"), _lines.Lines.Count(l => l.Level == LogLevel.Error) > 1));
    }

    /// <summary>
    /// The second row is valid JSON, but its only entry is bad; with nothing to keep, the file
    /// counts as unreadable and the backup is used. The {bak} marks are filled in by the test,
    /// since the folder name is known only at run time.
    /// </summary>
    [Theory]
    [InlineData("cut short", "invalid JSON at line 1, byte 47", "as saved", 61, "loaded the backup '{bak}' (1 entry)")]
    [InlineData("with no good entry", "no entry is good: entry 'level' has a value that is not a valid \"i\"", "as saved", 61, "loaded the backup '{bak}' (1 entry)")]
    [InlineData("cut short", "invalid JSON", "missing", 0, "started with an empty store (there is no backup)")]
    [InlineData("cut short", "invalid JSON", "unreadable", 0, "started with an empty store: the backup '{bak}' cannot be read either (invalid JSON at line 1, byte 19; moved it to '{bak}.corrupt-1')")]
    [InlineData("cut short", "invalid JSON", "with a bad entry", 61, "kept 1 of 2 entries of the backup '{bak}', which has bad entries too (entry 'a' has an unknown kind")]
    public void An_unreadable_file_falls_back_on_the_backup_kept_by_the_save_before(string file, string problem, string backup, int level, string recovered)
    {
        // Two saves with different levels make the source of a value visible: 61 can come only
        // from the backup, 62 only from the main file.
        var store = Open();
        store.SetInt("level", 61);
        store.Save();
        store.SetInt("level", 62);
        store.Save(); // the file with level 61 is now the backup
        string bak = PrefsPath + ".bak";
        if (backup == "missing")
            File.Delete(bak);
        else if (backup == "unreadable")
            File.WriteAllText(bak, "{\"version\":1,\"entr");
        else if (backup == "with a bad entry")
            File.WriteAllText(bak, "{\"version\":1,\"entries\":{\"level\":{\"t\":\"i\",\"v\":61},\"a\":{\"t\":\"x\",\"v\":1}}}");
        // Taken before the reopen, so that the bytes can be compared afterwards; null means there
        // was no backup to look after.
        byte[]? backupBytes = File.Exists(bak) ? File.ReadAllBytes(bak) : null;
        File.WriteAllText(PrefsPath, file == "cut short"
            ? "{\"version\":1,\"entries\":{\"level\":{\"t\":\"i\",\"v\":6"
            : "{\"version\":1,\"entries\":{\"level\":{\"t\":\"i\",\"v\":\"62\"}}}");

        Assert.Equal(level, Open().GetInt("level"));
        var line = Assert.Single(_lines.Lines, l => l.Level == LogLevel.Error);
        Assert.Contains($"'{PrefsPath}' cannot be read ({problem}", line.Message, StringComparison.Ordinal);
        Assert.Contains($"moved it to '{PrefsPath}.corrupt-1'", line.Message, StringComparison.Ordinal);
        Assert.Contains(recovered.Replace("{bak}", bak, StringComparison.Ordinal), line.Message, StringComparison.Ordinal);

        // a good backup stays where it is, a bad one is kept aside, and what was recovered is on disk at once
        if (backup == "as saved")
            Assert.Equal(backupBytes, File.ReadAllBytes(bak));
        else if (backupBytes is not null)
            Assert.Equal(backupBytes, File.ReadAllBytes(bak + ".corrupt-1"));
        // A second open reads the same level, so recovery does not depend on the store being saved
        // by its caller.
        Assert.Equal(level, Open().GetInt("level"));
    }

    public static TheoryData<string, string> NotStoreFiles
    {
        get
        {
            var rows = new TheoryData<string, string>
            {
                { "folder", "it is a folder, not a file" },
                { "link to /dev/zero", "it is a link to '/dev/zero', which is empty or not a regular file" },
                { "link to a missing file", "which does not exist" },
                { "too large", $"it is {PreferenceStore.MAX_FILE_BYTES + 1} bytes, more than the {PreferenceStore.MAX_FILE_BYTES} a store file may hold" },
            };
            // The pipe row is added only where the mkfifo program exists, because the test starts
            // it to create the pipe.
            if (OnPath("mkfifo"))
                rows.Add("pipe", "it is empty, or not a regular file");
            return rows;
        }
    }

    [Theory]
    [MemberData(nameof(NotStoreFiles))]
    public void What_is_not_a_store_file_is_not_read_but_set_aside_and_the_backup_loaded(string what, string problem)
    {
        // A store opened directly on the ".bak" path writes a valid backup while the main path
        // stays free for whatever the row puts there.
        var backup = Open(PrefsPath + ".bak");
        backup.SetInt("level", 61);
        backup.Save();
        switch (what)
        {
            case "folder":
                Directory.CreateDirectory(PrefsPath);
                File.WriteAllText(Path.Combine(PrefsPath, "inside"), "kept");
                break;
            case "link to /dev/zero":
                File.CreateSymbolicLink(PrefsPath, "/dev/zero"); // read whole, it would exhaust memory
                break;
            case "link to a missing file":
                File.CreateSymbolicLink(PrefsPath, _folder.File("gone"));
                break;
            case "too large":
                // The content is valid JSON padded with spaces to one byte over the limit, so size
                // is the only reason to refuse it. Were it read anyway, the level would be 62 and
                // not 61.
                File.WriteAllText(PrefsPath, "{\"version\":1,\"entries\":{\"level\":{\"t\":\"i\",\"v\":62}}}".PadRight(PreferenceStore.MAX_FILE_BYTES + 1));
                break;
            default:
                using (var mkfifo = Process.Start("mkfifo", PrefsPath)) // opened for reading, it would block for ever
                    mkfifo.WaitForExit();
                break;
        }

        Assert.Equal(61, Open().GetInt("level"));
        var line = Assert.Single(_lines.Lines, l => l.Level == LogLevel.Error);
        Assert.Contains(problem, line.Message, StringComparison.Ordinal);
        Assert.Contains($"moved it to '{PrefsPath}.corrupt-1' and loaded the backup", line.Message, StringComparison.Ordinal);
        // The folder row is moved as a folder, so either kind may be found under the new name.
        Assert.True(File.Exists(PrefsPath + ".corrupt-1") || Directory.Exists(PrefsPath + ".corrupt-1"));
        // The link itself has to be moved away; writing through it would leave a link here and put
        // the recovered data at its target.
        Assert.Null(new FileInfo(PrefsPath).LinkTarget);
        Assert.Equal(61, Open().GetInt("level"));
    }

    [Theory]
    [InlineData("no folder can be made", "could not write")]
    [InlineData("too large to read back", "more than the 4194304 that are read back")]
    public void A_failed_save_is_logged_and_reported_keeps_the_values_and_is_retried_by_the_next_save(string why, string reason)
    {
        string blocked = _folder.File("data");
        // In the first row the store's folder is the path that the next line fills with a plain
        // file, so the folder cannot be created. In the second row that file is harmless and the
        // size alone makes the save fail.
        var store = Open(why == "no folder can be made" ? Path.Combine(blocked, "prefs.json") : PrefsPath);
        File.WriteAllText(blocked, "a file where the data folder should be");
        store.SetString("name", "Ana");
        // The text alone has as many bytes as the limit, so the JSON around it pushes the file
        // over.
        store.SetString("big", why == "too large to read back" ? new string('x', PreferenceStore.MAX_FILE_BYTES) : "");

        Assert.False(store.Save());
        Assert.True(store.LastSaveFailed);
        Assert.Contains(reason, store.LastSaveError, StringComparison.Ordinal);
        Assert.Contains(store.FilePath!, store.LastSaveError, StringComparison.Ordinal);
        Assert.Contains(_lines.Lines, l => l.Level == LogLevel.Error && l.Message.Contains(reason, StringComparison.Ordinal));
        Assert.Equal("Ana", store.GetString("name"));
        Assert.False(File.Exists(store.FilePath));

        // Both causes are removed in either row; "name" is not set again, so its value must have
        // outlived the failed save.
        File.Delete(blocked);
        store.DeleteKey("big");
        Assert.True(store.Save());
        Assert.Null(store.LastSaveError);
        Assert.Equal("Ana", Open(store.FilePath).GetString("name"));
    }

    // GOOD stands for a good entry "g" = 7; ¤ for an emoji with one bit flipped (F0 9F 8E 88 to F0 9F 8E C8), which is no UTF-8
    private static byte[] FileBytes(string content) =>
        [.. content.Replace("GOOD", "\"g\":{\"t\":\"i\",\"v\":7}", StringComparison.Ordinal).Split('¤')
            .SelectMany((part, i) => i == 0 ? Encoding.UTF8.GetBytes(part) : [0xF0, 0x9F, 0x8E, 0xC8, .. Encoding.UTF8.GetBytes(part)])];

    /// <summary>
    /// Looks for a file of that name in each PATH folder, without checking that it can be run.
    /// </summary>
    private static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator).Any(dir => File.Exists(Path.Combine(dir, program)));

    [Fact]
    public void The_engine_saves_its_store_on_pause_and_at_shutdown_and_keeps_it_in_memory_without_a_data_folder()
    {
        var options = new EngineOptions { DataDirectory = _folder.Path };
        var host = new HeadlessHost(options);
        host.Engine.Prefs.SetInt("best", 1);
        host.Engine.NotifyPause(true);
        // A new host on the same folder reads from disk, so seeing 1 shows that the pause alone
        // wrote the file, with the first host still running.
        Assert.Equal(1, new HeadlessHost(options).Engine.Prefs.GetInt("best"));

        host.Engine.Prefs.SetInt("best", 2);
        host.Engine.Shutdown();
        Assert.Equal(2, new HeadlessHost(options).Engine.Prefs.GetInt("best"));

        // Without a data folder, Save reports success although there is no file to write, so
        // callers need no special case.
        var memoryOnly = new HeadlessHost().Engine.Prefs;
        memoryOnly.SetInt("best", 3);
        Assert.True(memoryOnly.Save());
        Assert.Equal(3, memoryOnly.GetInt("best"));
        Assert.Null(memoryOnly.FilePath);
    }
}
