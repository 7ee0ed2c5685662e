namespace Kelto.Vendors.Update;

/// <summary>How an update is to run: immediately (holding the app until answered) or in the background, and whether it may delete asset packs.</summary>
public sealed record AppUpdateOptions(bool Immediate, bool AllowAssetPackDeletion)
{
    /// <summary>The immediate update with asset-pack deletion not allowed.</summary>
    public static AppUpdateOptions ImmediateAppUpdateOptions() => new(Immediate: true, AllowAssetPackDeletion: false);
}
