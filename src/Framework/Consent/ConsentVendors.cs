namespace Kelto.Consent;

/// <summary>The vendor ids the ad and analytics services ask about; the consent notice must list each of them.</summary>
public static class ConsentVendors
{
    public const string APPLOVIN = "c:applovin-DdCYjcx2";
    public const string IRONSOURCE = "c:ironsourc-FMQzcHq2";
    public const string SINGULAR = "c:singularl-EVfqt4nB";
    public const string FACEBOOK = "facebook";
    public const string TENJIN = "Marlo:tenjin";

    /// <summary>Every id above.</summary>
    public static IReadOnlyList<string> All { get; } = [APPLOVIN, IRONSOURCE, SINGULAR, FACEBOOK, TENJIN];
}
