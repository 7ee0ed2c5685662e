/*
 * Checks that SettingsFile keeps named JSON sections on disk without losing sections its caller
 * never touched, and that it recovers from damaged files and failed writes. Tests write a file by
 * hand or through one instance, open another on the same path, and look at its sections, the side
 * files and the log. The order matters in the backup test, where the second save is what turns the
 * first file into the backup. Unlike the preference store, which can keep the good entries of a
 * bad file, a damaged settings file is set aside whole.
 */
using System.Text;
using System.Text.Json.Nodes;
using Beadfall.Engine.Core;
using Beadfall.Engine.Storage;

namespace Beadfall.Engine.Tests.Storage;

public sealed class SettingsFileTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly MemoryLogSink _lines = new();

    private string SettingsPath => _folder.File(SettingsFile.FILE_NAME);

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Instances opened in one test log to the same sink, so checks for a single line or for none
    /// cover every open so far, unless the sink is cleared in between.
    /// </summary>
    private SettingsFile Open(string? path = null)
    {
        var log = new Log();
        log.AddSink(_lines);
        return new SettingsFile(path ?? SettingsPath, log);
    }

    [Fact]
    public void A_section_is_replaced_and_every_other_one_is_written_back_as_it_was()
    {
        // The untouched section mixes a fraction, a null, an array and nested objects, so a
        // rewrite that flattened or dropped any of them would show up in the deep comparison.
        const string other = """{"music": 0.25, "list": [1, "two", {"three": null}], "nested": {"deep": {"deeper": true}}}""";
        File.WriteAllText(SettingsPath, $$"""{"audio": {{other}}, "window": {"width": 1}, "later": "kept"}""");

        var first = Open();
        first.SetSection("window", new JsonObject { ["width"] = 360 });
        Assert.True(first.Save());
        Assert.False(File.Exists(SettingsPath + ".tmp"));

        var second = Open();
        Assert.True(JsonNode.DeepEquals(JsonNode.Parse(other), second.Section("audio")));
        Assert.Equal("kept", (string?)second.Section("later"));
        Assert.Equal(360, (int)second.Section("window")!["width"]!);
        Assert.Null(second.Section("missing"));
        // Even lines below error level would fail here: a normal load and save is silent.
        Assert.Empty(_lines.Lines);
    }

    [Fact]
    public void An_unchanged_section_writes_nothing_and_a_section_handed_out_is_a_copy()
    {
        var first = Open(Path.Combine(_folder.Path, "not", "made", SettingsFile.FILE_NAME));
        first.SetSection("window", new JsonObject { ["width"] = 360 });
        Assert.True(first.Save());
        // The hand edit keeps the same window section and adds a mark, which any write by the
        // first instance would erase.
        File.WriteAllText(first.FilePath, """{"window": {"width": 360}, "edited": "by hand"}""");

        // A new object with equal content is no change, so sections are compared by value and not
        // by reference.
        first.SetSection("window", new JsonObject { ["width"] = 360 });
        // Changing the returned node must not reach the stored section, or the next save could
        // write a width nobody set.
        first.Section("window")!["width"] = 1;
        // Save returns true when there is nothing to write, so true does not mean the file was
        // touched.
        Assert.True(first.Save());

        Assert.Contains("by hand", File.ReadAllText(first.FilePath), StringComparison.Ordinal);
    }

    /// <summary>
    /// A duplicate name or an unpaired surrogate condemns the file even deep inside a section. The
    /// surrogate rows are plain ASCII on disk, as the backslash escape is written out, and turn
    /// invalid only once the JSON text is decoded.
    /// </summary>
    [Theory]
    [InlineData("{\"window\": {\"width\": 36", "it is not JSON")]
    [InlineData("[1, 2]", "it holds array, not a JSON object")]
    [InlineData("null", "it holds null, not a JSON object")]
    [InlineData("\"text\"", "it holds string, not a JSON object")]
    [InlineData("{\"a\": 1, \"a\": 2}", "not a JSON object")]
    [InlineData("", "it is empty, or not a regular file")]
    [InlineData("{} trailing", "it is not JSON")]
    [InlineData("{\"audio\": {\"a\": 1, \"a\": 2}}", "not a JSON object")]
    [InlineData("{\"\\uD83D\": 1}", "it holds text that is not valid (an unpaired surrogate)")]
    [InlineData("{\"audio\": {\"name\": [\"\\uDE00\"]}}", "it holds text that is not valid (an unpaired surrogate)")]
    public void A_damaged_file_is_moved_aside_with_its_bytes_and_a_line_naming_it(string contents, string why)
    {
        File.WriteAllText(SettingsPath, contents);

        var settings = Open();

        Assert.Null(settings.Section("window"));
        var line = Assert.Single(_lines.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains($"'{SettingsPath}' cannot be read (", line.Message, StringComparison.Ordinal);
        Assert.Contains(why, line.Message, StringComparison.Ordinal);
        Assert.Contains($"moved it to '{SettingsPath}.corrupt-1', and the settings start from their defaults (there is no backup)", line.Message, StringComparison.Ordinal);
        Assert.Equal(contents, File.ReadAllText(SettingsPath + ".corrupt-1"));

        // the run goes on from defaults, and its settings are written to a fresh file
        settings.SetSection("window", new JsonObject { ["width"] = 360 });
        // The bad file has been moved away, so this save creates a new one at the usual path.
        Assert.True(settings.Save());
        Assert.Equal(360, (int)Open().Section("window")!["width"]!);
    }

    [Fact]
    public void A_folder_where_the_file_belongs_is_moved_aside_too()
    {
        Directory.CreateDirectory(SettingsPath);

        var settings = Open();
        // Even an empty section is enough to give Save something to write, which needs the path to
        // be free of the folder.
        settings.SetSection("window", new JsonObject());

        Assert.True(settings.Save());
        Assert.True(Directory.Exists(SettingsPath + ".corrupt-1"));
        Assert.Contains(_lines.Lines, l => l.Message.Contains("it is a folder, not a file", StringComparison.Ordinal));
    }

    [Fact]
    public void A_failed_write_is_logged_and_kept_and_the_next_save_tries_again()
    {
        string blocker = _folder.File("blocker");
        File.WriteAllText(blocker, "a file where the data folder should be");
        var settings = Open(Path.Combine(blocker, SettingsFile.FILE_NAME));
        settings.SetSection("window", new JsonObject { ["width"] = 360 });

        Assert.False(settings.Save());
        Assert.Contains("could not write", settings.LastSaveError, StringComparison.Ordinal);
        Assert.Contains(_lines.Lines, l => l.Level == LogLevel.Error && l.Message.Contains(blocker, StringComparison.Ordinal));

        File.Delete(blocker);
        // No section is set again, so the change must have stayed pending after the failure. With
        // the blocker gone, Save can create the folder in its place.
        Assert.True(settings.Save());
        Assert.Null(settings.LastSaveError);
    }

    [Fact]
    public void A_temp_file_left_by_an_unfinished_write_is_removed_and_the_file_is_read()
    {
        File.WriteAllText(SettingsPath, """{"window": {"width": 360}}""");
        // The cut-off text could not be parsed, so reading 360 shows that the temp file is not
        // preferred over the real one.
        File.WriteAllBytes(SettingsPath + ".tmp", Encoding.UTF8.GetBytes("{\"window\": {\"wid"));

        Assert.Equal(360, (int)Open().Section("window")!["width"]!);
        Assert.False(File.Exists(SettingsPath + ".tmp"));
    }

    [Theory]
    [InlineData("as saved", "loaded the backup '{bak}'")]
    [InlineData("cut short", "the settings start from their defaults (the backup '{bak}' cannot be read either: it is not JSON")]
    public void A_damaged_file_is_replaced_by_the_backup_the_save_before_kept(string backup, string recovered)
    {
        var first = Open();
        first.SetSection("window", new JsonObject { ["width"] = 360 });
        Assert.True(first.Save());
        first.SetSection("window", new JsonObject { ["width"] = 400 });
        Assert.True(first.Save()); // the file with 360 is now the backup
        string bak = SettingsPath + ".bak";
        // The backup is an ordinary settings file, so it can be opened by its own path to confirm
        // it holds the older width.
        Assert.Equal(360, (int)Open(bak).Section("window")!["width"]!);
        if (backup == "cut short")
            File.WriteAllText(bak, "{\"window\": {\"wid");
        byte[] backupBytes = File.ReadAllBytes(bak);
        File.WriteAllText(SettingsPath, "{\"window\": {\"width\": 4");
        // Drops whatever the setup logged, so the single line checked below must come from the
        // open that follows.
        _lines.Lines.Clear();

        var settings = Open();

        // With both files damaged the section is missing, and the null-conditional index turns
        // that into null rather than an exception.
        Assert.Equal(backup == "as saved" ? 360 : null, (int?)settings.Section("window")?["width"]);
        var line = Assert.Single(_lines.Lines);
        Assert.Contains($"'{SettingsPath}' cannot be read (it is not JSON", line.Message, StringComparison.Ordinal);
        Assert.Contains($"moved it to '{SettingsPath}.corrupt-1', and {recovered.Replace("{bak}", bak, StringComparison.Ordinal)}", line.Message, StringComparison.Ordinal);

        // a good backup stays as it is and what it held is on disk at once; a bad one is kept aside
        if (backup == "as saved")
        {
            Assert.Equal(backupBytes, File.ReadAllBytes(bak));
            Assert.Equal(360, (int)Open().Section("window")!["width"]!);
        }
        else
        {
            Assert.Equal(backupBytes, File.ReadAllBytes(bak + ".corrupt-1"));
            // When nothing could be recovered, no file of defaults is written by opening; the path
            // stays empty until a save.
            Assert.False(File.Exists(SettingsPath));
        }
    }
}
