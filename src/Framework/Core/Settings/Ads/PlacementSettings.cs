namespace Kelto.Core.Settings;

/// <summary>The app id and the three placements per platform that the Fyber, Vungle and AdColony networks share in shape.</summary>
public abstract class PlacementSettings
{
    public string AndroidAppId = string.Empty;
    public string AndroidInterstitialPlacement = string.Empty;
    public string AndroidRewardedPlacement = string.Empty;
    public string AndroidBannerPlacement = string.Empty;
    public string iosAppId = string.Empty;
    public string iosInterstitialPlacement = string.Empty;
    public string iosRewardedPlacement = string.Empty;
    public string iosBannerPlacement = string.Empty;
}
