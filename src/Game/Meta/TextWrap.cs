using Kelto.UI;

namespace Beadfall.Game.Meta;

/// <summary>Breaks a text into lines that fit a width at a font size, at spaces; the text's own line breaks stay.</summary>
internal static class TextWrap
{
    public static string Fit(string text, float fontSize, float width) => TextLines.Fit(text, fontSize, width);
}
