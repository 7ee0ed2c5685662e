using Kelto.Services;

namespace Kelto.Tests.Services;

public sealed class LanguageChoiceTests
{
    [Theory]
    [InlineData(null, null, "es_ES.UTF-8", "es")]
    [InlineData(null, null, "pt_BR.UTF-8", "pt-BR")]
    [InlineData(null, null, "pt_PT.UTF-8", "pt-BR")] // the one Portuguese the game ships
    [InlineData(null, null, "de_AT.UTF-8@euro", "de")]
    [InlineData(null, null, "en_GB.UTF-8", "base")]
    [InlineData("", "", "fr_FR.UTF-8", "fr")] // empty variables count as unset
    [InlineData("C", null, "es_ES.UTF-8", null)] // LC_ALL decides first, and C is the default
    [InlineData(null, "POSIX", "es_ES.UTF-8", null)]
    [InlineData(null, "de_DE.UTF-8", "es_ES.UTF-8", "de")] // LC_MESSAGES before LANG
    [InlineData(null, null, "ja_JP.UTF-8", null)] // a language the game lacks
    [InlineData(null, null, null, null)]
    public void The_locale_comes_from_LC_ALL_then_LC_MESSAGES_then_LANG(string? all, string? messages, string? lang, string? expected)
    {
        var environment = new Dictionary<string, string?> { ["LC_ALL"] = all, ["LC_MESSAGES"] = messages, ["LANG"] = lang };

        Assert.Equal(expected, LanguageChoice.FromEnvironment(name => environment[name]));
    }

    [Theory]
    [InlineData("de", "es", "fr_FR.UTF-8", "de")] // --language wins over the saved choice
    [InlineData(null, "es", "fr_FR.UTF-8", "es")] // the saved choice over the locale
    [InlineData(null, "xx", "fr_FR.UTF-8", "fr")] // a saved choice the game does not ship is passed over
    [InlineData(null, null, "C", "base")] // then the settings
    public void The_run_s_language_is_the_command_line_s_then_the_saved_one_then_the_locale_s_then_the_settings(string? commandLine, string? saved, string lang, string expected)
    {
        Assert.Equal(expected, LanguageChoice.Resolve(commandLine, saved, name => name == "LANG" ? lang : null, "base"));
    }
}
