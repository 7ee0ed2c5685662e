using Beadfall.Engine.Core;

namespace Kelto.Ads;

/// <summary>
/// The game's entry points into the ad manager while this build has none: each request is
/// counted, and nothing is shown. The counts let a headless run see what the game asked for.
/// </summary>
public static class AdvertisementManager
{
    /// <summary>Banner requests made since the engine started.</summary>
    public static int BannerRequests { get => _bannerRequests.Value; set => _bannerRequests.Value = value; }

    private static readonly EngineLocal<int> _bannerRequests = new();

    /// <summary>Interstitial requests made since the engine started.</summary>
    public static int InterstitialRequests { get => _interstitialRequests.Value; set => _interstitialRequests.Value = value; }

    private static readonly EngineLocal<int> _interstitialRequests = new();

    /// <summary>Rewarded-video requests made since the engine started.</summary>
    public static int RewardedRequests { get => _rewardedRequests.Value; set => _rewardedRequests.Value = value; }

    private static readonly EngineLocal<int> _rewardedRequests = new();

    /// <summary>Coins a rewarded video is worth to the game; 0 while no settings configure it.</summary>
#pragma warning disable IDE1006 // name given by the design
    public static int videoRewardAmount { get => _videoRewardAmount.Value; set => _videoRewardAmount.Value = value; }
#pragma warning restore IDE1006

    private static readonly EngineLocal<int> _videoRewardAmount = new();

    /// <summary>
    /// The callback of the latest rewarded-video request. Nothing here ever calls it; a test or a
    /// development tool may, to report what a video would have reported.
    /// </summary>
    public static RewardedAdCallback? LastRewardedCallback { get => _lastRewardedCallback.Value; private set => _lastRewardedCallback.Value = value; }

    private static readonly EngineLocal<RewardedAdCallback?> _lastRewardedCallback = new();

    /// <summary>
    /// Whether a rewarded-video request is answered as taken. Nothing here shows a video, so it is
    /// false unless a test or a development tool sets it, and then reports the video through
    /// <see cref="LastRewardedCallback"/>.
    /// </summary>
    public static bool RewardedVideoAnswered { get => _rewardedVideoAnswered.Value; set => _rewardedVideoAnswered.Value = value; }

    private static readonly EngineLocal<bool> _rewardedVideoAnswered = new();

    /// <summary>Asks for the banner; there is no ad manager, so nothing shows.</summary>
    public static void ShowBanner() => BannerRequests++;

    /// <summary>Hides the banner; there is none in this build, so nothing changes.</summary>
    public static void HideBanner()
    {
    }

    /// <summary>Asks for an interstitial at <paramref name="currentLevel"/>; there is no ad manager, so nothing shows and <paramref name="callback"/> is never called.</summary>
    public static void ShowInterstitial(int currentLevel, Action? callback = null)
    {
        _ = currentLevel;
        _ = callback;
        InterstitialRequests++;
    }

    /// <summary>
    /// Asks for a rewarded video that reports to <paramref name="callback"/>; there is no ad
    /// manager, so nothing shows, the callback is never called from here and the answer is false
    /// (<see cref="RewardedVideoAnswered"/> when that is set).
    /// </summary>
    public static bool ShowRewardedVideo(RewardedAdCallback? callback)
    {
        LastRewardedCallback = callback;
        RewardedRequests++;
        return RewardedVideoAnswered;
    }
}
