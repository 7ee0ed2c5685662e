/*
 * Names the texts of the two dialogs GDPRManager builds: TermsContent takes the gdpr.terms keys,
 * ConsentContent the gdpr.consent ones.
 */
using Kelto.Services;

namespace Kelto.Consent;

/// <summary>The localization keys of the GDPR dialogs.</summary>
[TextKeys]
public static class GdprTexts
{
    public const string TERMS_TITLE = "gdpr.terms.title";
    public const string TERMS_TEXT = "gdpr.terms.text";
    public const string TERMS_LINK = "gdpr.terms.terms_link";
    public const string PRIVACY_LINK = "gdpr.terms.privacy_link";
    public const string ACCEPT = "gdpr.terms.accept";
    /// <summary>
    /// Where the GDPR applies, this choice stores No for ads and analytics and skips the consent
    /// dialog.
    /// </summary>
    public const string DECLINE = "gdpr.terms.decline";

    public const string CONSENT_TITLE = "gdpr.consent.title";
    public const string CONSENT_INTRO = "gdpr.consent.intro";
    /// <summary>
    /// Labels the switch only; its answer is stored under GDPRManager.ADS_CONSENT, so renaming this
    /// key leaves saved consent intact.
    /// </summary>
    public const string ADS_TITLE = "gdpr.consent.ads_title";
    public const string ADS_TEXT = "gdpr.consent.ads_text";
    public const string ANALYTICS_TITLE = "gdpr.consent.analytics_title";
    public const string ANALYTICS_TEXT = "gdpr.consent.analytics_text";
    public const string POLICY_TITLE = "gdpr.consent.policy_title";
    public const string POLICY_TEXT = "gdpr.consent.policy_text";
    public const string POLICY_BUTTON = "gdpr.consent.policy_button";
    /// <summary>
    /// Shown only when gdprAdsPolicyUrl is not empty; the analytics link below depends on
    /// gdprAnalyticsPolicyUrl likewise.
    /// </summary>
    public const string ADS_PARTNER_LINK = "gdpr.consent.ads_partner_link";
    public const string ANALYTICS_PARTNER_LINK = "gdpr.consent.analytics_partner_link";
    public const string SAVE = "gdpr.consent.save";
}
