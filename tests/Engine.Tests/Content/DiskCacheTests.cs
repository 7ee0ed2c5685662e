/*
 * Exercises the disk cache on real files in a temporary folder. An entry is found by its kind,
 * which is a subfolder, together with its recipe text; reading it gives back the bytes or false.
 * The tests reach past the cache to spoil its files or plant temporary ones, then use `Write`,
 * `TryRead` and `KeepOnly` to see how it recovers and what it deletes.
 */
using Beadfall.Engine.Content;
using Beadfall.Engine.Core;
using Beadfall.Engine.Tests.Storage;

namespace Beadfall.Engine.Tests.Content;

public sealed class DiskCacheTests
{
    /// <summary>
    /// The cast keeps the low eight bits, so the values wrap: index 37 gives 259, stored as 3.
    /// </summary>
    private static readonly byte[] _bytes = [.. Enumerable.Range(0, 300).Select(i => (byte)(i * 7))];

    [Fact]
    public void Kept_bytes_read_back_under_their_recipe_only()
    {
        using var folder = new TempFolder();
        var cache = new DiskCache(folder.Path);

        cache.Write("images", "ball 64x64 v1", _bytes);

        Assert.True(cache.TryRead("images", "ball 64x64 v1", out byte[] read));
        Assert.Equal(_bytes, read);
        // A changed version in the recipe misses, and so does the same recipe under another kind.
        Assert.False(cache.TryRead("images", "ball 64x64 v2", out _));
        Assert.False(cache.TryRead("sounds", "ball 64x64 v1", out _));
        // A finished write leaves no temporary file behind.
        Assert.Empty(Directory.GetFiles(folder.Path, "*.tmp", SearchOption.AllDirectories));
    }

    /// <summary>
    /// Each function takes the whole file and returns the spoilt one. Only the flip keeps the
    /// length, so it alone depends on the contents being checked.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Damage => new()
    {
        { "cut short", file => file[..(file.Length - 10)] },
        { "one byte flipped", file => { var f = (byte[])file.Clone(); f[^1] ^= 0x40; return f; } },
        { "header only", file => file[..44] },
        { "empty", _ => [] },
        { "not a cache file", _ => "hello"u8.ToArray() },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_file_is_logged_deleted_and_made_again(string what, Func<byte[], byte[]> damage)
    {
        using var folder = new TempFolder();
        var log = new Log();
        var lines = new MemoryLogSink();
        log.AddSink(lines);
        var cache = new DiskCache(folder.Path, log);
        cache.Write("images", "r", _bytes);
        string path = Directory.GetFiles(folder.Path, "*.bin", SearchOption.AllDirectories).Single();
        File.WriteAllBytes(path, damage(File.ReadAllBytes(path)));

        // A damaged entry reads as a plain miss rather than an exception, so a caller can simply
        // make the data again.
        Assert.False(cache.TryRead("images", "r", out _), what);
        Assert.True(lines.Contains("is damaged"), what);
        Assert.False(File.Exists(path), what);

        // With the bad file gone, the same recipe can be written and read as usual.
        cache.Write("images", "r", _bytes);
        Assert.True(cache.TryRead("images", "r", out byte[] again), what);
        Assert.Equal(_bytes, again);
    }

    [Fact]
    public void Temporary_files_of_writers_that_are_gone_are_removed_and_a_live_writers_are_kept()
    {
        using var folder = new TempFolder();
        var cache = new DiskCache(folder.Path);
        string images = Path.Combine(folder.Path, "images");
        Directory.CreateDirectory(images);
        // The name ends in process id, number and `.tmp`. `int.MaxValue` serves as the id of a
        // process that isn't running, while `mine` carries this live process's id.
        string gone = Path.Combine(images, $"{new string('a', 64)}.bin.{int.MaxValue}.7.tmp");
        string mine = Path.Combine(images, $"{new string('b', 64)}.bin.{Environment.ProcessId}.7.tmp");
        // This name lacks the process id, so the cleanup can't tell whose it is and must leave it.
        string other = Path.Combine(images, "notes.tmp");
        foreach (string file in new[] { gone, mine, other })
            File.WriteAllBytes(file, [1, 2, 3]);

        // The cache was built before the files were planted, so it is this write that clears the
        // stale one.
        cache.Write("images", "r", _bytes);

        Assert.False(File.Exists(gone));
        Assert.True(File.Exists(mine));
        Assert.True(File.Exists(other));
        Assert.True(cache.TryRead("images", "r", out _));
    }

    [Fact]
    public void Keeping_only_this_builds_recipes_deletes_the_rest_of_that_kind()
    {
        using var folder = new TempFolder();
        var cache = new DiskCache(folder.Path);
        foreach (string recipe in new[] { "ball v1", "ball v2", "hole v2" })
            cache.Write("images", recipe, _bytes);
        cache.Write("sounds", "ball v1", _bytes);

        // The result counts deleted files: only `ball v1`. A listed recipe that has no file does
        // no harm.
        Assert.Equal(1, cache.KeepOnly("images", ["ball v2", "hole v2", "never made"]));

        // The `sounds` entry survives although its recipe was dropped from `images`.
        Assert.Equal((false, true, true, true), (cache.TryRead("images", "ball v1", out _), cache.TryRead("images", "ball v2", out _),
            cache.TryRead("images", "hole v2", out _), cache.TryRead("sounds", "ball v1", out _)));
    }

    [Fact]
    public void Without_a_folder_nothing_is_kept()
    {
        // Writing without a folder is ignored rather than refused, so callers need no special
        // case.
        DiskCache.None.Write("images", "r", _bytes);
        Assert.False(DiskCache.None.TryRead("images", "r", out _));
    }
}
