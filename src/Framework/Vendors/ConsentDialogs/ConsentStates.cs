using Beadfall.Engine.Core;
using Kelto.Core;

namespace Kelto.Vendors.ConsentDialogs;

/// <summary>
/// The package's answers per consent key, kept in the file preference store under
/// <see cref="KEY_PREFIX"/> + key and written to its file as soon as one changes, so an answer
/// survives the app being closed a moment later. Main thread only.
/// </summary>
public static class ConsentStates
{
    /// <summary>Prefix of the store's keys, which stay readable: "GDPR_Publicidad", say.</summary>
    public const string KEY_PREFIX = "GDPR_";

    /// <summary>The key under which the terms dialog keeps whether the player accepted the terms.</summary>
    public const string TERMS_OF_SERVICE = "TermsOfService";

    // a stored entry of another kind than an int reads as this
    private const int NOT_AN_INT = int.MinValue;

    /// <summary>
    /// The stored answer for <paramref name="key"/>; <see cref="ConsentState.Unknown"/> when none is
    /// stored. A stored value that is not an answer (another kind, or a number out of range) is
    /// logged as a warning and reads as unknown, so the player is asked again; it stays in the store
    /// until an answer replaces it.
    /// </summary>
    public static ConsentState Get(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        string storeKey = KEY_PREFIX + key;
        if (!FilePrefs.HasKey(storeKey))
            return ConsentState.Unknown;
        int value = FilePrefs.GetInt(storeKey, NOT_AN_INT);
        if (value is >= (int)ConsentState.Unknown and <= (int)ConsentState.Yes)
            return (ConsentState)value;
        string found = value == NOT_AN_INT ? "a value that is not a whole number" : "the number " + value;
        EngineContext.Require().Log.Warning($"ConsentDialogs >> the preference \"{storeKey}\" holds {found}, not 0, 1 or 2; the consent reads as unknown and is asked again");
        return ConsentState.Unknown;
    }

    /// <summary>Stores <paramref name="state"/> for <paramref name="key"/>; <see cref="Flush"/> writes it.</summary>
    public static void Set(string key, ConsentState state)
    {
        ArgumentNullException.ThrowIfNull(key);
        FilePrefs.SetInt(KEY_PREFIX + key, (int)state);
    }

    /// <summary>Writes the store to its file; false (logged by the store) when it could not.</summary>
    public static bool Flush() => FilePrefs.Flush();
}
