using Beadfall.Engine.Core;
using Beadfall.Engine.Headless;
using Beadfall.Engine.Storage;

namespace Beadfall.Engine.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly MemoryLogSink _lines = new();

    private string PrefsPath => _folder.File("prefs.json");

    public void Dispose() => _folder.Dispose();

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
        var first = Open(Path.Combine(_folder.Path, "not", "yet", "made", "prefs.json"));
        first.SetInt("zero", 0);
        first.SetInt("min", int.MinValue);
        first.SetInt("max", int.MaxValue);
        Assert.True(first.Save());

        var second = Open(first.FilePath);
        Assert.Equal((0, int.MinValue, int.MaxValue), (second.GetInt("zero", 9), second.GetInt("min"), second.GetInt("max")));
        Assert.Equal(["prefs.json"], Directory.GetFiles(Path.GetDirectoryName(first.FilePath)!).Select(Path.GetFileName));
    }

    [Fact]
    public void Save_writes_only_after_a_change()
    {
        var store = Open();
        store.SetInt("a", 1);
        store.Save();
        File.WriteAllText(PrefsPath, "marker");

        store.Save();
        store.SetInt("a", 1); // the same value is no change
        store.Save();
        Assert.Equal("marker", File.ReadAllText(PrefsPath));

        store.SetFloat("a", 1f);
        store.Save();
        Assert.Equal(1f, Open().GetFloat("a"));
    }

    [Fact]
    public void A_key_holds_one_kind_and_other_kinds_read_as_the_default()
    {
        var store = Open();
        store.SetInt("k", 3);
        Assert.Equal((3, 7f, "d"), (store.GetInt("k"), store.GetFloat("k", 7f), store.GetString("k", "d")));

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

        var second = Open();
        second.DeleteAll();
        Assert.True(second.HasUnsavedChanges);
        second.Save();

        var third = Open();
        Assert.False(third.HasKey("a") || third.HasKey("b"));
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

    [Theory]
    [InlineData("{\"version\":1,\"entries\":{\"a\":", "invalid JSON at line 1")]
    [InlineData("", "invalid JSON at line 1")]
    [InlineData("[1,2]", "not a JSON object")]
    [InlineData("{\"version\":2,\"entries\":{}}", "\"version\" is not 1")]
    [InlineData("{\"version\":1}", "\"entries\" is missing")]
    [InlineData("{\"version\":1,\"entries\":{\"a\":{\"t\":\"i\",\"v\":\"3\"}}}", "entry 'a' has a value that is not a valid \"i\"")]
    [InlineData("{\"version\":1,\"entries\":{\"a\":{\"t\":\"i\",\"v\":2.5}}}", "entry 'a' has a value")]
    [InlineData("{\"version\":1,\"entries\":{\"a\":{\"t\":\"f\",\"v\":1e39}}}", "entry 'a' has a value")]
    [InlineData("{\"version\":1,\"entries\":{\"a\":{\"t\":\"x\",\"v\":1}}}", "entry 'a' has an unknown kind")]
    [InlineData("{\"version\":1,\"entries\":{\"a\":3}}", "entry 'a' is not an object")]
    public void An_unreadable_file_is_set_aside_with_one_clear_line_and_the_store_starts_empty(string content, string problem)
    {
        File.WriteAllText(PrefsPath + ".corrupt-1", "an earlier casualty");
        File.WriteAllText(PrefsPath, content);

        var store = Open();
        Assert.False(store.HasKey("a"));

        string copy = PrefsPath + ".corrupt-2";
        Assert.Equal(content, File.ReadAllText(copy));
        Assert.Equal("an earlier casualty", File.ReadAllText(PrefsPath + ".corrupt-1"));
        var line = Assert.Single(_lines.Lines, l => l.Level == LogLevel.Error);
        Assert.Contains(PrefsPath, line.Message, StringComparison.Ordinal);
        Assert.Contains(problem, line.Message, StringComparison.Ordinal);
        Assert.Contains(copy, line.Message, StringComparison.Ordinal);

        store.SetInt("a", 4);
        store.Save();
        Assert.Equal(4, Open().GetInt("a"));
    }

    [Fact]
    public void A_failed_write_is_logged_keeps_the_values_and_is_retried_by_the_next_save()
    {
        string blocked = _folder.File("data");
        File.WriteAllText(blocked, "a file where the data folder should be");
        var store = Open(Path.Combine(blocked, "prefs.json"));
        store.SetString("name", "Ana");

        Assert.False(store.Save());
        Assert.Contains(_lines.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("could not write", StringComparison.Ordinal));
        Assert.Equal("Ana", store.GetString("name"));

        File.Delete(blocked);
        Assert.True(store.Save());
        Assert.Equal("Ana", Open(store.FilePath).GetString("name"));
    }

    [Fact]
    public void The_engine_saves_its_store_on_pause_and_at_shutdown_and_keeps_it_in_memory_without_a_data_folder()
    {
        var options = new EngineOptions { DataDirectory = _folder.Path };
        var host = new HeadlessHost(options);
        host.Engine.Prefs.SetInt("best", 1);
        host.Engine.NotifyPause(true);
        Assert.Equal(1, new HeadlessHost(options).Engine.Prefs.GetInt("best"));

        host.Engine.Prefs.SetInt("best", 2);
        host.Engine.Shutdown();
        Assert.Equal(2, new HeadlessHost(options).Engine.Prefs.GetInt("best"));

        var memoryOnly = new HeadlessHost().Engine.Prefs;
        memoryOnly.SetInt("best", 3);
        Assert.True(memoryOnly.Save());
        Assert.Equal(3, memoryOnly.GetInt("best"));
        Assert.Null(memoryOnly.FilePath);
    }
}
