using System.Text.Json;
using System.Text.Json.Nodes;

namespace Beadfall.Engine.Storage;

// reading the file on first use, and what is kept of a bad one: the backup, or one owner's good part
public sealed partial class SettingsFile
{
    /// <summary>Whether the file could be neither read nor moved aside, so nothing may be written over it.</summary>
    internal bool WriteBlocked
    {
        get
        {
            EnsureLoaded();
            return _writeBlocked;
        }
    }

    /// <summary>
    /// Called by the owner of a section that turned out bad in a file that is otherwise sound: moves the
    /// file aside (its bytes kept) and marks the settings for writing, so that the owner's next save puts
    /// the sound sections and what it kept of its own in a fresh file. Returns what was done, for the
    /// owner's log line; when the file could not be moved, <see cref="WriteBlocked"/> says so.
    /// </summary>
    internal string SetAsideDamaged()
    {
        EnsureLoaded();
        if (!_onDisk)
            return "kept it in memory";
        _backup.FileIsNotGood();
        _dirty = true;
        return File.Exists(FilePath) ? StoreFile.SetAside(FilePath, out _writeBlocked) : "found no file left to move aside";
    }

    /// <summary>
    /// The named section of the backup, for an owner whose own section is bad as a whole; null when
    /// there is no backup, or it has no such section. <paramref name="found"/> says what was found,
    /// for the owner's log line. A backup that cannot be read is moved aside like a bad file.
    /// </summary>
    internal JsonNode? BackupSection(string name, out string found)
    {
        if (!TryReadBackup(out var root, out found))
            return null;
        if (root.TryGetPropertyValue(name, out var section) && section is not null)
        {
            found = $"took the \"{name}\" section of the backup '{_backup.Path}'";
            return section;
        }

        found = $"the backup '{_backup.Path}' has no \"{name}\" section";
        return null;
    }

    private void EnsureLoaded()
    {
        if (_loaded)
            return;
        _loaded = true;

        // the rename is the commit point: a leftover temp file is an unfinished write, and the real file is still the last good one
        RemoveUnfinishedWrite(TempPath);
        RemoveUnfinishedWrite(_backup.TempPath);
        var state = StoreFile.Read(FilePath, MAX_FILE_BYTES, out byte[] bytes, out string problem);
        if (state == StoreFileState.Missing)
            return;
        if (state == StoreFileState.Read && TryParse(bytes, out var root, out problem))
        {
            _root = root;
            _backup.FileIsGood(bytes);
            return;
        }

        string done = StoreFile.KeepBadFile(FilePath, state, out _writeBlocked);
        if (!TryReadBackup(out var backup, out string found))
        {
            _log.Error($"Settings >> '{FilePath}' cannot be read ({problem}); {done}, and the settings start from their defaults ({found})");
            return;
        }

        _root = backup;
        _log.Error($"Settings >> '{FilePath}' cannot be read ({problem}); {done}, and {found}");

        // what the backup saved is written back at once, so a crash before the next save does not lose it
        if (!_writeBlocked)
        {
            _dirty = true;
            Save();
        }
    }

    private bool TryReadBackup(out JsonObject root, out string found)
    {
        root = [];
        string path = _backup.Path;
        var state = StoreFile.Read(path, MAX_FILE_BYTES, out byte[] bytes, out string problem);
        if (state == StoreFileState.Missing)
        {
            found = "there is no backup";
            return false;
        }

        if (state == StoreFileState.Read && TryParse(bytes, out root, out problem))
        {
            found = $"loaded the backup '{path}'";
            return true;
        }

        // a bad backup is kept aside too, or the next save would write over it
        string done = StoreFile.KeepBadFile(path, state, out bool blocked);
        _backup.Blocked = blocked;
        found = $"the backup '{path}' cannot be read either: {problem}; {done}";
        return false;
    }

    private void RemoveUnfinishedWrite(string tempPath)
    {
        if (File.Exists(tempPath) && StoreFile.TryDelete(tempPath))
            _log.Info($"Settings >> removed '{tempPath}', left by an unfinished write");
    }

    private static bool TryParse(byte[] bytes, out JsonObject root, out string problem)
    {
        root = [];
        problem = string.Empty;
        try
        {
            var node = JsonNode.Parse(bytes, documentOptions: new JsonDocumentOptions { AllowTrailingCommas = false });
            if (node is JsonObject obj)
            {
                // a repeated name, or text that is no text (an unpaired surrogate such as a lone \uD83D), would
                // make the settings throw on first use or at the next save; meet them here instead
                ReadAll(obj);
                root = obj;
                return true;
            }

            problem = $"it holds {(node is null ? "null" : node.GetValueKind().ToString().ToLowerInvariant())}, not a JSON object";
        }
        catch (JsonException ex)
        {
            problem = $"it is not JSON: {ex.Message.TrimEnd('.')}";
        }
        catch (ArgumentException ex)
        {
            problem = $"it is not a JSON object: {ex.Message.TrimEnd('.')}";
        }
        catch (InvalidOperationException)
        {
            problem = "it holds text that is not valid (an unpaired surrogate)";
        }

        return false;
    }

    // reads every name and every text of the tree once (nodes are made lazily, and a bad one throws when first read)
    private static void ReadAll(JsonNode? node)
    {
        switch (node)
        {
            case JsonObject obj:
                foreach (var (_, child) in obj)
                    ReadAll(child);
                break;
            case JsonArray array:
                foreach (var child in array)
                    ReadAll(child);
                break;
            case JsonValue value when value.GetValueKind() == JsonValueKind.String:
                _ = value.GetValue<string>();
                break;
        }
    }
}
