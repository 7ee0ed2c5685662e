using Beadfall.Engine.Core;

namespace Kelto.Vendors.Update;

/// <summary>
/// The desktop's update service, in place of the store's: without a feed address it knows of no
/// update at once; with one it reads the feed's small JSON document (<see cref="UpdateFeed"/>)
/// through the engine's web client and compares its version with the app's. An update is the
/// update window (<see cref="UpdateAvailablePopup"/>): a desktop cannot install itself in place,
/// so the player is offered the download. Everything runs and is read on the main thread.
/// </summary>
public sealed class AppUpdateClient
{
    /// <summary>The web client's own limit on the feed request; callers usually give up sooner.</summary>
    public const float WEB_TIMEOUT_SECONDS = 10f;

    /// <summary>How log lines name the setting the feed address comes from.</summary>
    public const string FEED_SETTING = "updateFeedUrl";

    private readonly GameEngine _engine;

    /// <summary>A client for <paramref name="feedUrl"/>; null or empty means no update source.</summary>
    public AppUpdateClient(GameEngine engine, string? feedUrl)
    {
        ArgumentNullException.ThrowIfNull(engine);
        _engine = engine;
        FeedUrl = feedUrl ?? string.Empty;
    }

    public string FeedUrl { get; }

    /// <summary>
    /// Asks for the update information. Without a feed the request is already done with "no update";
    /// a refused feed address or an unreadable app version fail it at once; otherwise it is done when
    /// the feed has answered or failed. A redirect must keep to the feed's address rule too, so a
    /// loopback feed cannot send the check off the machine over plain http.
    /// </summary>
    public AppUpdateInfoRequest RequestAppUpdateInfo()
    {
        if (FeedUrl.Length == 0)
            return AppUpdateInfoRequest.Answered(AppUpdateInfo.NoUpdate);
        if (!UpdateFeedAddress.TryAccept(FeedUrl, out _, out string refusal))
            return AppUpdateInfoRequest.Failed(AppUpdateErrorCode.FeedAddressRefused, $"{FEED_SETTING} refused: {refusal}");
        if (!AppVersion.TryParse(_engine.App.Version, out var current, out string reason))
            return AppUpdateInfoRequest.Failed(AppUpdateErrorCode.VersionMalformed, $"the app's own version: {reason}");
        return AppUpdateInfoRequest.Reading(_engine.Web.Get(FeedUrl, WEB_TIMEOUT_SECONDS, UpdateFeed.MAXIMUM_BYTES, UpdateFeedAddress.TryAccept), current);
    }

    /// <summary>
    /// Starts the update <paramref name="info"/> offers: the update window is shown and the request
    /// ends with the player's answer. Download opens the download address through the URL allow-list
    /// and is done; an address the allow-list refuses ends it not done, as do Continue and the back key.
    /// Info without an available update ends it at once, not done.
    /// </summary>
    public AppUpdateRequest StartUpdate(AppUpdateInfo info, AppUpdateOptions options)
    {
        ArgumentNullException.ThrowIfNull(info);
        ArgumentNullException.ThrowIfNull(options);
        if (info.UpdateAvailability != UpdateAvailability.UpdateAvailable)
            return AppUpdateRequest.Ended(AppUpdateErrorCode.UpdateNotAvailable);

        var request = new AppUpdateRequest();
        UpdateAvailablePopup.Open(_engine, info.AvailableVersion, _engine.App.Version, answer => request.End(answer switch
        {
            UpdateWindowAnswer.Download => _engine.OpenUrl(info.DownloadUrl) ? AppUpdateErrorCode.NoError : AppUpdateErrorCode.DownloadNotOpened,
            UpdateWindowAnswer.Continue => AppUpdateErrorCode.DeclinedByPlayer,
            _ => AppUpdateErrorCode.NoAnswer,
        }));
        return request;
    }
}
