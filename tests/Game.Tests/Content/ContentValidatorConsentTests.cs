/*
 * Checks that the validator names two faults in a consent notice: a vendor the services ask about
 * that is not listed, and a text key that localization lacks. The test starts from a full content
 * set, overwrites the notice and the localization file, and compares the problems reported under
 * content/consent/.
 */
using Beadfall.Tools.Content;

namespace Beadfall.Game.Tests.Content;

public class ContentValidatorConsentTests
{
    [Fact]
    public void A_notice_that_leaves_out_a_vendor_the_services_ask_about_or_names_an_unknown_text_is_named()
    {
        using var folder = ContentValidatorTests.FullSet();
        string content = folder.Engine.Resources.ContentDirectory!;
        // The first vendor's text key is missing from the localization file written below. The
        // other entries use consent.purpose.ads, which that file does hold, so they add no
        // problems of their own.
        File.WriteAllText(Path.Combine(content, "consent", "ConsentNotice.json"), """
            { "version": 1, "purposes": [ { "id": "ads", "text": "consent.purpose.ads" } ],
              "vendors": [ { "id": "c:applovin-DdCYjcx2", "name": "AppLovin", "text": "consent.vendor.aplovin" },
                           { "id": "c:ironsourc-FMQzcHq2", "name": "ironSource", "text": "consent.purpose.ads" },
                           { "id": "c:singularl-EVfqt4nB", "name": "Singular", "text": "consent.purpose.ads" },
                           { "id": "Marlo:tenjin", "name": "Tenjin", "text": "consent.purpose.ads" } ] }
            """);
        Directory.CreateDirectory(Path.Combine(content, "localization"));
        File.WriteAllText(Path.Combine(content, "localization", "Localization.json"), """{ "base_language": "en", "items": [ { "key": "consent.purpose.ads", "base_value": "Ads" } ] }""");

        // the small localization file lacks the code's other keys; only the notice's problems matter here
        var problems = ContentValidator.Check(content).Where(p => p.StartsWith("content/consent/", StringComparison.Ordinal)).ToList();

        // The whole list is compared in order, so an extra problem fails the test just as a
        // missing one does.
        Assert.Equal(
            [
                "content/consent/ConsentNotice.json: vendors: 'facebook' is asked about by the services but not listed, so the player could never allow it",
                "content/consent/ConsentNotice.json: vendors[0].text: 'consent.vendor.aplovin' is not a key of content/localization/Localization.json",
            ],
            problems);
    }
}
