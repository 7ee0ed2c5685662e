using Beadfall.Engine.UI;

namespace Beadfall.Game.Meta;

/// <summary>Breaks a text into lines that fit a width at a font size, at spaces; the text's own line breaks stay.</summary>
internal static class TextWrap
{
    public static string Fit(string text, float fontSize, float width)
    {
        var lines = new List<string>();
        foreach (string paragraph in text.Split('\n'))
        {
            string line = string.Empty;
            foreach (string word in paragraph.Split(' '))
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
}
