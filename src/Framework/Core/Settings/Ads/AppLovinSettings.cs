namespace Kelto.Core.Settings;

/// <summary>The AppLovin network's SDK key and ad units, read by its adapter through the ad manager's settings. Nothing secret ships: every key starts empty.</summary>
public sealed class AppLovinSettings
{
    public string AppLovin_SDK_KEY = string.Empty;
    public string AndroidInterstitialAdUnitId = string.Empty;
    public string AndroidRewardedAdUnitId = string.Empty;
    public string AndroidBannerAdUnitId = string.Empty;
    public string iosInterstitialAdUnitId = string.Empty;
    public string iosRewardedAdUnitId = string.Empty;
    public string iosBannerAdUnitId = string.Empty;
}
