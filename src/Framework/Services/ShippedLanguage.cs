using System.Globalization;

namespace Kelto.Services;

/// <summary>
/// A language the game ships: its code as the localization file and the settings name it, its own
/// name (how the language choice shows it), and how its numbers are written.
/// </summary>
public sealed record ShippedLanguage(string Code, string OwnName, NumberFormatInfo Numbers);
