namespace Kelto.Core.Settings;

/// <summary>The ad networks the mediation can drive. The values are fixed: an adapter's order is its index in the settings' list, and stored settings name them.</summary>
public enum AdvertisementProviders
{
    LabCave = 0,
    AdMob = 1,
    Ironsource = 2,
    UnityAds = 3,
    Chartboost = 4,
    AppLovin = 5,
    AdMobBidding = 6,
    Fyber = 7,
    Vungle = 8,
    AdColony = 9,
}
