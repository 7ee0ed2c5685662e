namespace Kelto.Vendors.Update;

/// <summary>What a completed check learned: the availability, and for a newer version its number and download address.</summary>
public sealed record AppUpdateInfo(UpdateAvailability UpdateAvailability, string AvailableVersion, string DownloadUrl)
{
    /// <summary>The answer when no update source is configured or the feed names this version or an older one.</summary>
    public static AppUpdateInfo NoUpdate { get; } = new(UpdateAvailability.UpdateNotAvailable, string.Empty, string.Empty);
}
