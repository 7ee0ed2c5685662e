namespace Beadfall.Engine.Storage;

// reading a store file without trusting what stands at its path: only a regular file of a sane size is opened
public sealed partial class PreferenceStore
{
    /// <summary>
    /// The largest store file that is read back, and so the largest that is written: far above what
    /// a game keeps, far below what could exhaust memory when something else stands at the path.
    /// </summary>
    public const int MAX_FILE_BYTES = 4 * 1024 * 1024;

    private enum FileState
    {
        Missing,

        /// <summary>The bytes were read; they may still be bad.</summary>
        Read,

        /// <summary>What stands at the path is no store file (too large, a folder, a pipe, a device): it is set aside like a bad file.</summary>
        Refused,

        /// <summary>The file could not be opened or read (no permission, an I/O error): it is left as it is and not written over.</summary>
        Unreadable,
    }

    private static FileState ReadCapped(string path, out byte[] bytes, out string problem)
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
                return FileState.Missing;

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
            if (length > MAX_FILE_BYTES)
                return Refuse(TooLarge(length), out problem);

            using (var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0, FileOptions.SequentialScan))
                bytes = ReadAtMost(stream, MAX_FILE_BYTES + 1);
            if (bytes.Length > MAX_FILE_BYTES)
                return Refuse(TooLarge(bytes.Length), out problem); // it grew after its length was taken
            return FileState.Read;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            problem = ex.Message;
            return FileState.Unreadable;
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

    private static string TooLarge(long length) => $"it is {length} bytes, more than the {MAX_FILE_BYTES} a store file may hold";

    private static byte[] ReadAtMost(Stream stream, int limit)
    {
        using var memory = new MemoryStream();
        var chunk = new byte[64 * 1024];
        int read;
        while (memory.Length < limit && (read = stream.Read(chunk, 0, (int)Math.Min(chunk.Length, limit - memory.Length))) > 0)
            memory.Write(chunk, 0, read);
        return memory.ToArray();
    }

    private static FileState Refuse(string why, out string problem)
    {
        problem = why;
        return FileState.Refused;
    }
}
