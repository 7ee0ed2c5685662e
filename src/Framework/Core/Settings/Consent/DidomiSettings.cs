namespace Kelto.Core.Settings;

/// <summary>
/// The consent platform's own record, held as <see cref="KeltoSettings.CMP_Settings"/> and read by
/// the consent manager. The account's key and notice are configuration: both start empty and no
/// real value is kept in the sources.
/// </summary>
public sealed class DidomiSettings
{
    /// <summary>The app's API key at the consent vendor.</summary>
    public string APIkey = string.Empty;

    /// <summary>The consent notice configured at the vendor.</summary>
    public string noticeId = string.Empty;
}
