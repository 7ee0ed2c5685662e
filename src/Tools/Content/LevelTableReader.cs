using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Beadfall.Game.Play;

namespace Beadfall.Tools.Content;

/// <summary>
/// Reads the per-level tables beside the records (<c>overrides.json</c>, <c>tuning.json</c>,
/// <c>targets.json</c>): a JSON object, comments and trailing commas allowed, whose keys are level
/// numbers from 1 to <see cref="CommonConst.TOTAL_LEVELS"/>. The caller reads each value; the first
/// fault ends the reading with an error that names the file and the place.
/// </summary>
internal static class LevelTableReader
{
    /// <summary>Reads one level's value; false when it is not what the table holds.</summary>
    public delegate bool ValueReader<T>(JsonNode? value, out T result);

    private static readonly JsonDocumentOptions _options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>
    /// The table in <paramref name="json"/>, by level; null with <paramref name="error"/> set when the
    /// text is not JSON, not an object, has a key that is not a level number, or a value that
    /// <paramref name="read"/> refuses (the error then says <paramref name="expected"/>).
    /// </summary>
    public static Dictionary<int, T>? Read<T>(string fileName, string json, ValueReader<T> read, string expected, out string? error)
    {
        error = null;
        JsonNode? root;
        try
        {
            root = JsonNode.Parse(json, documentOptions: _options);
        }
        catch (JsonException e)
        {
            error = $"{fileName}, line {e.LineNumber + 1}, position {e.BytePositionInLine + 1}: {FirstSentence(e.Message)}";
            return null;
        }

        if (root is not JsonObject levels)
        {
            error = $"{fileName}: expected an object whose keys are level numbers";
            return null;
        }

        var table = new Dictionary<int, T>();
        foreach (var (key, value) in levels)
        {
            if (!int.TryParse(key, NumberStyles.None, CultureInfo.InvariantCulture, out int level) || level is < 1 or > CommonConst.TOTAL_LEVELS)
            {
                error = $"{fileName}, $['{key}']: '{key}' is not a level number from 1 to {CommonConst.TOTAL_LEVELS}";
                return null;
            }

            if (!read(value, out var item))
            {
                error = $"{fileName}, $['{key}']: {expected}";
                return null;
            }

            table[level] = item;
        }

        return table;
    }

    /// <summary>The table file in <paramref name="levelsDirectory"/>; an empty table when there is none.</summary>
    public static Dictionary<int, T>? Load<T>(string levelsDirectory, string fileName, ValueReader<T> read, string expected, out string? error)
    {
        error = null;
        string path = Path.Combine(levelsDirectory, fileName);
        return File.Exists(path) ? Read(fileName, File.ReadAllText(path), read, expected, out error) : [];
    }

    // the reader's message without the JSON path and position it repeats
    private static string FirstSentence(string message)
    {
        int end = message.IndexOf(" Path:", StringComparison.Ordinal);
        return end > 0 ? message[..end] : message;
    }
}
