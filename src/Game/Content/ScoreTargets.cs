using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Beadfall.Game.Content;

/// <summary>
/// Score targets from measured bot scores. <c>targets.json</c> holds, per level, the median score
/// of the default bot and of the strongest one (written by the tuning run); the target is set so
/// the default bot lands between 60 % and 100 % of it (two stars) and the strong bot above it
/// (three). A level without measurements gets an estimate from the number of balls it lays.
/// </summary>
public sealed class ScoreTargets
{
    public const string FILE_NAME = "targets.json";

    // points the default bot earns per ball laid, used until a level is measured
    private const float POINTS_PER_BALL = 520f;

    private static readonly JsonDocumentOptions s_options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
    private readonly Dictionary<int, (int Default, int Strong)> _measured;

    private ScoreTargets(Dictionary<int, (int, int)> measured) => _measured = measured;

    public static ScoreTargets Load(string levelsDirectory, out string? error)
    {
        error = null;
        var measured = new Dictionary<int, (int, int)>();
        string path = Path.Combine(levelsDirectory, FILE_NAME);
        if (!File.Exists(path))
            return new ScoreTargets(measured);
        try
        {
            if (JsonNode.Parse(File.ReadAllText(path), documentOptions: s_options) is not JsonObject levels)
            {
                error = $"{FILE_NAME}: expected an object whose keys are level numbers";
                return new ScoreTargets([]);
            }

            foreach (var (key, value) in levels)
            {
                if (!int.TryParse(key, NumberStyles.None, CultureInfo.InvariantCulture, out int level) || level is < 1 or > 200
                    || value is not JsonArray { Count: 2 } pair || pair[0] is not JsonValue a || pair[1] is not JsonValue b
                    || !a.TryGetValue(out int defaultScore) || !b.TryGetValue(out int strongScore) || defaultScore < 0 || strongScore < 0)
                {
                    error = $"{FILE_NAME}, $['{key}']: expected a level number from 1 to 200 with [default bot score, strong bot score]";
                    return new ScoreTargets([]);
                }

                measured[level] = (defaultScore, strongScore);
            }
        }
        catch (JsonException e)
        {
            error = $"{FILE_NAME}, line {e.LineNumber + 1}, position {e.BytePositionInLine + 1}: {e.Message}";
            return new ScoreTargets([]);
        }

        return new ScoreTargets(measured);
    }

    public int For(LevelPlan plan)
    {
        ArgumentNullException.ThrowIfNull(plan);
        if (_measured.TryGetValue(plan.Level, out var m) && m.Default > 0)
            return Target(m.Default, m.Strong);
        return RoundTarget(POINTS_PER_BALL * plan.ExpectedBalls * plan.NumPaths / 0.8f);
    }

    /// <summary>
    /// The target for measured medians: above the default bot's score with a margin, and at most
    /// what the strong bot reaches and what keeps the default bot at 60 %.
    /// </summary>
    public static int Target(int defaultScore, int strongScore)
    {
        float low = defaultScore * 1.1f;
        float high = MathF.Min(strongScore * 0.95f, defaultScore / 0.65f);
        return RoundTarget(low <= high ? (low + high) * 0.5f : high);
    }

    /// <summary>Records a level's measured median winning scores of the default and the strongest bot.</summary>
    public void Set(int level, int defaultScore, int strongScore) => _measured[level] = (Math.Max(0, defaultScore), Math.Max(0, strongScore));

    /// <summary>The file's text: a comment, then one level per line in level order.</summary>
    public string ToJson() => LevelTableText.Write(
        [
            "Median winning bot scores per level, [default bot (skill 0.7), strongest bot (skill 1)],",
            "measured by beadfall --tune-levels; the generator sets each score target from them.",
        ],
        _measured.Select(p => (p.Key, string.Create(CultureInfo.InvariantCulture, $"[{p.Value.Default}, {p.Value.Strong}]"))));

    private static int RoundTarget(float score) => Math.Max(500, (int)MathF.Round(score / 500f) * 500);
}
