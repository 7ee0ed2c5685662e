using Beadfall.Engine.Core;
using Kelto.Core;

namespace Kelto.Services;

/// <summary>
/// Which language a run loads: the one asked for on the command line, else the player's saved
/// choice, else the locale of the environment (LC_ALL, LC_MESSAGES, then LANG), else the
/// settings' language. The app hands over the command line's code and the environment once, before
/// the framework starts; an engine it does not configure (a test's) reads no environment.
/// </summary>
public static class LanguageChoice
{
    /// <summary>The file preference store's key of the player's choice.</summary>
    public const string PREFERENCE_KEY = "KELTO_Language";

    private static readonly EngineLocal<string?> _commandLine = new();
    private static readonly EngineLocal<Func<string, string?>?> _environment = new();

    /// <summary>
    /// Called by the app before the framework starts: <paramref name="commandLine"/> is the code given
    /// with <c>--language</c> (already known to be shipped) or null, and <paramref name="environment"/>
    /// reads an environment variable.
    /// </summary>
    public static void Configure(GameEngine engine, string? commandLine, Func<string, string?>? environment)
    {
        ArgumentNullException.ThrowIfNull(engine);
        using var scope = EngineContext.Enter(engine);
        _commandLine.Value = commandLine;
        _environment.Value = environment;
    }

    /// <summary>The language of the current engine's run, from the sources in the class summary; a saved choice the game does not ship is logged and passed over.</summary>
    public static string Current(string settingsLanguage)
    {
        var engine = EngineContext.Require();
        string saved = FilePrefs.GetString(PREFERENCE_KEY);
        if (saved.Length > 0 && LanguageCatalog.Find(saved) is null)
            engine.Log.Warning($"LocalizationManager >> the saved language '{saved}' ({PREFERENCE_KEY}) is not one the game ships ({LanguageCatalog.Codes}); it is passed over");
        return Resolve(_commandLine.Value, saved, _environment.Value, settingsLanguage);
    }

    /// <summary>The first of: the command line's code, a shipped saved choice, the environment's locale, the settings' language.</summary>
    public static string Resolve(string? commandLine, string? saved, Func<string, string?>? environment, string settingsLanguage)
    {
        if (LanguageCatalog.Find(commandLine) is { } asked)
            return asked.Code;
        if (LanguageCatalog.Find(saved) is { } chosen)
            return chosen.Code;
        if (environment is not null && FromEnvironment(environment) is { } local)
            return local;
        return settingsLanguage;
    }

    /// <summary>
    /// The shipped language of the environment's locale: the first of LC_ALL, LC_MESSAGES and LANG
    /// that is set and not empty decides ("es_ES.UTF-8" is "es", "pt_BR.UTF-8" is "pt-BR"); null
    /// when none is set, or the one that is set is "C", "POSIX" or a language the game does not ship.
    /// </summary>
    public static string? FromEnvironment(Func<string, string?> environment) =>
        SystemLocale.Name(environment) is { } name && name is not ("C" or "POSIX") ? LanguageCatalog.Normalize(name) : null;

    /// <summary>Keeps the player's choice for the next start (written at once).</summary>
    public static void Save(string language)
    {
        FilePrefs.SetString(PREFERENCE_KEY, language);
        FilePrefs.Flush();
    }
}
