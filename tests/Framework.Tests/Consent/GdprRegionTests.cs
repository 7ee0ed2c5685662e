/*
 * Checks how the GDPR's reach is worked out from the locale variables, and how faulty GDPR
 * settings are read. IsApplicable is given a lookup over a dictionary in place of the real
 * environment, so the machine's own locale has no say. The settings test hands JSON text to
 * KeltoSettingsReader.Read and looks at both results, the settings and the list of problems.
 * Neither test needs an engine.
 */
using Kelto.Core.Settings;
using Kelto.Vendors.ConsentDialogs;

namespace Kelto.Tests.Consent;

public sealed class GdprRegionTests
{
    // LC_ALL, LC_MESSAGES, LANG (empty for unset) and whether "auto" finds the GDPR applying
    [Theory]
    [InlineData("", "", "de_AT.UTF-8", true)]
    [InlineData("", "", "en_GB", true)]
    [InlineData("", "", "fr_CH.UTF-8@euro", true)]
    [InlineData("", "", "en_US.UTF-8", false)]
    [InlineData("", "", "pt_BR.UTF-8", false)]
    [InlineData("", "es_MX.UTF-8", "es_ES.UTF-8", false)] // the messages' locale comes before LANG
    [InlineData("sv_SE.UTF-8", "en_US.UTF-8", "en_US.UTF-8", true)] // and LC_ALL before both
    [InlineData("", "", "C.UTF-8", true)] // no territory: ask
    [InlineData("", "", "en", true)]
    [InlineData("", "", "", true)]
    public void Auto_reads_the_territory_of_the_deciding_locale(string all, string messages, string lang, bool applies)
    {
        // The indexer used by the lookup throws for an absent key, so reading a variable other
        // than these three would fail the test.
        var environment = new Dictionary<string, string> { ["LC_ALL"] = all, ["LC_MESSAGES"] = messages, ["LANG"] = lang };

        Assert.Equal(applies, GdprRegion.IsApplicable(GdprApplies.Auto, name => environment[name]));
        // Always and Never win over the locale: en_US still gives true with Always, and an empty
        // locale still gives false with Never.
        Assert.True(GdprRegion.IsApplicable(GdprApplies.Always, name => environment[name]));
        Assert.False(GdprRegion.IsApplicable(GdprApplies.Never, name => environment[name]));
    }

    [Theory]
    [InlineData("\"gdprApplies\": \"sometimes\"", "gdprApplies: expected one of Auto, Always, Never")]
    [InlineData("\"gdprSiteUrl\": \"http://kelto.example\"", "gdprSiteUrl: 'http://kelto.example' is not a complete https address")]
    [InlineData("\"gdprSiteUrl\": \"\"", "gdprSiteUrl: '' is not a complete https address")]
    [InlineData("\"gdprAdsPolicyUrl\": \"kelto.example/privacy\"", "gdprAdsPolicyUrl: 'kelto.example/privacy' is not a complete https address")]
    public void A_bad_GDPR_setting_is_named_and_read_as_its_default(string bad, string expected)
    {
        // With two dollar signs only the doubled braces are filled in; the single ones are JSON.
        // The empty analytics policy is part of each row, so Assert.Single also proves that it
        // raises no problem.
        var (settings, problems) = KeltoSettingsReader.Read($$"""{ "gdprAnalyticsPolicyUrl": "", {{bad}} }""");

        Assert.StartsWith("content/settings/MarloSettings.json: " + expected, Assert.Single(problems).ToString(), StringComparison.Ordinal);
        var defaults = new KeltoSettings();
        // The faulty value falls back to its default and the other two were never given, so all
        // three must match a new KeltoSettings.
        Assert.Equal((defaults.gdprApplies, defaults.gdprSiteUrl, defaults.gdprAdsPolicyUrl), (settings.gdprApplies, settings.gdprSiteUrl, settings.gdprAdsPolicyUrl));
        Assert.Empty(settings.gdprAnalyticsPolicyUrl); // an empty policy leaves its link out, and is no problem
    }
}
