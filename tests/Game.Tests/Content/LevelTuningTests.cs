/*
 * Covers the ease of a level from three sides: LevelTuning reads and writes it, LevelPlan turns it
 * into speed and ball counts, and TuningStep.Next picks the next ease from bot games. A positive
 * ease makes a level easier and a negative one harder, with 0 as the neutral value. The plan tests
 * compare records of one level drawn from one seed, so the ease is the only thing that differs.
 * The step tests use made-up runs and play no games.
 */
using System.Text.Json.Nodes;
using Beadfall.Tools.Content;
using Beadfall.Game.Play.Bot;
using Run = Beadfall.Tools.Content.DifficultyTable.Run;

namespace Beadfall.Game.Tests.Content;

/// <summary>The measured ease of a level: its file, what it does to a level, and how the tuning run moves it.</summary>
public class LevelTuningTests
{
    /// <summary>
    /// The cases go from broken JSON, through a wrong top-level type and a level number below 1, to
    /// an ease that is not whole or is one above the top bound of 10. Parse must return null with a
    /// message and must not clamp: clamping belongs to Set.
    /// </summary>
    [Theory]
    [InlineData("{ \"12\": 2 ", "tuning.json, line 1")]
    [InlineData("[1, 2]", "expected an object whose keys are level numbers")]
    [InlineData("{ \"0\": 1 }", "$['0']: '0' is not a level number from 1 to 200")]
    [InlineData("{ \"12\": 1.5 }", "$['12']: the ease must be a whole number from -3 to 10")]
    [InlineData("{ \"12\": 11 }", "$['12']: the ease must be a whole number from -3 to 10")]
    public void A_fault_in_the_file_is_named_with_its_place(string json, string expected)
    {
        Assert.Null(LevelTuning.Parse(json, out string? error));
        Assert.Contains(expected, error, StringComparison.Ordinal);
    }

    [Fact]
    public void The_file_it_writes_reads_back_the_same_and_an_ease_of_0_leaves_no_entry()
    {
        var tuning = LevelTuning.None;
        tuning.Set(140, 3);
        tuning.Set(7, -1);
        tuning.Set(9, 2);
        tuning.Set(9, 0);
        // Far above the bound, so Set must store MAX_EASE. Unclamped, the 99 would make Parse
        // refuse the written file.
        tuning.Set(20, 99);
        var read = LevelTuning.Parse(tuning.ToJson(), out string? error);
        Assert.Null(error);
        // Level 9 was set to 2 and then to 0, and must read like level 1, which was never set.
        Assert.Equal((-1, 0, LevelTuning.MAX_EASE, 3, 0), (read!.EaseOf(7), read.EaseOf(9), read.EaseOf(20), read.EaseOf(140), read.EaseOf(1)));
    }

    [Theory]
    [InlineData(37)] // one path with black balls
    [InlineData(100)] // two paths
    public void Easing_a_level_slows_its_chain_and_shortens_its_attacks_and_tightening_lengthens_them_at_the_same_speed(int level)
    {
        var (speed, balls) = Measure(level, 0);
        var (easySpeed, easyBalls) = Measure(level, 3);
        var (hardSpeed, hardBalls) = Measure(level, -2);
        Assert.True(easySpeed < speed && easyBalls < balls, $"ease 3: speed {easySpeed} vs {speed}, balls {easyBalls} vs {balls}");
        // The speeds are compared for exact equality: a negative ease must leave the speed
        // untouched and add difficulty through longer attacks alone.
        Assert.True(hardSpeed == speed && hardBalls > balls, $"ease -2: speed {hardSpeed} vs {speed}, balls {hardBalls} vs {balls}");
    }

    /// <summary>
    /// Plans the level with the given ease and sums the balls of its attacks. The callback answers
    /// 1000 whatever it is asked, so it adds no difference between the compared plans.
    /// </summary>
    private static (double Speed, int Balls) Measure(int level, int ease)
    {
        var record = new LevelPlan(level, LevelGenerator.COMMITTED_SEED, ease).Record(_ => 1000);
        int balls = 0;
        // An attack gives its length either as the number ballTo or as a space-separated list: a
        // listBalls of "a b c" counts as 3.
        foreach (var attack in record["attacks"]!.AsArray())
            balls += attack!["ballTo"] is JsonNode to ? to.GetValue<int>() : attack["listBalls"]!.GetValue<string>().Split(' ').Length;
        return (record["speed"]!.GetValue<double>(), balls);
    }

    /// <summary>
    /// Makes one run per result, all on level 50 with seeds 1, 2, 3 and so on. Each lasts 120 s,
    /// well over a minute, so the rule for quick games stays out of these cases.
    /// </summary>
    private static Run[] Games(float skill, params BotResult[] results) =>
        [.. results.Select((r, i) => new Run(50, skill, (ulong)i + 1, r, 1000, r == BotResult.Won ? 2 : 0, 120))];

    /// <summary>
    /// Columns are the default bot's results, the strongest bot's results and the expected ease. In
    /// the last row one win in three is enough for the default bot, because its losses were slow
    /// and the strongest bot won both games.
    /// </summary>
    public static TheoryData<BotResult[], BotResult[], int> Steps => new()
    {
        { [BotResult.Won, BotResult.Won], [BotResult.Won, BotResult.Won], 0 },
        { [BotResult.Won, BotResult.Lost], [BotResult.Won, BotResult.Lost], 1 }, // the strongest bot lost a game
        { [BotResult.Lost, BotResult.Lost], [BotResult.Lost, BotResult.Lost], 2 }, // it won none
        { [BotResult.Lost, BotResult.Lost], [BotResult.Won, BotResult.Won], 1 }, // the default bot won none
        { [BotResult.Won, BotResult.Timeout], [BotResult.Won, BotResult.Won], 0 },
        { [BotResult.Won, BotResult.Lost, BotResult.Lost], [BotResult.Won, BotResult.Won], 0 }, // lost at 120 s: a fair fight
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void The_tuning_run_eases_a_level_the_strongest_bot_loses_or_the_default_bot_never_wins(BotResult[] byDefault, BotResult[] strongest, int expected)
    {
        // The current ease is 0, so the expected number is both the step and the resulting ease.
        Assert.Equal(expected, TuningStep.Next(0, Games(0.7f, byDefault), Games(1f, strongest)));
    }

    [Fact]
    public void A_level_won_every_time_in_under_a_minute_is_tightened_within_the_bounds()
    {
        // Wins at 40 s and 50 s, both under the minute, with the strongest bot winning too: the
        // ease goes from 0 to -1.
        var quick = new[] { new Run(3, 0.7f, 1, BotResult.Won, 900, 3, 40), new Run(3, 0.7f, 2, BotResult.Won, 950, 3, 50) };
        var strong = Games(1f, BotResult.Won, BotResult.Won);
        Assert.Equal(-1, TuningStep.Next(0, quick, strong));

        // over in under a minute, but lost once: the chain overran the default bot
        var overrun = new[] { quick[0], new Run(3, 0.7f, 2, BotResult.Lost, 300, 0, 30) };
        // One win and one loss would be left alone at 120 s a game, but this loss came after 30 s,
        // so the level is eased by 1.
        Assert.Equal(1, TuningStep.Next(0, overrun, strong));
        Assert.Equal(LevelTuning.MIN_EASE, TuningStep.Next(LevelTuning.MIN_EASE, quick, strong));
        // The strongest bot won nothing, which would add 2 from an ease of 0; at the top bound the
        // result must stay there.
        Assert.Equal(LevelTuning.MAX_EASE, TuningStep.Next(LevelTuning.MAX_EASE, Games(0.7f, BotResult.Lost), Games(1f, BotResult.Lost)));
    }
}
