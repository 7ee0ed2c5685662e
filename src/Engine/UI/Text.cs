using Beadfall.Engine.Rendering;

namespace Beadfall.Engine.UI;

/// <summary>
/// A run of text drawn with the bundled font inside its rectangle: vertically centred, placed
/// horizontally by <see cref="Alignment"/>. The backend draws it exactly; <see cref="MeasureWidth"/>
/// is an estimate for sizing layouts.
/// </summary>
public sealed class Text : Graphic
{
    /// <summary>Average advance of a DejaVu Sans glyph as a fraction of the font size (regular and bold alike).</summary>
    public const float AVERAGE_ADVANCE = 0.55f;

    public Text()
        : base(raycastTarget: false)
    {
    }

    /// <summary>The text; '\n' breaks lines. Never null.</summary>
    public string Value { get; set; } = string.Empty;

    /// <summary>Line height in design pixels before scale.</summary>
    public float FontSize { get; set; } = 40f;

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    public bool Bold { get; set; }

    /// <summary>The font family to draw with, by the name the backend loaded it under; null (or a name it does not know) draws the bundled face.</summary>
    public string? Font { get; set; }

    /// <summary>
    /// The backend draws the text smaller when its longest line, measured with the face's own
    /// glyphs, would be wider than its rectangle, so a label laid out for one language still fits
    /// when a longer translation replaces it.
    /// </summary>
    public bool ShrinkToFit { get; set; }

    /// <summary>Outline colour; fully transparent (the default) draws none.</summary>
    public Color Outline { get; set; } = Color.Clear;

    /// <summary>Approximate width of <see cref="Value"/> at <see cref="FontSize"/>, in design pixels before scale.</summary>
    public float PreferredWidth => MeasureWidth(Value, FontSize);

    /// <summary>Approximate width of the longest line of <paramref name="text"/> at a font size, in design pixels.</summary>
    public static float MeasureWidth(string? text, float fontSize)
    {
        if (string.IsNullOrEmpty(text))
            return 0f;
        int longest = 0;
        int current = 0;
        foreach (char ch in text)
        {
            if (ch == '\n')
            {
                longest = Math.Max(longest, current);
                current = 0;
            }
            else if (!char.IsLowSurrogate(ch))
            {
                current++;
            }
        }

        return Math.Max(longest, current) * AVERAGE_ADVANCE * fontSize;
    }
}
