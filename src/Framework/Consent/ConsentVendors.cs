namespace Kelto.Consent;

/// <summary>
/// The vendor ids the ad and analytics services ask consent for (the consent notice must list each
/// of them), and which consent of the GDPR dialog answers each. ironSource is asked by an ad adapter
/// and an analytics controller alike and gets the same data through one SDK, so it needs both
/// consents (see <see cref="VendorConsent"/>).
/// </summary>
public static class ConsentVendors
{
    public const string APPLOVIN = "c:applovin-DdCYjcx2";
    public const string IRONSOURCE = "c:ironsourc-FMQzcHq2";
    public const string SINGULAR = "c:singularl-EVfqt4nB";
    public const string FACEBOOK = "facebook";
    public const string TENJIN = "Marlo:tenjin";

    /// <summary>Every id above.</summary>
    public static IReadOnlyList<string> All { get; } = [APPLOVIN, IRONSOURCE, SINGULAR, FACEBOOK, TENJIN];

    /// <summary>The vendors the ads consent ("Publicidad") answers.</summary>
    public static IReadOnlyList<string> Ads { get; } = [APPLOVIN, IRONSOURCE];

    /// <summary>The vendors the analytics consent ("Analiticas") answers.</summary>
    public static IReadOnlyList<string> Analytics { get; } = [IRONSOURCE, SINGULAR, FACEBOOK, TENJIN];
}
