using Beadfall.Engine.Core;

namespace Beadfall.Engine.Storage;

/// <summary>
/// The framework's own key-value store of strings, ints, floats and bools, kept apart from the game's
/// progress (<see cref="PreferenceStore"/>) in the "preferences" section of the player's settings
/// file, beside the sections the game and the window keep there. Used from the main thread.
/// A key holds one kind of value: setting another kind replaces it, and reading it as another kind
/// gives the default.
/// <para>
/// The section is read on first use and held in memory; nothing reaches the file until
/// <see cref="Flush"/>, which writes the settings file atomically. Each entry records its kind, its
/// value and whether the value is obscured:
/// <c>"preferences": {"version": 1, "entries": {"musicON": {"kind": "bool", "value": true, "obscured": false}}}</c>.
/// </para>
/// <para>
/// The security mode (<see cref="ObscureValues"/>) obscures the values written while it is on (see
/// <see cref="ValueObscurer"/>): it keeps them from being read at a glance, and nothing more. Keys stay
/// readable. An entry is read back by what it records, so switching the mode never makes an old value
/// unreadable.
/// </para>
/// <para>
/// A section with bad entries is recovered the way the game's store recovers a bad file: the settings
/// file is moved aside to <c>settings.json.corrupt-N</c>, the good entries are kept (or, when none is
/// good, those of the section in <c>settings.json.bak</c>), one error line names the file, each bad
/// entry and what was kept, and what was kept is written back at once.
/// </para>
/// </summary>
public sealed partial class FilePreferenceStore
{
    /// <summary>The settings file's section the store is kept in.</summary>
    public const string SECTION = "preferences";

    private readonly SettingsFile _settings;
    private readonly Log _log;
    private readonly Dictionary<string, Entry> _entries = new(StringComparer.Ordinal);
    private bool _loaded;
    private bool _dirty;

    internal FilePreferenceStore(SettingsFile settings, Log log)
    {
        _settings = settings;
        _log = log;
    }

    /// <summary>
    /// The security mode: whether values written from now on are obscured. On by default; the framework
    /// sets it from its settings at start. Reading does not depend on it.
    /// </summary>
    public bool ObscureValues { get; set; } = true;

    /// <summary>Why the last <see cref="Flush"/> failed (the file named and the reason), or null when it succeeded.</summary>
    public string? LastFlushError { get; private set; }

    /// <summary>
    /// Reads the section now instead of at first use. Called by the framework at start, before the game or the
    /// window write the settings file: each write keeps the file it replaces as the backup, so a damaged section
    /// must be met (and recovered from the backup) before that backup is replaced by a copy of the damage.
    /// </summary>
    public void Load() => EnsureLoaded();

    public void SetInt(string key, int value) => Set(key, new Entry(Kind.Int, value, null, ObscureValues));

    public void SetFloat(string key, float value) => Set(key, new Entry(Kind.Float, BitConverter.SingleToInt32Bits(value), null, ObscureValues));

    public void SetBool(string key, bool value) => Set(key, new Entry(Kind.Bool, value ? 1 : 0, null, ObscureValues));

    /// <summary>Stores the string; one that is not valid text (an unpaired surrogate) could not be written, so it is refused with an error line and the old value stays.</summary>
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        if (!IsValidText(value))
        {
            _log.Error($"FilePreferences >> not storing the string under '{key}': it is not valid text (it holds an unpaired surrogate), so the value before stays");
            return;
        }

        Set(key, new Entry(Kind.String, 0, value, ObscureValues));
    }

    /// <summary>The int under the key, or <paramref name="defaultValue"/> if the key is missing or holds another kind.</summary>
    public int GetInt(string key, int defaultValue = 0) => TryGet(key, Kind.Int, out var e) ? e.Bits : defaultValue;

    /// <summary>The float under the key, or <paramref name="defaultValue"/> if the key is missing or holds another kind.</summary>
    public float GetFloat(string key, float defaultValue = 0f) => TryGet(key, Kind.Float, out var e) ? BitConverter.Int32BitsToSingle(e.Bits) : defaultValue;

    /// <summary>The bool under the key, or <paramref name="defaultValue"/> if the key is missing or holds another kind.</summary>
    public bool GetBool(string key, bool defaultValue = false) => TryGet(key, Kind.Bool, out var e) ? e.Bits != 0 : defaultValue;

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

    /// <summary>
    /// Writes the store: puts the entries into the settings file's section and saves the file (to a temp
    /// file renamed over it). Called by the framework's services when the app is paused, resumes, gains or
    /// loses focus or quits, and by the engine at pause and shutdown. Never throws: a failure is logged by
    /// the settings file, kept in <see cref="LastFlushError"/> and returned as false; the values stay in
    /// memory and the next flush tries again. A store that was never used touches no file.
    /// </summary>
    public bool Flush()
    {
        if (!_loaded)
            return true;
        if (_dirty)
        {
            _settings.SetSection(SECTION, ToSection());
            _dirty = false;
        }

        LastFlushError = _settings.Save() ? null : _settings.LastSaveError;
        return LastFlushError is null;
    }

    private void Set(string key, Entry entry)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!IsValidText(key))
        {
            _log.Error($"FilePreferences >> not storing under '{key}': the key is not valid text (it holds an unpaired surrogate)");
            return;
        }

        EnsureLoaded();
        if (_entries.TryGetValue(key, out var old) && old == entry)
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

    private static bool IsValidText(string text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                i++;
            else if (char.IsSurrogate(text[i]))
                return false;
        }

        return true;
    }

    private enum Kind
    {
        Int,
        Float,
        String,
        Bool,
    }

    /// <summary>One value: <c>Bits</c> holds an int, a float's bits or a bool as 0 or 1, <c>Text</c> a string; <c>Obscured</c> says how it is written.</summary>
    private readonly record struct Entry(Kind Kind, int Bits, string? Text, bool Obscured);
}
