namespace Kelto.Services;

/// <summary>One text of the localization file: its key, its base (English) value, its translations, and the line the item starts on.</summary>
public sealed record LocalizationItem(string Key, string BaseValue, IReadOnlyList<LocalizationValue> Values, int Line)
{
    /// <summary>The value of the first translation whose language is <paramref name="language"/> exactly (case-sensitive), else the base value.</summary>
    public string ValueFor(string language)
    {
        foreach (var value in Values)
        {
            if (string.Equals(value.Language, language, StringComparison.Ordinal))
                return value.Value;
        }

        return BaseValue;
    }
}
