using Kelto.Services;

namespace Beadfall.App.Cli;

internal sealed partial class CommandLine
{
    /// <summary>The shipped language the run shows its texts in (<c>--language</c>), or null to choose as usual.</summary>
    public string? Language { get; private set; }

    private const string LANGUAGE_USAGE = """
          --language CODE           show every text in language CODE (base or en, es, fr, de,
                                    pt-BR) for this run, whatever the player chose; otherwise the
                                    settings screen's choice, else LC_ALL, LC_MESSAGES or LANG
        """;

    /// <summary>Parses <c>--language</c> at <paramref name="i"/>; false with no error when that argument is not it.</summary>
    private static bool TryParseLanguage(CommandLine result, IReadOnlyList<string> args, ref int i, out string error)
    {
        error = string.Empty;
        if (args[i] != "--language")
            return false;
        if (!TryValue(args, ref i, out string code, out error))
            return true;
        result.Language = LanguageCatalog.Normalize(code);
        if (result.Language is null)
            error = $"--language: '{code}' is not a language the game ships ({LanguageCatalog.Codes})";
        return true;
    }
}
