using Beadfall.Engine.UI;

namespace Kelto.UI;

/// <summary>Breaks texts into lines that fit a width, for the labels that wrap or fit their box.</summary>
public static class TextLines
{
    /// <summary>
    /// Breaks <paramref name="text"/> at spaces into lines no wider than <paramref name="width"/> at
    /// <paramref name="fontSize"/>, by the engine's width estimate; its own line breaks stay, runs of
    /// spaces count as one, and a word wider than the width stands on a line of its own.
    /// </summary>
    public static List<string> Wrap(string text, float fontSize, float width)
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

        return lines;
    }

    /// <summary>The lines of <see cref="Wrap"/> as one text, joined by line breaks.</summary>
    public static string Fit(string text, float fontSize, float width) => string.Join('\n', Wrap(text, fontSize, width));
}
