using Beadfall.Engine.Core;

namespace Beadfall.Engine.Storage;

/// <summary>
/// The last good copy of a store file (<c>name.bak</c> beside it). The store tells it which bytes
/// on disk are known to be good (read back whole, or written by the store itself); when the file is
/// next replaced by something else, those bytes become the backup, written atomically like the file.
/// </summary>
internal sealed class StoreBackup(string filePath, Log log, string logPrefix)
{
    // the bytes of the file now on disk when it is known to be good
    private byte[]? _goodBytes;
    private bool _goodBytesBackedUp;

    public string Path { get; } = filePath + ".bak";

    public string TempPath { get; } = filePath + ".bak.tmp";

    /// <summary>Set when a bad backup could not be moved aside: a new backup would destroy it.</summary>
    public bool Blocked { get; set; }

    /// <summary>Called when the file on disk holds <paramref name="bytes"/> and they are good.</summary>
    public void FileIsGood(byte[] bytes)
    {
        _goodBytes = bytes;
        _goodBytesBackedUp = false;
    }

    /// <summary>Called when the file on disk is not good (or is gone): it is never made the backup.</summary>
    public void FileIsNotGood() => _goodBytes = null;

    /// <summary>
    /// Called just before the file is replaced by <paramref name="replacing"/>: keeps the good file as the
    /// backup. A failed backup is logged and does not stop the save: the data matters more than its copy.
    /// </summary>
    public void KeepBefore(byte[] replacing)
    {
        if (_goodBytes is null || _goodBytesBackedUp || Blocked || _goodBytes.AsSpan().SequenceEqual(replacing))
            return;
        try
        {
            StoreFile.WriteAtomically(Path, TempPath, _goodBytes);
            _goodBytesBackedUp = true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            StoreFile.TryDelete(TempPath);
            log.Error($"{logPrefix} >> could not write the backup '{Path}': {ex.Message.TrimEnd('.')}; saving without it");
        }
    }
}
