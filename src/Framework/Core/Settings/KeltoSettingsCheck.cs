/*
 * Walks a loaded settings object from its top-level fields into its analytics, rate and
 * notification records, and gathers each broken rule as a problem instead of throwing or stopping
 * at the first. One SettingsRules object, made per call, holds the problem list; the private
 * methods and the GDPR check write to it too. KeltoSettingsReader calls this after the JSON is
 * read and hands the problems' paths to SettingsPath.RemoveAll, so a path must match the real
 * field and index. Lists and texts must not be null here: the reader keeps a field's default where
 * the file gives null.
 */
using Kelto.Vendors.Update;

namespace Kelto.Core.Settings;

/// <summary>
/// The rules the settings' values must keep beyond their JSON types: times, counts and levels not
/// below 0, positive reminder hours with ids of their own, and, for the content check
/// (<see cref="SettingsContentRules"/>), known names, levels of the game and complete store
/// addresses. Problems name their field as a path from the top of the file.
/// </summary>
public static class KeltoSettingsCheck
{
    /// <summary>
    /// Every rule <paramref name="settings"/> breaks, in field order; empty when all hold. Without
    /// <paramref name="content"/> only the rules a running game needs are applied: it resolves
    /// names when a service asks for them.
    /// </summary>
    public static List<SettingsProblem> Check(KeltoSettings settings, SettingsContentRules? content = null)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var rules = new SettingsRules(content);
        var s = settings;
        // The reader keeps a null list entry so that it is named here, hence Present is asked
        // before the name is looked at. The path is a literal, not built with nameof, so renaming
        // the field means changing it by hand.
        for (int i = 0; i < s.templates.Count; i++)
        {
            if (rules.Present($"templates[{i}]", s.templates[i]))
                rules.Template($"templates[{i}]", s.templates[i], allowEmpty: false);
        }

        rules.NotBelowZero(nameof(s.animationTime), s.animationTime);
        rules.Sprite(nameof(s.logoBackgroundSprite), s.logoBackgroundSprite);
        rules.Sprite(nameof(s.logoCorporationSprite), s.logoCorporationSprite);
        rules.Sound(nameof(s.logoSoundClip), s.logoSoundClip);
        rules.Template(nameof(s.splashPanel), s.splashPanel);
        rules.Template(nameof(s.ToastTemplate), s.ToastTemplate);
        rules.Template(nameof(s.BlockUiTemplate), s.BlockUiTemplate);
        rules.Template(nameof(s.customBlockTouchTemplate), s.customBlockTouchTemplate);
        // An exact, case-sensitive match: "logomanager" or an empty text is reported.
        if (s.logoStartup is not (LogoManager.NAME or LogoSceneManager.NAME))
            rules.Problem(nameof(s.logoStartup), $"'{s.logoStartup}' is neither '{LogoManager.NAME}' nor '{LogoSceneManager.NAME}'");

        rules.Level(nameof(s.fromLevel), s.fromLevel);
        rules.NotBelowZero(nameof(s.videoRewardAmount), s.videoRewardAmount);
        rules.NotBelowZero(nameof(s.timePreventInterstitialFromReward), s.timePreventInterstitialFromReward);
        rules.NotBelowZero(nameof(s.timePreventInterstitualFromInterstitial), s.timePreventInterstitualFromInterstitial);
        rules.Template(nameof(s.ChartboostTemplate), s.ChartboostTemplate);
        rules.NoNullEntries(nameof(s.TestDeviceIds), s.TestDeviceIds);

        // Empty means no update source and is no problem; for any other text, the refusal from
        // TryAccept becomes the message.
        if (s.updateFeedUrl.Length > 0 && !UpdateFeedAddress.TryAccept(s.updateFeedUrl, out _, out string feedRefusal))
            rules.Problem(nameof(s.updateFeedUrl), feedRefusal);

        // A null record means "none", so it has no values to check.
        if (s.analyticsSettings is { } analytics)
            CheckAnalytics(rules, analytics);
        rules.Template(nameof(s.KochavaConfigurationTemplate), s.KochavaConfigurationTemplate);

        rules.Sprite(nameof(s.androidIcon), s.androidIcon);
        rules.Sprite(nameof(s.iosIcon), s.iosIcon);
        // Sharing the rules object puts the GDPR problems in the same list, at this place in the
        // order.
        GdprSettingsCheck.Check(rules, s);
        // Both rate records go through one method; the name passed in begins their paths and tells
        // their problems apart.
        if (s.rateSettings is { } rate)
            CheckRate(rules, nameof(s.rateSettings), rate);
        if (s.bonusRateSettings is { } bonus)
            CheckRate(rules, nameof(s.bonusRateSettings), bonus);
        if (s.notificationsSettings is { } notifications)
            CheckNotifications(rules, notifications);
        // Present comes first in the condition, so a null entry is never asked for its language.
        for (int i = 0; i < s.localizedFonts.Length; i++)
        {
            if (rules.Present($"localizedFonts[{i}]", s.localizedFonts[i]) && s.localizedFonts[i].language.Length == 0)
                rules.Problem($"localizedFonts[{i}].language", "is empty; name the language the font is for");
        }

        // The reader pairs these problems with their effects by index, so the list's order matters
        // to it.
        return rules.Problems;
    }

    private static void CheckAnalytics(SettingsRules rules, AnalyticsSettings a)
    {
        const string AT = nameof(KeltoSettings.analyticsSettings);
        rules.AllAbove(AT + "." + nameof(a.dayToTrackRetention), a.dayToTrackRetention, 0, "days after install start at 1");
        for (int i = 0; i < a.levelsToTrack.Count; i++)
        {
            // Both ends are allowed: with a last level of 50, levels 1 and 50 pass while 0 and 51
            // are reported.
            if (a.levelsToTrack[i] < 1 || a.levelsToTrack[i] > rules.LastLevel)
                rules.Problem($"{AT}.{nameof(a.levelsToTrack)}[{i}]", $"{a.levelsToTrack[i]} is not a level{rules.LevelRange(1)}");
        }

        rules.NoNullEntries(AT + "." + nameof(a.appCurrencies), a.appCurrencies);
        rules.NoNullEntries(AT + "." + nameof(a.userActions), a.userActions);
        rules.NoNullEntries(AT + "." + nameof(a.resourcesUpdatesPlacements), a.resourcesUpdatesPlacements);
        rules.AllAbove(AT + "." + nameof(a.numberOfInterstitialsToTrack), a.numberOfInterstitialsToTrack, 0, "counts start at 1");
        rules.AllAbove(AT + "." + nameof(a.numberOfRewardedToTrack), a.numberOfRewardedToTrack, 0, "counts start at 1");
    }

    private static void CheckRate(SettingsRules rules, string at, RatePromptSettings r)
    {
        rules.StoreAddress($"{at}.{nameof(r.rateGooglePlayURL)}", r.rateGooglePlayURL);
        rules.StoreAddress($"{at}.{nameof(r.rateIOSURL)}", r.rateIOSURL);
        rules.StoreAddress($"{at}.{nameof(r.rateAmazonURL)}", r.rateAmazonURL);
        rules.NotBelowZero($"{at}.{nameof(r.debugTriggerInMinutes)}", r.debugTriggerInMinutes);
        rules.NotBelowZero($"{at}.{nameof(r.afterInstalledDays)}", r.afterInstalledDays);
        rules.NotBelowZero($"{at}.{nameof(r.afterMinutesPlayed)}", r.afterMinutesPlayed);
        rules.NotBelowZero($"{at}.{nameof(r.intervalMinutes)}", r.intervalMinutes);
        rules.Level($"{at}.{nameof(r.fromLevel)}", r.fromLevel);
        rules.NotBelowZero($"{at}.{nameof(r.afterNumLaunches)}", r.afterNumLaunches);
        rules.Canvas($"{at}.{nameof(r.rateDialog)}", r.rateDialog);
    }

    private static void CheckNotifications(SettingsRules rules, NotificationsSettings n)
    {
        // Ids are compared ordinally, so "Daily" and "daily" count as two ids.
        var ids = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < n.ReminderNotifications.Length; i++)
        {
            var reminder = n.ReminderNotifications[i];
            string at = $"{nameof(KeltoSettings.notificationsSettings)}.{nameof(n.ReminderNotifications)}[{i}]";
            if (!rules.Present(at, reminder))
                continue;
            // An empty id is not added to the set, so two reminders without ids are both reported
            // as empty, not as repeats. Of two equal ids, the later one is reported.
            if (reminder.ID.Length == 0)
                rules.Problem(at + "." + nameof(reminder.ID), "is empty; every reminder needs an id of its own");
            else if (!ids.Add(reminder.ID))
                rules.Problem(at + "." + nameof(reminder.ID), $"'{reminder.ID}' is used by an earlier reminder; a later one would replace it");
            // Tested apart from the id, so a reminder with an empty id and 0 hours gives two
            // problems.
            if (reminder.Hours <= 0)
                rules.Problem(at + "." + nameof(reminder.Hours), $"{reminder.Hours} is not a positive number of hours");
        }
    }
}
