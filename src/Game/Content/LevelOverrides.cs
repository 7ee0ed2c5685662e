using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Beadfall.Game.Content;

/// <summary>
/// The hand-tuned fields of <c>overrides.json</c>: an object whose keys are level numbers and whose
/// values are record fragments. Each field of a fragment replaces the generated field of that name
/// (or is added), so tuning survives regeneration.
/// </summary>
public sealed class LevelOverrides
{
    public const string FILE_NAME = "overrides.json";

    private static readonly JsonDocumentOptions s_options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
    private readonly Dictionary<int, JsonObject> _levels;

    private LevelOverrides(Dictionary<int, JsonObject> levels) => _levels = levels;

    public static readonly LevelOverrides none = new([]);

    /// <summary>Reads the overrides beside the records; a missing file means none. A fault in the file is an error naming where it is.</summary>
    public static LevelOverrides Load(string levelsDirectory, out string? error)
    {
        error = null;
        string path = Path.Combine(levelsDirectory, FILE_NAME);
        if (!File.Exists(path))
            return none;
        return Parse(File.ReadAllText(path), out error) ?? none;
    }

    public static LevelOverrides? Parse(string json, out string? error)
    {
        error = null;
        JsonNode? root;
        try
        {
            root = JsonNode.Parse(json, documentOptions: s_options);
        }
        catch (JsonException e)
        {
            error = $"{FILE_NAME}, line {e.LineNumber + 1}, position {e.BytePositionInLine + 1}: {FirstSentence(e.Message)}";
            return null;
        }

        if (root is not JsonObject levels)
        {
            error = $"{FILE_NAME}: expected an object whose keys are level numbers";
            return null;
        }

        var result = new Dictionary<int, JsonObject>();
        foreach (var (key, value) in levels)
        {
            if (!int.TryParse(key, NumberStyles.None, CultureInfo.InvariantCulture, out int level) || level is < 1 or > 200)
            {
                error = $"{FILE_NAME}, $['{key}']: '{key}' is not a level number from 1 to 200";
                return null;
            }

            if (value is not JsonObject fields)
            {
                error = $"{FILE_NAME}, $['{key}']: expected an object of record fields";
                return null;
            }

            result[level] = (JsonObject)fields.DeepClone();
        }

        return new LevelOverrides(result);
    }

    /// <summary>Names of the fields the overrides replace on that level, in their order; empty when none.</summary>
    public IReadOnlyList<string> Fields(int level) => _levels.TryGetValue(level, out var fields) ? [.. fields.Select(f => f.Key)] : [];

    /// <summary>Replaces the record's fields by the level's overrides; new fields go before the score target.</summary>
    public void Apply(int level, JsonObject record)
    {
        ArgumentNullException.ThrowIfNull(record);
        if (!_levels.TryGetValue(level, out var fields))
            return;
        foreach (var (key, value) in fields)
        {
            if (record.ContainsKey(key))
            {
                record[key] = value?.DeepClone();
                continue;
            }

            var score = record["score"];
            record.Remove("score");
            record[key] = value?.DeepClone();
            if (score is not null)
                record["score"] = score.DeepClone();
        }
    }

    private static string FirstSentence(string message)
    {
        int end = message.IndexOf(" Path:", StringComparison.Ordinal);
        return end > 0 ? message[..end] : message;
    }
}
