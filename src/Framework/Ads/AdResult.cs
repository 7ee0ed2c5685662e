namespace Kelto.Ads;

/// <summary>How a rewarded video or an interstitial went, as the ad manager reports it.</summary>
public enum AdResult
{
    Skipped = 0,
    Failed = 1,
    NotReady = 2,
    Closed = 3,
    Rewarded = 4,
    Shown = 5,
}
