namespace Kelto.Core.Settings;

public sealed partial class KeltoSettings
{
#pragma warning disable IDE1006 // names given by the design
    /// <summary>Kept for older settings; the <see cref="templates"/> list decides which managers exist.</summary>
    public bool LoadAdvertisementModule;

    /// <summary>The ad networks in priority order; an adapter's order is its index here.</summary>
    public List<AdvertisementProviders> advertisementProviders = [];

    public bool enableInterstitial = true;

    /// <summary>First level (or request count) at which interstitials may show.</summary>
    public int fromLevel;

    public bool enableRewardedVideo = true;

    /// <summary>Coins the game grants for a watched rewarded video.</summary>
    public int videoRewardAmount;

    public bool enableBanner = true;
    public BannerPosition bannerPosition = BannerPosition.bottom;

    /// <summary>Keep the least times below between an ad and the next interstitial.</summary>
    public bool useTimeBetweenInterstitials = true;

    /// <summary>Least seconds from a rewarded video to the next interstitial.</summary>
    public int timePreventInterstitialFromReward = 30;

    /// <summary>Least seconds from an interstitial to the next.</summary>
    public int timePreventInterstitualFromInterstitial = 40;

    public bool UsePauseMusicOnIos = true;
    public bool UsePauseGameOnIos = true;

    /// <summary>Pause all audio while an ad is on screen (the desktop counts as this platform).</summary>
    public bool UsePauseMusicOnAndroid;

    /// <summary>Stop game time while an ad is on screen (the desktop counts as this platform).</summary>
    public bool UsePauseGameOnAndroid;

    public AppLovinSettings? AppLovinSettings;
    public IronsourceSettings? IronsourceSettings;
    public FyberSettings? FyberSettings;
    public VungleSettings? VungleSettings;
    public UnityAdsSettings? UnityAdsSettings;
    public AdColonySettings? AdColonySettings;
    public AdMobBiddingSettings? AdMobBiddingSettings;

    public string LabCave_AppKeyAndroid = string.Empty;
    public string LabCave_AppKeyIOS = string.Empty;

    /// <summary>The AdMob app ids, used by the plain and the bidding AdMob adapters.</summary>
    public string AdMob_AppKeyAndroid = string.Empty;

    public string AdMob_AppKeyIOS = string.Empty;

    /// <summary>Registry name of the Chartboost set-up object; nothing here reads it.</summary>
    public string ChartboostTemplate = string.Empty;

    public bool UseIronSourceAdQuality;

    /// <summary>Verbose logging of the ad networks.</summary>
    public bool activateLog;

    public List<string> TestDeviceIds = [];
#pragma warning restore IDE1006
}
