namespace Beadfall.Engine.Storage;

public sealed partial class PreferenceStore
{
    // set when an unreadable file could not be moved aside: writing would destroy it
    private bool _writeBlocked;

    private string TempPath => FilePath + ".tmp";

    /// <summary>
    /// Writes the store if anything changed since the last save: to <c>prefs.json.tmp</c> beside the
    /// file, flushed to disk, then renamed over the file, so a crash never leaves a half-written
    /// store. Never throws; a failed write is logged, the values stay in memory and the next call
    /// tries again. Returns whether the store on disk is now up to date.
    /// </summary>
    public bool Save()
    {
        if (!_dirty)
            return true;
        if (FilePath is null)
        {
            _dirty = false;
            return true;
        }

        if (_writeBlocked)
        {
            _log.Error($"PreferenceStore >> not writing '{FilePath}': it could not be read or moved aside, and writing would destroy it");
            return false;
        }

        try
        {
            string? folder = Path.GetDirectoryName(Path.GetFullPath(FilePath));
            if (!string.IsNullOrEmpty(folder))
                Directory.CreateDirectory(folder);
            using (var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                WriteJson(stream);
                stream.Flush(flushToDisk: true);
            }

            File.Move(TempPath, FilePath, overwrite: true);
            _dirty = false;
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            _log.Error($"PreferenceStore >> could not write '{FilePath}': {ex.Message}; the values stay in memory and the next save tries again");
            TryDelete(TempPath);
            return false;
        }
    }

    private void EnsureLoaded()
    {
        if (_loaded)
            return;
        _loaded = true;
        if (FilePath is null)
            return;

        // the rename is the commit point: a leftover temp file is an unfinished write, and the real file is still the last good one
        if (File.Exists(TempPath) && TryDelete(TempPath))
            _log.Info($"PreferenceStore >> removed '{TempPath}', left by an unfinished write");

        string text;
        try
        {
            if (!File.Exists(FilePath))
                return;
            text = File.ReadAllText(FilePath);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _writeBlocked = true;
            _log.Error($"PreferenceStore >> could not read '{FilePath}': {ex.Message}; starting empty, and the file is left as it is");
            return;
        }

        var read = new Dictionary<string, Entry>(StringComparer.Ordinal);
        if (TryParse(text, read, out string problem))
        {
            foreach (var (key, entry) in read)
                _entries[key] = entry;
        }
        else
        {
            SetAside(problem);
        }
    }

    private void SetAside(string problem)
    {
        string path = FilePath!;
        for (int n = 1; ; n++)
        {
            string copy = $"{path}.corrupt-{n}";
            if (File.Exists(copy))
                continue;
            try
            {
                File.Move(path, copy, overwrite: false);
                _log.Error($"PreferenceStore >> '{path}' cannot be read ({problem}); moved it to '{copy}' and starting with an empty store");
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                _writeBlocked = true;
                _log.Error($"PreferenceStore >> '{path}' cannot be read ({problem}) and could not be moved aside ({ex.Message}); starting empty without writing over it");
            }

            return;
        }
    }

    private static bool TryDelete(string path)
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
}
