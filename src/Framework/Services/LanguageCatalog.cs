using System.Globalization;

namespace Kelto.Services;

/// <summary>
/// The languages the localization file translates every text into, with "base" (the English base
/// values) first, and the lenient reading of a language code a person or a locale gives.
/// </summary>
public static class LanguageCatalog
{
    /// <summary>The language of the base values.</summary>
    public const string BASE = "base";

    /// <summary>The shipped languages, in the order the language choice lists them.</summary>
    public static IReadOnlyList<ShippedLanguage> Shipped { get; } =
    [
        new(BASE, "English", Numbers(".", ",")),
        new("es", "Español", Numbers(",", ".")),
        new("fr", "Français", Numbers(",", "\u00A0")),
        new("de", "Deutsch", Numbers(",", ".")),
        new("pt-BR", "Português (Brasil)", Numbers(",", ".")),
    ];

    /// <summary>The shipped language of exactly this code, or null.</summary>
    public static ShippedLanguage? Find(string? code) => Shipped.FirstOrDefault(l => string.Equals(l.Code, code, StringComparison.Ordinal));

    /// <summary>How numbers are written in <paramref name="code"/>: its own way when shipped, else as in English.</summary>
    public static NumberFormatInfo NumberFormat(string? code) => (Find(code) ?? Shipped[0]).Numbers;

    /// <summary>
    /// The shipped code a person or a locale means: case and '_' or '-' do not matter ("pt_br",
    /// "ES"), "en" is the base, a region the game lacks falls back to the language ("es-MX" is "es"),
    /// and a language shipped only for one region takes it ("pt" is "pt-BR"). Null when the game
    /// does not ship the language.
    /// </summary>
    public static string? Normalize(string? code)
    {
        if (string.IsNullOrWhiteSpace(code))
            return null;
        string[] parts = code.Trim().Split('-', '_');
        string language = parts[0].ToLowerInvariant();
        string region = parts.Length > 1 ? parts[1].ToUpperInvariant() : string.Empty;
        if (language is "en" or BASE)
            return BASE;
        if (region.Length > 0 && Find(language + "-" + region) is { } exact)
            return exact.Code;
        if (Find(language) is { } plain)
            return plain.Code;
        var regional = Shipped.Where(l => l.Code.StartsWith(language + "-", StringComparison.Ordinal)).ToList();
        return regional.Count == 1 ? regional[0].Code : null;
    }

    /// <summary>The codes, for messages that list them.</summary>
    public static string Codes => string.Join(", ", Shipped.Select(l => l.Code));

    private static NumberFormatInfo Numbers(string decimalSeparator, string groupSeparator)
    {
        var numbers = (NumberFormatInfo)CultureInfo.InvariantCulture.NumberFormat.Clone();
        numbers.NumberDecimalSeparator = decimalSeparator;
        numbers.NumberGroupSeparator = groupSeparator;
        numbers.PercentDecimalSeparator = decimalSeparator;
        numbers.PercentGroupSeparator = groupSeparator;
        return NumberFormatInfo.ReadOnly(numbers);
    }
}
