using System.Text;
using Beadfall.Engine.Core;
using Beadfall.Engine.Rendering;
using Beadfall.Engine.UI;
using Beadfall.Game.Play;

namespace Beadfall.Game.Scenes;

/// <summary>
/// The panel shown instead of a level whose record cannot be loaded: a title and every problem,
/// wrapped to the panel's width, so an author can read what to fix without opening the log.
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

    /// <summary>Shows the panel over everything; called once by the level controller when loading failed.</summary>
    public static Canvas Show(GameEngine engine, int level, IReadOnlyList<LevelRecordError> errors)
    {
        var canvas = UiFactory.Canvas(engine, NAME, sortOrder: 100);
        UiFactory.Panel(canvas, "Shade", Color.Black.WithAlpha(0.55f));

        var lines = new List<string>();
        foreach (var error in errors)
            lines.AddRange(Wrap("• " + Printable(error.ToString()), PANEL_WIDTH - 80f));
        if (lines.Count > MAX_LINES)
        {
            int hidden = lines.Count - (MAX_LINES - 1);
            lines.RemoveRange(MAX_LINES - 1, hidden);
            lines.Add($"… {hidden} more lines in the log");
        }

        float height = 220f + lines.Count * LINE_HEIGHT;
        var panel = UiFactory.Panel(canvas, "Panel", Color.FromHex("#1D2433").WithAlpha(0.96f), 28f);
        panel.GetComponent<RectTransform>()!.SetAnchors(new Vector2(0.5f, 0.5f));
        panel.GetComponent<RectTransform>()!.SizeDelta = new Vector2(PANEL_WIDTH, height);

        var title = UiFactory.Label(panel, $"Level {level} cannot start", 52f, Color.FromHex("#FFB4A8"), bold: true);
        Place(title.GetComponent<RectTransform>()!, 40f, 70f);
        var hint = UiFactory.Label(panel, errors.Count == 1 ? "its record has a problem:" : $"its record has {errors.Count} problems:", 32f, Color.FromHex("#C9D2E3"));
        Place(hint.GetComponent<RectTransform>()!, 118f, 44f);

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

    /// <summary>Breaks a line at spaces so no piece is wider than <paramref name="width"/> design pixels (by the font's average advance).</summary>
    internal static List<string> Wrap(string line, float width)
    {
        int perLine = Math.Max(12, (int)(width / (ADVANCE * FONT_SIZE)));
        var pieces = new List<string>();
        string rest = line;
        while (rest.Length > perLine)
        {
            int cut = rest.LastIndexOf(' ', perLine);
            if (cut <= 0)
                cut = perLine;
            pieces.Add(rest[..cut].TrimEnd());
            rest = "   " + rest[cut..].TrimStart(); // continuation lines are indented under the bullet
        }

        pieces.Add(rest);
        return pieces;
    }

    /// <summary>The few signs of the record checker's wording that the UI font does not carry, spelled out.</summary>
    internal static string Printable(string message) =>
        message.Replace("≤", "<=", StringComparison.Ordinal).Replace("≥", ">=", StringComparison.Ordinal).Replace("≠", "!=", StringComparison.Ordinal);

    /// <summary>A full-width row hung <paramref name="top"/> pixels below the panel's top edge.</summary>
    private static void Place(RectTransform rect, float top, float height)
    {
        rect.SetAnchors(new Vector2(0f, 1f), new Vector2(1f, 1f));
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.AnchoredPosition = new Vector2(0f, -top);
        rect.SizeDelta = new Vector2(-60f, height);
    }
}
