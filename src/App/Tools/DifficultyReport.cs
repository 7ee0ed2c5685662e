using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Threading;
using Beadfall.App.Cli;
using Beadfall.App.Hosting;
using Beadfall.Tools.Content;
using Beadfall.Game.Play;

namespace Beadfall.App.Tools;

/// <summary>
/// Plays every level headless with the bot at several skills and seeds, one thread (or, with
/// <c>--processes</c>, one child process) per game and as many at once as there are cores, and writes <c>levels/report.md</c> and
/// <c>levels/report.json</c> in the content folder.
/// </summary>
internal static class DifficultyReport
{
    /// <summary>A child that has not ended after this much wall time is hung; a game takes a few seconds.</summary>
    public static readonly TimeSpan WallLimit = TimeSpan.FromMinutes(5);

    public const string MARKDOWN_FILE = "report.md";
    public const string JSON_FILE = "report.json";

    /// <summary>The exit code of a batch stopped by Ctrl+C or a terminate signal, as a shell reports an interrupted command.</summary>
    public const int STOPPED_EXIT_CODE = 130;

    public static int Run(CommandLine command, AppPaths paths)
    {
        ArgumentNullException.ThrowIfNull(command);
        ArgumentNullException.ThrowIfNull(paths);
        return Run(command, paths.ContentDirectory, Console.Out, Console.Error);
    }

    /// <summary>Runs the batch for <paramref name="command"/>'s levels, skills and seeds; 0 when every rule holds, 1 otherwise.</summary>
    public static int Run(CommandLine command, string contentDirectory, TextWriter output, TextWriter progress)
    {
        ArgumentNullException.ThrowIfNull(command);
        ArgumentNullException.ThrowIfNull(output);
        ArgumentNullException.ThrowIfNull(progress);
        string levels = Path.Combine(contentDirectory, "levels");
        if (!Directory.Exists(levels))
        {
            output.WriteLine($"difficulty-report: no levels folder at {levels}");
            return 1;
        }

        var (first, last) = command.Levels;
        var games = Plan(first, last, command.ReportSkills, command.ReportSeeds);
        int workers = Environment.ProcessorCount;
        progress.WriteLine($"difficulty-report: {games.Count} games (levels {first}-{last}, skills {string.Join(", ", command.ReportSkills.Select(DifficultyTable.SkillText))}, {command.ReportSeeds} seeds) on {workers} cores, {(command.ReportInProcesses ? "one child process" : "one thread")} per game");
        var clock = Stopwatch.StartNew();
        var runs = PlayUntilStopped(games, contentDirectory, workers, command.ReportInProcesses, progress, out bool stopped);
        var table = new DifficultyTable(runs, command.ReportSkills, Targets(levels, first, last));

        string markdownPath = Path.Combine(levels, MARKDOWN_FILE);
        string jsonPath = Path.Combine(levels, JSON_FILE);
        string markdown = table.ToMarkdown();
        try
        {
            WriteInPlace(markdownPath, markdown);
            WriteInPlace(jsonPath, table.ToJson());
            output.WriteLine($"difficulty-report: wrote {markdownPath} and {jsonPath}");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // the batch took minutes: the report goes to the console rather than being lost
            output.WriteLine($"difficulty-report: could not write the report in {levels}: {ex.Message}; here it is");
            output.Write(markdown);
            return 1;
        }

        if (stopped)
            output.WriteLine("difficulty-report: stopped before the batch ended; the games that did not end are listed as failed");
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"difficulty-report: {games.Count} games in {clock.Elapsed.TotalSeconds:0.0} s of wall time on {workers} cores, {table.Failures.Count} failed"));
        foreach (var rule in table.Rules)
        {
            string result = rule.Passed switch { true => "pass", false => "FAIL", null => "not measured" };
            output.WriteLine($"  {result,-12} {rule.Id}: {rule.Description}{(rule.Levels.Count > 0 ? " — levels " + DifficultyTable.LevelRanges(rule.Levels) : string.Empty)}");
        }

        return stopped ? STOPPED_EXIT_CODE : table.AllPassed ? 0 : 1;
    }

    // Ctrl+C or a terminate signal kills the running children; the games that ended still make the report
    private static List<DifficultyTable.Run> PlayUntilStopped(
        List<(int Level, float Skill, ulong Seed)> games, string contentDirectory, int workers, bool inProcesses, TextWriter progress, out bool stopped)
    {
        using var stop = new CancellationTokenSource();
        void OnCancel(object? sender, ConsoleCancelEventArgs e)
        {
            e.Cancel = true;
            stop.Cancel();
        }

        Console.CancelKeyPress += OnCancel;
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, context =>
        {
            context.Cancel = true;
            stop.Cancel();
        });
        try
        {
            return DifficultyReportBatch.PlayAll(games, contentDirectory, workers, WallLimit, progress, inProcesses, stop.Token, out stopped);
        }
        finally
        {
            Console.CancelKeyPress -= OnCancel;
        }
    }

    /// <summary>Every game of the batch: each level, each skill, seeds 1 to <paramref name="seeds"/>.</summary>
    public static List<(int Level, float Skill, ulong Seed)> Plan(int first, int last, IReadOnlyList<float> skills, int seeds)
    {
        var games = new List<(int, float, ulong)>();
        for (int level = first; level <= last; level++)
        {
            foreach (float skill in skills.Distinct())
            {
                for (ulong seed = 1; seed <= (ulong)seeds; seed++)
                    games.Add((level, skill, seed));
            }
        }

        return games;
    }

    /// <summary>Each level's current score target; null for a record that is missing or cannot be read.</summary>
    private static Dictionary<int, int?> Targets(string levels, int first, int last)
    {
        var targets = new Dictionary<int, int?>();
        for (int level = first; level <= last; level++)
        {
            string file = Path.Combine(levels, $"Level_{level}.json");
            try
            {
                var read = File.Exists(file) ? LevelRecords.Read(File.ReadAllText(file), level) : null;
                targets[level] = read is { Succeeded: true } ? read.Record!.score : null;
            }
            catch (IOException)
            {
                // the level's own games report what is wrong with it
                targets[level] = null;
            }
        }

        return targets;
    }

    // written beside the old file and renamed over it, so a killed run never leaves half a report
    private static void WriteInPlace(string path, string text)
    {
        string temporary = path + ".tmp";
        File.WriteAllText(temporary, text);
        File.Move(temporary, path, overwrite: true);
    }
}
