using Beadfall.Engine.Core;

namespace Beadfall.Engine.Storage;

/// <summary>
/// The engine's persistent key-value store of ints, floats and strings, used from the main thread.
/// A key holds one kind of value: setting another kind replaces it, and reading it as another
/// kind gives the default.
/// <para>
/// The file is read on first use and written only by <see cref="Save"/>, which the engine calls
/// when the app is paused and at shutdown. It is UTF-8 JSON:
/// <c>{"version":1,"entries":{"lives":{"t":"i","v":3},"volume":{"t":"f","v":0.8},"name":{"t":"s","v":"Ana"}}}</c>.
/// <c>t</c> is <c>i</c> (a 32-bit int), <c>f</c> (a float, written as the shortest JSON number that
/// reads back to the same bits, or as the string <c>NaN</c>, <c>Infinity</c> or <c>-Infinity</c>)
/// or <c>s</c> (a string).
/// </para>
/// <para>
/// Each save keeps the file it replaces, when that file was good, as <c>prefs.json.bak</c>. A bad
/// file is never written over or deleted: it is moved aside to <c>prefs.json.corrupt-N</c>, and the
/// store keeps what can be saved from it: its good entries when only some are bad, else the
/// backup; what was kept is written back at once. One error line names the file, what is wrong
/// (with its position where there is one) and what was kept. A file larger than
/// <see cref="MAX_FILE_BYTES"/>, or one that is not a regular file (a pipe, a device, a folder),
/// is not read at all and counts as a bad file.
/// </para>
/// </summary>
public sealed partial class PreferenceStore
{
    private readonly Log _log;
    private readonly StoreBackup _backup;
    private readonly Dictionary<string, Entry> _entries = new(StringComparer.Ordinal);
    private bool _loaded;
    private bool _dirty;

    internal PreferenceStore(Log log, string? path)
    {
        _log = log;
        FilePath = path;
        _backup = new StoreBackup(path ?? string.Empty, log, "PreferenceStore"); // used only with a file
    }

    /// <summary>The file the store is written to, or null for a store kept in memory only.</summary>
    public string? FilePath { get; }

    /// <summary>Whether a value changed since the last successful <see cref="Save"/>.</summary>
    public bool HasUnsavedChanges => _dirty;

    /// <summary>
    /// Why the last <see cref="Save"/> failed (the file named and the reason), or null when it
    /// succeeded or had nothing to write. The app reads it after the final save at shutdown, so
    /// a run whose progress never reached the disk does not end as a success.
    /// </summary>
    public string? LastSaveError { get; private set; }

    /// <summary>Whether the last <see cref="Save"/> failed; <see cref="LastSaveError"/> says why.</summary>
    public bool LastSaveFailed => LastSaveError is not null;

    public void SetInt(string key, int value) => Set(key, new Entry(Kind.Int, value, 0f, null));

    public void SetFloat(string key, float value) => Set(key, new Entry(Kind.Float, 0, value, null));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, new Entry(Kind.String, 0, 0f, value));
    }

    /// <summary>The int under the key, or <paramref name="defaultValue"/> if the key is missing or holds another kind.</summary>
    public int GetInt(string key, int defaultValue = 0) => TryGet(key, Kind.Int, out var e) ? e.Int : defaultValue;

    /// <summary>The float under the key, or <paramref name="defaultValue"/> if the key is missing or holds another kind.</summary>
    public float GetFloat(string key, float defaultValue = 0f) => TryGet(key, Kind.Float, out var e) ? e.Float : defaultValue;

    /// <summary>The string under the key, or <paramref name="defaultValue"/> if the key is missing or holds another kind.</summary>
    public string GetString(string key, string defaultValue = "") => TryGet(key, Kind.String, out var e) ? e.Text! : defaultValue;

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        EnsureLoaded();
        return _entries.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        EnsureLoaded();
        if (_entries.Remove(key))
            _dirty = true;
    }

    public void DeleteAll()
    {
        EnsureLoaded();
        if (_entries.Count == 0)
            return;
        _entries.Clear();
        _dirty = true;
    }

    private void Set(string key, Entry entry)
    {
        ArgumentNullException.ThrowIfNull(key);
        EnsureLoaded();
        if (_entries.TryGetValue(key, out var old) && old.SameAs(entry))
            return;
        _entries[key] = entry;
        _dirty = true;
    }

    private bool TryGet(string key, Kind kind, out Entry entry)
    {
        ArgumentNullException.ThrowIfNull(key);
        EnsureLoaded();
        return _entries.TryGetValue(key, out entry) && entry.Kind == kind;
    }

    private enum Kind
    {
        Int,
        Float,
        String,
    }

    private readonly record struct Entry(Kind Kind, int Int, float Float, string? Text)
    {
        // bit equality, so that -0 replaces 0 and NaN does not count as a change to NaN
        public bool SameAs(Entry other) =>
            Kind == other.Kind && Int == other.Int && Text == other.Text
            && BitConverter.SingleToInt32Bits(Float) == BitConverter.SingleToInt32Bits(other.Float);
    }
}
