using System.Text.Json;
using Beadfall.Tools.Content;
using Beadfall.Game.Play.Bot;
using Run = Beadfall.Tools.Content.DifficultyTable.Run;

namespace Beadfall.Game.Tests.Content;

/// <summary>The report's figures and rule checks on a small hand-made batch, with no game played.</summary>
public class DifficultyTableTests
{
    private static readonly float[] _skills = [0f, 0.7f, 1f];

    // level 1 is sound; 2 is won even without shooting, and its target is so low that the default
    // bot earns three stars; 3 is never lost without shooting (the game bound runs out); 4 is over
    // too soon; 5 is a wall after four easy levels, but its one win earns full stars; 6 lost a child;
    // on 7 and 8 the strongest bot scores no more than the default one, and only on 8, far less, earns fewer stars
    private static readonly Run[] _batch =
    [
        .. Sound(1, byDefault: [4000, 4200], strongest: [5200, 5400]),
        new(2, 0f, 1, BotResult.Won, 3000, 1, 200), new(2, 0f, 2, BotResult.Won, 3000, 1, 200),
        new(2, 0.7f, 1, BotResult.Won, 4000, 3, 150), new(2, 0.7f, 2, BotResult.Won, 4000, 3, 150),
        new(2, 1f, 1, BotResult.Won, 4500, 3, 140), new(2, 1f, 2, BotResult.Won, 4500, 3, 140),
        new(3, 0f, 1, BotResult.Timeout, 0, 0, 600), new(3, 0f, 2, BotResult.Lost, 0, 0, 90),
        .. Sound(3, byDefault: [4000, 4000], strongest: [5000, 5000]).Where(r => r.Skill > 0f),
        .. Sound(4, byDefault: [4000, 4000], strongest: [5000, 5000], seconds: 40),
        new(5, 0f, 1, BotResult.Lost, 0, 0, 90), new(5, 0f, 2, BotResult.Lost, 0, 0, 90),
        new(5, 0.7f, 1, BotResult.Lost, 1500, 0, 150), new(5, 0.7f, 2, BotResult.Lost, 1800, 0, 160),
        new(5, 1f, 1, BotResult.Won, 5000, 3, 150), new(5, 1f, 2, BotResult.Lost, 2500, 0, 170),
        .. Sound(6, byDefault: [4000, 4000], strongest: [5000, 5000]).Where(r => r is not { Skill: 1f, Seed: 2 }),
        Run.Failed(6, 1f, 2, "exited with code 134 (exit code 134): Unhandled exception | at Sphere.Update\nat MainController"),
        .. Tied(7, strongestStars: 2),
        .. Tied(8, strongestStars: 1, strongest: [2900, 3100]),
    ];

    private static Run[] Tied(int level, int strongestStars, int[]? strongest = null) =>
    [
        .. Sound(level, byDefault: [4000, 4200], strongest: [0, 0]).Where(r => r.Skill < 1f),
        new(level, 1f, 1, BotResult.Won, strongest?[0] ?? 3900, strongestStars, 110), new(level, 1f, 2, BotResult.Won, strongest?[1] ?? 4100, strongestStars, 110),
    ];

    private static Run[] Sound(int level, int[] byDefault, int[] strongest, double seconds = 120) =>
    [
        new(level, 0f, 1, BotResult.Lost, 0, 0, 80), new(level, 0f, 2, BotResult.Lost, 0, 0, 85),
        new(level, 0.7f, 1, BotResult.Won, byDefault[0], 2, seconds), new(level, 0.7f, 2, BotResult.Won, byDefault[1], 2, seconds + 10),
        new(level, 1f, 1, BotResult.Won, strongest[0], 3, seconds), new(level, 1f, 2, BotResult.Won, strongest[1], 3, seconds),
    ];

    private static DifficultyTable Table(IEnumerable<Run> runs, float[]? skills = null) =>
        new(runs, skills ?? _skills, Enumerable.Range(1, 8).ToDictionary(l => l, l => (int?)5000));

    [Fact]
    public void Each_rule_names_exactly_the_levels_that_break_it()
    {
        var table = Table(_batch);
        var broken = table.Rules.ToDictionary(r => r.Id, r => r.Levels.ToArray());

        Assert.Equal([6], broken["all-games-ran"]);
        Assert.Equal([5], broken["strongest-wins"]);
        Assert.Equal([2, 3], broken["no-shot-loses"]);
        Assert.Equal([4], broken["duration"]);
        Assert.Equal([5], broken["no-walls"]);
        Assert.Equal([2, 8], broken["stars"]);
        Assert.Equal([7, 8], table.TiedScoreLevels);
        Assert.False(table.AllPassed);
        Assert.True(table.Rules.All(r => r.Passed == (r.Levels.Count == 0)));
    }

    [Fact]
    public void Win_rates_and_medians_count_finished_games_only_and_targets_follow_the_rule()
    {
        var table = Table(_batch);
        var row = (int level) => table.Levels.Single(r => r.Level == level);

        // the failed game of level 6 leaves one finished game at skill 1, still a win
        var failedCell = table.CellOf(row(6), 1f);
        Assert.Equal((1, 1, 1), (failedCell.Games, failedCell.Won, failedCell.Failed));
        Assert.Equal(1.0, failedCell.WinRate);

        var wall = row(5);
        Assert.Equal(0.25, wall.ShootingWinRate);
        Assert.Equal((0.0, 1.5), (table.CellOf(wall, 0.7f).MedianStars, table.CellOf(wall, 1f).MedianStars));
        Assert.Equal((null, 3.0), (table.CellOf(wall, 0.7f).MedianWonStars, table.CellOf(wall, 1f).MedianWonStars));
        Assert.Equal(155, table.CellOf(wall, 0.7f).MedianSeconds);
        Assert.Equal(3750, table.CellOf(wall, 1f).MedianScore);

        // 4100 / 0.8 = 5125 → 5100, which the strongest bot's 5300 still reaches
        Assert.Equal(5100, row(1).SuggestedTarget);

        // 4000 / 0.8 = 5000 is beyond the strongest bot's 4500, so the target is 4500
        Assert.Equal(4500, row(2).SuggestedTarget);

        // no win at the default skill: the strongest bot's one winning score
        Assert.Equal(5000, wall.SuggestedTarget);

        // the strongest bot scores less than the default one: 4100 / 0.8 = 5125 would leave its 3000
        // below the second star at 60 %, so the target is 3000 / 0.6 = 5000
        Assert.Equal(5000, row(8).SuggestedTarget);
    }

    [Fact]
    public void The_report_is_the_same_whatever_order_the_games_arrive_in()
    {
        var ordered = Table(_batch);
        var backwards = Enumerable.Reverse(_batch).ToList();
        var shuffled = Table(backwards.Where((_, i) => i % 2 == 0).Concat(backwards.Where((_, i) => i % 2 == 1)));

        Assert.Equal(ordered.ToMarkdown(), shuffled.ToMarkdown());
        Assert.Equal(ordered.ToJson(), shuffled.ToJson());
    }

    [Fact]
    public void The_markdown_lists_failed_rules_levels_and_failed_games_on_one_line_each()
    {
        string markdown = Table(_batch).ToMarkdown();
        string[] lines = markdown.Split('\n');

        Assert.Contains(lines, l => l.StartsWith("| no-shot-loses |", StringComparison.Ordinal) && l.Contains("**FAIL**", StringComparison.Ordinal) && l.EndsWith("| 2–3 |", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.StartsWith("| 1 | 0 % | 100 % | 100 % | 125.0 | 120.0 | 4100 | 5300 | — | 2 | 3 | 5000 | 5100 |", StringComparison.Ordinal));

        // the child's own text stays inside its table cell
        string failure = Assert.Single(lines, l => l.StartsWith("| 6 | 1 | 2 |", StringComparison.Ordinal));
        Assert.Contains("Unhandled exception \\| at Sphere.Update at MainController", failure, StringComparison.Ordinal);
    }

    [Fact]
    public void The_json_holds_the_same_numbers_for_the_generator()
    {
        using var json = JsonDocument.Parse(Table(_batch).ToJson());
        var root = json.RootElement;
        var level1 = root.GetProperty("levels")[0];

        Assert.Equal(1, level1.GetProperty("level").GetInt32());
        Assert.Equal(5100, level1.GetProperty("suggestedTarget").GetInt32());
        Assert.Equal(1.0, level1.GetProperty("bySkill")[1].GetProperty("winRate").GetDouble());
        Assert.Equal([0.0, 0.7, 1.0], root.GetProperty("skills").EnumerateArray().Select(s => s.GetDouble()));
        var failure = Assert.Single(root.GetProperty("failures").EnumerateArray());
        Assert.Equal((6, 2UL), (failure.GetProperty("level").GetInt32(), failure.GetProperty("seed").GetUInt64()));
    }

    [Theory]
    [InlineData(new[] { 0.7f, 1f }, "no-shot-loses", "skill 0 was not played")]
    [InlineData(new[] { 0f, 1f }, "stars", "the default skill is also the strongest played")]
    public void A_rule_the_batch_cannot_judge_is_not_measured_rather_than_passed(float[] skills, string id, string why)
    {
        var table = new DifficultyTable(_batch.Where(r => r.Level == 1), skills, new Dictionary<int, int?> { [1] = 5000 });
        var rule = table.Rules.Single(r => r.Id == id);

        Assert.Null(rule.Passed);
        Assert.Equal(why, rule.NotMeasured);
        Assert.Contains($"| {id} |", table.ToMarkdown().Split('\n').Single(l => l.Contains("not measured", StringComparison.Ordinal)), StringComparison.Ordinal);
        Assert.True(table.AllPassed);
    }
}
