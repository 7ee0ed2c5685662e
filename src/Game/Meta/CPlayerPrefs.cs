using System.Globalization;
using System.Threading;
using Beadfall.Engine.Core;
using Beadfall.Engine.Storage;

namespace Beadfall.Game.Meta;

/// <summary>
/// Enciphered access to the engine's preference store: everything the game remembers between runs
/// goes through here. The stored key name is the key itself. Ints, bools (1 or 0), floats, longs
/// and strings are kept as enciphered text (see <see cref="CPlayerPrefs.Encipher"/> for the layout);
/// doubles are kept in clear as their round-trip text. Numbers are written and read in the
/// invariant culture, so a change of the device's language never makes a saved value unreadable.
/// <para>
/// The statics work on the store of the current engine (<see cref="EngineContext"/>). Outside any
/// engine, reads give their defaults and writes are dropped, with one line on the error stream. A stored value that cannot be deciphered or parsed reads as the default with one log
/// line naming the key; it is never thrown over and never deleted.
/// </para>
/// </summary>
public static partial class CPlayerPrefs
{
    private static readonly EngineLocal<bool> _useRijndael = new(() => true);

    // keys already reported as unreadable by this engine, so a label read every refresh logs once
    private static readonly EngineLocal<HashSet<string>> _reportedUnreadable = new(() => new HashSet<string>(StringComparer.Ordinal));

    private static int _reportedOutsideEngine;

    /// <summary>Whether values are enciphered; true from the start and set true again by every scene controller. When false, the same texts are stored in clear.</summary>
#pragma warning disable IDE1006 // name given by the design
    public static bool useRijndael
    {
        get => EngineContext.Current is null || _useRijndael.Value;
        set => _useRijndael.Value = value;
    }
#pragma warning restore IDE1006

    public static void SetInt(string key, int value) => SetText(key, value.ToString(CultureInfo.InvariantCulture));

    public static int GetInt(string key) => GetInt(key, 0);

    /// <summary>The saved int, or <paramref name="defaultValue"/> when the key is absent or its value cannot be read.</summary>
    public static int GetInt(string key, int defaultValue)
    {
        if (!TryGetText(key, out string text))
            return defaultValue;
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value))
            return value;
        ReportUnreadable(key, "is not a whole number");
        return defaultValue;
    }

    public static void SetBool(string key, bool value) => SetInt(key, value ? 1 : 0);

    /// <summary>True exactly when the saved int is 1; <paramref name="defaultValue"/> when the key is absent.</summary>
    public static bool GetBool(string key, bool defaultValue) => HasKey(key) ? GetInt(key, 0) == 1 : defaultValue;

    public static void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        SetText(key, value);
    }

    public static string GetString(string key) => GetString(key, string.Empty);

    public static string GetString(string key, string defaultValue) => TryGetText(key, out string text) ? text : defaultValue;

    public static void SetFloat(string key, float value) => SetText(key, value.ToString("R", CultureInfo.InvariantCulture));

    public static float GetFloat(string key) => GetFloat(key, 0f);

    public static float GetFloat(string key, float defaultValue)
    {
        if (!TryGetText(key, out string text))
            return defaultValue;
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value))
            return value;
        ReportUnreadable(key, "is not a number");
        return defaultValue;
    }

    public static void SetLong(string key, long value) => SetText(key, value.ToString(CultureInfo.InvariantCulture));

    public static long GetLong(string key) => GetLong(key, 0L);

    public static long GetLong(string key, long defaultValue)
    {
        if (!TryGetText(key, out string text))
            return defaultValue;
        if (long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long value))
            return value;
        ReportUnreadable(key, "is not a whole number");
        return defaultValue;
    }

    /// <summary>Stores the double in clear as its round-trip text.</summary>
    public static void SetDouble(string key, double value) =>
        Store("a write of", key)?.SetString(key, value.ToString("R", CultureInfo.InvariantCulture));

    public static double GetDouble(string key) => GetDouble(key, 0d);

    /// <summary>The saved double; an empty stored text reads as 0, the default when the key is absent or the text is not a number.</summary>
    public static double GetDouble(string key, double defaultValue)
    {
        var store = Store("a read of", key);
        if (store is null || !store.HasKey(key))
            return defaultValue;
        string text = store.GetString(key, string.Empty);
        if (text.Length == 0)
            return 0d;
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double value))
            return value;
        ReportUnreadable(key, "is not a number");
        return defaultValue;
    }

    public static bool HasKey(string key) => Store("a look-up of", key)?.HasKey(key) ?? false;

    public static void DeleteKey(string key) => Store("deleting", key)?.DeleteKey(key);

    public static void DeleteAll() => Store("deleting every key", null)?.DeleteAll();

    /// <summary>Writes the engine's store to disk now (level end, coin changes, app pause and quit). A failed write is logged by the store and retried at the next save.</summary>
    public static void Save() => Store("saving", null)?.Save();

    private static void SetText(string key, string text)
    {
        var store = Store("a write of", key);
        if (store is null)
            return;
        store.SetString(key, useRijndael ? Encipher(key, text) : text);
        _reportedUnreadable.Value.Remove(key); // a fresh value deserves a fresh report if it is ever spoiled
    }

    // false outside an engine, absent or unreadable (the last one reported); the text otherwise
    private static bool TryGetText(string key, out string text)
    {
        text = string.Empty;
        var store = Store("a read of", key);
        if (store is null || !store.HasKey(key))
            return false;
        string stored = store.GetString(key, string.Empty);
        if (!useRijndael)
        {
            text = stored;
            return true;
        }

        if (TryDecipher(key, stored, out text))
            return true;
        ReportUnreadable(key, "cannot be deciphered");
        return false;
    }

    private static PreferenceStore? Store(string operation, string? key)
    {
        var engine = EngineContext.Current;
        if (engine is not null)
            return engine.Prefs;
        if (Interlocked.Exchange(ref _reportedOutsideEngine, 1) == 0)
        {
            // no engine log exists here, so this one line goes to the error stream
            Console.Error.WriteLine($"CPlayerPrefs >> {operation}{(key is null ? string.Empty : $" '{key}'")} outside any engine; reads give their defaults and writes are dropped");
        }

        return null;
    }

    private static void ReportUnreadable(string key, string why)
    {
        if (_reportedUnreadable.Value.Add(key))
            EngineContext.Current?.Log.Warning($"CPlayerPrefs >> the saved value of '{key}' {why}; using the default (the stored value is left as it is)");
    }
}
