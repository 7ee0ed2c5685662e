using System.Globalization;

namespace Beadfall.Tools.Content;

public sealed partial class DifficultyTable
{
    public const double MIN_MEDIAN_SECONDS = 60;
    public const double MAX_MEDIAN_SECONDS = 300;

    /// <summary>Levels before a level that its win rate is compared with.</summary>
    public const int WALL_WINDOW = 5;

    /// <summary>A level whose win rate lies this far below the mean of the levels before it is a wall.</summary>
    public const double WALL_DROP = 0.4;

    /// <summary>"About two stars": the default bot's median stars in the games it won lie within this of 2.</summary>
    public const double STAR_TOLERANCE = 0.5;

    private List<RuleCheck> CheckRules()
    {
        string strongest = SkillText(StrongestSkill);
        string byDefault = SkillText(DefaultSkill);
        var rules = new List<RuleCheck>
        {
            Check("all-games-ran", "every game started, finished and reported its figures",
                row => row.Cells.All(c => c.Failed == 0)),
            Check("strongest-wins", $"the strongest bot (skill {strongest}) wins every game of every level",
                row => row.Cells[^1] is { Games: > 0 } c && c.Won == c.Games),
        };
        rules.Add(PlaysNoShotSkill
            ? Check("no-shot-loses", "a player who never shoots (skill 0) loses every game: the chain reaches the hole",
                row => row.Cells[0] is { Games: > 0 } c && c.Lost == c.Games)
            : NotMeasured("no-shot-loses", "a player who never shoots (skill 0) loses every game: the chain reaches the hole", "skill 0 was not played"));
        rules.Add(Check("duration", $"the median game at the default skill ({byDefault}) lasts {MIN_MEDIAN_SECONDS:0} to {MAX_MEDIAN_SECONDS:0} seconds of game time",
            row => CellOf(row, DefaultSkill).MedianSeconds is >= MIN_MEDIAN_SECONDS and <= MAX_MEDIAN_SECONDS));
        rules.Add(WallCheck(new RuleCheck("no-walls",
            string.Create(CultureInfo.InvariantCulture, $"no level's win rate (mean of the skills that shoot) lies more than {WALL_DROP:0.00} below the mean of the {WALL_WINDOW} levels before it"),
            null, [])));
        // stars are earned only by winning, so the target is judged by the games that were won; how
        // often a level is won is the business of the win-rate rules. Where the strongest bot's
        // median winning score is not above the default bot's, no target can give it more stars:
        // there it must earn no fewer than the default bot
        string stars = string.Create(CultureInfo.InvariantCulture,
            $"in the games they won, the default bot's median stars lie within {STAR_TOLERANCE:0.0} of 2 (when it won any); the strongest bot's lie within {STAR_TOLERANCE:0.0} of 3 where its median winning score is above the default bot's, and are never fewer than the default bot's");
        rules.Add(Key(DefaultSkill) == Key(StrongestSkill)
            ? NotMeasured("stars", stars, "the default skill is also the strongest played")
            : Check("stars", stars, KeepsStars));
        return rules;
    }

    private bool KeepsStars(LevelRow row)
    {
        var byDefault = CellOf(row, DefaultSkill);
        var strongest = row.Cells[^1];
        if (byDefault.MedianWonStars is double d && Math.Abs(d - 2) > STAR_TOLERANCE)
            return false;
        if (strongest.MedianWonStars is not double s)
            return false;
        return ScoreTies(row) ? s >= (byDefault.MedianWonStars ?? 0) : s >= 3 - STAR_TOLERANCE;
    }

    /// <summary>Whether the default bot won and its median winning score is at least the strongest bot's.</summary>
    private bool ScoreTies(LevelRow row) =>
        CellOf(row, DefaultSkill).MedianWonScore is double d && row.Cells[^1].MedianWonScore is double s && s <= d;

    /// <summary>The levels where the strongest bot's median winning score is not above the default bot's.</summary>
    public IReadOnlyList<int> TiedScoreLevels => Key(DefaultSkill) == Key(StrongestSkill) ? [] : Levels.Where(ScoreTies).Select(r => r.Level).ToList();

    private RuleCheck Check(string id, string description, Func<LevelRow, bool> keeps)
    {
        var breaking = Levels.Where(row => !keeps(row)).Select(row => row.Level).ToList();
        return new RuleCheck(id, description, breaking.Count == 0, breaking);
    }

    private static RuleCheck NotMeasured(string id, string description, string why) => new(id, description, null, []) { NotMeasured = why };

    // a wall is a level much harder than the few before it; a level with no finished game is
    // left out of the comparison rather than counted as a wall
    private RuleCheck WallCheck(RuleCheck rule)
    {
        var walls = new List<int>();
        var before = new Queue<double>();
        foreach (var row in Levels)
        {
            if (row.ShootingWinRate is not double rate)
                continue;
            if (before.Count > 0 && rate < before.Average() - WALL_DROP)
                walls.Add(row.Level);
            before.Enqueue(rate);
            if (before.Count > WALL_WINDOW)
                before.Dequeue();
        }

        if (!Skills.Any(s => s > 0f))
            return rule with { NotMeasured = "no skill that shoots was played" };
        return rule with { Passed = walls.Count == 0, Levels = walls };
    }

    /// <summary>A skill as the report prints it: up to three decimals, no trailing zeros.</summary>
    public static string SkillText(float skill) => Math.Round(skill, 3).ToString("0.###", CultureInfo.InvariantCulture);
}
