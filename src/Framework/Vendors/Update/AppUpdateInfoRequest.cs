using Beadfall.Engine.Net;

namespace Kelto.Vendors.Update;

/// <summary>
/// A request for the update information, read on the main thread: poll <see cref="IsDone"/>, then
/// read <see cref="IsSuccessful"/> with <see cref="Result"/>, or <see cref="Error"/> with <see cref="Detail"/>.
/// The feed's reply is judged once, the first time it is read after it has arrived.
/// </summary>
public sealed class AppUpdateInfoRequest
{
    private readonly WebRequest? _web;
    private readonly AppVersion? _current;
    private Outcome? _outcome;

    private AppUpdateInfoRequest(Outcome outcome) => _outcome = outcome;

    private AppUpdateInfoRequest(WebRequest web, AppVersion current)
    {
        _web = web;
        _current = current;
    }

    /// <summary>True once the information has come or the request has failed.</summary>
    public bool IsDone => _outcome is not null || _web is { IsDone: true };

    public bool IsSuccessful => IsDone && Resolve().Error == AppUpdateErrorCode.NoError;

    /// <summary>The information of a successful request, else null.</summary>
    public AppUpdateInfo? Result => IsDone ? Resolve().Info : null;

    /// <summary>Why the request failed, or <see cref="AppUpdateErrorCode.NoError"/> (also while it runs).</summary>
    public AppUpdateErrorCode Error => IsDone ? Resolve().Error : AppUpdateErrorCode.NoError;

    /// <summary>What went wrong in words, naming the feed; empty on success.</summary>
    public string Detail => IsDone ? Resolve().Detail : string.Empty;

    internal static AppUpdateInfoRequest Answered(AppUpdateInfo info) => new(new Outcome(info, AppUpdateErrorCode.NoError, string.Empty));

    internal static AppUpdateInfoRequest Failed(AppUpdateErrorCode error, string detail) => new(new Outcome(null, error, detail));

    internal static AppUpdateInfoRequest Reading(WebRequest web, AppVersion current) => new(web, current);

    /// <summary>Completes when the feed has answered or failed (at once without a feed); for tests and for code off the main thread.</summary>
    public Task Completion => _web?.Completion ?? Task.CompletedTask;

    /// <summary>Ends a request still running as <see cref="AppUpdateErrorCode.TimedOut"/> and stops its download; a done one keeps its result.</summary>
    public void GiveUp(string why)
    {
        if (IsDone)
            return;
        _outcome = new Outcome(null, AppUpdateErrorCode.TimedOut, $"the feed {_web?.Url} did not answer: {why}");
        _web?.Abort();
    }

    private Outcome Resolve() => _outcome ??= Judge(_web!, _current!);

    private static Outcome Judge(WebRequest web, AppVersion current)
    {
        string feed = $"the feed {web.Url}";
        if (!web.Succeeded)
        {
            var error = web.IsRefused ? AppUpdateErrorCode.FeedAddressRefused
                : web.IsCutOff ? AppUpdateErrorCode.FeedTooLarge
                : web.StatusCode != 0 ? AppUpdateErrorCode.FeedHttpError
                : AppUpdateErrorCode.FeedUnreachable;
            return new Outcome(null, error, $"{feed}: {web.Error}");
        }

        if (!UpdateFeed.TryRead(web.Text, out var available, out string downloadUrl, out var malformed, out string reason))
            return new Outcome(null, malformed, $"{feed}: {reason}");
        var info = available.IsNewerThan(current)
            ? new AppUpdateInfo(UpdateAvailability.UpdateAvailable, available.Text, downloadUrl)
            : AppUpdateInfo.NoUpdate;
        return new Outcome(info, AppUpdateErrorCode.NoError, string.Empty);
    }

    private sealed record Outcome(AppUpdateInfo? Info, AppUpdateErrorCode Error, string Detail);
}
