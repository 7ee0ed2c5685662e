using System.Globalization;
using System.Text;

namespace Beadfall.Tools.Content;

/// <summary>The text of a per-level table file written by the tuning run: comment lines, then one level per line in level order.</summary>
public static class LevelTableText
{
    /// <summary>Each of <paramref name="comments"/> as a <c>//</c> line, then <c>"level": value</c> entries sorted by level.</summary>
    public static string Write(IEnumerable<string> comments, IEnumerable<(int Level, string Value)> entries)
    {
        ArgumentNullException.ThrowIfNull(comments);
        ArgumentNullException.ThrowIfNull(entries);
        var text = new StringBuilder();
        foreach (string line in comments)
            text.Append("// ").Append(line).Append('\n');
        text.Append('{');
        bool first = true;
        foreach (var (level, value) in entries.OrderBy(e => e.Level))
        {
            text.Append(first ? "\n" : ",\n").Append(CultureInfo.InvariantCulture, $"  \"{level}\": {value}");
            first = false;
        }

        return text.Append(first ? "}\n" : "\n}\n").ToString();
    }
}
