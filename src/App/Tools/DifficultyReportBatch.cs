using System.Globalization;
using System.Threading;
using Beadfall.App.Cli;
using Beadfall.Tools.Content;
using Beadfall.Game.Play.Bot;

namespace Beadfall.App.Tools;

/// <summary>
/// Runs the games of the difficulty batch on threads of this process (or as child processes, for
/// crash isolation), as many at once as it is allowed, and
/// keeps the temporary folders tidy: its own is removed at the end, and those of batches that were
/// killed are removed at the start of the next one.
/// </summary>
internal static class DifficultyReportBatch
{
    /// <summary>
    /// Plays <paramref name="games"/> with at most <paramref name="workers"/> games at once, each on a
    /// thread of its own or, with <paramref name="inProcesses"/>, in a child process, and
    /// gives one run per game, in the games' order; a line goes to <paramref name="progress"/> as each ends.
    /// When <paramref name="stop"/> fires, the running children are killed, their games and those
    /// not yet started are failures that say so, and <paramref name="stopped"/> is true. Children
    /// still running when this process exits are killed on the way out.
    /// </summary>
    public static List<DifficultyTable.Run> PlayAll(
        List<(int Level, float Skill, ulong Seed)> games, string contentDirectory, int workers, TimeSpan wallLimit, TextWriter progress,
        bool inProcesses, CancellationToken stop, out bool stopped)
    {
        DifficultyReportScratch.RemoveStale(Path.GetTempPath(), progress);
        string scratch = DifficultyReportScratch.Create(Path.GetTempPath());
        static void OnExit(object? sender, EventArgs e) => DifficultyReportChild.KillRunning();
        AppDomain.CurrentDomain.ProcessExit += OnExit;
        var runs = new DifficultyTable.Run?[games.Count];
        int done = 0;
        var gate = new Lock();
        stopped = false;
        try
        {
            var options = new ParallelOptions { MaxDegreeOfParallelism = workers, CancellationToken = stop };
            Parallel.ForEachAsync(Enumerable.Range(0, games.Count), options, async (i, token) =>
            {
                var (level, skill, seed) = games[i];
                DifficultyTable.Run run;
                try
                {
                    run = await (inProcesses
                        ? DifficultyReportChild.PlayAsync(level, skill, seed, CommandLine.DEFAULT_SECONDS, contentDirectory, scratch, wallLimit, token)
                        : DifficultyReportThread.PlayAsync(level, skill, seed, CommandLine.DEFAULT_SECONDS, contentDirectory, scratch, wallLimit, token)).ConfigureAwait(false);
                }
                catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidOperationException)
                {
                    // one game's trouble (a scratch folder that cannot be made) must not cost the batch
                    run = DifficultyTable.Run.Failed(level, skill, seed, $"could not be played: {ex.Message}");
                }

                runs[i] = run;
                lock (gate)
                {
                    done++;
                    progress.WriteLine(Describe(done, games.Count, run));
                }
            }).GetAwaiter().GetResult();
        }
        catch (OperationCanceledException)
        {
            stopped = true;
        }
        finally
        {
            AppDomain.CurrentDomain.ProcessExit -= OnExit;
            try
            {
                Directory.Delete(scratch, recursive: true);
            }
            catch (IOException ex)
            {
                progress.WriteLine($"difficulty-report: could not remove {scratch}: {ex.Message}");
            }
        }

        return [.. runs.Select((run, i) => run ?? DifficultyTable.Run.Failed(games[i].Level, games[i].Skill, games[i].Seed, "not played: the batch was stopped"))];
    }

    private static string Describe(int done, int total, DifficultyTable.Run run)
    {
        string what = run.Finished
            ? string.Create(CultureInfo.InvariantCulture, $"{run.Result.ToText()}, {run.Score} points, {run.Stars} stars, {run.GameSeconds:0} s")
            : "FAILED: " + run.FailureText;
        return string.Create(CultureInfo.InvariantCulture, $"[{done}/{total}] level {run.Level} skill {DifficultyTable.SkillText(run.Skill)} seed {run.Seed}: {what}");
    }
}
