namespace Kelto.Core.Settings;

public sealed partial class KeltoSettings
{
#pragma warning disable IDE1006 // names given by the design
    /// <summary>The consent platform named; the consent manager runs Didomi whatever it says.</summary>
    public CMPProvider CMP_Provider = CMPProvider.Default;

    public DidomiSettings? CMP_Settings;

    /// <summary>Analytics on: read by the analytics manager.</summary>
    public bool LoadAnalyticsModule;

    public AnalyticsSettings? analyticsSettings;

    /// <summary>The analytics services, in order.</summary>
    public List<AnalyticsProviders> analyticsProviders = [];

    public string KochavaConfigurationTemplate = string.Empty;

    /// <summary>The rate prompt is on; interstitial pacing asks it too.</summary>
    public bool LoadRateManager;

    public RateSettings? rateSettings;

    /// <summary>Registry names of the app icons; nothing here reads them.</summary>
    public string androidIcon = string.Empty;

    public string iosIcon = string.Empty;

    /// <summary>The rewarded rate prompt is on.</summary>
    public bool LoadBonusRateManager;

    public BonusRateSettings? bonusRateSettings;

    public bool LoadNotificationsModule;
    public NotificationsSettings? notificationsSettings;
    public bool LoadCrossPromoModule;
    public CrossPomoSettings? crossPomoSettings;
    public bool LoadLocalizationManager;

    /// <summary>The localization file's name, without its extension.</summary>
    public string localizationFile = string.Empty;

    public string localizationLanguage = "base";

    public LocalizedFont[] localizedFonts = [];
#pragma warning restore IDE1006
}
