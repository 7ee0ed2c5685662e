using Beadfall.Engine.Core;
using Kelto.Core;
using Kelto.Core.Settings;

namespace Kelto.Vendors.ConsentDialogs;

/// <summary>
/// The package's test whether the GDPR applies to this device. A desktop has no country of its
/// own, so with <see cref="GdprApplies.Auto"/> it reads the territory of the locale (the first of
/// LC_ALL, LC_MESSAGES and LANG that is set, "de_AT.UTF-8" giving "AT") against the European
/// Economic Area, the United Kingdom and Switzerland. A locale that names no territory ("C",
/// "en") counts as applying: when the desktop cannot tell, the player is asked.
/// </summary>
public static class GdprRegion
{
    // the 27 members of the EU, the other three of the EEA, the United Kingdom and Switzerland
    private static readonly HashSet<string> _territories = new(StringComparer.OrdinalIgnoreCase)
    {
        "AT", "BE", "BG", "HR", "CY", "CZ", "DK", "EE", "FI", "FR", "DE", "GR", "HU", "IE", "IT", "LV",
        "LT", "LU", "MT", "NL", "PL", "PT", "RO", "SK", "SI", "ES", "SE",
        "IS", "LI", "NO",
        "GB", "CH",
    };

    private static readonly EngineLocal<Func<string, string?>> _environment = new(() => Environment.GetEnvironmentVariable);

    /// <summary>Where the locale variables are read from: the process's environment, unless a test sets another.</summary>
    public static Func<string, string?> EnvironmentReader
    {
        get => _environment.Value;
        set => _environment.Value = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Whether the GDPR applies, by the current engine's settings and locale.</summary>
    public static bool IsApplicable() => IsApplicable(KeltoSettings.Shared.gdprApplies, EnvironmentReader);

    /// <summary>Whether the GDPR applies under <paramref name="mode"/>, with the locale read through <paramref name="environment"/>.</summary>
    public static bool IsApplicable(GdprApplies mode, Func<string, string?> environment)
    {
        ArgumentNullException.ThrowIfNull(environment);
        return mode switch
        {
            GdprApplies.Always => true,
            GdprApplies.Never => false,
            _ => Territory(environment) is not { } territory || _territories.Contains(territory),
        };
    }

    /// <summary>The territory of the deciding locale variable ("ES" of "es_ES.UTF-8"), or null when it names none.</summary>
    public static string? Territory(Func<string, string?> environment) =>
        SystemLocale.Name(environment) is { } name ? SystemLocale.Territory(name) : null;
}
