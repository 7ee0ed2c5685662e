/*
 * Drives the start-up update check from feed request to player's answer, covering bad replies,
 * refused addresses, redirects, timeouts and the update window. An UpdateRig holds the engine and
 * manager, while the feed is either a LoopbackFeed on a real socket or a StallingTransport that
 * never replies. Tests with a real feed await Answered, because the reply arrives off the engine's
 * clock and the manager takes it in the frame after. Time limits are tested by stepping frames
 * instead. The outcome is read from isUpdateChecked, the popup and the logged error code.
 */
using Beadfall.Engine.Core;
using Beadfall.Engine.Input;
using Beadfall.Engine.Routines;
using Kelto.Core.Settings;
using Kelto.Services;
using Kelto.Vendors.Update;

namespace Kelto.Tests.Services;

public sealed class UpdateManangerTests
{
    private const string DOWNLOAD = "https://example.test/beadfall/download";

    private static string Feed(string version, string url = DOWNLOAD) => $$"""{ "version": "{{version}}", "url": "{{url}}" }""";

    /// <summary>
    /// The last value is "update", "none" or the name of the expected error code. Versions compare
    /// number by number: 0.10 is newer than 0.9 although it sorts lower as text, and 1.2 equals
    /// 1.2.0, so it offers nothing.
    /// </summary>
    [Theory]
    [InlineData("1.2.0", 200, """{ "version": "1.3.0", "url": "https://example.test/get" }""", "update")]
    [InlineData("0.9", 200, """{ "version": "0.10", "url": "https://example.test/get", "notes": "ignored" }""", "update")]
    [InlineData("1.2.0", 200, """{ "version": "1.2", "url": "https://example.test/get" }""", "none")]
    [InlineData("0.10", 200, """{ "version": "0.9", "url": "https://example.test/get" }""", "none")]
    [InlineData("1.2.0", 500, "server trouble", nameof(AppUpdateErrorCode.FeedHttpError))]
    [InlineData("1.2.0", 200, """{ "version": "1.3.0", """, nameof(AppUpdateErrorCode.FeedMalformed))]
    [InlineData("1.2.0", 200, """{ "version": "1.3.0" }""", nameof(AppUpdateErrorCode.FeedMalformed))]
    [InlineData("1.2.0", 200, """[ "1.3.0" ]""", nameof(AppUpdateErrorCode.FeedMalformed))]
    [InlineData("1.2.0", 200, """{ "version": "1.3-beta", "url": "https://example.test/get" }""", nameof(AppUpdateErrorCode.VersionMalformed))]
    [InlineData("1.2.0", 200, "oversized", nameof(AppUpdateErrorCode.FeedTooLarge))]
    public async Task A_feed_on_loopback_offers_only_a_newer_version_and_any_bad_reply_is_logged_and_passed(string app, int status, string body, string expected)
    {
        // The padding is valid JSON whitespace after a valid feed offering a newer version, so
        // size alone can fail it. The body exceeds the limit by the length of the feed text.
        if (body == "oversized")
            body = Feed("1.3.0") + new string(' ', UpdateFeed.MAXIMUM_BYTES);
        using var feed = new LoopbackFeed(status, body);
        var rig = new UpdateRig(feed.Url, app);
        await rig.Answered();

        if (expected == "update")
        {
            Assert.Equal(UpdateAvailability.UpdateAvailable, rig.Manager.LastUpdateInfo!.UpdateAvailability);
            Assert.NotNull(rig.Popup);
            Assert.False(rig.Manager.isUpdateChecked); // start-up waits for the player's answer
            return;
        }

        Assert.Null(rig.Popup);
        // With no window to answer, start-up is released at once, whether the reply was bad or
        // just not newer.
        Assert.True(rig.Manager.isUpdateChecked);
        Assert.Equal(expected == "none" ? null : expected, rig.CheckError());
        if (expected == "none")
            Assert.Equal(UpdateAvailability.UpdateNotAvailable, rig.Manager.LastUpdateInfo!.UpdateAvailability);
        else
            Assert.Contains(rig.Lines.Lines, l => l.Level == LogLevel.Warning && l.Message.StartsWith(UpdateMananger.LOG_PREFIX + "the feed " + feed.Url, StringComparison.Ordinal));
    }

    [Fact]
    public void Without_a_feed_there_is_no_update_at_once_and_the_start_up_wait_ends_after_one_second()
    {
        // The transport is there to count: a request made despite the empty address would show as
        // more than 0.
        var transport = new StallingTransport();
        var rig = new UpdateRig(string.Empty, transport: transport);
        double? ended = null;
        rig.Host.Engine.Build(() => rig.Host.Engine.CreateObject("Logo").AddComponent<RoutineHost>().StartRoutine(Waiting()));

        // Checked before more frames run: the check itself is already over, and only the
        // CheckUpdates routine still takes its second.
        Assert.True(rig.Manager.isUpdateChecked);
        rig.Run(2f);

        Assert.Equal(0, transport.Requests);
        Assert.Null(rig.CheckError());
        // The upper bound is 1.2 s, as waits end on whole frames of 0.1 s. Were the routine never
        // to finish, ended would stay null and reading its value would fail the test.
        Assert.InRange(ended!.Value, 1.0, 1.0 + (2 * UpdateRig.STEP));
        // The whole sequence is compared, so adding, dropping or reordering a prefixed log line in
        // the manager breaks this test.
        Assert.Equal(
            ["CheckUpdateAndroid 1", "CheckUpdateAndroid 2", "CheckUpdateAndroid 3", "CheckUpdateAndroid 4", "isUpdateChecked = true"],
            rig.Lines.Lines.Select(l => l.Message).Where(m => m.StartsWith(UpdateMananger.LOG_PREFIX, StringComparison.Ordinal)).Select(m => m[UpdateMananger.LOG_PREFIX.Length..]));

        IEnumerator<object?> Waiting()
        {
            double started = rig.Host.Engine.Time.RealTimeAsDouble;
            // The outer routine resumes only when the manager's routine has finished, which is
            // what makes the measured time its length.
            yield return rig.Manager.CheckUpdates();
            ended = rig.Host.Engine.Time.RealTimeAsDouble - started;
        }
    }

    /// <summary>
    /// The last row is an allowed address where nothing listens. It gets as far as a connection and
    /// fails as unreachable, and the settings check has no complaint about it.
    /// </summary>
    [Theory]
    [InlineData("http://example.test/feed.json", nameof(AppUpdateErrorCode.FeedAddressRefused))]
    [InlineData("ftp://127.0.0.1/feed.json", nameof(AppUpdateErrorCode.FeedAddressRefused))]
    [InlineData("feed.json", nameof(AppUpdateErrorCode.FeedAddressRefused))]
    [InlineData("http://127.0.0.1:{port}/feed.json", nameof(AppUpdateErrorCode.FeedUnreachable))]
    public async Task A_feed_address_that_is_not_https_or_loopback_is_refused_unasked_and_named_in_the_settings_check(string url, string expected)
    {
        // Attribute arguments must be constants, so the port is filled in here.
        url = url.Replace("{port}", LoopbackFeed.FreePort().ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal);
        var rig = new UpdateRig(url);
        await rig.Answered();

        Assert.True(rig.Manager.isUpdateChecked);
        Assert.Equal(expected, rig.CheckError());
        var problems = KeltoSettingsCheck.Check(new KeltoSettings { updateFeedUrl = url });
        if (expected == nameof(AppUpdateErrorCode.FeedAddressRefused))
            Assert.Contains(problems, p => p.Field == "updateFeedUrl" && p.Message.Contains(url, StringComparison.Ordinal));
        else
            Assert.DoesNotContain(problems, p => p.Field == "updateFeedUrl");
    }

    [Theory]
    [InlineData("http://updates.example.invalid/feed.json", nameof(AppUpdateErrorCode.FeedAddressRefused))]
    [InlineData("ftp://127.0.0.1/feed.json", nameof(AppUpdateErrorCode.FeedAddressRefused))]
    [InlineData("loopback", "update")]
    public async Task A_loopback_feed_may_redirect_only_where_a_feed_address_may_be(string target, string expected)
    {
        // Started for each row but reached only by the "loopback" one, where its version 9.0 beats
        // the app's 1.0 and proves the redirect was followed.
        using var real = new LoopbackFeed(200, Feed("9.0"));
        using var feed = new LoopbackFeed(302, string.Empty, target == "loopback" ? real.Url : target);
        var rig = new UpdateRig(feed.Url, "1.0");
        await rig.Answered();

        if (expected == "update")
        {
            Assert.Equal(UpdateAvailability.UpdateAvailable, rig.Manager.LastUpdateInfo!.UpdateAvailability);
            return;
        }

        Assert.Equal(expected, rig.CheckError());
        // The refusal has to quote the target, since the configured address itself is a valid one.
        Assert.Contains(rig.Lines.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains($"refused the redirect to '{target}'", StringComparison.Ordinal));
    }

    [Fact]
    public void A_feed_slower_than_the_time_limit_is_given_up_on_the_engines_clock_and_start_up_goes_on()
    {
        var transport = new StallingTransport();
        var rig = new UpdateRig("https://updates.example.test/feed.json", transport: transport);

        // Stops half a second short of the limit; the next run of one second ends half a second
        // past it. Both margins are five frames, so the frame already run by the rig does not
        // matter.
        rig.Run(UpdateMananger.TIME_LIMIT_SECONDS - 0.5f);
        Assert.False(rig.Manager.isUpdateChecked);
        rig.Run(1f);

        Assert.True(rig.Manager.isUpdateChecked);
        Assert.Equal(nameof(AppUpdateErrorCode.TimedOut), rig.CheckError());
        Assert.Null(rig.Manager.LastUpdateInfo);
    }

    /// <summary>
    /// The file row does tap Download, but the address is not one that may be opened, so it ends
    /// with an error instead of an opened link.
    /// </summary>
    [Theory]
    [InlineData("Download", DOWNLOAD, true, null)]
    [InlineData("Download", "file:///etc/passwd", false, nameof(AppUpdateErrorCode.DownloadNotOpened))]
    [InlineData("Continue", DOWNLOAD, false, nameof(AppUpdateErrorCode.DeclinedByPlayer))]
    [InlineData("Escape", DOWNLOAD, false, nameof(AppUpdateErrorCode.DeclinedByPlayer))]
    public async Task The_update_window_holds_start_up_until_answered_and_only_download_opens_an_allowed_address(string answer, string url, bool opened, string? expected)
    {
        using var feed = new LoopbackFeed(200, Feed("2.0", url));
        var rig = new UpdateRig(feed.Url);
        await rig.Answered();
        // The time limit covers only the wait for the feed, so twice that time with the window
        // open must change nothing.
        rig.Run(2 * UpdateMananger.TIME_LIMIT_SECONDS); // a player reading the window is never timed out
        Assert.False(rig.Manager.isUpdateChecked);

        // Escape is a key press; the other answers are names of buttons to tap.
        if (answer == "Escape")
        {
            rig.Host.Pointer.SetKey(Key.Escape, true);
            rig.Host.Step();
            rig.Host.Pointer.SetKey(Key.Escape, false);
        }
        else
        {
            rig.Tap(answer);
        }

        rig.Run(1f);
        Assert.True(rig.Manager.isUpdateChecked);
        Assert.Null(rig.Host.Engine.Find(UpdateAvailablePopup.NAME));
        // Compares the full list of opened addresses, so a declined or refused download must have
        // opened nothing.
        Assert.Equal(opened ? [new Uri(url)] : [], rig.Host.Platform.Urls.Opened);
        Assert.Equal(expected, rig.StartError());
    }

    /// <summary>
    /// A bare component whose only job is to own the waiting routine.
    /// </summary>
    private sealed class RoutineHost : Component;
}
