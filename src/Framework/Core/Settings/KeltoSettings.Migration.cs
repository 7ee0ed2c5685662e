namespace Kelto.Core.Settings;

public sealed partial class KeltoSettings
{
#pragma warning disable IDE1006 // names given by the design
    // where older settings kept the keys that now live in the network records: loading moves them
    public string AdMobBidding_BannerKeyAndroid = string.Empty;
    public string AdMobBidding_InterstitialKeyAndroid = string.Empty;
    public string AdMobBidding_RewardedKeyAndroid = string.Empty;
    public string AdMobBidding_BannerKeyIOS = string.Empty;
    public string AdMobBidding_InterstitialKeyIOS = string.Empty;
    public string AdMobBidding_RewardedKeyIOS = string.Empty;
    public string Ironsource_AppKeyAndroid = string.Empty;
    public string Ironsource_AppKeyIOS = string.Empty;
    public string UnityAds_GameIdAndroid = string.Empty;
    public string UnityAds_GameIdIOS = string.Empty;
#pragma warning restore IDE1006

    /// <summary>
    /// Called once, right after the settings are read: every legacy key that is not empty is copied
    /// into its place in the ironSource, Unity Ads or AdMob bidding record and emptied here, so the
    /// services only ever read the records. A key the record already holds is kept while the legacy
    /// place is empty, which makes a second run change nothing. A legacy key whose record is missing
    /// gets a fresh record rather than being lost. Returns the moves it made ("legacy → record.field").
    /// </summary>
    public IReadOnlyList<string> MigrateLegacyKeys()
    {
        var moved = new List<string>();
        if (AnyOf(Ironsource_AppKeyAndroid, Ironsource_AppKeyIOS))
        {
            var record = IronsourceSettings ??= new IronsourceSettings();
            Move(ref Ironsource_AppKeyAndroid, ref record.Ironsource_AppKeyAndroid, nameof(Ironsource_AppKeyAndroid), nameof(IronsourceSettings), nameof(record.Ironsource_AppKeyAndroid), moved);
            Move(ref Ironsource_AppKeyIOS, ref record.Ironsource_AppKeyIOS, nameof(Ironsource_AppKeyIOS), nameof(IronsourceSettings), nameof(record.Ironsource_AppKeyIOS), moved);
        }

        if (AnyOf(UnityAds_GameIdAndroid, UnityAds_GameIdIOS))
        {
            var record = UnityAdsSettings ??= new UnityAdsSettings();
            Move(ref UnityAds_GameIdAndroid, ref record.UnityAds_GameIdAndroid, nameof(UnityAds_GameIdAndroid), nameof(UnityAdsSettings), nameof(record.UnityAds_GameIdAndroid), moved);
            Move(ref UnityAds_GameIdIOS, ref record.UnityAds_GameIdIOS, nameof(UnityAds_GameIdIOS), nameof(UnityAdsSettings), nameof(record.UnityAds_GameIdIOS), moved);
        }

        if (AnyOf(AdMobBidding_BannerKeyAndroid, AdMobBidding_InterstitialKeyAndroid, AdMobBidding_RewardedKeyAndroid, AdMobBidding_BannerKeyIOS, AdMobBidding_InterstitialKeyIOS, AdMobBidding_RewardedKeyIOS))
        {
            var record = AdMobBiddingSettings ??= new AdMobBiddingSettings();
            const string TO = nameof(AdMobBiddingSettings);
            Move(ref AdMobBidding_BannerKeyAndroid, ref record.AndroidBannerKey, nameof(AdMobBidding_BannerKeyAndroid), TO, nameof(record.AndroidBannerKey), moved);
            Move(ref AdMobBidding_InterstitialKeyAndroid, ref record.AndroidInterstitialKey, nameof(AdMobBidding_InterstitialKeyAndroid), TO, nameof(record.AndroidInterstitialKey), moved);
            Move(ref AdMobBidding_RewardedKeyAndroid, ref record.AndroidRewardedKey, nameof(AdMobBidding_RewardedKeyAndroid), TO, nameof(record.AndroidRewardedKey), moved);
            Move(ref AdMobBidding_BannerKeyIOS, ref record.iosBannerKey, nameof(AdMobBidding_BannerKeyIOS), TO, nameof(record.iosBannerKey), moved);
            Move(ref AdMobBidding_InterstitialKeyIOS, ref record.iosInterstitialKey, nameof(AdMobBidding_InterstitialKeyIOS), TO, nameof(record.iosInterstitialKey), moved);
            Move(ref AdMobBidding_RewardedKeyIOS, ref record.iosRewardedKey, nameof(AdMobBidding_RewardedKeyIOS), TO, nameof(record.iosRewardedKey), moved);
        }

        return moved;
    }

    private static void Move(ref string legacy, ref string target, string from, string record, string field, List<string> moved)
    {
        if (legacy.Length == 0)
            return;
        target = legacy;
        legacy = string.Empty;
        moved.Add($"{from} → {record}.{field}");
    }

    private static bool AnyOf(params ReadOnlySpan<string> values)
    {
        foreach (string value in values)
        {
            if (value.Length > 0)
                return true;
        }

        return false;
    }
}
