namespace Kelto.Core.Settings;

/// <summary>The font the localization service gives texts of one language.</summary>
public sealed class LocalizedFont
{
    public string language = "base";

    /// <summary>The font's name.</summary>
    public string font = string.Empty;
}
