using Beadfall.Engine.Core;
using Beadfall.Engine.Storage;
using Kelto.Core.Settings;

namespace Kelto.Core;

/// <summary>
/// The framework's file preference store, as its services use it: static calls on the current engine's
/// <see cref="FilePreferenceStore"/> (<see cref="GameEngine.FilePreferences"/>), which keeps its entries
/// in the settings file, apart from the game's progress. Main thread only; a service on another thread
/// hands its step to the <see cref="Dispatcher"/>. Values are held in memory until <see cref="Flush"/>.
/// </summary>
public static class FilePrefs
{
    private static readonly EngineLocal<FilePreferenceStore> _store = new(engine => engine.FilePreferences);

    /// <summary>
    /// The security mode: whether values written from now on are obscured in the file (on by default).
    /// It obscures, it does not secure: a player who wants to can still read and change the values.
    /// Entries keep how they were written, so switching it never makes an old value unreadable.
    /// </summary>
    public static bool ObscureValues
    {
        get => _store.Value.ObscureValues;
        set => _store.Value.ObscureValues = value;
    }

    /// <summary>Why the last <see cref="Flush"/> failed, or null when it succeeded.</summary>
    public static string? LastFlushError => _store.Value.LastFlushError;

    /// <summary>
    /// Called by the framework at start, before any service writes: switches the security mode to
    /// <see cref="KeltoSettings.encryptedPreferences"/> and reads the store, so that a damaged section is
    /// recovered while the settings file's backup still holds the last good one (see <see cref="FilePreferenceStore.Load"/>).
    /// </summary>
    public static void UseSettings(KeltoSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ObscureValues = settings.encryptedPreferences;
        _store.Value.Load();
    }

    public static string GetString(string key, string defaultValue = "") => _store.Value.GetString(key, defaultValue);

    public static void SetString(string key, string value) => _store.Value.SetString(key, value);

    public static int GetInt(string key, int defaultValue = 0) => _store.Value.GetInt(key, defaultValue);

    public static void SetInt(string key, int value) => _store.Value.SetInt(key, value);

    public static float GetFloat(string key, float defaultValue = 0f) => _store.Value.GetFloat(key, defaultValue);

    public static void SetFloat(string key, float value) => _store.Value.SetFloat(key, value);

    public static bool GetBool(string key, bool defaultValue = false) => _store.Value.GetBool(key, defaultValue);

    public static void SetBool(string key, bool value) => _store.Value.SetBool(key, value);

    public static bool HasKey(string key) => _store.Value.HasKey(key);

    public static void DeleteKey(string key) => _store.Value.DeleteKey(key);

    /// <summary>Writes the store to the settings file; false (with the error logged and in <see cref="LastFlushError"/>) when it could not. Never throws.</summary>
    public static bool Flush() => _store.Value.Flush();
}
