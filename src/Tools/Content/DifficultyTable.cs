using Beadfall.Game.Play.Bot;

namespace Beadfall.Tools.Content;

/// <summary>
/// The difficulty report built from a batch of headless bot games: per level the win rate, the
/// median duration, score and stars at each skill, and a suggested score target; then the rules
/// every level should keep. It only reads the games it is given, so the same games give the same
/// report, byte for byte (<see cref="ToMarkdown"/>, <see cref="ToJson"/>).
/// </summary>
public sealed partial class DifficultyTable
{
    private readonly Dictionary<int, int?> _targets;

    /// <summary>
    /// Builds the table. <paramref name="skills"/> are the skills the batch played (in any order;
    /// the table sorts them); <paramref name="targets"/> gives each level's current score target,
    /// or null for a record that could not be read. Games of a skill not in the list are ignored,
    /// and every level of either input gets a row.
    /// </summary>
    public DifficultyTable(IEnumerable<Run> runs, IEnumerable<float> skills, IReadOnlyDictionary<int, int?> targets)
    {
        ArgumentNullException.ThrowIfNull(runs);
        ArgumentNullException.ThrowIfNull(skills);
        ArgumentNullException.ThrowIfNull(targets);
        Skills = [.. skills.Select(Key).Distinct().Order().Select(k => (float)k)];
        if (Skills.Count == 0)
            throw new ArgumentException("the batch needs at least one skill", nameof(skills));
        _targets = new Dictionary<int, int?>(targets);
        var games = runs.Where(r => Skills.Any(s => Key(s) == Key(r.Skill)))
            .OrderBy(r => r.Level).ThenBy(r => Key(r.Skill)).ThenBy(r => r.Seed).ToList();
        Games = games;
        Failures = [.. games.Where(r => !r.Finished)];
        DefaultSkill = Skills.MinBy(s => (Math.Abs(s - BotSkill.DEFAULT_LEVEL), -s));
        StrongestSkill = Skills[^1];
        var levels = games.Select(r => r.Level).Concat(_targets.Keys).Distinct().Order();
        Levels = [.. levels.Select(level => RowOf(level, games.Where(r => r.Level == level).ToList()))];
        Rules = CheckRules();
    }

    /// <summary>The skills played, weakest first.</summary>
    public IReadOnlyList<float> Skills { get; }

    /// <summary>The skill the player is taken to have: the bot's default skill, or the played skill nearest to it.</summary>
    public float DefaultSkill { get; }

    public float StrongestSkill { get; }

    /// <summary>Every game, by level, skill and seed.</summary>
    public IReadOnlyList<Run> Games { get; }

    /// <summary>The games that gave no figures, by level, skill and seed.</summary>
    public IReadOnlyList<Run> Failures { get; }

    /// <summary>One row per level, in level order.</summary>
    public IReadOnlyList<LevelRow> Levels { get; }

    public IReadOnlyList<RuleCheck> Rules { get; }

    /// <summary>Whether the batch played a bot that never shoots.</summary>
    public bool PlaysNoShotSkill => Skills[0] <= 0f;

    /// <summary>Every rule that was checked holds and every game reported.</summary>
    public bool AllPassed => Rules.All(r => r.Passed != false);

    /// <summary>The cell of <paramref name="skill"/> in <paramref name="row"/>.</summary>
    public SkillCell CellOf(LevelRow row, float skill)
    {
        ArgumentNullException.ThrowIfNull(row);
        return row.Cells[Skills.ToList().FindIndex(s => Key(s) == Key(skill))];
    }

    // skills are compared at three decimals, as the headless line prints them
    private static double Key(float skill) => Math.Round(skill, 3);

    private LevelRow RowOf(int level, List<Run> games)
    {
        var cells = Skills.Select(skill => CellFor(skill, games.Where(r => Key(r.Skill) == Key(skill)).ToList())).ToList();
        var shooting = cells.Where(c => c.Skill > 0f && c.WinRate is not null).ToList();
        var row = new LevelRow(level, _targets.GetValueOrDefault(level), cells)
        {
            ShootingWinRate = shooting.Count == 0 ? null : shooting.Average(c => c.WinRate!.Value),
        };
        return row with { SuggestedTarget = Suggest(cells[IndexOf(DefaultSkill)], cells[^1]) };
    }

    private int IndexOf(float skill) => Skills.ToList().FindIndex(s => Key(s) == Key(skill));

    private static SkillCell CellFor(float skill, List<Run> games)
    {
        var done = games.Where(r => r.Finished).ToList();
        var won = done.Where(r => r.Result == BotResult.Won).ToList();
        return new SkillCell(skill, done.Count, won.Count, done.Count(r => r.Result == BotResult.Lost), done.Count(r => r.Result == BotResult.Timeout), games.Count - done.Count)
        {
            MedianSeconds = Median(done.Select(r => r.GameSeconds)),
            MedianScore = Median(done.Select(r => (double)r.Score)),
            MedianStars = Median(done.Select(r => r.Result == BotResult.Won ? (double)r.Stars : 0d)),
            MedianWonScore = Median(won.Select(r => (double)r.Score)),
            MedianWonStars = Median(won.Select(r => (double)r.Stars)),
        };
    }

    /// <summary>The target the generator would set from these medians (<see cref="ScoreTargets.Target"/>).</summary>
    private static int? Suggest(SkillCell byDefault, SkillCell strongest) => ScoreTargets.Target(byDefault.MedianWonScore, strongest.MedianWonScore);

    /// <summary>The middle value, or the mean of the two middle values; null for none.</summary>
    public static double? Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        if (sorted.Length == 0)
            return null;
        int middle = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[middle] : (sorted[middle - 1] + sorted[middle]) / 2d;
    }
}
