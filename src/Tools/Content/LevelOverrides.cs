using System.Text.Json.Nodes;

namespace Beadfall.Tools.Content;

/// <summary>
/// The hand-tuned fields of <c>overrides.json</c>: an object whose keys are level numbers and whose
/// values are record fragments. Each field of a fragment replaces the generated field of that name
/// (or is added), so tuning survives regeneration.
/// </summary>
public sealed class LevelOverrides
{
    public const string FILE_NAME = "overrides.json";

    private readonly Dictionary<int, JsonObject> _levels;

    private LevelOverrides(Dictionary<int, JsonObject> levels) => _levels = levels;

    public static readonly LevelOverrides none = new([]);

    /// <summary>Reads the overrides beside the records; a missing file means none. A fault in the file is an error naming where it is.</summary>
    public static LevelOverrides Load(string levelsDirectory, out string? error)
    {
        var levels = LevelTableReader.Load<JsonObject>(levelsDirectory, FILE_NAME, ReadFields, "expected an object of record fields", out error);
        return levels is null ? none : new LevelOverrides(levels);
    }

    public static LevelOverrides? Parse(string json, out string? error)
    {
        var levels = LevelTableReader.Read<JsonObject>(FILE_NAME, json, ReadFields, "expected an object of record fields", out error);
        return levels is null ? null : new LevelOverrides(levels);
    }

    private static bool ReadFields(JsonNode? value, out JsonObject fields)
    {
        fields = value is JsonObject found ? (JsonObject)found.DeepClone() : [];
        return value is JsonObject;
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
}
