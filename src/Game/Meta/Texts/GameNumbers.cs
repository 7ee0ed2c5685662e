using System.Globalization;
using Kelto.Services;

namespace Beadfall.Game.Meta.Texts;

/// <summary>
/// Whole numbers as the loaded language writes them: thousands grouped with a comma in English,
/// a point in Spanish, German and Portuguese, a no-break space in French. Before any language is
/// loaded, and for a language it does not know, the English grouping is used. The app runs with
/// the invariant culture only, so the groupings are kept here.
/// </summary>
public static class GameNumbers
{
    private static readonly NumberFormatInfo _comma = Grouped(",");
    private static readonly NumberFormatInfo _point = Grouped(".");
    private static readonly NumberFormatInfo _space = Grouped("\u00A0");

    /// <summary>The number formats of the loaded language.</summary>
    public static NumberFormatInfo Format => Language() switch
    {
        "es" or "de" or "pt-BR" or "pt" => _point,
        "fr" => _space,
        _ => _comma,
    };

    /// <summary><paramref name="value"/> with its thousands grouped: "12,480", "12.480" or "12 480".</summary>
    public static string Whole(long value) => value.ToString("N0", Format);

    private static string Language()
    {
        string language = LocalizationManager.instance is { isReady: true } manager ? manager.Language : string.Empty;
        int region = language.IndexOfAny(['-', '_']);
        // "es-MX" writes its numbers as "es" does; only Brazil's Portuguese is named with its region
        return region > 0 && language != "pt-BR" ? language[..region] : language;
    }

    private static NumberFormatInfo Grouped(string separator)
    {
        var format = (NumberFormatInfo)CultureInfo.InvariantCulture.NumberFormat.Clone();
        format.NumberGroupSeparator = separator;
        format.NumberDecimalSeparator = separator == "," ? "." : ",";
        return NumberFormatInfo.ReadOnly(format);
    }
}
