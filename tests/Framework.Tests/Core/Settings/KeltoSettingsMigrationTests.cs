/*
 * Checks MigrateLegacyKeys, which moves keys from top-level fields of the settings into the
 * records that hold them now. The theory puts one legacy key into a file whose records already
 * have keys of their own, then checks that it replaces the one key it belongs to and that a second
 * run finds nothing to move. The other test starts without any record.
 */
using Kelto.Core.Settings;

namespace Kelto.Tests.Core.Settings;

public sealed class KeltoSettingsMigrationTests
{
    [Theory]
    [InlineData("Ironsource_AppKeyAndroid", "IronsourceSettings.Ironsource_AppKeyAndroid")]
    [InlineData("Ironsource_AppKeyIOS", "IronsourceSettings.Ironsource_AppKeyIOS")]
    [InlineData("UnityAds_GameIdAndroid", "UnityAdsSettings.UnityAds_GameIdAndroid")]
    [InlineData("UnityAds_GameIdIOS", "UnityAdsSettings.UnityAds_GameIdIOS")]
    [InlineData("AdMobBidding_BannerKeyAndroid", "AdMobBiddingSettings.AndroidBannerKey")]
    [InlineData("AdMobBidding_InterstitialKeyAndroid", "AdMobBiddingSettings.AndroidInterstitialKey")]
    [InlineData("AdMobBidding_RewardedKeyAndroid", "AdMobBiddingSettings.AndroidRewardedKey")]
    [InlineData("AdMobBidding_BannerKeyIOS", "AdMobBiddingSettings.iosBannerKey")]
    [InlineData("AdMobBidding_InterstitialKeyIOS", "AdMobBiddingSettings.iosInterstitialKey")]
    [InlineData("AdMobBidding_RewardedKeyIOS", "AdMobBiddingSettings.iosRewardedKey")]
    public void A_legacy_key_moves_into_its_record_once_and_a_second_run_changes_nothing(string legacy, string place)
    {
        // The "own-" values mark the fields that the migration must leave alone.
        var (settings, problems) = KeltoSettingsReader.Read($$"""
            { "{{legacy}}": "legacy-key",
              "IronsourceSettings": { "Ironsource_AppKeyAndroid": "own-a", "Ironsource_AppKeyIOS": "own-i" },
              "UnityAdsSettings": { "UnityAds_GameIdAndroid": "own-a", "UnityAds_GameIdIOS": "own-i" },
              "AdMobBiddingSettings": { "AndroidBannerKey": "own-a", "AndroidInterstitialKey": "own-a", "AndroidRewardedKey": "own-a",
                                        "iosBannerKey": "own-i", "iosInterstitialKey": "own-i", "iosRewardedKey": "own-i" } }
            """);
        // The legacy names are still known fields to the reader, which leaves them in place; the
        // move happens only in the call below.
        Assert.Empty(problems);

        var moved = settings.MigrateLegacyKeys();

        Assert.Equal([$"{legacy} → {place}"], moved);
        // The legacy key wins over the "own-" value that was already in the record.
        Assert.Equal("legacy-key", SettingsFields.Get(settings, place));
        // Emptying the old field is what makes a second run harmless: it has nothing left to move.
        Assert.Equal(string.Empty, SettingsFields.Get(settings, legacy));

        // the record's key survives a second run, and the other keys were never touched
        Assert.Empty(settings.MigrateLegacyKeys());
        Assert.Equal("legacy-key", SettingsFields.Get(settings, place));
        string[] records = ["IronsourceSettings", "UnityAdsSettings", "AdMobBiddingSettings"];
        foreach (string record in records)
        {
            object owner = SettingsFields.Get(settings, record)!;
            // The loop takes in every public field of the record, so a field added to one of these
            // types needs an "own-" value in the file above as well.
            foreach (var field in owner.GetType().GetFields())
            {
                string path = $"{record}.{field.Name}";
                if (path != place)
                    Assert.StartsWith("own-", (string)field.GetValue(owner)!, StringComparison.Ordinal);
            }
        }
    }

    [Fact]
    public void A_legacy_key_without_its_record_gets_a_fresh_record_instead_of_being_lost()
    {
        var settings = new KeltoSettings { UnityAds_GameIdIOS = "game-id" };

        settings.MigrateLegacyKeys();

        Assert.Equal("game-id", settings.UnityAdsSettings!.UnityAds_GameIdIOS);
        Assert.Equal(string.Empty, settings.UnityAdsSettings.UnityAds_GameIdAndroid);
        // Records without a legacy key stay null; an empty one made here would pass
        // KeltoSettings.Require as if the file had given it.
        Assert.Null(settings.IronsourceSettings);
        Assert.Null(settings.AdMobBiddingSettings);
    }
}
