/*
 * Checks how --language maps loose spellings to the code the game uses, with "en" becoming "base".
 */
using Beadfall.App.Cli;

namespace Beadfall.App.Tests;

public class CommandLineLanguageTests
{
    [Theory]
    [InlineData("es", "es")]
    [InlineData("pt_br", "pt-BR")]
    [InlineData("en", "base")]
    [InlineData("xx", null)]
    public void Language_takes_a_shipped_code_written_loosely_and_names_any_other(string code, string? expected)
    {
        var parsed = CommandLine.Parse(["--language", code], out string error);

        // A refused code also yields null here, so the error text below proves the refusal.
        Assert.Equal(expected, parsed?.Language);
        if (expected is null)
            Assert.Equal("--language: 'xx' is not a language the game ships (base, es, fr, de, pt-BR)", error);
    }
}
