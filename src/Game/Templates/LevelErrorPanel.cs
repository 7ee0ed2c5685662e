using System.Text;
using Beadfall.Engine.Core;
using Beadfall.Engine.Rendering;
using Beadfall.Engine.UI;
using Beadfall.Game.Meta.Texts;
using Beadfall.Game.Play;

namespace Beadfall.Game.Templates;

/// <summary>
/// The look of the panel shown instead of a level whose record cannot be loaded: a dark panel in
/// the middle of the screen with the title, the hint and the problems of <see cref="LevelErrorText"/>,
/// wrapped to the panel's width.
/// </summary>
public static class LevelErrorPanel
{
    public const string NAME = "LevelErrors";

    private const float PANEL_WIDTH = 980f;
    private const float FONT_SIZE = 30f;
    private const float LINE_HEIGHT = 40f;
    private const int MAX_LINES = 30;

    // measured advance of the bundled font, a little generous so wrapped lines never overrun the panel
    private const float ADVANCE = 0.47f;

    /// <summary>
    /// Shows the panel over everything, with the text of <see cref="LevelErrorText"/>; the level
    /// controller calls it through <see cref="MainController.showLoadErrors"/> when loading failed.
    /// </summary>
    public static Canvas Show(GameEngine engine, int level, IReadOnlyList<LevelRecordError> errors)
    {
        ArgumentNullException.ThrowIfNull(errors);
        var canvas = UiFactory.Canvas(engine, NAME, sortOrder: 100);
        UiFactory.Panel(canvas, "Shade", Color.Black.WithAlpha(0.55f));

        var lines = LevelErrorText.Lines(errors, PerLine(PANEL_WIDTH - 80f), MAX_LINES);

        float height = 220f + lines.Count * LINE_HEIGHT;
        var panel = UiFactory.Panel(canvas, "Panel", Color.FromHex("#1D2433").WithAlpha(0.96f), 28f);
        panel.GetComponent<RectTransform>()!.SetAnchors(new Vector2(0.5f, 0.5f));
        panel.GetComponent<RectTransform>()!.SizeDelta = new Vector2(PANEL_WIDTH, height);

        var title = UiFactory.Label(panel, string.Empty, 52f, Color.FromHex("#FFB4A8"), bold: true);
        Place(title.GetComponent<RectTransform>()!, 40f, 70f);
        title.Localize(LevelErrorText.TITLE, level).Fit(52f, PANEL_WIDTH - 60f);
        var hint = UiFactory.Label(panel, string.Empty, 32f, Color.FromHex("#C9D2E3"));
        Place(hint.GetComponent<RectTransform>()!, 118f, 44f);
        hint.Localize(LevelErrorText.Hint(errors.Count), errors.Count).Fit(32f, PANEL_WIDTH - 60f);

        var body = new StringBuilder();
        foreach (string line in lines)
            body.Append(line).Append('\n');
        var text = UiFactory.Label(panel, body.ToString().TrimEnd('\n'), FONT_SIZE, Color.FromHex("#F2F4F8"), TextAlignment.Left);
        var rect = text.GetComponent<RectTransform>()!;
        rect.SetAnchors(new Vector2(0f, 1f), new Vector2(1f, 1f));
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.AnchoredPosition = new Vector2(0f, -180f);
        rect.SizeDelta = new Vector2(-80f, lines.Count * LINE_HEIGHT);
        return canvas;
    }

    /// <summary>Characters that fit in <paramref name="width"/> design pixels, by the font's average advance.</summary>
    internal static int PerLine(float width) => Math.Max(12, (int)(width / (ADVANCE * FONT_SIZE)));

    /// <summary>A full-width row hung <paramref name="top"/> pixels below the panel's top edge.</summary>
    private static void Place(RectTransform rect, float top, float height)
    {
        rect.SetAnchors(new Vector2(0f, 1f), new Vector2(1f, 1f));
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.AnchoredPosition = new Vector2(0f, -top);
        rect.SizeDelta = new Vector2(-60f, height);
    }
}
