/*
 * Pins the default of each listed setting by two routes that must agree. Every row is compared
 * with a KeltoSettings built in code and with one read from a file whose records are there but
 * empty, so a default that holds on only one route fails. SettingsFields.Get finds a field by its
 * dotted path, and Shown turns lists and reminders into text that a row can hold as a plain value.
 * A second test covers the settings as they are before a file gives any record.
 */
using Kelto.Core.Settings;

namespace Kelto.Tests.Core.Settings;

public sealed class KeltoSettingsDefaultsTests
{
    // a file that gives each record but none of their fields reads as the defaults of a fresh object
    private const string EMPTY_RECORDS = """
        { "rateSettings": {}, "bonusRateSettings": {}, "analyticsSettings": {}, "notificationsSettings": {}, "AppLovinSettings": {}, "CMP_Settings": {} }
        """;

    /// <summary>
    /// The expected value stands in the form that Shown returns: the list 3, 7, 28 is written "3 7
    /// 28", and each text in a list gets quotes, so that the blank at the end of 'Coins ' can be
    /// seen and counts in the comparison.
    /// </summary>
    public static TheoryData<string, object> Defaults => new()
    {
        { "enableInterstitial", true },
        { "enableRewardedVideo", true },
        { "enableBanner", true },
        { "bannerPosition", BannerPosition.bottom },
        { "useTimeBetweenInterstitials", true },
        { "timePreventInterstitialFromReward", 30 },
        { "timePreventInterstitualFromInterstitial", 40 },
        { "UsePauseMusicOnIos", true },
        { "UsePauseMusicOnAndroid", false },
        { "UsePauseGameOnAndroid", false },
        { "animationTime", 3 },
        { "encryptedPreferences", true },
        { "localizationLanguage", "base" },
        { "CMP_Provider", CMPProvider.Default },
        { "sceneToLoad", "" },
        { "rateSettings.intervalMinutes", 0 },
        { "rateSettings.afterNumLaunches", 10 },
        { "rateSettings.afterMinutesPlayed", 30 },
        { "rateSettings.afterInstalledDays", 1 },
        { "rateSettings.rateGooglePlayURL", "market://details?id=" },
        { "rateSettings.rateIOSURL", "https://apps.apple.com/app/id" },
        { "rateSettings.rateAmazonURL", "https://www.amazon.com/gp/mas/dl/android?p=" },
        { "bonusRateSettings.intervalMinutes", 20 },
        { "bonusRateSettings.useStars", true },
        { "bonusRateSettings.afterNumLaunches", 10 },
        { "analyticsSettings.dayToTrackRetention", "3 7 28" },
        { "analyticsSettings.appCurrencies", "'Coins '" },
        { "analyticsSettings.userActions", "'Unknown'" },
        { "analyticsSettings.numberOfInterstitialsToTrack", "100 200 300" },
        { "analyticsSettings.numberOfRewardedToTrack", "25 50 100" },
        { "analyticsSettings.SingularAPIKey", "" },
        { "analyticsSettings.SingularAPISecret", "" },
        { "AppLovinSettings.AppLovin_SDK_KEY", "" },
        { "CMP_Settings.APIkey", "" },
        { "CMP_Settings.noticeId", "" },
        { "notificationsSettings.ReminderNotifications", "1days 'We miss you!' 'Come play with us!' 24 | 3days 'We miss you!' 'Come play with us!' 72 | 7days 'We really miss you!' 'Come play with us!' 168" },
    };

    [Theory]
    [MemberData(nameof(Defaults))]
    public void A_fresh_record_and_a_file_that_leaves_a_field_out_hold_its_default(string field, object expected)
    {
        var (read, problems) = KeltoSettingsReader.Read(EMPTY_RECORDS);
        // A new KeltoSettings holds none of these records, so they are made here; without them a
        // path such as rateSettings.intervalMinutes would lead into null.
        var fresh = new KeltoSettings
        {
            rateSettings = new(),
            bonusRateSettings = new(),
            analyticsSettings = new(),
            notificationsSettings = new(),
            AppLovinSettings = new(),
            CMP_Settings = new(),
        };

        // Leaving a field out is allowed, so the empty records must not be reported.
        Assert.Empty(problems);
        Assert.Equal(expected, Shown(SettingsFields.Get(fresh, field)));
        Assert.Equal(expected, Shown(SettingsFields.Get(read, field)));
    }

    [Fact]
    public void Records_are_none_until_the_file_gives_them_and_the_defaults_break_no_rule()
    {
        var settings = new KeltoSettings();

        // A record that is null means the file did not give it, which is how a service learns that
        // it has to stay off.
        Assert.Null(settings.IronsourceSettings);
        Assert.Null(settings.rateSettings);
        Assert.Null(settings.CMP_Settings);
        Assert.Empty(settings.templates);
        // The registry is empty, so this also shows that no default names a template, canvas or
        // sound that would have to be registered. The bare store addresses among the RateSettings
        // defaults do not come up, because rateSettings is null here; with the record present, the
        // content rules would name them as incomplete.
        Assert.Empty(KeltoSettingsCheck.Check(settings, new SettingsContentRules(new KeltoRegistry(), 200)));
    }

    // lists as their items joined by blanks, strings among them quoted; notifications as "ID 'Title' 'Text' Hours" joined by " | "
    private static object Shown(object? value) => value switch
    {
        List<int> list => string.Join(' ', list),
        List<string> list => string.Join(' ', list.Select(s => $"'{s}'")),
        Notification[] reminders => string.Join(" | ", reminders.Select(n => $"{n.ID} '{n.Title}' '{n.Text}' {n.Hours}")),
        null => "null",
        _ => value,
    };
}
