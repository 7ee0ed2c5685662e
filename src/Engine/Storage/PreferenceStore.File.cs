namespace Beadfall.Engine.Storage;

// writing the file: the new file goes to a temp file renamed over the old one, and the old one, when it was good, becomes the backup
public sealed partial class PreferenceStore
{
    /// <summary>
    /// The largest store file that is read back, and so the largest that is written: far above what
    /// a game keeps, far below what could exhaust memory when something else stands at the path.
    /// </summary>
    public const int MAX_FILE_BYTES = 4 * 1024 * 1024;

    // set when an unreadable file could not be moved aside: writing would destroy it
    private bool _writeBlocked;

    private string TempPath => FilePath + ".tmp";

    /// <summary>
    /// Writes the store if anything changed since the last save: to <c>prefs.json.tmp</c> beside the
    /// file, flushed to disk, then renamed over the file, so a crash never leaves a half-written
    /// store; the file it replaces, when good, is first kept as <c>prefs.json.bak</c> the same way.
    /// Never throws; a failed write is logged and kept in <see cref="LastSaveError"/>, the values
    /// stay in memory and the next call tries again. Returns whether the store on disk is now up to date.
    /// </summary>
    public bool Save()
    {
        if (!_dirty || FilePath is null)
        {
            _dirty = false;
            LastSaveError = null;
            return true;
        }

        if (_writeBlocked)
            return SaveFailed($"not writing '{FilePath}': it could not be read or moved aside, and writing would destroy it");

        byte[] bytes;
        try
        {
            bytes = Serialize();
            if (bytes.Length > MAX_FILE_BYTES)
                return SaveFailed($"not writing '{FilePath}': the store is {bytes.Length} bytes, more than the {MAX_FILE_BYTES} that are read back");
            _backup.KeepBefore(bytes);
            StoreFile.WriteAtomically(FilePath, TempPath, bytes);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            StoreFile.TryDelete(TempPath);
            return SaveFailed($"could not write '{FilePath}': {ex.Message.TrimEnd('.')}");
        }

        _backup.FileIsGood(bytes);
        _dirty = false;
        LastSaveError = null;
        return true;
    }

    private bool SaveFailed(string reason)
    {
        LastSaveError = reason;
        _log.Error($"PreferenceStore >> {reason}; the values stay in memory and the next save tries again");
        return false;
    }
}
