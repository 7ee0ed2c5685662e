/*
 * Checks how localized texts are loaded, looked up and switched, with a headless engine reading a
 * real file from a temporary folder. Each test builds its own LocalizationRig, which writes the
 * JSON and attaches the manager, then calls LoadLocalizedText and reads the result back through
 * the manager's static methods. Since those methods and KeltoSettings.Shared are static, the rig
 * has to exist before a lookup is made. The rig's kept log lines show why a load ended as it did.
 */
using Beadfall.Engine.Core;
using Beadfall.Engine.UI;
using Kelto.Core.Settings;
using Kelto.Services;

namespace Kelto.Tests.Services;

public sealed class LocalizationManagerTests
{
    [Theory]
    [InlineData("es", "PLAY", "Jugar")]
    [InlineData("fr", "PLAY", "Play")] // no French value: the base value
    [InlineData("ES", "PLAY", "Play")] // languages match exactly, case and all
    [InlineData("es", "HELLO", "Hello")] // an item with no translations at all
    [InlineData("es", "NOPE", "Localized text not found [NOPE]")]
    public void A_lookup_gives_the_language_s_value_else_the_base_value_else_the_missing_text_form(string language, string key, string expected)
    {
        using var rig = new LocalizationRig();
        Assert.Equal(string.Empty, LocalizationManager.GetLocalizedValue(key)); // nothing loaded yet

        rig.Manager.LoadLocalizedText("Texts", language);

        Assert.True(rig.Manager.IsReady());
        Assert.Equal(expected, LocalizationManager.GetLocalizedValue(key));
        // The count is of keys, not translations: PLAY, SCORE and HELLO make 3, though PLAY alone
        // has two translations.
        Assert.True(rig.Lines.Contains("Data loaded, dictionary contains: 3 entries"));
    }

    [Theory]
    [InlineData("../Texts", null, "is not a plain name")]
    [InlineData("Missing", null, "Cannot find localization file Missing.json")]
    [InlineData("Texts", """{ "items": [ { "key": "A", "base_value": "a" }, { "key": "A", "base_value": "b" } ] }""", "line 1, key 'A': the key is given twice")]
    [InlineData("Texts", "{ \"items\": [\n  { \"key\": \"A\", \"base_value\": \"a\" \n ] }", "line 3: not valid JSON")]
    // a list closed early by a lost line leaves the rest of the file after the document's end
    [InlineData("Texts", "{ \"items\": [ { \"key\": \"A\", \"base_value\": \"a\" } ] },\n  { \"key\": \"B\", \"base_value\": \"b\" } ] }", "line 1: not valid JSON")]
    public void A_bad_name_a_missing_file_a_duplicate_key_or_bad_JSON_end_the_load_with_an_error_and_no_texts(string name, string? file, string error)
    {
        using var rig = new LocalizationRig(file ?? LocalizationRig.FILE);
        rig.Host.ExpectErrors();

        rig.Manager.LoadLocalizedText(name, "es");

        Assert.False(rig.Manager.IsReady());
        // An empty string, not the missing-text form, tells that no texts are loaded at all.
        Assert.Equal(string.Empty, LocalizationManager.GetLocalizedValue("PLAY"));
        Assert.Contains(rig.Lines.Lines, l => l.Level == LogLevel.Error && l.Message.Contains(error, StringComparison.Ordinal));
    }

    [Fact]
    public void A_load_that_fails_after_a_good_one_keeps_the_texts_there_were()
    {
        using var rig = new LocalizationRig();
        rig.Manager.LoadLocalizedText("Texts", "es");
        // Rewrite also invalidates the cached resource; without that the next load could read the
        // old, valid text.
        rig.Rewrite("{ \"items\": [");
        rig.Host.ExpectErrors();

        // Asking for another language shows a switch made too early: PLAY would no longer be
        // "Jugar".
        rig.Manager.LoadLocalizedText("Texts", "de");

        Assert.True(rig.Manager.IsReady());
        Assert.Equal("es", rig.Manager.Language);
        Assert.Equal("Jugar", LocalizationManager.GetLocalizedValue("PLAY"));
        Assert.True(rig.Lines.Contains("the texts stay in 'es'"));
    }

    [Fact]
    public void A_language_switched_at_run_time_re_applies_texts_on_screen_with_its_numbers_and_its_font()
    {
        using var rig = new LocalizationRig(fonts: new LocalizedFont { language = "de", font = "Serif" });
        rig.Manager.LoadLocalizedText("Texts", "base");
        Text play = null!, score = null!;
        rig.Engine.Build(() =>
        {
            var canvas = UiFactory.Canvas(rig.Engine, "Canvas");
            play = UiFactory.Label(canvas, string.Empty, 40f);
            play.Font = "Own";
            LocalizedText.On(play, "PLAY");
            score = UiFactory.Label(canvas, string.Empty, 40f);
            // The number is passed as an argument, so it can be formatted anew for each language:
            // 12,345 in English, 12.345 in German.
            LocalizedText.On(score, "SCORE", 12345);
        });
        rig.Host.Step();
        Assert.Equal(("Play", "Own", "Score 12,345"), (play.Value, play.Font, score.Value)); // no font for English: the text keeps its own

        // No frame is run between the switch and the checks, so the labels must be updated within
        // the call itself.
        LocalizationManager.ChangeLanguage("de");

        Assert.Equal(("Spielen", "Serif", "Punkte 12.345"), (play.Value, play.Font, score.Value));
        Assert.Equal("de", Kelto.Core.FilePrefs.GetString(LanguageChoice.PREFERENCE_KEY));

        LocalizationManager.ChangeLanguage("es");

        Assert.Equal(("Jugar", "Own"), (play.Value, play.Font)); // back to its own font where the settings name none
    }

    [Fact]
    public void The_framework_s_manager_is_the_one_of_the_run_and_a_later_one_destroys_itself()
    {
        using var rig = new LocalizationRig();
        var later = rig.Engine.CreateObject("Later").AddComponent<LocalizationManager>();
        // The later manager needs this frame to find that one exists already and destroy itself.
        rig.Host.Step();

        Assert.Same(rig.Manager, LocalizationManager.Ensure(rig.Engine));
        Assert.True(later.IsDestroyed);
        Assert.Same(rig.Manager, LocalizationManager.instance);
    }
}
