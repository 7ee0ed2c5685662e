namespace Kelto.Core.Settings;

/// <summary>The analytics services the analytics manager can fan out to. The values are fixed: stored settings name them.</summary>
public enum AnalyticsProviders
{
    Facebook = 0,
    Firebase = 1,
    Kochava = 2,
    Singular = 3,
    Tenjin = 4,
    Ironsource = 5,
}
