using System.Globalization;
using Kelto.Services;

namespace Beadfall.Game.Meta.Texts;

/// <summary>
/// Whole numbers as the loaded language writes them: thousands grouped with a comma in English,
/// a point in Spanish, German and Portuguese, a no-break space in French (the framework's
/// <see cref="LanguageCatalog"/> keeps the groupings). Before any language is loaded, and for a
/// language it does not know, the English grouping is used.
/// </summary>
public static class GameNumbers
{
    /// <summary>The number formats of the loaded language.</summary>
    public static NumberFormatInfo Format =>
        LanguageCatalog.NumberFormat(LocalizationManager.instance is { isReady: true } manager ? LanguageCatalog.Normalize(manager.Language) : null);

    /// <summary><paramref name="value"/> with its thousands grouped: "12,480", "12.480" or "12 480".</summary>
    public static string Whole(long value) => value.ToString("N0", Format);
}
