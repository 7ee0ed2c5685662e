namespace Kelto.Core.Settings;

/// <summary>The Unity Ads game ids. Older settings kept them on <see cref="KeltoSettings"/> itself; loading moves them here.</summary>
public sealed class UnityAdsSettings
{
    public string UnityAds_GameIdAndroid = string.Empty;
    public string UnityAds_GameIdIOS = string.Empty;
}
