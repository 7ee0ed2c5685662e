using Beadfall.Engine.Core;
using Beadfall.Engine.UI;

namespace Kelto.UI;

/// <summary>
/// Keeps the <see cref="Text"/> of its object inside its rectangle whatever language it is in:
/// whenever the text changes (a language loaded, say) it is broken into lines at spaces and its
/// font made smaller, from <see cref="maxFontSize"/> down to <see cref="minFontSize"/>, until the
/// lines fit. Runs after the frame's updates, so a text set this frame is drawn fitted.
/// </summary>
public sealed class FittedText : Component
{
    private const float SHRINK = 0.94f;

    // the estimate of a glyph's width is an average, and on the wide side for lower-case text: a
    // little margin is enough for wide words
    private const float WIDTH_SHARE = 0.98f;

#pragma warning disable IDE1006 // set by the builder, like the fields of the engine's own UI
    public float maxFontSize = 40f;

    public float minFontSize = 22f;

    /// <summary>Keeps the text on one line (a button's label): only the font shrinks.</summary>
    public bool singleLine;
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
        float width = size.Width * WIDTH_SHARE;
        float fontSize = maxFontSize;
        string lines = Lines(source, fontSize, width);
        while (fontSize > minFontSize && !Fits(lines, fontSize, width, size.Height))
        {
            fontSize = MathF.Max(minFontSize, fontSize * SHRINK);
            lines = Lines(source, fontSize, width);
        }

        text.FontSize = fontSize;
        text.Value = lines;
        _fitted = lines;
    }

    protected override void LateUpdate()
    {
        if (GetComponent<Text>() is { } text && !string.Equals(text.Value, _fitted, StringComparison.Ordinal))
            Fit();
    }

    private string Lines(string source, float fontSize, float width) => singleLine ? source : TextLines.Fit(source, fontSize, width);

    private bool Fits(string lines, float fontSize, float width, float height)
    {
        if (singleLine)
            return Text.MeasureWidth(lines, fontSize) <= width;
        return (1 + lines.Count(c => c == '\n')) * fontSize <= height;
    }
}
