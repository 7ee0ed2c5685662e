using System.Globalization;
using System.Text.Json.Nodes;
using Beadfall.Game.Templates;

namespace Beadfall.Tools.Content;

/// <summary>
/// Score targets from measured bot scores. <c>targets.json</c> holds, per level, the median
/// winning score of the default bot and of the strongest one (written by the tuning run); the
/// target is the one the difficulty report suggests for those medians (<see cref="Target"/>). A
/// level without measurements gets an estimate from the number of balls it lays.
/// </summary>
public sealed class ScoreTargets
{
    public const string FILE_NAME = "targets.json";

    /// <summary>Share of the target the default bot's median score should reach: inside the second star's band.</summary>
    public const double DEFAULT_SHARE_OF_TARGET = 0.8;

    /// <summary>Targets are rounded down to a multiple of this, so the strongest bot keeps its third star.</summary>
    public const int TARGET_STEP = 50;

    // points the default bot earns per ball laid, used until a level is measured
    private const float POINTS_PER_BALL = 520f;

    private readonly Dictionary<int, (int Default, int Strong)> _measured;

    private ScoreTargets(Dictionary<int, (int, int)> measured) => _measured = measured;

    /// <summary>Reads the measured scores beside the records; a missing file means none. A fault in the file is an error naming where it is, and no measurements.</summary>
    public static ScoreTargets Load(string levelsDirectory, out string? error) =>
        new(LevelTableReader.Load<(int, int)>(levelsDirectory, FILE_NAME, ReadScores, "expected [default bot score, strong bot score], neither below 0", out error) ?? []);

    private static bool ReadScores(JsonNode? value, out (int Default, int Strong) scores)
    {
        scores = default;
        if (value is not JsonArray { Count: 2 } pair || pair[0] is not JsonValue a || pair[1] is not JsonValue b
            || !a.TryGetValue(out int defaultScore) || !b.TryGetValue(out int strongScore) || defaultScore < 0 || strongScore < 0)
            return false;
        scores = (defaultScore, strongScore);
        return true;
    }

    public int For(LevelPlan plan)
    {
        ArgumentNullException.ThrowIfNull(plan);
        // a score of 0 in the file stands for a bot that won no game
        if (_measured.TryGetValue(plan.Level, out var m) && Target(m.Default > 0 ? m.Default : null, m.Strong > 0 ? m.Strong : null) is int target)
            return target;
        return RoundTarget(POINTS_PER_BALL * plan.ExpectedBalls * plan.NumPaths / 0.8f);
    }

    // the bar's second threshold, an authored float, read as the decimal it was written as
    private static double SecondStar => Math.Round(HudTemplate.StarThresholds[1], 3);

    /// <summary>
    /// The target T for the median winning scores of the default bot and of the strongest one:
    /// the default bot's ÷ <see cref="DEFAULT_SHARE_OF_TARGET"/>, so it sits at 80 % of the bar (two
    /// stars). When the strongest bot's is below that T but above the default's, T is the strongest
    /// one's instead, so it still reaches the full bar (three stars); when it is below the default
    /// bot's, T is lowered so it still reaches the second star, though never to the default bot's
    /// score. T is rounded down to a multiple of <see cref="TARGET_STEP"/>. With no default win T is
    /// the strongest bot's median; with no win at all there is none.
    /// </summary>
    public static int? Target(double? defaultScore, double? strongScore)
    {
        double? target = defaultScore is > 0 ? defaultScore / DEFAULT_SHARE_OF_TARGET : null;
        if (strongScore is double strong && (target is null || (strong < target && strong > defaultScore)))
            target = strong;
        else if (strongScore is double weaker && defaultScore is double usual && target is double t && weaker < usual)
            target = Math.Max(Math.Min(t, weaker / SecondStar), usual + TARGET_STEP);
        if (target is not double final)
            return null;
        return Math.Max(TARGET_STEP, (int)Math.Floor(final / TARGET_STEP) * TARGET_STEP);
    }

    /// <summary>Records a level's measured median winning scores of the default and the strongest bot.</summary>
    public void Set(int level, int defaultScore, int strongScore) => _measured[level] = (Math.Max(0, defaultScore), Math.Max(0, strongScore));

    /// <summary>The file's text: a comment, then one level per line in level order.</summary>
    public string ToJson() => LevelTableText.Write(
        [
            "Median winning bot scores per level, [default bot (skill 0.7), strongest bot (skill 1)],",
            "0 for a bot that won no game; measured by beadfall --tune-levels; the generator sets each",
            "score target from them.",
        ],
        _measured.Select(p => (p.Key, string.Create(CultureInfo.InvariantCulture, $"[{p.Value.Default}, {p.Value.Strong}]"))));

    private static int RoundTarget(float score) => Math.Max(500, (int)MathF.Round(score / 500f) * 500);
}
