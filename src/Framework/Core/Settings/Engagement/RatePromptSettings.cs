namespace Kelto.Core.Settings;

/// <summary>
/// The rules the two rate prompts share: where the store pages are, when a prompt may be shown and
/// which dialog shows it. The store addresses default to the stores' link prefixes; a shipped game
/// gives complete addresses of its own page.
/// </summary>
public abstract class RatePromptSettings
{
    /// <summary>The Google Play page of the game, opened unchanged.</summary>
    public string rateGooglePlayURL = "market://details?id=";

    /// <summary>The App Store page of the game; the review page adds "?action=write-review".</summary>
    public string rateIOSURL = "https://apps.apple.com/app/id";

    /// <summary>The Amazon Appstore page of the game.</summary>
    public string rateAmazonURL = "https://www.amazon.com/gp/mas/dl/android?p=";

    /// <summary>The build is for the Amazon Appstore: the store page is always <see cref="rateAmazonURL"/>.</summary>
    public bool isAmazonStore;

    /// <summary>Development builds force a prompt this many minutes after start; 0 is off.</summary>
    public int debugTriggerInMinutes;

    public bool useInstalledDate;
    public int afterInstalledDays = 1;
    public bool usePlayTime;
    public int afterMinutesPlayed = 30;

    /// <summary>Least played minutes between two prompts.</summary>
    public int intervalMinutes;

    /// <summary>Least level passed to a request.</summary>
    public int fromLevel;

    public bool useNumLaunches;
    public int afterNumLaunches = 10;

    /// <summary>Try one prompt when the manager starts.</summary>
    public bool launchAtStartup;

    public bool showRateLogs;

    /// <summary>Registry name of the dialog canvas copied into the scene for each prompt.</summary>
    public string rateDialog = string.Empty;

    public bool activateCrosspromo;
}
