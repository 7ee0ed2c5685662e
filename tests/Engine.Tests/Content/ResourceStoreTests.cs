/*
 * Loads text and JSON through a resource store rooted in a temporary `content` folder. The
 * constructor lays out good, malformed and out-of-bounds files before creating the store, and a
 * memory sink catches its log, so the tests can check both the returned result and the warnings.
 * Failed loads come back as false, null or an error result, not as exceptions.
 */
using Beadfall.Engine.Content;
using Beadfall.Engine.Core;
using Beadfall.Engine.Tests.Storage;

namespace Beadfall.Engine.Tests.Content;

public sealed class ResourceStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly MemoryLogSink _lines = new();
    private readonly ResourceStore _store;

    /// <summary>
    /// Runs before each test. `Broken.json` lacks a colon on its third line and `WrongType.json`
    /// has text for a number on its second, which the expected error positions rely on.
    /// `secret.txt` really exists beside `content`, so a name that climbs out would find something
    /// to load.
    /// </summary>
    public ResourceStoreTests()
    {
        string content = _folder.File("content");
        Write("content/levels/Level_3.json", "{ \"Number\": 3, \"Name\": \"Third\" }");
        Write("content/levels/Broken.json", "{\n  \"Number\": 4,\n  \"Name\" \"no colon\"\n}");
        Write("content/levels/WrongType.json", "{\n  \"Number\": \"four\"\n}");
        Write("content/settings/notes.txt", "héllo\n");
        Write("secret.txt", "outside the content folder");
        var log = new Log();
        log.AddSink(_lines);
        _store = new ResourceStore(log, content);
    }

    /// <summary>
    /// Removes the files after each test, so a rewritten level can't reach the next one.
    /// </summary>
    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Loads_are_cached_until_invalidated()
    {
        var first = _store.LoadJson<LevelRecord>("levels/Level_3.json");
        Assert.Equal((3, "Third"), (first!.Number, first.Name));
        // The same object comes back, not an equal copy, so a change made by one caller is seen by
        // the others.
        Assert.Same(first, _store.LoadJson<LevelRecord>("levels/Level_3.json"));
        Assert.True(_store.TryLoadText("settings/notes.txt", out string text));
        Assert.Equal("héllo\n", text);

        // The store doesn't watch the disk: the new text shows only after `Invalidate` has dropped
        // the cached object.
        Write("content/levels/Level_3.json", "{ \"Number\": 33 }");
        Assert.Same(first, _store.LoadJson<LevelRecord>("levels/Level_3.json"));
        _store.Invalidate("levels/Level_3.json");
        Assert.Equal(33, _store.LoadJson<LevelRecord>("levels/Level_3.json")!.Number);
    }

    [Fact]
    public void A_missing_file_fails_with_one_warning()
    {
        Assert.False(_store.TryLoadText("levels/Level_999.json", out string text));
        Assert.Null(_store.LoadJson<LevelRecord>("levels/Level_999.json"));

        Assert.Equal(string.Empty, text);
        Assert.False(_store.Exists("levels/Level_999.json"));
        // Two failed loads and an `Exists` call on one name add up to a single warning.
        var line = Assert.Single(_lines.Lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains("levels/Level_999.json", line.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The names cover blanks, absolute paths, parent steps, backslashes, a drive letter and a null
    /// character. `levels/./Level_3.json` and `levels//Level_3.json` would resolve to a real file
    /// inside the folder, yet they are refused too.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(" ")]
    [InlineData("/etc/passwd")]
    [InlineData("../secret.txt")]
    [InlineData("levels/../../secret.txt")]
    [InlineData("levels/./Level_3.json")]
    [InlineData("levels//Level_3.json")]
    [InlineData("levels\\Level_3.json")]
    [InlineData("..\\secret.txt")]
    [InlineData("C:/secret.txt")]
    [InlineData("levels/Level_3.json\0.txt")]
    public void Names_that_could_leave_the_content_folder_are_refused(string name)
    {
        Assert.False(_store.TryLoadText(name, out _));
        Assert.False(_store.LoadJsonResult<LevelRecord>(name).Succeeded);
        Assert.Null(_store.FullPath(name));
        Assert.False(_store.Exists(name));
        // Four calls with the same bad name leave one refusal in the log.
        Assert.Single(_lines.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("refused", StringComparison.Ordinal));
    }

    /// <summary>
    /// Lines are counted from 1, as an editor shows them.
    /// </summary>
    [Theory]
    [InlineData("levels/Broken.json", "line 3, position")]
    [InlineData("levels/WrongType.json", "line 2, position")]
    public void Bad_json_names_the_file_and_the_line(string name, string where)
    {
        var result = _store.LoadJsonResult<LevelRecord>(name);

        Assert.False(result.Succeeded);
        Assert.Null(result.Value);
        Assert.Contains(name, result.Error, StringComparison.Ordinal);
        Assert.Contains(where, result.Error, StringComparison.Ordinal);
        Assert.Contains(_lines.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains(where, StringComparison.Ordinal));
    }

    [Fact]
    public void Without_a_content_folder_every_load_fails_quietly()
    {
        // A null folder is a valid setup: construction succeeds, and each load then fails with a
        // reason.
        var store = new ResourceStore(new Log(), null);

        Assert.False(store.TryLoadText("levels/Level_3.json", out _));
        Assert.Contains("no content folder", store.LoadJsonResult<LevelRecord>("levels/Level_3.json").Error, StringComparison.Ordinal);
    }

    /// <summary>
    /// Paths are relative to the temporary folder, not to `content`, so store files need that
    /// prefix. Missing folders are created first because `WriteAllText` doesn't make them.
    /// </summary>
    private void Write(string relative, string text)
    {
        string path = _folder.File(relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    internal sealed class LevelRecord
    {
        public int Number { get; set; }

        /// <summary>
        /// Keeps its empty default when the JSON has no name, as with the rewritten level 33.
        /// </summary>
        public string Name { get; set; } = "";
    }
}
