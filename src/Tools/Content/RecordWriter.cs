/*
 * Turns a record into text with a fixed layout, keeping the fields in the record's own order.
 * Write picks a layout for each field: WritePaths for the paths, WriteLines for a list of objects,
 * Inline for the rest. The first two also hand their elements to Inline, which recurses through
 * InlineText for nested values. Nothing is kept between calls, and line ends are a plain \n on
 * every platform, so equal records give equal text.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Beadfall.Tools.Content;

/// <summary>
/// Writes a level record as the hand-made ones read: one field a line, control points six to a
/// line, one attack a line, numbers with at most three decimals. The same record always gives the
/// same bytes, so regeneration leaves unchanged files untouched.
/// </summary>
public static class RecordWriter
{
    private const int POINTS_PER_LINE = 6;

    /// <summary>
    /// The comment must be a single line, as only its start gets the slashes. A reader of the
    /// result has to accept comments.
    /// </summary>
    public static string Write(string comment, JsonObject record)
    {
        ArgumentNullException.ThrowIfNull(record);
        var text = new StringBuilder();
        text.Append("// ").Append(comment).Append('\n').Append("{\n");
        int i = 0;
        foreach (var (key, value) in record)
        {
            text.Append("  ").Append(Quote(key)).Append(": ");
            // Paths are arrays of arrays, so the test for a list of objects would miss them. That
            // test also asks for a count above 0, because All is true of an empty list, which
            // should stay an inline [].
            if (key == "paths" && value is JsonArray paths)
                WritePaths(text, paths);
            else if (value is JsonArray list && list.Count > 0 && list.All(e => e is JsonObject))
                WriteLines(text, list);
            else
                Inline(text, value);
            text.Append(++i < record.Count ? ",\n" : "\n");
        }

        return text.Append("}\n").ToString();
    }

    private static void WritePaths(StringBuilder text, JsonArray paths)
    {
        text.Append("[\n");
        for (int p = 0; p < paths.Count; p++)
        {
            // Each path must itself be an array; anything else throws here.
            var points = (JsonArray)paths[p]!;
            text.Append("    [\n");
            for (int k = 0; k < points.Count; k += POINTS_PER_LINE)
            {
                text.Append("      ");
                for (int j = k; j < Math.Min(points.Count, k + POINTS_PER_LINE); j++)
                {
                    if (j > k)
                        text.Append(' ');
                    Inline(text, points[j]);
                    // Tests against the whole path, not the line: with seven points the sixth ends
                    // its line with a comma and the seventh has none.
                    if (j + 1 < points.Count)
                        text.Append(',');
                }

                text.Append('\n');
            }

            text.Append(p + 1 < paths.Count ? "    ],\n" : "    ]\n");
        }

        text.Append("  ]");
    }

    private static void WriteLines(StringBuilder text, JsonArray list)
    {
        text.Append("[\n");
        for (int i = 0; i < list.Count; i++)
        {
            text.Append("    ");
            Inline(text, list[i]);
            text.Append(i + 1 < list.Count ? ",\n" : "\n");
        }

        text.Append("  ]");
    }

    private static void Inline(StringBuilder text, JsonNode? node)
    {
        switch (node)
        {
            case JsonObject o:
                text.Append("{ ");
                text.AppendJoin(", ", o.Select(kv => Quote(kv.Key) + ": " + InlineText(kv.Value)));
                text.Append(" }");
                break;
            case JsonArray a:
                text.Append('[').AppendJoin(", ", a.Select(InlineText)).Append(']');
                break;
            case JsonValue v when v.GetValueKind() == JsonValueKind.Number:
                // Going through the JSON text handles a float, double or int alike, whichever type
                // the node holds.
                text.Append(Number(double.Parse(v.ToJsonString(), CultureInfo.InvariantCulture)));
                break;
            case null:
                text.Append("null");
                break;
            default:
                // Strings, true and false come here and keep their JSON form, escapes included.
                text.Append(node.ToJsonString());
                break;
        }
    }

    private static string InlineText(JsonNode? node)
    {
        var text = new StringBuilder();
        Inline(text, node);
        return text.ToString();
    }

    /// <summary>A number with at most three decimals and never a negative zero.</summary>
    public static string Number(double value)
    {
        double rounded = Math.Round(value, 3);
        // Rounding comes first, so -0.0004 becomes negative zero, equals 0 and is written "0";
        // 2.50 is written "2.5".
        return rounded == 0d ? "0" : rounded.ToString("0.###", CultureInfo.InvariantCulture);
    }

    private static string Quote(string key) => JsonSerializer.Serialize(key);
}
