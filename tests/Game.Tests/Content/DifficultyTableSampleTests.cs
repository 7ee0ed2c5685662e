using System.Text.Json;
using Beadfall.Engine.Core;
using Beadfall.Engine.Headless;
using Beadfall.Tools.Content;
using Beadfall.Game.Play;
using Beadfall.Game.Play.Bot;
using Beadfall.Game.Scenes;
using Run = Beadfall.Tools.Content.DifficultyTable.Run;

namespace Beadfall.Game.Tests.Content;

/// <summary>
/// A small sample of the difficulty batch: real levels played by the bot in this process, one
/// game at a time and bounded by frames, fed to the report. The full batch is a tool run.
/// </summary>
public class DifficultyTableSampleTests
{
    /// <summary>Ten minutes of game time at the fixed step, the tool's own game bound.</summary>
    private const int MAX_FRAMES = 600 * 60;

    private static readonly int[] _levels = [1, 2];
    private static readonly float[] _skills = [0f, 1f];

    [Fact]
    public void A_sample_batch_gives_a_row_per_level_and_the_bot_that_never_shoots_loses()
    {
        var runs = new List<Run>();
        foreach (int level in _levels)
        {
            foreach (float skill in _skills)
                runs.Add(Play(level, skill, seed: 1));
        }

        var table = new DifficultyTable(runs, _skills, _levels.ToDictionary(l => l, l => (int?)null));

        Assert.Empty(table.Failures);
        Assert.Equal(_levels, table.Levels.Select(r => r.Level));
        Assert.All(table.Levels, row => Assert.Equal([1, 1], row.Cells.Select(c => c.Games)));
        Assert.All(runs.Where(r => r.Skill == 0f), r => Assert.Equal((BotResult.Lost, 0), (r.Result, r.Score)));
        Assert.True(table.Rules.Single(r => r.Id == "no-shot-loses").Passed, table.ToMarkdown());

        // the markdown has the level table's header and one row per level; the JSON the same numbers
        string[] lines = table.ToMarkdown().Split('\n');
        int header = Array.FindIndex(lines, l => l.StartsWith("| level | win 0 | win 1 |", StringComparison.Ordinal));
        Assert.True(header > 0, "no level table");
        Assert.Equal(["| 1 |", "| 2 |"], lines.Skip(header + 2).Take(2).Select(l => l[..5]));
        using var json = JsonDocument.Parse(table.ToJson());
        Assert.Equal(_levels.Length, json.RootElement.GetProperty("levels").GetArrayLength());
    }

    private static Run Play(int level, float skill, ulong seed)
    {
        using var data = new TempFolder();
        var host = new HeadlessHost(new EngineOptions
        {
            ContentDirectory = Path.Combine(AppContext.BaseDirectory, "content"),
            DataDirectory = data.Path,
            Seed = seed,
        });
        host.Engine.Scenes.Add(LevelScene.Definition(level));
        host.Engine.Scenes.LoadNow(0);
        var bot = new AutoPlayer(host.Engine, host.Pointer, new BotSkill(skill), seed);
        for (int frame = 0; frame < MAX_FRAMES && bot.Result == BotResult.Playing; frame++)
        {
            bot.Tick();
            host.Step();
        }

        var result = bot.Result == BotResult.Playing ? BotResult.Timeout : bot.Result;
        int score = ScoreNumber.instance?.Number ?? 0;
        int stars = result == BotResult.Won ? MainController.instance?.numStars ?? 0 : 0;
        double seconds = host.Engine.Time.Time;
        host.Engine.Shutdown();
        return result is BotResult.Won or BotResult.Lost or BotResult.Timeout
            ? new Run(level, skill, seed, result, score, stars, seconds)
            : Run.Failed(level, skill, seed, $"the level ended with '{result.ToText()}'");
    }
}
