namespace Beadfall.Engine.Storage;

// reading the section on first use, and keeping what can be kept of a bad one
public sealed partial class FilePreferenceStore
{
    private void EnsureLoaded()
    {
        if (_loaded)
            return;
        _loaded = true;
        if (_settings.Section(SECTION) is not { } section)
            return;
        var contents = Parse(section);
        if (contents.Clean)
        {
            Take(contents);
            return;
        }

        string path = _settings.FilePath;
        string keptAside = _settings.SetAsideDamaged();
        if (contents.Problem is null && contents.GoodCount > 0)
        {
            Take(contents);
            _log.Error($"FilePreferences >> '{path}' has bad entries in its \"{SECTION}\" section ({contents.DescribeBadEntries()}); {keptAside} and kept {contents.GoodCount} of {contents.TotalText}");
        }
        else
        {
            // a section with no good entry keeps nothing, and the backup may still hold the consent and the gifts given
            string why = contents.Problem ?? $"no entry is good: {contents.DescribeBadEntries()}";
            _log.Error($"FilePreferences >> '{path}' has a \"{SECTION}\" section that cannot be read ({why}); {keptAside} and {LoadBackup()}");
        }

        // what was saved from the bad file is written back at once, with the file's other sections, so a crash
        // before the next flush does not lose it
        if (!_settings.WriteBlocked)
        {
            _dirty = true;
            Flush();
        }
    }

    /// <summary>Takes the section of the settings file's backup; returns what it kept, for the log line.</summary>
    private string LoadBackup()
    {
        if (_settings.BackupSection(SECTION, out string found) is not { } section)
            return $"started with an empty store ({found})";
        var contents = Parse(section);
        if (contents.Problem is not null)
            return $"started with an empty store: the section in the backup cannot be read either ({contents.Problem})";
        Take(contents);
        return contents.Clean
            ? $"{found} ({contents.TotalText})"
            : $"kept {contents.GoodCount} of {contents.TotalText} of the backup's section, which has bad entries too ({contents.DescribeBadEntries()})";
    }

    private void Take(StoreContents<Entry> contents)
    {
        foreach (var (key, entry) in contents.Entries)
            _entries[key] = entry;
    }
}
