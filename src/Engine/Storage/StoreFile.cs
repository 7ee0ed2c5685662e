namespace Beadfall.Engine.Storage;

/// <summary>
/// The file handling every store in the data folder shares: reading without trusting what stands
/// at the path, writing through a temp file renamed into place, and moving a bad file aside
/// with its bytes kept.
/// </summary>
internal static class StoreFile
{
    /// <summary>
    /// Reads the file at <paramref name="path"/> when it is a regular file of at most
    /// <paramref name="maxBytes"/> bytes; otherwise says what stands there in <paramref name="problem"/>.
    /// </summary>
    public static StoreFileState Read(string path, int maxBytes, out byte[] bytes, out string problem)
    {
        bytes = [];
        problem = string.Empty;
        try
        {
            var info = new FileInfo(path);
            string? link = info.LinkTarget;
            if (Directory.Exists(path))
                return Refuse(link is null ? "it is a folder, not a file" : $"it is a link to the folder '{link}'", out problem);
            if (!info.Exists)
                return StoreFileState.Missing;

            // the type of a special file cannot be asked without opening it, and opening a pipe blocks; but a pipe
            // or a device has no length, so nothing without one is opened, and an empty file holds no store anyway
            long length;
            if (link is null)
            {
                length = info.Length;
            }
            else
            {
                if (!TryResolve(info, out var target, out string why))
                    return Refuse($"it is a link to '{link}', {why}", out problem);
                length = target.Length;
            }

            if (length == 0)
                return Refuse(link is null ? "it is empty, or not a regular file" : $"it is a link to '{link}', which is empty or not a regular file", out problem);
            if (length > maxBytes)
                return Refuse(TooLarge(length, maxBytes), out problem);

            using (var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0, FileOptions.SequentialScan))
                bytes = ReadAtMost(stream, maxBytes + 1);
            if (bytes.Length > maxBytes)
                return Refuse(TooLarge(bytes.Length, maxBytes), out problem); // it grew after its length was taken
            return StoreFileState.Read;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            problem = ex.Message;
            return StoreFileState.Unreadable;
        }
    }

    /// <summary>
    /// Writes <paramref name="bytes"/> to <paramref name="tempPath"/>, flushed to disk, then renames it
    /// over <paramref name="path"/>: a crash leaves either the old file or the new one, never half of one.
    /// The file's folder is made when it is missing.
    /// </summary>
    public static void WriteAtomically(string path, string tempPath, byte[] bytes)
    {
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);
        using (var stream = new FileStream(tempPath, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }

        File.Move(tempPath, path, overwrite: true);
    }

    /// <summary>
    /// Moves a bad file (or whatever stands at the path) to the first free <c>name.corrupt-N</c>, keeping its
    /// bytes; returns what was done, for the log line. When it cannot be moved, <paramref name="blocked"/>
    /// says the path must not be written over.
    /// </summary>
    public static string SetAside(string path, out bool blocked)
    {
        for (int n = 1; ; n++)
        {
            string copy = $"{path}.corrupt-{n}";
            if (File.Exists(copy) || Directory.Exists(copy))
                continue;
            try
            {
                if (Directory.Exists(path))
                    Directory.Move(path, copy);
                else
                    File.Move(path, copy, overwrite: false);
                blocked = false;
                return $"moved it to '{copy}'";
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                blocked = true;
                return $"could not move it aside ({ex.Message}), so it will not be written over";
            }
        }
    }

    /// <summary>
    /// Keeps a bad file out of the way of the next write, as <see cref="Read"/> found it: one that was read or refused
    /// is moved aside (<see cref="SetAside"/>); one that could not be read at all stays where it is, and
    /// <paramref name="blocked"/> says it must not be written over. Returns what was done, for the log line.
    /// </summary>
    public static string KeepBadFile(string path, StoreFileState state, out bool blocked)
    {
        if (state != StoreFileState.Unreadable)
            return SetAside(path, out blocked);
        blocked = true;
        return "left it as it is and will not write over it";
    }

    public static bool TryDelete(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static bool TryResolve(FileInfo link, out FileInfo target, out string why)
    {
        target = link;
        try
        {
            if (link.ResolveLinkTarget(returnFinalTarget: true) is FileInfo { Exists: true } file)
            {
                target = file;
                why = string.Empty;
                return true;
            }

            why = "which does not exist";
            return false;
        }
        catch (IOException ex)
        {
            why = $"which cannot be followed ({ex.Message})";
            return false;
        }
    }

    private static string TooLarge(long length, int maxBytes) => $"it is {length} bytes, more than the {maxBytes} a store file may hold";

    private static byte[] ReadAtMost(Stream stream, int limit)
    {
        using var memory = new MemoryStream();
        var chunk = new byte[64 * 1024];
        int read;
        while (memory.Length < limit && (read = stream.Read(chunk, 0, (int)Math.Min(chunk.Length, limit - memory.Length))) > 0)
            memory.Write(chunk, 0, read);
        return memory.ToArray();
    }

    private static StoreFileState Refuse(string why, out string problem)
    {
        problem = why;
        return StoreFileState.Refused;
    }
}
