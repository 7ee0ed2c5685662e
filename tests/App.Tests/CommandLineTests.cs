/*
 * Pins down the command line's contract by passing argument lists to CommandLine.Parse and
 * checking the options or the error that comes back. A refused line gives a null result and a
 * message naming the option at fault, while an accepted one gives an object whose unset options
 * hold their defaults. The parser is called directly, so no game is started. The expected messages
 * are matched as text, so rewording one in the parser means changing its row here.
 */
using Beadfall.App.Cli;

namespace Beadfall.App.Tests;

public class CommandLineTests
{
    // stands for a file that is there (the test assembly), where a folder is asked for; an empty path is the value after a trailing space
    private const string A_FILE = "{file}";

    /// <summary>
    /// Each row holds a command line and a regular expression that may match anywhere in the error.
    /// A bar therefore separates acceptable alternatives, as in the first row, and literal brackets
    /// have to be escaped.
    /// </summary>
    [Theory]
    [InlineData("--frames", "unknown option|needs a value")]
    [InlineData("--frames 0", "not a whole number above 0")]
    [InlineData("--frames -3", "needs a value|not a whole number")]
    [InlineData("--seed x1", "--seed: 'x1'")]
    [InlineData("--screenshot a.png", "needs --frames")]
    [InlineData("--frames 5 --screenshot a.png --headless", "cannot be combined")]
    [InlineData("--levle 3", "unknown option '--levle'")]
    [InlineData("--level 0", "--level: '0' is not a level number from 1 to 200")]
    [InlineData("--level 201", "--level: '201' is not")]
    [InlineData("--level x", "--level: 'x' is not")]
    [InlineData("--level 3 --gallery", "give one of them")]
    [InlineData("--headless --autoplay", "--autoplay needs --level")]
    [InlineData("--level 1 --skill 0.5", "needs --autoplay")]
    [InlineData("--level 1 --autoplay --skill 1.5", "--skill: '1.5' is not a number from 0 to 1")]
    [InlineData("--level 1 --autoplay --skill x", "--skill: 'x'")]
    [InlineData("--level 1 --autoplay --seconds 10", "needs --headless --autoplay")]
    [InlineData("--headless --level 1 --autoplay --seconds 0", "--seconds: '0' is not")]
    [InlineData("--headless --level 1 --autoplay --frames 10", "give --seconds")]
    [InlineData("--tune-levels --rounds 0", "--rounds: '0' is not a whole number above 0")]
    [InlineData("--tune-levels --difficulty-report", "give one content tool at a time")]
    [InlineData("--level 1 --autoplay --skill NaN", "--skill: 'NaN' is not a number from 0 to 1")]
    [InlineData("--difficulty-report --skills 0,NaN", "--skills: 'NaN' is not a skill from 0 to 1")]
    [InlineData("--data-dir ", "--data-dir needs a folder, not an empty path")]
    [InlineData("--content-dir ", "--content-dir needs a folder, not an empty path")]
    [InlineData("--content-dir " + A_FILE, "--content-dir: '.+' is a file, not a folder")]
    [InlineData("--data-dir " + A_FILE, "--data-dir: '.+' is a file, not a folder")]
    [InlineData("--seed 1 --level 2 --seed 3", "--seed is given twice; give it once")]
    [InlineData("--mute --mute", "--mute is given twice")]
    [InlineData("--fps x", "--fps: 'x' is not a frame rate from 0 \\(uncapped\\) to 1000")]
    [InlineData("--fps -1", "--fps: '-1' is not")]
    [InlineData("--fps 1001", "--fps: '1001' is not")]
    [InlineData("--headless --frame-stats", "a headless run prints its own frame times")]
    [InlineData("--headless --fps 0", "a headless run prints its own frame times")]
    [InlineData("-h --help", "--help is given twice")]
    [InlineData("--validate-content --validate-content", "--validate-content is given twice")]
    [InlineData("--consent maybe", "--consent: 'maybe' is not an answer: agree or disagree")]
    [InlineData("--quality 3", "--quality: '3' is not a quality level: 0 \\(low\\), 1 \\(medium\\) or 2 \\(high\\)")]
    [InlineData("--quality -1", "needs a value|--quality: '-1' is not")]
    [InlineData("--quality 1 --auto-quality", "give one of them")]
    [InlineData("--headless --quality 0", "a headless run draws nothing")]
    [InlineData("--slow-frames 1001", "--slow-frames: '1001' is not a number of milliseconds from 0 to 1000")]
    public void Bad_arguments_name_the_problem(string args, string expected)
    {
        string file = typeof(CommandLineTests).Assembly.Location;
        // The file path is put in after the split, so a path that contains spaces still arrives as
        // one argument. Split keeps empty entries, which is how "--data-dir " becomes the option
        // followed by an empty value.
        var parsed = CommandLine.Parse([.. args.Split(' ').Select(a => a == A_FILE ? file : a)], out string error);
        Assert.Null(parsed);
        // The null result alone would let a row pass for the wrong reason; the pattern ties the
        // refusal to the problem the row is about.
        Assert.Matches(expected, error);
    }

    [Fact]
    public void The_help_says_which_keys_do_what_and_how_to_quit()
    {
        // The usage is cut into lines because a key has to open its line, after any indent; a
        // mention in the middle of a sentence does not count.
        string[] lines = CommandLine.Usage.Split('\n');
        foreach (string key in new[] { "mouse", "Space", "Escape", "F11", "to quit" })
            Assert.Contains(lines, l => l.TrimStart().StartsWith(key, StringComparison.Ordinal));
        Assert.Contains("close the window, or press Escape on the home scene, then Yes", CommandLine.Usage, StringComparison.Ordinal);

        var icon = CommandLine.Parse(["--write-icon", "out/beadfall.png"], out _);
        // If parsing failed, both members would be null and the comparison would fail, so no
        // separate null check is needed.
        Assert.Equal((ContentTool.Icon, "out/beadfall.png"), (icon?.Tool, icon?.ToolPath));
    }

    [Fact]
    public void Good_arguments_are_read()
    {
        var parsed = CommandLine.Parse(["--frames", "120", "--screenshot", "out/a.png", "--data-dir", "d", "--seed", "42", "--sharp", "--level", "200"], out _);
        Assert.NotNull(parsed);
        // The level is 200, the highest number accepted; the rows above show 201 being refused.
        Assert.Equal((120, "out/a.png", "d", 42UL, true, 200), (parsed.Frames, parsed.ScreenshotPath, parsed.DataDirectory, parsed.Seed, parsed.Sharp, parsed.Level));

        var measured = CommandLine.Parse(["--fps", "0", "--frame-stats"], out _);
        var plain = CommandLine.Parse([], out _);
        // A frame rate of 0 is a real setting and must survive as 0, while leaving the option out
        // gives 60. Treating 0 as "not given" would break the first half.
        Assert.Equal((0, true, 60, false), (measured!.Fps, measured.FrameStats, plain!.Fps, plain.FrameStats));

        // automatic quality in window runs, but not in a screenshot or measured run unless asked, nor when a level is forced
        var shot = CommandLine.Parse(["--frames", "9", "--screenshot", "a.png"], out _);
        // The same measured run appears with and without --auto-quality: --frame-stats alone turns
        // adjusting off, and the explicit option turns it back on.
        Assert.Equal((false, true), (measured.AdjustsQuality, CommandLine.Parse(["--frame-stats", "--auto-quality"], out _)!.AdjustsQuality));
        var watched = CommandLine.Parse(["--frames", "9", "--screenshot", "a.png", "--auto-quality", "--slow-frames", "30"], out _);
        var forced = CommandLine.Parse(["--quality", "0"], out _);
        // In order: a plain window run adjusts, a screenshot run does not, a screenshot run that
        // asks for it does, and a forced level does not.
        Assert.Equal((true, false, true, false), (plain.AdjustsQuality, shot!.AdjustsQuality, watched!.AdjustsQuality, forced!.AdjustsQuality));
        // Quality 0 has to be read as a chosen level rather than as nothing chosen. The plain run
        // adjusts quality yet does not log it, so the two flags cannot be merged into one.
        Assert.Equal((0, 30, false, true), (forced.Quality, watched.SlowFramesMs, plain.LogsQuality, watched.LogsQuality));
    }

    [Fact]
    public void Autoplay_arguments_are_read_with_their_defaults()
    {
        // The seconds and skill given here differ from the defaults of 600 and 0.7, so an option
        // that was ignored would show up.
        var given = CommandLine.Parse(["--headless", "--level", "4", "--autoplay", "--seed", "7", "--seconds", "90.5", "--skill", "0.25"], out _);
        var defaults = CommandLine.Parse(["--level", "4", "--autoplay"], out _);
        Assert.NotNull(given);
        Assert.NotNull(defaults);
        Assert.Equal((true, 4, 7UL, 90.5f, 0.25f), (given.Autoplay, given.Level, given.Seed, given.Seconds, given.Skill));
        // The default length is filled in for a window run too, although giving --seconds without
        // --headless is refused.
        Assert.Equal((true, 600f, 0.7f), (defaults.Autoplay, defaults.Seconds, defaults.Skill));
    }
}
