using Beadfall.Engine.Core;
using Kelto.Core.Settings;
using Kelto.Vendors.ConsentDialogs;

namespace Kelto.Consent;

public sealed partial class GDPRManager
{
    public const string TERMS_PATH = "/GDPR/terms_conditions.php";
    public const string PRIVACY_PATH = "/GDPR/private_policy.php";
    public const string APP_NAME_QUERY = "appName";

    /// <summary>The terms of service on the maker's site, for this app; built on each read from the product name.</summary>
    public static string TermsOfServiceLink => SiteLink(TERMS_PATH);

    /// <summary>The privacy policy on the maker's site, for this app; built on each read from the product name.</summary>
    public static string PrivacyPolicyLink => SiteLink(PRIVACY_PATH);

    private static string SiteLink(string path)
    {
        var engine = EngineContext.Require();
        string site = KeltoSettings.For(engine).gdprSiteUrl.TrimEnd('/');
        return site + path + "?" + APP_NAME_QUERY + "=" + Uri.EscapeDataString(engine.App.ProductName);
    }

    private static TermsOfServiceContent TermsContent() => new()
    {
        TitleKey = GdprTexts.TERMS_TITLE,
        TextKey = GdprTexts.TERMS_TEXT,
        TermsLinkKey = GdprTexts.TERMS_LINK,
        TermsUrl = TermsOfServiceLink,
        PrivacyLinkKey = GdprTexts.PRIVACY_LINK,
        PrivacyUrl = PrivacyPolicyLink,
        AcceptKey = GdprTexts.ACCEPT,
        DeclineKey = GdprTexts.DECLINE,
    };

    // ads and analytics each with a switch of its own; the privacy policy a press away, and the partners' policies below
    private ConsentDialogContent ConsentContent(bool adsOn, bool analyticsOn, bool cancellable)
    {
        var settings = KeltoSettings.For(Engine);
        var links = new List<ConsentLink>();
        if (settings.gdprAdsPolicyUrl.Length > 0)
            links.Add(new ConsentLink(GdprTexts.ADS_PARTNER_LINK, settings.gdprAdsPolicyUrl));
        if (settings.gdprAnalyticsPolicyUrl.Length > 0)
            links.Add(new ConsentLink(GdprTexts.ANALYTICS_PARTNER_LINK, settings.gdprAnalyticsPolicyUrl));
        return new ConsentDialogContent
        {
            TitleKey = GdprTexts.CONSENT_TITLE,
            IntroKey = GdprTexts.CONSENT_INTRO,
            SaveKey = GdprTexts.SAVE,
            Cancellable = cancellable,
            Toggles =
            [
                new ConsentToggleSection(ADS_CONSENT, GdprTexts.ADS_TITLE, GdprTexts.ADS_TEXT, adsOn),
                new ConsentToggleSection(ANALYTICS_CONSENT, GdprTexts.ANALYTICS_TITLE, GdprTexts.ANALYTICS_TEXT, analyticsOn),
            ],
            Buttons = [new ConsentButtonSection(GdprTexts.POLICY_TITLE, GdprTexts.POLICY_TEXT, GdprTexts.POLICY_BUTTON, OpenPrivacyPolicy)],
            Links = links,
        };
    }

    private void OpenPrivacyPolicy()
    {
        Engine.Log.Info("GDPRManager >> privacy policy opened from the consent dialog");
        Engine.OpenUrl(PrivacyPolicyLink);
    }
}
