using System.Globalization;
using System.Threading;
using Beadfall.App.Cli;
using Beadfall.App.Hosting;
using Beadfall.App.Logging;
using Beadfall.Tools.Content;

namespace Beadfall.App.Tools;

/// <summary>
/// One game of the difficulty batch, played on a thread of its own in this process: each game has
/// its own engine, whose state never reaches another's. It runs the very command line a child
/// would and reads its line the same way, so both modes give the same runs; only a crash of the
/// runtime itself (which a child process would contain) takes the batch with it.
/// </summary>
internal static class DifficultyReportThread
{
    /// <summary>
    /// Plays <paramref name="level"/> at <paramref name="skill"/> with <paramref name="seed"/> for up
    /// to <paramref name="gameSeconds"/> of game time in a fresh data folder under
    /// <paramref name="scratch"/>, removed afterwards. A game still playing after
    /// <paramref name="wallLimit"/>, or when <paramref name="stop"/> fires, stops between two frames.
    /// </summary>
    public static Task<DifficultyTable.Run> PlayAsync(
        int level, float skill, ulong seed, float gameSeconds, string contentDirectory, string scratch, TimeSpan wallLimit, CancellationToken stop) =>
        Task.Factory.StartNew(
            () => Play(level, skill, seed, gameSeconds, contentDirectory, scratch, wallLimit, stop),
            CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);

    private static DifficultyTable.Run Play(
        int level, float skill, ulong seed, float gameSeconds, string contentDirectory, string scratch, TimeSpan wallLimit, CancellationToken stop)
    {
        string data = DifficultyReportChild.DataFolder(scratch, level, skill, seed);
        Directory.CreateDirectory(data);
        try
        {
            var command = CommandLine.Parse(DifficultyReportChild.GameArguments(level, skill, seed, gameSeconds, contentDirectory, data), out string error);
            if (command is null)
                return DifficultyTable.Run.Failed(level, skill, seed, "its command line was refused: " + error);
            using var guard = CancellationTokenSource.CreateLinkedTokenSource(stop);
            guard.CancelAfter(wallLimit);
            var output = new StringWriter(CultureInfo.InvariantCulture);
            var problems = new TailLogSink(DifficultyReportChild.KEPT_ERROR_LINES);
            int exitCode;
            try
            {
                exitCode = HeadlessRunner.Run(command, AppPaths.Resolve(data, contentDirectory), output, problems, guard.Token);
            }
            catch (Exception ex)
            {
                // the game's own fault, reported like a child that crashed
                return DifficultyTable.Run.Failed(level, skill, seed, $"the game threw {ex.GetType().Name}: {ex.Message}");
            }

            // a game stopped between two frames prints no line; one that ended as the guard fired still counts
            string line = output.ToString();
            if (line.Length == 0 && guard.IsCancellationRequested)
            {
                return DifficultyTable.Run.Failed(level, skill, seed, stop.IsCancellationRequested
                    ? "stopped before it ended"
                    : string.Create(CultureInfo.InvariantCulture, $"still running after {wallLimit.TotalSeconds:0} s of wall time; stopped"));
            }

            return DifficultyReportChild.Parse(level, skill, seed, exitCode, line, problems.Text);
        }
        finally
        {
            DifficultyReportChild.TryDelete(data);
        }
    }
}
