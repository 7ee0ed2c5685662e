namespace Kelto.Core.Settings;

/// <summary>The AdMob bidding ad-unit keys. Older settings kept them on <see cref="KeltoSettings"/> as <c>AdMobBidding_…</c> fields; loading moves them here.</summary>
public sealed class AdMobBiddingSettings
{
    public string AndroidInterstitialKey = string.Empty;
    public string AndroidRewardedKey = string.Empty;
    public string AndroidBannerKey = string.Empty;
    public string iosInterstitialKey = string.Empty;
    public string iosRewardedKey = string.Empty;
    public string iosBannerKey = string.Empty;
}
