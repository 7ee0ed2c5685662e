namespace Kelto.Core.Settings;

/// <summary>The GDPR dialogs' rules of <see cref="KeltoSettingsCheck"/>: the site and the policies are complete https addresses.</summary>
internal static class GdprSettingsCheck
{
    public static void Check(SettingsRules rules, KeltoSettings s)
    {
        Address(rules, nameof(s.gdprSiteUrl), s.gdprSiteUrl, allowEmpty: false);
        Address(rules, nameof(s.gdprAdsPolicyUrl), s.gdprAdsPolicyUrl, allowEmpty: true);
        Address(rules, nameof(s.gdprAnalyticsPolicyUrl), s.gdprAnalyticsPolicyUrl, allowEmpty: true);
    }

    // a player's browser opens these, so nothing but a complete https address will do
    private static void Address(SettingsRules rules, string field, string url, bool allowEmpty)
    {
        if (url.Length == 0 && allowEmpty)
            return;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme != Uri.UriSchemeHttps || uri.Host.Length == 0)
            rules.Problem(field, $"'{url}' is not a complete https address");
    }
}
