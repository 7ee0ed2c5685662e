using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Beadfall.Engine.Core;

namespace Beadfall.Engine.Storage;

/// <summary>
/// The player's settings (<c>settings.json</c> in the data folder): one JSON object whose top-level
/// sections each belong to one owner, such as "window" for the window's size and place. An owner
/// reads and replaces only its own section; every other section, known to this version or not, is
/// written back as it was read. The file is read on first use and written atomically, as the
/// preference store is, and each write keeps the good file it replaces as <c>settings.json.bak</c>.
/// A file that is not a JSON object is moved aside to <c>settings.json.corrupt-N</c> with a log line
/// naming it, and the run goes on from the backup, or from defaults when there is no good backup.
/// </summary>
public sealed partial class SettingsFile
{
    public const string FILE_NAME = "settings.json";

    /// <summary>Far above what settings take; a larger file is not read, and is set aside.</summary>
    public const int MAX_FILE_BYTES = 1024 * 1024;

    private static readonly JsonSerializerOptions _writeOptions = new() { WriteIndented = true };
    private readonly Log _log;
    private readonly StoreBackup _backup;
    private JsonObject _root = [];
    private readonly bool _onDisk;
    private bool _loaded;
    private bool _dirty;

    // set when an unreadable file could not be moved aside: writing would destroy it
    private bool _writeBlocked;

    public SettingsFile(string path, Log log)
        : this(path, log, onDisk: true)
    {
    }

    private SettingsFile(string path, Log log, bool onDisk)
    {
        FilePath = path;
        _log = log;
        _onDisk = onDisk;
        _loaded = !onDisk;
        _backup = new StoreBackup(path, log, "Settings");
    }

    public string FilePath { get; }

    /// <summary>Settings with no file behind them (an engine without a data folder): sections are kept for the run, and a save writes nothing.</summary>
    public static SettingsFile InMemory(Log log) => new("(settings kept in memory)", log, onDisk: false);

    /// <summary>The reason the last <see cref="Save"/> failed, or null after a good one.</summary>
    public string? LastSaveError { get; private set; }

    private string TempPath => FilePath + ".tmp";

    /// <summary>A copy of the named section, or null when the file has none.</summary>
    public JsonNode? Section(string name)
    {
        EnsureLoaded();
        return _root.TryGetPropertyValue(name, out var node) ? node?.DeepClone() : null;
    }

    /// <summary>Replaces the named section; the file is written at the next <see cref="Save"/> if it changed.</summary>
    public void SetSection(string name, JsonNode value)
    {
        EnsureLoaded();
        if (_root.TryGetPropertyValue(name, out var old) && JsonNode.DeepEquals(old, value))
            return;
        _root[name] = value.DeepClone();
        _dirty = true;
    }

    /// <summary>
    /// Writes the file if anything changed: to <c>settings.json.tmp</c>, flushed, then renamed over the
    /// file; the file it replaces, when good, is first kept as <c>settings.json.bak</c> the same way.
    /// Never throws; a failure is logged and kept in <see cref="LastSaveError"/>, and the next call
    /// tries again. Returns whether the file on disk is now up to date.
    /// </summary>
    public bool Save()
    {
        EnsureLoaded();
        if (!_dirty || !_onDisk)
            return true;
        if (_writeBlocked)
            return SaveFailed($"not writing '{FilePath}': it could not be read or moved aside, and writing would destroy it");
        try
        {
            byte[] bytes = Encoding.UTF8.GetBytes(_root.ToJsonString(_writeOptions) + "\n");
            _backup.KeepBefore(bytes);
            StoreFile.WriteAtomically(FilePath, TempPath, bytes);
            _backup.FileIsGood(bytes);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException or InvalidOperationException)
        {
            StoreFile.TryDelete(TempPath);
            return SaveFailed($"could not write '{FilePath}': {ex.Message.TrimEnd('.')}");
        }

        _dirty = false;
        LastSaveError = null;
        return true;
    }

    private bool SaveFailed(string reason)
    {
        LastSaveError = reason;
        _log.Error($"Settings >> {reason}; the settings stay in memory and the next save tries again");
        return false;
    }
}
