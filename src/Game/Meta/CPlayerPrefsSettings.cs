namespace Beadfall.Game.Meta;

/// <summary>
/// The one secret of the saved-progress cipher of <see cref="CPlayerPrefs"/>. Every stored value's
/// cipher key is derived from its key name and this salt, so the salt must stay the same across
/// versions or saved progress can no longer be read. An app that wants its own value sets
/// <see cref="salt"/> once, before anything reads or writes progress. The value is never logged.
/// </summary>
public static class CPlayerPrefsSettings
{
    /// <summary>The salt this game has always shipped with.</summary>
    public const int DEFAULT_SALT = 730431592;

    /// <summary>The salt in force; <see cref="DEFAULT_SALT"/> unless the app replaces it at start-up.</summary>
    public static int salt = DEFAULT_SALT;
}
