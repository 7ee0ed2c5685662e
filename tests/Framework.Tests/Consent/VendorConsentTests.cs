/*
 * Checks how the two dialog answers, ads and analytics, become a yes, a no or no decision for each
 * vendor. Answered stores both answers and runs the privacy step, which then settles without a
 * dialog; Answer folds VendorConsent's two queries into one letter. The order counts: on the GDPR
 * path a vendor stays undecided until the privacy step has run, even with both answers stored.
 */
using Kelto.Consent;
using Kelto.Core.Settings;
using Kelto.Vendors.ConsentDialogs;

namespace Kelto.Tests.Consent;

public sealed class VendorConsentTests : IDisposable
{
    /// <summary>
    /// Fresh for each theory row too, so answers stored by one row cannot reach the next.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "kelto-vendors-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }

    // the dialog's two answers, a vendor, and that vendor's answer: Y enabled, N disabled, - neither
    [Theory]
    [InlineData(ConsentState.Yes, ConsentState.No, ConsentVendors.APPLOVIN, "Y")]
    [InlineData(ConsentState.No, ConsentState.Yes, ConsentVendors.APPLOVIN, "N")]
    [InlineData(ConsentState.No, ConsentState.Yes, ConsentVendors.SINGULAR, "Y")]
    [InlineData(ConsentState.Yes, ConsentState.No, ConsentVendors.FACEBOOK, "N")]
    [InlineData(ConsentState.Yes, ConsentState.No, ConsentVendors.TENJIN, "N")]
    [InlineData(ConsentState.Yes, ConsentState.Yes, ConsentVendors.IRONSOURCE, "Y")]
    [InlineData(ConsentState.Yes, ConsentState.No, ConsentVendors.IRONSOURCE, "N")]
    [InlineData(ConsentState.No, ConsentState.Yes, ConsentVendors.IRONSOURCE, "N")]
    [InlineData(ConsentState.Yes, ConsentState.Yes, "c:someone-else", "-")]
    public void On_the_GDPR_path_each_vendor_follows_the_consent_of_its_purpose(ConsentState ads, ConsentState analytics, string vendor, string expected)
    {
        // With ads Yes and analytics No, AppLovin follows ads and gets Y, Facebook and Tenjin
        // follow analytics and get N, and ironSource needs both and gets N. A vendor that is not
        // listed gets neither answer, even with both given.
        var rig = Answered(GdprApplies.Always, ads, analytics);

        Assert.Equal(expected, Answer(rig, vendor));
    }

    [Fact]
    public void Where_the_GDPR_does_not_apply_an_unasked_consent_counts_as_given_and_an_answer_still_holds()
    {
        // Ads were never answered and count as given, so AppLovin gets Y; the stored No for
        // analytics still turns Singular off.
        var rig = Answered(GdprApplies.Never, ConsentState.Unknown, ConsentState.No);

        Assert.Equal("Y", Answer(rig, ConsentVendors.APPLOVIN));
        Assert.Equal("N", Answer(rig, ConsentVendors.SINGULAR));
    }

    // a direct launch never runs the privacy step; the consent platform's path never reads the dialog's answers
    [Theory]
    [InlineData(VendorConsent.GDPR_DIALOG_PATH, false)]
    [InlineData(VendorConsent.CONSENT_PLATFORM_PATH, true)]
    public void Before_the_privacy_step_or_on_the_other_path_every_vendor_is_undecided(string startup, bool runStep)
    {
        var rig = new GdprRig(_folder, GdprApplies.Always, startup: startup);
        rig.In(() =>
        {
            // Both answers are stored in either row, so an undecided vendor is due to the step not
            // run or to the other path, not to a missing answer.
            ConsentStates.Set(GDPRManager.ADS_CONSENT, ConsentState.Yes);
            ConsentStates.Set(GDPRManager.ANALYTICS_CONSENT, ConsentState.No);
        });
        if (runStep)
            rig.StartPrivacyStep();

        foreach (string vendor in ConsentVendors.Analytics.Concat(ConsentVendors.Ads))
            Assert.Equal("-", Answer(rig, vendor));
    }

    [Fact]
    public void Listeners_hear_when_the_privacy_step_settles_consent()
    {
        var rig = new GdprRig(_folder);
        int changes = 0;
        rig.In(() => VendorConsent.Changed += (_, _) => changes++);
        rig.StartPrivacyStep();
        rig.Press(GdprTexts.DECLINE);

        // Declining stores two refusals but is heard as one change.
        Assert.Equal(1, changes);
        Assert.Equal("N", Answer(rig, ConsentVendors.SINGULAR));
    }

    /// <summary>
    /// The callers pass two known answers, or Never; with Always and an Unknown the terms would
    /// open, Closed would stay 0 and the check below would fail.
    /// </summary>
    private GdprRig Answered(GdprApplies applies, ConsentState ads, ConsentState analytics)
    {
        var rig = new GdprRig(_folder, applies);
        rig.In(() =>
        {
            ConsentStates.Set(GDPRManager.ADS_CONSENT, ads);
            ConsentStates.Set(GDPRManager.ANALYTICS_CONSENT, analytics);
        });

        // both known, or the GDPR out of play: start-up settles without a dialog
        rig.StartPrivacyStep();
        Assert.Equal(1, rig.Closed);
        return rig;
    }

    private static string Answer(GdprRig rig, string vendor) => rig.In(() =>
    {
        bool enabled = VendorConsent.IsEnabled(vendor);
        bool disabled = VendorConsent.IsDisabled(vendor);
        // Not enabled does not mean disabled: both queries may be false, which gives the dash, but
        // both must not be true.
        Assert.False(enabled && disabled);
        return enabled ? "Y" : disabled ? "N" : "-";
    });
}
