/*
 * Drives the GDPR step of start-up and its two dialogs, terms first and consent second, on a
 * headless engine, and checks which answers end up stored. A test builds a GdprRig over its own
 * folder, puts stored answers in place through In where it needs them, runs StartPrivacyStep and
 * then works the dialogs with Press and PressEscape. The step decides at once whether to ask, so
 * stored answers must be set before it runs. A second rig over the same folder plays the next run
 * of the app, since the store lives in that folder and the engine does not.
 */
using Beadfall.Engine.Core;
using Kelto.Consent;
using Kelto.Core;
using Kelto.Core.Settings;
using Kelto.Vendors.ConsentDialogs;

namespace Kelto.Tests.Consent;

public sealed class GDPRManagerTests : IDisposable
{
    /// <summary>
    /// xUnit builds the class anew for each test case, so each case starts with an empty store,
    /// while rigs made within one case share it.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "kelto-gdpr-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Directory.Delete throws on a missing folder, so a case whose folder was never created
        // must skip it.
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }

    // stored answers before start-up, and whether start-up must ask
    [Theory]
    [InlineData(GdprApplies.Never, ConsentState.Unknown, ConsentState.Unknown, false)]
    [InlineData(GdprApplies.Never, ConsentState.Yes, ConsentState.No, false)]
    [InlineData(GdprApplies.Always, ConsentState.No, ConsentState.Yes, false)]
    [InlineData(GdprApplies.Always, ConsentState.Yes, ConsentState.Unknown, true)]
    [InlineData(GdprApplies.Always, ConsentState.Unknown, ConsentState.Unknown, true)]
    public void Start_up_asks_only_where_the_GDPR_applies_and_an_answer_is_missing(GdprApplies applies, ConsentState ads, ConsentState analytics, bool asks)
    {
        var rig = new GdprRig(_folder, applies);
        rig.In(() =>
        {
            ConsentStates.Set(GDPRManager.ADS_CONSENT, ads);
            ConsentStates.Set(GDPRManager.ANALYTICS_CONSENT, analytics);
        });

        rig.StartPrivacyStep();

        // One missing answer is enough to ask: with Always, Yes and Unknown the terms open and
        // Closed stays 0, because the callback waits for the dialogs. With Always, No and Yes
        // nothing opens and Closed is 1, as a refusal is an answer too.
        Assert.Equal(asks, rig.Terms is not null);
        Assert.Equal(asks ? 0 : 1, rig.Closed);
        Assert.Equal((ads, analytics), (rig.Ads, rig.Analytics)); // skipping leaves the answers as they were
    }

    [Fact]
    public void Declining_the_terms_refuses_both_and_the_next_start_does_not_ask_again()
    {
        var first = new GdprRig(_folder);
        first.StartPrivacyStep();

        first.PressEscape(); // the terms are answered, not skipped
        Assert.NotNull(first.Terms);
        first.Press(GdprTexts.DECLINE);

        Assert.Equal(1, first.Closed);
        Assert.Null(first.Consent); // no consent is asked of a player who declined the terms
        // Declining stores No for both instead of leaving them Unknown. That is what keeps the
        // second rig below from asking, since only an Unknown answer counts as missing.
        Assert.Equal((ConsentState.No, ConsentState.No), (first.Ads, first.Analytics));
        Assert.False(first.In(GDPRManager.IsTermsOfServiceAccepted));

        var second = new GdprRig(_folder);
        second.StartPrivacyStep();
        Assert.Null(second.Terms);
        // Closed belongs to the rig, so this 1 is the second run's own callback and not a count
        // carried over from the first.
        Assert.Equal(1, second.Closed);
        Assert.Equal((ConsentState.No, ConsentState.No), (second.Ads, second.Analytics));
    }

    // accepting the terms gives no consent: each switch starts off and is stored as it is left
    [Theory]
    [InlineData(false, false, ConsentState.No, ConsentState.No)]
    [InlineData(true, false, ConsentState.Yes, ConsentState.No)]
    [InlineData(false, true, ConsentState.No, ConsentState.Yes)]
    public void Accepting_the_terms_asks_ads_and_analytics_apart_with_both_off(bool adsOn, bool analyticsOn, ConsentState ads, ConsentState analytics)
    {
        var rig = new GdprRig(_folder);
        rig.StartPrivacyStep();
        rig.Press(GdprTexts.ACCEPT);

        Assert.True(rig.In(GDPRManager.IsTermsOfServiceAccepted));
        // Accepting records only the terms. Both consents stay Unknown until Save is pressed,
        // which is why start-up's callback has not run yet either.
        Assert.Equal((ConsentState.Unknown, ConsentState.Unknown), (rig.Ads, rig.Analytics));
        var dialog = Assert.IsType<ConsentDialog>(rig.Consent);
        Assert.All(dialog.Toggles.Values, t => Assert.False(t.IsOn));
        Assert.Equal(0, rig.Closed);
        rig.PressEscape(); // at start-up the choice is made, not skipped
        Assert.NotNull(rig.Consent);

        // Moving a switch stores nothing by itself; Save does. With ads on and analytics off, Save
        // stores Yes and No: a switch left off becomes a refusal, not Unknown, so IsAdsConsent is
        // true and IsAnalyticsConsent false.
        dialog.Toggles[GDPRManager.ADS_CONSENT].IsOn = adsOn;
        dialog.Toggles[GDPRManager.ANALYTICS_CONSENT].IsOn = analyticsOn;
        rig.Press(GdprTexts.SAVE);

        Assert.Equal(1, rig.Closed);
        Assert.Null(rig.Consent);
        Assert.Equal((ads, analytics), (rig.Ads, rig.Analytics));
        Assert.Equal(ads == ConsentState.Yes, rig.In(GDPRManager.IsAdsConsent));
        Assert.Equal(analytics == ConsentState.Yes, rig.In(GDPRManager.IsAnalyticsConsent));

        // written at once: a run that starts now finds the answers and does not ask
        var next = new GdprRig(_folder);
        // The first rig has not been shut down at this point, so answers held back until shutdown
        // would be missing here and the terms would open again.
        next.StartPrivacyStep();
        Assert.Null(next.Terms);
        Assert.Equal((ads, analytics), (next.Ads, next.Analytics));
    }

    [Fact]
    public void The_privacy_button_reopens_the_consent_dialog_filled_in_and_only_save_changes_it()
    {
        var rig = new GdprRig(_folder);
        rig.In(() =>
        {
            ConsentStates.Set(GDPRManager.ADS_CONSENT, ConsentState.Yes);
            ConsentStates.Set(GDPRManager.ANALYTICS_CONSENT, ConsentState.No);
        });
        // Both answers are known, so the step closes without a dialog and Closed is already 1 from
        // here on; the last assertion relies on that.
        rig.StartPrivacyStep();
        int changes = 0;
        // Subscribed only after the privacy step, so the count covers just what the reopened
        // dialog does.
        rig.In(() => VendorConsent.Changed += (_, _) => changes++);

        // First way in: the posted message that the privacy button stands for. The 30 frames let
        // the popup finish its show animation before it is read.
        rig.In(() => MessageManager.Post(CMPManager.ShowConsentBannerMessageID));
        rig.Host.Step(30);
        var dialog = Assert.IsType<ConsentDialog>(rig.Consent);
        Assert.True(dialog.Toggles[GDPRManager.ADS_CONSENT].IsOn);
        Assert.False(dialog.Toggles[GDPRManager.ANALYTICS_CONSENT].IsOn);
        dialog.Toggles[GDPRManager.ADS_CONSENT].IsOn = false;
        // Outside start-up Escape does close the consent dialog, and the switch just moved is
        // dropped with it: ads stay Yes and no listener is called.
        rig.PressEscape();

        Assert.Null(rig.Consent);
        Assert.Equal((ConsentState.Yes, ConsentState.No), (rig.Ads, rig.Analytics));
        Assert.Equal(0, changes);

        // Second way in: the manager's own method. The dialog is filled from the store again, so
        // ads are back on despite the dropped move, and switching analytics on is enough to end
        // with Yes and Yes.
        rig.In(() => rig.Manager.ShowGdprSeleccionar());
        rig.Host.Step(30);
        rig.Consent!.Toggles[GDPRManager.ANALYTICS_CONSENT].IsOn = true;
        rig.Press(GdprTexts.SAVE);

        Assert.Equal((ConsentState.Yes, ConsentState.Yes), (rig.Ads, rig.Analytics));
        Assert.Equal(1, changes);
        Assert.Equal(1, rig.Closed); // start-up's callback is not run again
    }

    [Fact]
    public void On_the_consent_platform_path_the_privacy_button_is_not_the_GDPR_managers()
    {
        var rig = new GdprRig(_folder, startup: VendorConsent.CONSENT_PLATFORM_PATH);

        rig.In(() => MessageManager.Post(CMPManager.ShowConsentBannerMessageID));
        // The frames give a dialog time to appear, so finding none means the message was not acted
        // on, not that the check came too early.
        rig.Host.Step(30);

        Assert.Null(rig.Consent);
    }

    [Fact]
    public void A_stored_answer_that_is_not_one_is_named_and_asked_again()
    {
        var rig = new GdprRig(_folder);
        rig.In(() =>
        {
            // Written straight to FilePrefs under the prefixed keys to plant values that are no
            // ConsentState: a text where a number belongs, and a number outside the known states.
            FilePrefs.SetString(ConsentStates.KEY_PREFIX + GDPRManager.ADS_CONSENT, "yes please");
            FilePrefs.SetInt(ConsentStates.KEY_PREFIX + GDPRManager.ANALYTICS_CONSENT, 7);
        });

        rig.StartPrivacyStep();

        // Each bad value is read as Unknown and logged with its key. Unknown counts as missing, so
        // the terms open as they would on a first run.
        Assert.NotNull(rig.Terms);
        Assert.Equal((ConsentState.Unknown, ConsentState.Unknown), (rig.Ads, rig.Analytics));
        Assert.True(rig.Lines.Contains("\"GDPR_Publicidad\" holds a value that is not a whole number"));
        Assert.True(rig.Lines.Contains("\"GDPR_Analiticas\" holds the number 7"));
    }

    [Theory]
    [InlineData("Beadfall", "https://kelto.example/GDPR/terms_conditions.php?appName=Beadfall", "https://kelto.example/GDPR/private_policy.php?appName=Beadfall")]
    [InlineData("Bead & Fall: Süß?", "https://kelto.example/GDPR/terms_conditions.php?appName=Bead%20%26%20Fall%3A%20S%C3%BC%C3%9F%3F", "https://kelto.example/GDPR/private_policy.php?appName=Bead%20%26%20Fall%3A%20S%C3%BC%C3%9F%3F")]
    public void The_links_carry_the_product_name_escaped(string product, string terms, string privacy)
    {
        // The name goes into a query value, where a bare ampersand would end the parameter. In the
        // second row the space becomes %20, the ampersand %26, the colon %3A, the question mark
        // %3F, and ü its two UTF-8 bytes, %C3%BC.
        var rig = new GdprRig(_folder, productName: product);

        Assert.Equal(terms, rig.In(() => GDPRManager.TermsOfServiceLink));
        Assert.Equal(privacy, rig.In(() => GDPRManager.PrivacyPolicyLink));
    }

    [Fact]
    public void A_second_manager_removes_itself_and_the_first_survives_a_scene_load()
    {
        var rig = new GdprRig(_folder);
        var first = rig.Manager;

        // Made while the first manager lives; the frame after it lets the duplicate go before the
        // scene changes.
        rig.Engine.Build(() => rig.Engine.Instantiate(GDPRManager.Template, default));
        rig.Host.Step();
        rig.Engine.Scenes.LoadNow(rig.Engine.Scenes.Add(new SceneDefinition("Next", e => e.CreateObject("Next thing"))));
        rig.Host.Step();

        // Checked after both events: Instance must not have passed to the duplicate, and the first
        // manager must not have been destroyed with the scene it was made in.
        Assert.Same(first, rig.In(() => GDPRManager.Instance));
        Assert.False(first.IsDestroyed);
    }
}
