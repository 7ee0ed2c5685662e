namespace Kelto.Core.Settings;

/// <summary>The consent platform a build names. The values are fixed; the consent manager always runs Didomi whatever is chosen.</summary>
public enum CMPProvider
{
    Default = 0,
    GoogleUMP = 1,
    Didomi = 2,
}
