namespace Kelto.Core;

/// <summary>
/// Reads the desktop's locale from its environment: the first of LC_ALL, LC_MESSAGES and LANG that
/// is set and not empty decides, in the form language[_territory][.codeset][@modifier].
/// </summary>
public static class SystemLocale
{
    /// <summary>The locale variables, in the order that decides.</summary>
    public static IReadOnlyList<string> Variables { get; } = ["LC_ALL", "LC_MESSAGES", "LANG"];

    /// <summary>
    /// The deciding locale without its codeset and modifier ("es_ES" of "es_ES.UTF-8@euro"), read
    /// through <paramref name="environment"/>; null when none of the variables is set.
    /// </summary>
    public static string? Name(Func<string, string?> environment)
    {
        ArgumentNullException.ThrowIfNull(environment);
        foreach (string variable in Variables)
        {
            string? locale = environment(variable);
            if (string.IsNullOrEmpty(locale))
                continue;
            int end = locale.IndexOfAny(['.', '@']);
            return end < 0 ? locale : locale[..end];
        }

        return null;
    }

    /// <summary>The territory of a locale name ("AT" of "de_AT"), or null when it names none ("C", "en").</summary>
    public static string? Territory(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        int underscore = name.IndexOf('_', StringComparison.Ordinal);
        return underscore < 0 || underscore == name.Length - 1 ? null : name[(underscore + 1)..];
    }
}
