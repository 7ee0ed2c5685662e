namespace Kelto.Core.Settings;

/// <summary>What the analytics manager tracks. The Singular key and secret are configuration: both start empty and no real value is kept in the sources.</summary>
public sealed class AnalyticsSettings
{
    /// <summary>Days after install on which a retention event is sent.</summary>
    public List<int> dayToTrackRetention = [3, 7, 28];

    public bool homeScreen;
    public bool login;
    public bool share;
    public bool invite;
    public bool rate;

    /// <summary>Levels whose progress is tracked.</summary>
    public List<int> levelsToTrack = [];

    public bool movesAdded;
    public bool coinsAdded;

    /// <summary>The app's currencies; the trailing blank of the default is part of the name.</summary>
    public List<string> appCurrencies = ["Coins "];

    public List<string> userActions = ["Unknown"];
    public List<string> resourcesUpdatesPlacements = ["Unknown"];

    /// <summary>Interstitial counts at which a milestone event is sent.</summary>
    public List<int> numberOfInterstitialsToTrack = [100, 200, 300];

    /// <summary>Rewarded-video counts at which a milestone event is sent.</summary>
    public List<int> numberOfRewardedToTrack = [25, 50, 100];

    public bool trackAdView4LTV;
    public string SingularAPIKey = string.Empty;
    public string SingularAPISecret = string.Empty;
}
