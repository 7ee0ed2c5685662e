/*
 * Reads the texts on screen and compares them with the wording and digit grouping of the loaded
 * language. One test plays level 1 to a win or a loss in Spanish; the other two load German while
 * an English pause menu or level is already showing, and expect the change after a single frame.
 * The helpers at the end collect the non-empty texts, either from the whole engine or from one
 * dialog.
 */
using Beadfall.Engine.Core;
using Beadfall.Engine.UI;
using Beadfall.Game.Meta;
using Beadfall.Game.Meta.Dialogs;
using Beadfall.Game.Play;
using Beadfall.Game.Tests.Dialogs;
using Beadfall.Game.Tests.Scenes;
using Kelto.Services;

namespace Beadfall.Game.Tests.Texts;

/// <summary>The texts of a real level and its dialogs come in the loaded language, and follow a language loaded while they are on screen.</summary>
public class GameTextTests
{
    [Theory]
    [InlineData(true, "¡Nivel completado!", "Siguiente nivel", "Mapa")]
    [InlineData(false, "Nivel no superado", "Reintentar", "Volver al mapa")]
    public void A_level_and_its_end_read_in_Spanish_with_Spanish_numbers(bool won, string title, string firstButton, string secondButton)
    {
        using var data = new TempFolder();
        var host = RealLevel.Open(1, seed: 5, data.Path, language: "es");
        // The level needs some frames before its chains exist, and the score and the ending below
        // rely on a running level.
        Assert.True(host.StepUntil(() => MainController.instance?.sphereControllers is { Length: > 0 }, 120));
        host.Step(10);
        ScoreNumber.instance!.AddScore(12345);
        var main = MainController.instance!;
        main.isWin = won;
        // A win is declared directly. A loss is reached by counting balls into the hole until the
        // level reports that it is completed.
        if (won)
            main.OnComplete();
        else
            while (main.status != MainController.Status.Completed)
                main.IncreaseFallingHole();
        var dialog = Assert.IsType<CompleteDialog>(DialogController.instance!.current);
        // The score counts up on screen, so the number is compared only after the shown value has
        // reached the real one.
        Assert.True(host.StepUntil(() => dialog.ShownScore == dialog.score, DialogRig.Frames(6f)));

        var shown = Shown(host.Engine);
        // A key without a Spanish text would show this marker, so the check also covers labels not
        // named below.
        Assert.DoesNotContain(shown, t => t.Contains(LocalizationManager.missingTextString, StringComparison.Ordinal));
        Assert.Contains(title, shown);
        Assert.Contains(firstButton, shown);
        Assert.Contains(secondButton, shown);
        Assert.Contains("Nivel 1", shown);
        Assert.Contains("PUNTOS", shown);
        Assert.Equal("12.345", dialog.scoreText!.Value);
        // The tip belongs to a lost level, so it is looked for in that case alone.
        if (!won)
            Assert.Contains(shown, t => t.StartsWith("Apunta a parejas de tu color", StringComparison.Ordinal));
    }

    [Fact]
    public void A_language_loaded_while_the_pause_menu_is_open_rewrites_it_and_its_labels_still_fit()
    {
        var rig = new DialogRig();
        var pause = rig.Controller.ShowDialog(DialogType.Pause, DialogShow.REPLACE_CURRENT)!;
        rig.Wait(DialogAnimations.SHOW_TIME);
        // Superset takes the required texts first and accepts further ones in the menu.
        Assert.Superset(new HashSet<string> { "Paused", "Resume", "Settings", "Back to Map", "Music", "Sound" }, Labels(pause).Keys.ToHashSet());

        TestTexts.Load(rig.Engine, "de");
        rig.Host.Step();

        var labels = Labels(pause);
        Assert.Superset(new HashSet<string> { "Pause", "Weiter", "Nochmal", "Einstellungen", "Zurück zur Karte", "Musik", "Ton" }, labels.Keys.ToHashSet());
        var settings = labels["Einstellungen"];
        // The label's parent is the button, and its width is the room the text has. The longer
        // German word must fit at the font size actually in use.
        float room = settings.Transform.Parent!.SceneObject.GetComponent<RectTransform>()!.SizeDelta.X;
        Assert.True(Text.MeasureWidth(settings.Value, settings.FontSize) <= room, $"'{settings.Value}' runs over its button at {settings.FontSize}");
    }

    [Fact]
    public void A_language_loaded_mid_level_regroups_the_score_and_the_rubies_at_once()
    {
        using var data = new TempFolder();
        var host = RealLevel.Open(1, seed: 5, data.Path, language: "en");
        Assert.True(host.StepUntil(() => MainController.instance?.sphereControllers is { Length: > 0 }, 120));
        ScoreNumber.instance!.AddScore(12345);
        // Crediting the difference brings the balance to exactly 1,250 whatever it was before, a
        // number large enough to need a separator.
        CurrencyController.CreditBalance(1250 - CurrencyController.GetBalance());
        host.Step(60);
        Assert.Superset(new HashSet<string> { "12,345", "1,250" }, Shown(host.Engine).ToHashSet());

        TestTexts.Load(host.Engine, "de");
        host.Step();

        var shown = Shown(host.Engine);
        Assert.Contains("12.345", shown);
        Assert.Contains("1.250", shown);
        // The old forms must be gone too, or a label that was not refreshed could hide behind one
        // that was.
        Assert.DoesNotContain("12,345", shown);
        Assert.DoesNotContain("1,250", shown);
    }

    private static List<string> Shown(GameEngine engine)
    {
        var texts = new List<Text>();
        engine.FindObjectsOfType(texts);
        return [.. texts.Select(t => t.Value).Where(v => v.Length > 0)];
    }

    private static Dictionary<string, Text> Labels(Dialog dialog)
    {
        var texts = new List<Text>();
        dialog.SceneObject.GetComponentsInChildren(texts);
        // Two labels may show the same text, and a dictionary refuses duplicate keys, so the first
        // of each group is kept.
        return texts.Where(t => t.Value.Length > 0).GroupBy(t => t.Value).ToDictionary(g => g.Key, g => g.First());
    }
}
