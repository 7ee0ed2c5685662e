/*
 * Runs the content check over a complete folder whose localization file has been replaced by a
 * faulty one, then reads the printed lines back. Both tests take the same path: FullSet supplies a
 * folder that would pass, WriteLocalization swaps the text file, and ContentValidator.Run returns
 * an exit code and writes its findings to a StringWriter. One test feeds a file whose entries can
 * be read but break rules one by one; the other feeds JSON that cannot be read past a certain
 * line.
 */
using Beadfall.Tools.Content;

namespace Beadfall.Game.Tests.Content;

public class ContentValidatorLocalizationTests
{
    private const string FILE = """
        {
          "base_language": "en",
          "items": [
            { "key": "home.play", "base_value": "Play", "localized_values": [
              { "language": "es", "value": "Jugar" }, { "language": "fr", "value": "Jouer" }, { "language": "de", "value": "Spielen" } ] },
            { "key": "map.region_levels", "base_value": "Levels {0}-{1}", "localized_values": [
              { "language": "es", "value": "Niveles {0}" }, { "language": "fr", "value": "Niveaux {0} à {1}" },
              { "language": "de", "value": "Level {0}-{1}" }, { "language": "pt-BR", "value": "Níveis {0}-{1}" },
              { "language": "it", "value": "Livelli {0}-{1}" } ] },
            { "key": "home.play", "base_value": "Play again" },
            { "key": "map.locked_one", "base_value": "Finish level {0} to unlock this one", "localized_values": [
              { "language": "es", "value": "Completa el nivel {0}} para desbloquear este" }, { "language": "fr", "value": "Termine le niveau {0 d'abord" },
              { "language": "de", "value": "Schließe Level {x} ab" }, { "language": "pt-BR", "value": "Conclua a fase {0} para desbloquear esta" } ] },
          ]
        }
        """;

    [Fact]
    public void The_check_names_each_fault_of_the_localization_file_with_its_line_and_key_and_the_keys_code_uses_that_it_lacks()
    {
        using var folder = ContentValidatorTests.FullSet();
        folder.WriteLocalization(FILE);
        var output = new StringWriter();

        int code = ContentValidator.Run(folder.Engine.Resources.ContentDirectory!, output);

        string[] lines = output.ToString().Split(Environment.NewLine);
        Assert.Equal(1, code);
        const string AT = "content/localization/Localization.json";
        Assert.Contains($"{AT}, line 4, key 'home.play': no 'pt-BR' value", lines);
        // Doubled braces in an interpolated string print as single ones, so this expects ({0})
        // against ({0} {1}): the Spanish text dropped {1}.
        Assert.Contains($"{AT}, line 7, key 'map.region_levels': the 'es' value's placeholders ({{0}}) differ from the base value's ({{0}} {{1}})", lines);
        Assert.Contains($"{AT}, line 9, key 'map.region_levels': 'it' is not a language the game ships (es, fr, de, pt-BR)", lines);
        Assert.Contains($"{AT}, line 10, key 'home.play': the key is given twice (first on line 4)", lines);
        Assert.Contains($"{AT}: the game refuses the whole file while this is so, and every text is empty", lines);
        Assert.Contains($"{AT}: key 'map.shop' of Beadfall.Game.Meta.Map.MapTexts.SHOP is missing; the game shows \"Localized text not found [map.shop]\"", lines);
        Assert.Contains($"{AT}: key 'kelto.ok' of Kelto.UI.KeltoTexts.OK is missing; the game shows \"Localized text not found [kelto.ok]\"", lines);
        // The words "key '…' of" occur in the missing-key lines above; home.play is in the file,
        // even though twice, so it must not get one.
        Assert.DoesNotContain(lines, l => l.Contains("key 'home.play' of", StringComparison.Ordinal));
        // This constant is not interpolated, so its braces are matched as written, while the lines
        // below must double theirs: {{0}}}} there stands for {0}} in the output.
        const string NOT_A_PATTERN = "is not a valid pattern: a '{' or '}' has no partner; a figure is written {0}, {1} …, and a brace itself {{ or }}";
        Assert.Contains($"{AT}, line 12, key 'map.locked_one': the 'es' value \"Completa el nivel {{0}}}} para desbloquear este\" {NOT_A_PATTERN}", lines);
        Assert.Contains($"{AT}, line 12, key 'map.locked_one': the 'fr' value \"Termine le niveau {{0 d'abord\" {NOT_A_PATTERN}", lines);
        Assert.Contains($"{AT}, line 13, key 'map.locked_one': the 'de' value \"Schließe Level {{x}} ab\" {NOT_A_PATTERN}", lines);
        // A text that is no valid pattern gets that one complaint and no second one about
        // differing placeholders.
        Assert.DoesNotContain(lines, l => l.Contains("key 'map.locked_one'", StringComparison.Ordinal) && l.Contains("placeholders", StringComparison.Ordinal));
    }

    [Fact]
    public void A_file_that_stops_parsing_is_named_at_its_line_and_the_keys_past_the_break_are_not_called_missing()
    {
        using var folder = ContentValidatorTests.FullSet();
        folder.WriteLocalization("""
            {
              "items": [
                { "key": "home.play", "base_value": "Play" },
                { key": "home.how_to_play", "base_value": "How to Play" },
              ]
            }
            """);
        var output = new StringWriter();

        int code = ContentValidator.Run(folder.Engine.Resources.ContentDirectory!, output);

        string[] lines = output.ToString().Split(Environment.NewLine);
        Assert.Equal(1, code);
        const string AT = "content/localization/Localization.json";
        // Only the start is compared, since the rest of the line is the parser's own message.
        Assert.Contains(lines, l => l.StartsWith($"{AT}, line 4: not valid JSON: ", StringComparison.Ordinal));
        Assert.Contains($"{AT}: the game refuses the whole file while this is so, and every text is empty", lines);
        Assert.DoesNotContain(lines, l => l.Contains("is missing", StringComparison.Ordinal));
    }
}
