using System.Text.Json;

namespace Beadfall.App.Tests;

/// <summary>The real executable plays a level headless with the bot and reports one JSON line.</summary>
public class HeadlessAutoplayTests
{
    [Fact]
    public void Autoplay_prints_one_line_with_every_figure()
    {
        using var data = new TempFolder();
        var (exitCode, stdout, stderr) = AppProcess.Run(
            "--headless", "--level", "1", "--autoplay", "--seed", "2", "--seconds", "20", "--skill", "1", "--data-dir", data.Path);

        Assert.True(exitCode == 0, stderr);
        string[] lines = stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
        using var json = JsonDocument.Parse(lines[0]);
        var root = json.RootElement;
        int Int(string name) => root.GetProperty(name).GetInt32();
        double Number(string name) => root.GetProperty(name).GetDouble();

        Assert.Equal(1, Int("level"));
        Assert.Contains(root.GetProperty("result").GetString(), new[] { "won", "lost", "timeout" });
        Assert.True(Int("score") > 0, "twenty seconds of skilled play scored nothing");
        Assert.InRange(Int("stars"), 0, 3);
        Assert.InRange(Int("shots"), 1, 20 * 5);
        Assert.InRange(Int("matches"), 1, Int("shots") * 3);

        // bounded by game time at the fixed 1/60 s step, whatever the machine's speed
        Assert.InRange(Number("gameSeconds"), 0.5, 20.02);
        Assert.InRange(Int("frames"), (int)(Number("gameSeconds") * 60) - 1, (int)(Number("gameSeconds") * 60) + 1);
        Assert.True(Number("meanMsPerFrame") > 0 && Number("worstMsPerFrame") >= Number("meanMsPerFrame"), lines[0]);

        // the game's sounds were played on the silent device, and none was made: a made clip is kept in the run's cache
        Assert.False(Directory.Exists(Path.Combine(data.Path, "cache", "sounds")), "a headless run synthesized sound");

        // a bot's run is not a player's launch: the framework's figures stay in memory and its file is never written
        Assert.False(File.Exists(Path.Combine(data.Path, "settings.json")), "a bot's run wrote the framework's preferences");
    }

    [Theory]
    [InlineData("--frames", "5")]
    [InlineData("--autoplay", "--seconds", "5")]
    public void A_level_whose_record_does_not_load_fails_the_run(params string[] mode)
    {
        using var contentFolder = new TempFolder();
        string content = contentFolder.Path;
        Directory.CreateDirectory(Path.Combine(content, "levels"));
        File.WriteAllText(Path.Combine(content, "levels", "Level_3.json"), "{ broken");
        try
        {
            var (exitCode, stdout, stderr) = AppProcess.Run(
                ["--headless", "--level", "3", "--content-dir", content, "--data-dir", Path.Combine(content, "data"), .. mode]);

            Assert.True(exitCode == 1, $"exit code {exitCode}: {stdout}");
            Assert.Contains("Level 3, line 1", stderr, StringComparison.Ordinal);
            Assert.Matches("\"(result|error)\":\"(error|level 3 could not be loaded)\"", stdout);
        }
        finally
        {
            Directory.Delete(content, recursive: true);
        }
    }
}
