/*
 * Follows the consent notice from the platform's ready report to the stored answer, through
 * CMPManager, the message bus and the notice's view. Each ConsentRig acts as one run of the app,
 * and rigs made on the same folder act as later runs, since the files there carry the answer over.
 * A run is started, reported ready from a worker thread, and stepped so that messages and fades
 * can proceed. Tests touch the manager inside Ask and answer by tapping the view's buttons or
 * through the rig's answer argument.
 */
using System.Threading;
using Kelto.Consent;
using Kelto.Core;
using Kelto.Vendors.Consent;

namespace Kelto.Tests.Consent;

public sealed class ConsentNoticeFlowTests : IDisposable
{
    private const string APPLOVIN = ConsentVendors.APPLOVIN;
    private const string FACEBOOK = ConsentVendors.FACEBOOK;

    /// <summary>
    /// Belongs to one test, because xUnit makes a new instance for each, so no stored answer leaks
    /// between tests. It must outlive all the rigs of its test and is removed in Dispose.
    /// </summary>
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void The_ready_report_from_a_worker_reaches_the_bus_on_the_main_thread_and_until_then_every_vendor_is_undecided()
    {
        var rig = new ConsentRig(_folder.Path).Start();
        // The test's own thread is the one that steps the host, so it counts as the main thread
        // here.
        var main = Thread.CurrentThread;
        var posts = new List<Thread>();
        rig.Ask(() =>
        {
            MessageManager.main.AddObserver(CMPManager.InitCompletedMessageID, _ => posts.Add(Thread.CurrentThread));
            // Ask wants a result, so blocks run only for their effect return an unused 0.
            return 0;
        });

        Assert.False(rig.Ask(() => CMPManager.IsReady));
        Assert.False(rig.Ask(() => CMPManager.ShouldConsentBeCollected()));
        // Undecided means neither enabled nor disabled. Code that treats "not enabled" as
        // "disabled" would get this state wrong.
        Assert.False(rig.Ask(() => CMPManager.IsVendorEnabled(APPLOVIN) || CMPManager.IsVendorDisabled(APPLOVIN)));

        rig.ReportReadyFromWorker();
        Assert.True(rig.Ask(() => CMPManager.IsReady)); // the platform's own state, before any frame
        Assert.Empty(posts);
        // The worker's report changes the platform's state at once, but the message and the notice
        // wait for a frame.
        Assert.Null(rig.View);

        rig.Host.Step(3);
        // One post only, even over three frames, and on the stepping thread rather than the
        // worker's.
        Assert.Equal([main], posts);
        Assert.True(rig.Ask(() => CMPManager.ShouldConsentBeCollected()));
        Assert.True(rig.View is { IsOpen: true, Reopened: false });
        // An open notice decides nothing by itself; the vendors stay undecided until an answer is
        // saved.
        Assert.False(rig.Ask(() => CMPManager.IsVendorEnabled(APPLOVIN) || CMPManager.IsVendorDisabled(APPLOVIN)));
    }

    [Fact]
    public void An_answer_is_stored_and_hides_the_notice_the_next_run_asks_nothing_and_a_newer_notice_asks_again()
    {
        var first = new ConsentRig(_folder.Path).StartReady();
        var seen = new List<string>();
        first.Ask(() =>
        {
            // Added after StartReady, when the notice is already open, so "shown" must be missing
            // from the list below.
            CMPManager.AddShowNoticeCallback((_, _) => seen.Add("shown"));
            CMPManager.AddHideNoticeCallback((_, _) => seen.Add("hidden"));
            CMPManager.AddConsentChangedCallback((_, _) => seen.Add("changed"));
            return 0;
        });

        // the back key does not dismiss a notice that must be answered
        first.PressBack();
        Assert.True(first.View!.IsOpen);

        first.Tap(first.View.ChooseButton);
        Assert.True(first.View.ShowingVendors);
        // Without an earlier answer the switches start off, so nothing is agreed to by default.
        Assert.All(first.View.Switches.Values, s => Assert.False(s.IsOn));
        first.Tap(first.View.Switches[FACEBOOK]);
        first.Tap(first.View.SaveButton);
        Assert.Equal(["changed", "hidden"], seen);
        Assert.False(first.Platform.IsNoticeVisible());
        // Only one switch was turned on. Saving records the untouched vendor as disabled, not as
        // undecided.
        Assert.True(first.Ask(() => CMPManager.IsVendorEnabled(FACEBOOK) && CMPManager.IsVendorDisabled(APPLOVIN)));
        Assert.False(first.Ask(() => CMPManager.ShouldConsentBeCollected()));
        first.Host.Step(30);
        Assert.Null(first.View); // faded out and gone

        var second = new ConsentRig(_folder.Path).StartReady();
        Assert.Null(second.View);
        Assert.False(second.Ask(() => CMPManager.ShouldConsentBeCollected()));
        Assert.True(second.Ask(() => CMPManager.IsVendorEnabled(FACEBOOK) && CMPManager.IsVendorDisabled(APPLOVIN)));

        // The same notice with a higher version. The answer stored for version 1 no longer settles
        // it, though it still fills in the switches.
        var newer = new ConsentRig(_folder.Path, ConsentRig.NOTICE.Replace("\"version\": 1", "\"version\": 2", StringComparison.Ordinal)).StartReady();
        Assert.True(newer.Ask(() => CMPManager.ShouldConsentBeCollected()));
        Assert.True(newer.View is { IsOpen: true, Reopened: false });
        Assert.True(newer.View.Switches[FACEBOOK].IsOn); // pre-filled with the older answer
        Assert.False(newer.View.Switches[APPLOVIN].IsOn);
    }

    [Fact]
    public void A_reopened_notice_closed_without_an_answer_or_with_the_app_keeps_the_old_choice_and_an_answer_replaces_it()
    {
        // Seeds the folder with an agreed answer. The extra frames are needed because the answer
        // is given after the notice shows, not during start.
        new ConsentRig(_folder.Path, answer: ConsentAnswer.Agree).StartReady().Host.Step(2);

        var run = new ConsentRig(_folder.Path).StartReady();
        int changes = 0;
        run.Ask(() =>
        {
            CMPManager.AddConsentChangedCallback((_, _) => changes++);
            MessageManager.Post(CMPManager.ShowConsentBannerMessageID);
            return 0;
        });
        Assert.True(run.View is { IsOpen: true, Reopened: true });
        Assert.True(run.View.Switches[APPLOVIN].IsOn);
        Assert.True(run.Ask(() => CMPManager.IsVendorEnabled(APPLOVIN))); // still in effect while the notice asks

        run.Tap(run.View.ChooseButton);
        // Switched off but not saved, so the back key has to throw this change away.
        run.Tap(run.View.Switches[APPLOVIN]);
        run.PressBack(); // the partner page goes back to the first page
        run.PressBack(); // and the reopened first page closes unanswered
        Assert.False(run.Platform.IsNoticeVisible());
        Assert.Equal(0, changes);
        Assert.True(run.Ask(() => CMPManager.IsVendorEnabled(APPLOVIN)));

        // reopened again and the app closed in the middle: the next run finds the old choice
        run.Ask(() =>
        {
            MessageManager.Post(CMPManager.ShowConsentBannerMessageID);
            return 0;
        });
        Assert.True(run.Platform.IsNoticeVisible());
        // The earlier run is left with its notice open, and a new rig on the same folder takes the
        // place of a restart. Showing the notice must not have touched the stored answer.
        var after = new ConsentRig(_folder.Path).StartReady();
        Assert.Null(after.View);
        Assert.True(after.Ask(() => CMPManager.IsVendorEnabled(APPLOVIN) && CMPManager.IsVendorEnabled(FACEBOOK)));

        // each answer reaches the listeners and replaces the choice: enabled, then disabled, then enabled again
        after.Ask(() =>
        {
            CMPManager.AddConsentChangedCallback((_, _) => changes++);
            return 0;
        });
        // The stored choice is agree, so starting with false makes both rounds a real change.
        foreach (bool agree in new[] { false, true })
        {
            after.Ask(() =>
            {
                MessageManager.Post(CMPManager.ShowConsentBannerMessageID);
                return 0;
            });
            after.Tap(agree ? after.View!.AgreeButton : after.View!.DisagreeButton);
            Assert.Equal(agree, after.Ask(() => CMPManager.IsVendorEnabled(APPLOVIN)));
            Assert.Equal(!agree, after.Ask(() => CMPManager.IsVendorDisabled(APPLOVIN)));
            // Lets the answered notice fade out before the next round opens another.
            after.Host.Step(30);
        }

        Assert.Equal(2, changes);
    }

    [Fact]
    public void The_command_line_answer_comes_a_frame_after_the_notice_shows_and_leaves_a_stored_answer_alone_when_none_is_due()
    {
        // start-up registers its callbacks right after Init, so after the manager's own
        var run = new ConsentRig(_folder.Path, answer: ConsentAnswer.Disagree).Start();
        var seen = new List<string>();
        run.Ask(() =>
        {
            CMPManager.AddShowNoticeCallback((_, _) => seen.Add("shown"));
            CMPManager.AddConsentChangedCallback((_, _) => seen.Add("changed"));
            return 0;
        });
        // Start and the report are kept apart here, unlike in StartReady, so that the callbacks
        // are in place before the notice shows and "shown" can be recorded.
        run.ReportReadyFromWorker();
        run.Host.Step(5);
        Assert.Equal(["shown", "changed"], seen);
        Assert.True(run.Ask(() => CMPManager.IsVendorDisabled(APPLOVIN) && CMPManager.IsVendorDisabled(FACEBOOK)));

        var later = new ConsentRig(_folder.Path, answer: ConsentAnswer.Agree).StartReady();
        later.Host.Step(2);
        Assert.Null(later.View);
        // The stored Disagree stands although this run was told to Agree, because no notice was
        // due to be answered.
        Assert.True(later.Ask(() => CMPManager.IsVendorDisabled(APPLOVIN)));
        Assert.True(later.Lines.Contains("no consent notice is due"));

        // with --reset-consent the notice is due, and the command line's answer replaces the stored one
        var reset = new ConsentRig(_folder.Path, answer: ConsentAnswer.Agree, reset: true).StartReady();
        reset.Host.Step(2);
        Assert.True(reset.Ask(() => CMPManager.IsVendorEnabled(APPLOVIN) && CMPManager.IsVendorEnabled(FACEBOOK)));
    }

    [Fact]
    public void A_handler_added_twice_is_called_once_and_removing_one_never_added_changes_nothing()
    {
        var run = new ConsentRig(_folder.Path).StartReady();
        int calls = 0;
        void Counted(object? sender, EventArgs e) => calls++;
        // Adds 100 instead of 1, so a wrong call to it would stand out in the count.
        void Never(object? sender, EventArgs e) => calls += 100;
        run.Ask(() =>
        {
            CMPManager.AddConsentChangedCallback(Counted);
            CMPManager.AddConsentChangedCallback(Counted);
            CMPManager.RemoveConsentChangedCallback(Never);
            return 0;
        });

        run.Tap(run.View!.AgreeButton);
        Assert.Equal(1, calls);

        run.Ask(() =>
        {
            CMPManager.RemoveConsentChangedCallback(Counted);
            MessageManager.Post(CMPManager.ShowConsentBannerMessageID);
            return 0;
        });
        run.Host.Step(30); // the closing notice is gone before the next opens
        run.Ask(() =>
        {
            MessageManager.Post(CMPManager.ShowConsentBannerMessageID);
            return 0;
        });
        run.Tap(run.View!.DisagreeButton);
        // The second answer does change the choice from agree to disagree, so an unchanged count
        // proves that one removal is enough after adding twice.
        Assert.Equal(1, calls);
    }

    [Fact]
    public void The_app_tracking_request_answers_not_determined_at_once()
    {
        var run = new ConsentRig(_folder.Path).Start();
        // Set to a different value first, so the status checked below can only come from the
        // request itself.
        run.Manager.currentStatus = AuthorizationStatus.AUTHORIZED;
        run.Manager.StartRoutine(run.Manager.StartATTRequest());
        run.Host.Step();

        Assert.True(run.Manager.RequestDone);
        Assert.Equal(AuthorizationStatus.NOT_DETERMINED, run.Manager.currentStatus);
    }
}
