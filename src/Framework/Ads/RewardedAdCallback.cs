namespace Kelto.Ads;

/// <summary>
/// What a rewarded video reports, possibly several times for one video (shown, closed, rewarded
/// or failed): the result, the name of the reward and its amount.
/// </summary>
public delegate void RewardedAdCallback(AdResult result, string type, double amount);
