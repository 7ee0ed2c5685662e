namespace Beadfall.Engine.Storage;

// reading the file on first use, and keeping what can be kept from a bad one
public sealed partial class PreferenceStore
{
    private void EnsureLoaded()
    {
        if (_loaded)
            return;
        _loaded = true;
        if (FilePath is null)
            return;

        // the rename is the commit point: a leftover temp file is an unfinished write, and the real file is still the last good one
        RemoveUnfinishedWrite(TempPath);
        RemoveUnfinishedWrite(_backup.TempPath);

        string path = FilePath;
        var contents = ReadContents(path, out var state, out byte[] bytes);
        if (state == StoreFileState.Missing)
            return;
        if (contents.Clean)
        {
            Take(contents);
            _backup.FileIsGood(bytes);
            return;
        }

        string keptAside = StoreFile.KeepBadFile(path, state, out _writeBlocked);
        if (contents.Problem is null && contents.GoodCount > 0)
        {
            Take(contents);
            _log.Error($"PreferenceStore >> '{path}' has bad entries ({contents.DescribeBadEntries()}); {keptAside} and kept {contents.GoodCount} of {contents.TotalText}");
        }
        else
        {
            // a file with no good entry saves nothing, and the backup may still hold the player's progress
            string why = contents.Problem ?? $"no entry is good: {contents.DescribeBadEntries()}";
            string recovered = LoadBackup();
            _log.Error($"PreferenceStore >> '{path}' cannot be read ({why}); {keptAside} and {recovered}");
        }

        // what was saved from the bad file is written back at once, so a crash before the next save does not lose it
        if (_entries.Count > 0 && !_writeBlocked)
        {
            _dirty = true;
            Save();
        }
    }

    /// <summary>Loads the backup after the file proved unreadable; returns what it kept, for the log line.</summary>
    private string LoadBackup()
    {
        string path = _backup.Path;
        var contents = ReadContents(path, out var state, out _);
        if (state == StoreFileState.Missing)
            return "started with an empty store (there is no backup)";
        if (contents.Clean)
        {
            Take(contents);
            return $"loaded the backup '{path}' ({contents.TotalText})";
        }

        // a bad backup is kept aside too, or the next save would write over it
        string keptAside = StoreFile.KeepBadFile(path, state, out bool blocked);
        _backup.Blocked = blocked;
        if (contents.Problem is not null)
            return $"started with an empty store: the backup '{path}' cannot be read either ({contents.Problem}; {keptAside})";
        Take(contents);
        return $"kept {contents.GoodCount} of {contents.TotalText} of the backup '{path}', which has bad entries too ({contents.DescribeBadEntries()}; {keptAside})";
    }

    // what a store file at path holds; a file that could not be read holds only its problem
    private static StoreContents<Entry> ReadContents(string path, out StoreFileState state, out byte[] bytes)
    {
        state = StoreFile.Read(path, MAX_FILE_BYTES, out bytes, out string problem);
        return state == StoreFileState.Read ? Parse(bytes) : new StoreContents<Entry> { Problem = problem };
    }

    private void Take(StoreContents<Entry> contents)
    {
        foreach (var (key, entry) in contents.Entries)
            _entries[key] = entry;
    }

    private void RemoveUnfinishedWrite(string tempPath)
    {
        if (File.Exists(tempPath) && StoreFile.TryDelete(tempPath))
            _log.Info($"PreferenceStore >> removed '{tempPath}', left by an unfinished write");
    }
}
