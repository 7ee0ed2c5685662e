/*
 * Tests the difficulty batch at two levels. The first tests hand DifficultyReportChild.Parse an
 * invented exit code, output and error text, and check that it yields either a finished run or a
 * failure that explains itself. The last test runs the real executable on a two-level content
 * folder, once with threads and once with child processes, and reads the JSON and Markdown reports
 * it leaves beside the levels.
 */
using System.Text.Json;
using Beadfall.App.Tools;
using Beadfall.Game.Play.Bot;

namespace Beadfall.App.Tests;

/// <summary>The difficulty batch's games: what a game printed becomes a result or a named failure, and a tiny real batch in both modes.</summary>
public class DifficultyReportTests
{
    /// <summary>
    /// Level, skill and seed agree with the game the tests ask for (4, 0.7, 2); with another seed,
    /// Parse would reject the line as another game's.
    /// </summary>
    private const string GOOD_LINE = """{"level":4,"result":"won","score":5120,"stars":2,"shots":80,"matches":20,"swaps":3,"skill":0.7,"seed":2,"frames":7200,"gameSeconds":120.5}""";

    /// <summary>
    /// The rows go from no output, through unreadable or incomplete output, to well-formed lines
    /// that contradict the request or the exit code. GOOD_LINE with exit code 3 is still a failure,
    /// so a printed win does not outweigh a bad exit.
    /// </summary>
    [Theory]
    [InlineData(0, "", "", "printed no result line (exit code 0)")]
    [InlineData(134, "", "Unhandled exception.\nSystem.NullReferenceException: boom\n   at Sphere.Update()", "printed no result line (exit code 134): Unhandled exception. / System.NullReferenceException: boom / at Sphere.Update()")]
    [InlineData(0, "hello there", "", "not a game result (not JSON): 'hello there'")]
    [InlineData(0, "[1, 2]", "", "not a game result (not a JSON object)")]
    [InlineData(0, """{"level":4,"result":"won"}""", "", "not a game result (no \"score\")")]
    [InlineData(0, """{"level":"four","result":"won","score":1,"stars":1,"skill":0.7,"seed":2,"gameSeconds":1}""", "", "not a game result (a field of the wrong kind)")]
    [InlineData(0, """{"level":5,"result":"won","score":1,"stars":1,"skill":0.7,"seed":2,"gameSeconds":1}""", "", "reported another game (level 5, skill 0.7, seed 2)")]
    [InlineData(1, """{"level":4,"result":"error","score":0,"stars":0,"skill":0.7,"seed":2,"gameSeconds":0}""", "Level 4, speed: must be above 0", "the level did not start (exit code 1): Level 4, speed: must be above 0")]
    [InlineData(3, GOOD_LINE, "", "reported 'won' but failed (exit code 3)")]
    [InlineData(0, """{"level":4,"result":"drawn","score":0,"stars":0,"skill":0.7,"seed":2,"gameSeconds":1}""", "", "reported the result 'drawn'")]
    [InlineData(0, """{"level":4,"result":"playing","score":0,"stars":0,"skill":0.7,"seed":2,"gameSeconds":1}""", "", "reported the result 'playing'")]
    public void A_child_that_gives_no_result_is_a_failure_that_says_why(int exitCode, string stdout, string stderr, string expected)
    {
        var run = DifficultyReportChild.Parse(4, 0.7f, 2, exitCode, stdout, stderr);

        Assert.False(run.Finished);
        // The run keeps the identity that was asked for, not the one printed: the row reporting
        // level 5 still comes back as level 4, so the failure is filed under the right game.
        Assert.Equal((4, 0.7f, 2UL), (run.Level, run.Skill, run.Seed));
        Assert.Contains(expected, run.FailureText, StringComparison.Ordinal);
    }

    [Fact]
    public void The_last_line_of_a_child_is_its_result()
    {
        // A stray line before the result, a newline after it and text on the error stream must not
        // spoil a good result.
        var run = DifficultyReportChild.Parse(4, 0.7f, 2, 0, "a stray line\n" + GOOD_LINE + "\n", "log lines");

        Assert.True(run.Finished);
        Assert.Equal((BotResult.Won, 5120, 2, 120.5), (run.Result, run.Score, run.Stars, run.GameSeconds));
    }

    [Theory]
    [InlineData(false)] // games on threads of the one process
    [InlineData(true)] // a child process per game
    public void A_tiny_batch_plays_its_games_and_reports_a_broken_level_without_dropping_it(bool processes)
    {
        using var folder = new TempFolder();
        string content = folder.Path;
        string levels = Path.Combine(content, "levels");
        Directory.CreateDirectory(levels);
        File.Copy(Path.Combine(AppContext.BaseDirectory, "content", "levels", "Level_1.json"), Path.Combine(levels, "Level_1.json"));
        // A negative speed stops this level from starting, which gives the batch one failure
        // beside one playable level.
        File.WriteAllText(Path.Combine(levels, "Level_2.json"), """{ "speed": -1 }""");
        string[] args = ["--difficulty-report", "--content-dir", content, "--levels", "1-2", "--seeds", "1", "--skills", "0"];
        var (exitCode, stdout, stderr) = AppProcess.Run(processes ? [.. args, "--processes"] : args);

        // One failed game makes the whole batch exit with 1, even though the reports are still
        // written; the captured output becomes the message if this fails.
        Assert.True(exitCode == 1, stdout + stderr);
        // Two levels, one seed and one skill make two games, and the broken one is counted in the
        // progress as well.
        Assert.Contains("[2/2]", stderr, StringComparison.Ordinal);
        using var json = JsonDocument.Parse(File.ReadAllText(Path.Combine(levels, "report.json")));
        var level1 = json.RootElement.GetProperty("levels")[0].GetProperty("bySkill")[0];
        // A bot of skill 0 is expected to lose level 1 with seed 1, so a change to that level or
        // to the bot can upset this line.
        Assert.Equal((1, 1), (level1.GetProperty("games").GetInt32(), level1.GetProperty("lost").GetInt32()));
        var failure = Assert.Single(json.RootElement.GetProperty("failures").EnumerateArray());
        Assert.Equal(2, failure.GetProperty("level").GetInt32());
        Assert.Contains("the level did not start", failure.GetProperty("failure").GetString(), StringComparison.Ordinal);
        Assert.Contains("| 2 | 0 | 1 | the level did not start", File.ReadAllText(Path.Combine(levels, "report.md")), StringComparison.Ordinal);
        // No temporary file may be left next to the finished reports.
        Assert.Empty(Directory.GetFiles(levels, "*.tmp"));
    }
}
