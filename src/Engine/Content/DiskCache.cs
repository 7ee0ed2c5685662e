using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;
using Beadfall.Engine.Core;

namespace Beadfall.Engine.Content;

/// <summary>
/// Files of bytes the game made once and would rather not make again (painted images, rendered
/// sound), kept in a cache folder and keyed by a hash of the recipe that made them: change the
/// recipe and the old file is simply never asked for again. Each file carries its length and a
/// SHA-256 of its bytes, is written to a temporary name and renamed into place, and is rebuilt
/// by its caller when it is missing, short, or does not match its hash. Safe to use from any
/// thread; a cache without a folder keeps nothing.
/// </summary>
public sealed class DiskCache
{
    private const uint MAGIC = 0x31434642; // "BFC1", little-endian
    private const int HEADER_BYTES = 4 + 8 + 32;

    private readonly Log? _log;
    private readonly HashSet<string> _swept = [];

    /// <param name="directory">The cache folder, made when first written; null keeps nothing.</param>
    /// <param name="log">Where a damaged or unwritable file is reported; null reports nothing.</param>
    public DiskCache(string? directory, Log? log = null)
    {
        Directory = directory is null ? null : Path.GetFullPath(directory);
        _log = log;
    }

    /// <summary>The cache folder, or null when nothing is kept.</summary>
    public string? Directory { get; }

    /// <summary>A cache that keeps nothing (headless runs and tests that do not ask for one).</summary>
    public static DiskCache None { get; } = new(null);

    /// <summary>
    /// The file name a recipe is kept under in its kind's folder: the recipe's
    /// SHA-256 in hex, so any text can be a recipe and equal recipes share one file.
    /// </summary>
    public static string FileNameOf(string recipe) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(recipe))) + ".bin";

    /// <summary>
    /// The bytes kept for <paramref name="recipe"/>, or false when there are none. A damaged file
    /// (short, wrong length or hash) is logged and deleted, so the caller's rebuild replaces it.
    /// </summary>
    public bool TryRead(string kind, string recipe, out byte[] bytes)
    {
        bytes = [];
        if (PathOf(kind, recipe) is not { } path || !File.Exists(path))
            return false;
        try
        {
            // the header first, so the bytes are read once into an array of their own size
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            Span<byte> header = stackalloc byte[HEADER_BYTES];
            string? problem = stream.ReadAtLeast(header, HEADER_BYTES, throwOnEndOfStream: false) < HEADER_BYTES ? "no cache header"
                : Check(header, stream.Length - HEADER_BYTES);
            byte[] kept = [];
            if (problem is null)
            {
                kept = GC.AllocateUninitializedArray<byte>((int)(stream.Length - HEADER_BYTES));
                stream.ReadExactly(kept);
                problem = HashMatches(header, kept) ? null : "its bytes do not match their hash";
            }

            if (problem is not null)
            {
                stream.Dispose();
                _log?.Warning($"Cache >> '{path}' is damaged ({problem}); it is made again");
                TryDelete(path);
                return false;
            }

            bytes = kept;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log?.Warning($"Cache >> '{path}' could not be read ({e.Message}); it is made again");
            return false;
        }
    }

    /// <summary>Whether a file is kept for <paramref name="recipe"/> (its bytes are checked only when read).</summary>
    public bool Contains(string kind, string recipe) => PathOf(kind, recipe) is { } path && File.Exists(path);

    /// <summary>
    /// Keeps <paramref name="bytes"/> for <paramref name="recipe"/>: written under a temporary name,
    /// then renamed over the old file, so a reader never sees half a file. A cache that cannot be
    /// written logs once per call and is otherwise ignored: the game works without it.
    /// </summary>
    public void Write(string kind, string recipe, ReadOnlySpan<byte> bytes)
    {
        if (PathOf(kind, recipe) is not { } path)
            return;
        string temp = $"{path}.{Environment.ProcessId}.{Environment.CurrentManagedThreadId}{TEMP_SUFFIX}";
        try
        {
            string folder = Path.GetDirectoryName(path)!;
            System.IO.Directory.CreateDirectory(folder);
            SweepOnce(folder);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                Span<byte> header = stackalloc byte[HEADER_BYTES];
                BinaryPrimitives.WriteUInt32LittleEndian(header, MAGIC);
                BinaryPrimitives.WriteInt64LittleEndian(header[4..], bytes.Length);
                SHA256.HashData(bytes, header[12..]);
                stream.Write(header);
                stream.Write(bytes);
            }

            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log?.Warning($"Cache >> '{path}' could not be written ({e.Message}); it will be made again next time");
            TryDelete(temp);
        }
    }

    /// <summary>
    /// Deletes the files of <paramref name="kind"/> kept for any recipe but <paramref name="recipes"/>:
    /// called once a pass has made everything one build needs, so the files an older build made do
    /// not pile up release after release. Returns how many were deleted.
    /// </summary>
    public int KeepOnly(string kind, IEnumerable<string> recipes)
    {
        ArgumentNullException.ThrowIfNull(recipes);
        if (Directory is null)
            return 0;
        string folder = Path.Combine(Directory, kind);
        if (!System.IO.Directory.Exists(folder))
            return 0;
        var keep = recipes.Select(FileNameOf).ToHashSet(StringComparer.Ordinal);
        int deleted = 0;
        foreach (string file in System.IO.Directory.EnumerateFiles(folder, "*.bin"))
        {
            if (!keep.Contains(Path.GetFileName(file)) && TryDelete(file))
                deleted++;
        }

        return deleted;
    }

    private const string TEMP_SUFFIX = ".tmp";

    // a process that ended while writing left its temporary file behind; the first write of this
    // cache to a folder removes those whose writer is gone (a live writer's file is left alone)
    private void SweepOnce(string folder)
    {
        lock (_swept)
        {
            if (!_swept.Add(folder))
                return;
        }

        foreach (string stale in System.IO.Directory.EnumerateFiles(folder, "*" + TEMP_SUFFIX))
        {
            if (WriterOf(stale) is not int writer || writer == Environment.ProcessId || IsRunning(writer))
                continue;
            TryDelete(stale);
        }
    }

    // "<hash>.bin.<process>.<thread>.tmp"
    private static int? WriterOf(string temp)
    {
        string[] parts = Path.GetFileName(temp).Split('.');
        return parts.Length == 5 && int.TryParse(parts[2], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int id) ? id : null;
    }

    private static bool IsRunning(int processId)
    {
        try
        {
            using var process = System.Diagnostics.Process.GetProcessById(processId);
            return !process.HasExited;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            return false;
        }
    }

    private string? PathOf(string kind, string recipe) =>
        Directory is null ? null : Path.Combine(Directory, kind, FileNameOf(recipe));

    // what the header says against the file: its mark, and the length of the bytes after it
    private static string? Check(ReadOnlySpan<byte> header, long length)
    {
        if (BinaryPrimitives.ReadUInt32LittleEndian(header) != MAGIC)
            return "no cache header";
        long said = BinaryPrimitives.ReadInt64LittleEndian(header[4..]);
        return said == length && length <= Array.MaxLength ? null : $"{length} bytes where its header says {said}";
    }

    private static bool HashMatches(ReadOnlySpan<byte> header, ReadOnlySpan<byte> bytes)
    {
        Span<byte> hash = stackalloc byte[32];
        SHA256.HashData(bytes, hash);
        return hash.SequenceEqual(header.Slice(12, 32));
    }

    private static bool TryDelete(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // a file that cannot be deleted is read, found damaged and made again next time
            return false;
        }
    }
}
