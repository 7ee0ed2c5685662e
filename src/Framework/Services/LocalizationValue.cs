namespace Kelto.Services;

/// <summary>One translation of a localization item: the language's name, its text and the line it is on.</summary>
public sealed record LocalizationValue(string Language, string Value, int Line);
