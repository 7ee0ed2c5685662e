using Beadfall.Engine.Core;
using Beadfall.Engine.UI;

namespace Kelto.Vendors.ConsentDialogs;

/// <summary>
/// Keeps the <see cref="Text"/> of its object inside its rectangle whatever language it is in:
/// whenever the text changes (a language loaded, say) it is broken into lines at spaces and its
/// font made smaller, from <see cref="maxFontSize"/> down to <see cref="minFontSize"/>, until the
/// lines fit. Runs after the frame's updates, so a text set this frame is drawn fitted.
/// </summary>
public sealed class FittedText : Component
{
    private const float SHRINK = 0.94f;

    // the estimate of a glyph's width is an average: keep a margin so wide words still fit
    private const float WIDTH_SHARE = 0.94f;

#pragma warning disable IDE1006 // fields set by the dialogs' builders
    public float maxFontSize = 40f;

    public float minFontSize = 22f;
#pragma warning restore IDE1006

    // what this component last put on the text; anything else there is new and is fitted again
    private string? _fitted;

    /// <summary>Fits the current text at once, for a caller that has just set it.</summary>
    public void Fit()
    {
        if (GetComponent<Text>() is not { } text)
            return;
        var size = text.RectTransform.Rect;
        string source = text.Value;
        float fontSize = maxFontSize;
        string lines = Wrap(source, fontSize, size.Width * WIDTH_SHARE);
        while (fontSize > minFontSize && LineCount(lines) * fontSize > size.Height)
        {
            fontSize = MathF.Max(minFontSize, fontSize * SHRINK);
            lines = Wrap(source, fontSize, size.Width * WIDTH_SHARE);
        }

        text.FontSize = fontSize;
        text.Value = lines;
        _fitted = lines;
    }

    /// <summary>Breaks <paramref name="text"/> at spaces into lines no wider than <paramref name="width"/>; its own line breaks stay.</summary>
    public static string Wrap(string text, float fontSize, float width)
    {
        ArgumentNullException.ThrowIfNull(text);
        var lines = new List<string>();
        foreach (string paragraph in text.Split('\n'))
        {
            string line = string.Empty;
            foreach (string word in paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                string longer = line.Length == 0 ? word : line + " " + word;
                if (line.Length > 0 && Text.MeasureWidth(longer, fontSize) > width)
                {
                    lines.Add(line);
                    line = word;
                }
                else
                {
                    line = longer;
                }
            }

            lines.Add(line);
        }

        return string.Join('\n', lines);
    }

    protected override void LateUpdate()
    {
        if (GetComponent<Text>() is { } text && !string.Equals(text.Value, _fitted, StringComparison.Ordinal))
            Fit();
    }

    private static int LineCount(string lines) => 1 + lines.Count(c => c == '\n');
}
