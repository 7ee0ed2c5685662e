/*
 * Checks what KeltoSettingsReader.Read makes of a faulty file: it returns the settings together
 * with a list of problems. A bad field falls back to its default, a bad list entry is left out,
 * and a file that cannot be read as a whole leaves all settings at their defaults. Several
 * theories put one bad piece beside a good videoRewardAmount of 7, so that a fault which spreads
 * is noticed. The last test also passes SettingsContentRules, which compare names, levels and
 * store addresses with what the game has.
 */
using System.Text.Json.Nodes;
using Beadfall.Engine.Core;
using Kelto.Core.Settings;

namespace Kelto.Tests.Core.Settings;

public sealed class KeltoSettingsReaderTests
{
    // each file also holds a good value beside the bad one, which must survive it
    [Theory]
    [InlineData("\"enableBanner\": \"yes\"", "enableBanner: expected true or false", "the default is used")]
    [InlineData("\"enableBaner\": false", "enableBaner: unknown field; field names are case-sensitive", "the default is used")]
    [InlineData("\"rateSettings\": { \"fromLevl\": 3 }", "rateSettings.fromLevl: unknown field", "the default is used")]
    [InlineData("\"notificationsSettings\": { \"ReminderNotifications\": [{ \"ID\": \"a\", \"Hourz\": 1, \"Hours\": 2 }] }", "notificationsSettings.ReminderNotifications[0].Hourz: unknown field", "the default is used")]
    [InlineData("\"bannerPosition\": \"middle\"", "bannerPosition: expected one of top, bottom", "the default is used")]
    [InlineData("\"bannerPosition\": 1", "bannerPosition: expected one of top, bottom", "the default is used")]
    [InlineData("\"sceneToLoad\": null", "sceneToLoad: cannot be null; leave the field out to keep its default", "the default is used")]
    [InlineData("\"animationTime\": 2.5", "animationTime: expected a whole number", "the default is used")]
    [InlineData("\"rateSettings\": 5", "rateSettings: expected a JSON object (a RateSettings record)", "the default is used")]
    [InlineData("\"advertisementProviders\": [\"Ironsource\", \"Foo\"]", "advertisementProviders[1]: expected one of LabCave, AdMob, Ironsource", "the entry is left out")]
    [InlineData("\"timePreventInterstitialFromReward\": -5", "timePreventInterstitialFromReward: -5 is below 0", "the default is used")]
    [InlineData("\"rateSettings\": { \"fromLevel\": -1 }", "rateSettings.fromLevel: -1 is not a level (from 0)", "the default is used")]
    [InlineData("\"notificationsSettings\": { \"ReminderNotifications\": [{ \"ID\": \"a\", \"Hours\": 1 }, { \"ID\": \"b\", \"Hours\": 0 }] }", "notificationsSettings.ReminderNotifications[1].Hours: 0 is not a positive number of hours", "the entry is left out")]
    [InlineData("\"enableBanner\": false, \"enableBanner\": true", "the field 'enableBanner' is given twice in one object", "every setting keeps its default")]
    [InlineData("\"enableBanner\": fals", "not valid JSON at line 1, position ", "every setting keeps its default")]
    public void A_bad_value_is_named_with_its_field_and_read_as_its_default(string bad, string expected, string effect)
    {
        var settings = ReadOneBadValue(bad, expected, effect);
        // What the reader hands back must itself pass the check: a
        // timePreventInterstitialFromReward of -5 has become the default 30, and the reminder with
        // 0 hours has gone, so nothing is left to report.
        Assert.Empty(KeltoSettingsCheck.Check(settings));
    }

    [Fact]
    public void Several_bad_values_are_each_named_once_and_the_good_ones_around_them_kept()
    {
        // Good and bad entries alternate, and a good field closes the file, so a reader that
        // stopped at its first problem would fail the assertions below.
        const string JSON = """
            {
              // a comment and a trailing comma are fine
              "advertisementProviders": ["Foo", "Ironsource", "Bar", "AppLovin"],
              "analyticsSettings": { "dayToTrackRetention": [0, 7, -1, 28], "rate": true },
              "notificationsSettings": { "ReminderNotifications": [
                { "ID": "a", "Hours": -1 }, { "ID": "b", "Hours": 5 }, { "ID": "b", "Hours": 6 } ] },
              "enableBanner": false,
            }
            """;

        var (settings, problems) = KeltoSettingsReader.Read(JSON);

        // The numbers in brackets follow two rules. A name that cannot be read is taken out at
        // once, so "Bar", third in the file, is reported as entry 1 after "Foo" has gone. Values
        // that read well but break a rule keep their place in the list: in 0, 7, -1, 28 the -1 is
        // still entry 2.
        Assert.Equal(
            [
                "advertisementProviders[0]", "advertisementProviders[1]", // the second is the "Bar" once "Foo" has gone
                "analyticsSettings.dayToTrackRetention[0]", "analyticsSettings.dayToTrackRetention[2]",
                "notificationsSettings.ReminderNotifications[0].Hours", "notificationsSettings.ReminderNotifications[2].ID",
            ],
            problems.Select(p => p.Field));
        // The entries that stay keep the order of the file.
        Assert.Equal([AdvertisementProviders.Ironsource, AdvertisementProviders.AppLovin], settings.advertisementProviders);
        Assert.Equal([7, 28], settings.analyticsSettings!.dayToTrackRetention);
        Assert.True(settings.analyticsSettings.rate);
        // Of the two reminders with the ID "b" the first is kept, and the later one is reported
        // under its ID field.
        Assert.Equal(["b"], settings.notificationsSettings!.ReminderNotifications.Select(n => n.ID));
        // The default is true, so false proves that the field after all the bad ones was still
        // read.
        Assert.False(settings.enableBanner);
    }

    // null in a list reads as a missing entry that the services would trip over; it goes like a bad entry
    [Theory]
    [InlineData("\"templates\": [\"KeltoToast\", null]", "templates[1]")]
    [InlineData("\"TestDeviceIds\": [null, \"device\"]", "TestDeviceIds[0]")]
    [InlineData("\"analyticsSettings\": { \"userActions\": [null] }", "analyticsSettings.userActions[0]")]
    [InlineData("\"notificationsSettings\": { \"ReminderNotifications\": [{ \"ID\": \"a\", \"Hours\": 1 }, null] }", "notificationsSettings.ReminderNotifications[1]")]
    [InlineData("\"localizedFonts\": [null, { \"language\": \"base\", \"font\": \"Sans\" }]", "localizedFonts[0]")]
    public void A_null_entry_of_a_list_is_named_and_left_out(string bad, string field)
    {
        string json = $$"""{ "videoRewardAmount": 7, {{bad}} }""";

        var (settings, problems) = KeltoSettingsReader.Read(json);

        var problem = Assert.Single(problems);
        // The advice differs from that for a single field: a null field is to be left out to keep
        // its default, but an entry has no default to go back to.
        Assert.Equal($"content/settings/MarloSettings.json: {field}: cannot be null; leave the entry out", problem.ToString());
        Assert.Equal("the entry is left out", problem.Effect);
        Assert.Equal(7, settings.videoRewardAmount);
        Assert.Empty(KeltoSettingsCheck.Check(settings));
        // The same assertions serve all rows. A row without analyticsSettings leaves that record
        // null, and the empty list stands in for it.
        Assert.DoesNotContain(null, settings.templates.Concat(settings.TestDeviceIds).Concat(settings.analyticsSettings?.userActions ?? []));
        Assert.DoesNotContain(null, settings.notificationsSettings?.ReminderNotifications ?? []);
        Assert.DoesNotContain(null, settings.localizedFonts);
    }

    // half a surrogate pair parses as JSON and only fails when the text is read
    [Theory]
    [InlineData("\"sceneToLoad\": \"\\uDC00\"", "sceneToLoad: holds text that is not valid", "the default is used")]
    [InlineData("\"templates\": [\"KeltoToast\", \"\\uD83D\"]", "templates[1]: holds text that is not valid", "the entry is left out")]
    [InlineData("\"rateSettings\": { \"rateDialog\": \"Rate\\uD83D\" }", "rateSettings.rateDialog: holds text that is not valid", "the default is used")]
    [InlineData("\"rateSettings\": { \"\\uD83D\": 1 }", "a field name holds text that is not valid", "every setting keeps its default")]
    public void Text_with_half_a_surrogate_pair_is_named_and_read_as_its_default(string bad, string expected, string effect)
        => ReadOneBadValue(bad, expected, effect);

    // reads a file of one good value and one bad one: the bad one is named once with its effect, and the good one kept
    private static KeltoSettings ReadOneBadValue(string bad, string expected, string effect)
    {
        // With two dollar signs only doubled braces are filled in, so the single ones stay part of
        // the JSON.
        string json = $$"""{ "videoRewardAmount": 7, {{bad}} }""";

        var (settings, problems) = KeltoSettingsReader.Read(json);

        // Exactly one problem is allowed, so a bad value must not be reported a second time by a
        // later check of the same field.
        var problem = Assert.Single(problems);
        // Only the start is compared, because rows may give just the first part of a message; the
        // one for broken JSON stops before the position.
        Assert.StartsWith("content/settings/MarloSettings.json: " + expected, problem.ToString(), StringComparison.Ordinal);
        // The effect is a property of its own and not part of the text that ToString gives.
        Assert.Equal(effect, problem.Effect);
        // When the whole file is refused, as with a field given twice, the good value is lost too
        // and videoRewardAmount is back at its default 0; otherwise the 7 must survive.
        Assert.Equal(effect == "every setting keeps its default" ? 0 : 7, settings.videoRewardAmount);
        return settings;
    }

    // an enum is one of its names in any letter case; a list of names or a padded name would read as something else unseen
    [Theory]
    [InlineData("TOP", "")]
    [InlineData("top, bottom", "bannerPosition: expected one of top, bottom")]
    [InlineData(" top", "bannerPosition: expected one of top, bottom")]
    public void An_enum_reads_only_from_one_of_its_names(string given, string expected)
    {
        string json = $$"""{ "videoRewardAmount": 7, "bannerPosition": "{{given}}" }""";

        var (settings, problems) = KeltoSettingsReader.Read(json);

        // Joining the messages lets one assertion serve both outcomes: no problem gives an empty
        // text, which is what the row for "TOP" expects.
        Assert.Equal(expected, string.Join(" | ", problems.Select(p => p.ToString().Replace("content/settings/MarloSettings.json: ", "", StringComparison.Ordinal))));
        // The default is bottom, so top can only come from a name that was really read.
        Assert.Equal(expected.Length == 0 ? BannerPosition.top : BannerPosition.bottom, settings.bannerPosition);
        Assert.Equal(7, settings.videoRewardAmount);
    }

    [Theory]
    [InlineData("\"odd name\": 1", "['odd name']")]
    [InlineData("\"rateSettings\": { \"fromLevel\": 2, \"a.b\": 1 }", "rateSettings['a.b']")]
    public void An_unknown_field_with_an_odd_name_is_named_once_in_brackets(string bad, string field)
    {
        string json = $$"""{ "videoRewardAmount": 7, {{bad}} }""";

        var (settings, problems) = KeltoSettingsReader.Read(json);

        // A name that is not a plain word is put in brackets and quotes. Without them "a.b" inside
        // rateSettings would read as rateSettings.a.b, a field b in a record a.
        Assert.Equal(field, Assert.Single(problems).Field);
        Assert.Equal(7, settings.videoRewardAmount);
    }

    [Fact]
    public void A_file_that_is_not_one_json_object_reads_as_the_defaults()
    {
        // An empty array is valid JSON, so it gets through the parser and is refused for its
        // shape; the message therefore gives no line or position.
        var (settings, problems) = KeltoSettingsReader.Read("[]");

        Assert.Equal("content/settings/MarloSettings.json: the settings must be one JSON object ({ … })", Assert.Single(problems).ToString());
        Assert.True(settings.enableBanner);
    }

    // the content check's own rules, each broken once in a file that keeps all of them
    [Theory]
    [InlineData("rateSettings.rateGooglePlayURL", "\"https://play.google.com/store/apps/details?id=\"", "rateSettings.rateGooglePlayURL: 'https://play.google.com/store/apps/details?id=' ends before the game's id; give the complete address of the game's page")]
    [InlineData("rateSettings.rateGooglePlayURL", "\"market://details?id=com.kelto.beadfall\"", "rateSettings.rateGooglePlayURL: 'market://details?id=com.kelto.beadfall' is not a complete https address")]
    [InlineData("rateSettings.rateIOSURL", "\"https://apps.apple.com/app/id\"", "rateSettings.rateIOSURL: 'https://apps.apple.com/app/id' ends before the game's id; give the complete address of the game's page")]
    [InlineData("rateSettings.rateAmazonURL", "\"http://www.amazon.com/gp/mas/dl/android?p=com.kelto.beadfall\"", "rateSettings.rateAmazonURL: 'http://www.amazon.com/gp/mas/dl/android?p=com.kelto.beadfall' is not a complete https address")]
    [InlineData("rateSettings.rateAmazonURL", "\"https:///gp/mas/dl/android?p=com.kelto.beadfall\"", "rateSettings.rateAmazonURL: 'https:///gp/mas/dl/android?p=com.kelto.beadfall' is not a complete https address")]
    [InlineData("rateSettings.rateDialog", "\"RateDialg\"", "rateSettings.rateDialog: 'RateDialg' is not a registered canvas (registered: RateDialog)")]
    [InlineData("ToastTemplate", "\"KeltoTost\"", "ToastTemplate: 'KeltoTost' is not a registered template (registered: KeltoToast)")]
    [InlineData("templates", "[\"KeltoToast\", \"\"]", "templates[1]: is empty; name a registered template")]
    [InlineData("logoSoundClip", "\"Chime\"", "logoSoundClip: 'Chime' is not a registered sound (none is registered)")]
    [InlineData("fromLevel", "201", "fromLevel: 201 is not a level from 0 to 200")]
    [InlineData("analyticsSettings", "{ \"levelsToTrack\": [5, 0] }", "analyticsSettings.levelsToTrack[1]: 0 is not a level from 1 to 200")]
    public void The_content_check_wants_known_names_levels_of_the_game_and_complete_store_addresses(string field, string json, string expected)
    {
        // This file keeps all the content rules. Each row then changes one value, so the single
        // problem found must come from that change.
        var file = JsonNode.Parse("""
            {
              "fromLevel": 3, "ToastTemplate": "KeltoToast", "templates": ["KeltoToast"],
              "rateSettings": {
                "rateGooglePlayURL": "https://play.google.com/store/apps/details?id=com.kelto.beadfall",
                "rateIOSURL": "https://apps.apple.com/app/id6470000001",
                "rateAmazonURL": "https://www.amazon.com/gp/mas/dl/android?p=com.kelto.beadfall",
                "rateDialog": "RateDialog"
              }
            }
            """)!;
        // The path has one or two steps: "fromLevel" is set on the file itself, while
        // "rateSettings.rateDialog" is set on the rateSettings object. A deeper path would need a
        // longer walk than this.
        string[] steps = field.Split('.');
        var owner = steps.Length == 1 ? file : file[steps[0]]!;
        // Setting a key replaces its value or adds it, which is how a row can bring in
        // analyticsSettings, a record the file above lacks. The value is parsed as JSON, so a text
        // in a row carries its own quotes.
        owner[steps[^1]] = JsonNode.Parse(json);
        // The messages list what is registered, so the names added here are part of the expected
        // texts. No sound is registered, hence "none is registered" for logoSoundClip.
        var registry = new KeltoRegistry();
        registry.RegisterTemplate("KeltoToast", new Template("KeltoToast", e => e.CreateObject("toast")));
        registry.RegisterCanvas("RateDialog", new Template("RateDialog", e => e.CreateObject("rate")));

        // The 200 is the highest level the rules accept, so 201 is refused. The lowest depends on
        // the field: fromLevel may be 0, but levelsToTrack starts at 1.
        var (_, problems) = KeltoSettingsReader.Read(file.ToJsonString(), new SettingsContentRules(registry, 200));

        Assert.Equal("content/settings/MarloSettings.json: " + expected, Assert.Single(problems).ToString());
    }
}
