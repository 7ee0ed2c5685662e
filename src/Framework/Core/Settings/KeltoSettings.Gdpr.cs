namespace Kelto.Core.Settings;

public sealed partial class KeltoSettings
{
#pragma warning disable IDE1006 // names of the settings file
    /// <summary>Whether the GDPR dialogs treat the GDPR as applying to this desktop (see <see cref="GdprApplies"/>).</summary>
    public GdprApplies gdprApplies = GdprApplies.Auto;

    /// <summary>The maker's web site (https, no trailing path): the terms and the privacy policy are pages under it.</summary>
    public string gdprSiteUrl = "https://kelto.example";

    /// <summary>The ad network's privacy policy, linked from the consent dialog.</summary>
    public string gdprAdsPolicyUrl = "https://unity.com/legal/game-player-and-app-user-privacy-policy";

    /// <summary>The analytics service's privacy policy, linked from the consent dialog.</summary>
    public string gdprAnalyticsPolicyUrl = "https://www.singular.net/privacy-policy/";
#pragma warning restore IDE1006
}
