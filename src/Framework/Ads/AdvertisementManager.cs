namespace Kelto.Ads;

/// <summary>
/// The game's entry points into the ad manager while this build has none: each request is
/// counted, and nothing is shown. The counts let a headless run see what the game asked for.
/// </summary>
public static class AdvertisementManager
{
    /// <summary>Banner requests made since the process started.</summary>
    public static int bannerRequests;

    /// <summary>Interstitial requests made since the process started.</summary>
    public static int interstitialRequests;

    /// <summary>Rewarded-video requests made since the process started.</summary>
    public static int rewardedRequests;

    /// <summary>Coins a rewarded video is worth to the game; 0 while no settings configure it.</summary>
    public static int videoRewardAmount { get; set; }

    /// <summary>
    /// The callback of the latest rewarded-video request. Nothing here ever calls it; a test or a
    /// development tool may, to report what a video would have reported.
    /// </summary>
    public static RewardedAdCallback? lastRewardedCallback { get; private set; }

    /// <summary>Asks for the banner; there is no ad manager, so nothing shows.</summary>
    public static void ShowBanner() => bannerRequests++;

    /// <summary>Hides the banner; there is none in this build, so nothing changes.</summary>
    public static void HideBanner()
    {
    }

    /// <summary>Asks for an interstitial at <paramref name="currentLevel"/>; there is no ad manager, so nothing shows and <paramref name="callback"/> is never called.</summary>
    public static void ShowInterstitial(int currentLevel, Action? callback = null)
    {
        _ = currentLevel;
        _ = callback;
        interstitialRequests++;
    }

    /// <summary>
    /// Asks for a rewarded video that reports to <paramref name="callback"/>; there is no ad
    /// manager, so nothing shows, the callback is never called and the answer is false.
    /// </summary>
    public static bool ShowRewardedVideo(RewardedAdCallback? callback)
    {
        lastRewardedCallback = callback;
        rewardedRequests++;
        return false;
    }
}
