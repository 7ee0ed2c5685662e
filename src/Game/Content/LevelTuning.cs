using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Beadfall.Game.Play;

namespace Beadfall.Game.Content;

/// <summary>
/// The measured ease of each level, in <c>tuning.json</c>: whole steps that make a level gentler
/// (positive) or tighter (negative) than its band of the design table, written by the tuning run
/// from the bot's games and read by the generator. A level without an entry has ease 0.
/// </summary>
public sealed class LevelTuning
{
    public const string FILE_NAME = "tuning.json";

    public const int MIN_EASE = -3;
    public const int MAX_EASE = 10;

    private static readonly JsonDocumentOptions s_options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
    private readonly SortedDictionary<int, int> _ease;

    private LevelTuning(SortedDictionary<int, int> ease) => _ease = ease;

    public static LevelTuning None => new([]);

    /// <summary>Reads the tuning beside the records; a missing file means none. A fault in the file is an error naming where it is.</summary>
    public static LevelTuning? Load(string levelsDirectory, out string? error)
    {
        error = null;
        string path = Path.Combine(levelsDirectory, FILE_NAME);
        return File.Exists(path) ? Parse(File.ReadAllText(path), out error) : None;
    }

    public static LevelTuning? Parse(string json, out string? error)
    {
        error = null;
        JsonNode? root;
        try
        {
            root = JsonNode.Parse(json, documentOptions: s_options);
        }
        catch (JsonException e)
        {
            error = $"{FILE_NAME}, line {e.LineNumber + 1}, position {e.BytePositionInLine + 1}: not valid JSON";
            return null;
        }

        if (root is not JsonObject levels)
        {
            error = $"{FILE_NAME}: expected an object whose keys are level numbers";
            return null;
        }

        var ease = new SortedDictionary<int, int>();
        foreach (var (key, value) in levels)
        {
            if (!int.TryParse(key, NumberStyles.None, CultureInfo.InvariantCulture, out int level) || level is < 1 or > CommonConst.TOTAL_LEVELS)
            {
                error = $"{FILE_NAME}, $['{key}']: '{key}' is not a level number from 1 to {CommonConst.TOTAL_LEVELS}";
                return null;
            }

            if (value is not JsonValue step || !step.TryGetValue(out int steps) || steps is < MIN_EASE or > MAX_EASE)
            {
                error = $"{FILE_NAME}, $['{key}']: the ease must be a whole number from {MIN_EASE} to {MAX_EASE}";
                return null;
            }

            ease[level] = steps;
        }

        return new LevelTuning(ease);
    }

    public int EaseOf(int level) => _ease.GetValueOrDefault(level);

    /// <summary>Sets a level's ease, kept within <see cref="MIN_EASE"/> … <see cref="MAX_EASE"/>; 0 removes the entry.</summary>
    public void Set(int level, int ease)
    {
        ease = Math.Clamp(ease, MIN_EASE, MAX_EASE);
        if (ease == 0)
            _ease.Remove(level);
        else
            _ease[level] = ease;
    }

    /// <summary>The file's text: a comment, then one level per line in level order.</summary>
    public string ToJson() => LevelTableText.Write(
        [
            "Measured ease per level: each step above 0 makes the level gentler than its band of the",
            "design table (fewer balls, fewer black and hidden balls, a slower chain), each step below 0",
            "tighter. Written by beadfall --tune-levels from the bot's games; read by --generate-levels.",
        ],
        _ease.Select(p => (p.Key, p.Value.ToString(CultureInfo.InvariantCulture))));
}
