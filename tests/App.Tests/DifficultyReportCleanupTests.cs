/*
 * Covers the two ways a killed difficulty batch is cleaned up after. The first test fills a root
 * folder with scratch folders of different owners and checks which ones
 * DifficultyReportScratch.RemoveStale deletes. The second starts a real headless game with
 * --exit-with-stdin and checks that it stops by itself once its input closes, as it would when its
 * parent dies.
 */
using System.Diagnostics;
using Beadfall.App.Hosting;
using Beadfall.App.Tools;

namespace Beadfall.App.Tests;

/// <summary>A difficulty batch that was killed leaves neither its temporary folder nor its games behind.</summary>
public class DifficultyReportCleanupTests
{
    // above the largest process id Linux hands out, so no process has it
    private const int DEAD_PROCESS = 1 << 30;

    [Fact]
    public void Folders_of_ended_batches_are_removed_and_those_of_running_ones_kept()
    {
        using var rootFolder = new TempFolder();
        string root = rootFolder.Path;
        try
        {
            string dead = Path.Combine(root, $"{DifficultyReportScratch.PREFIX}{DEAD_PROCESS}-killed");
            Directory.CreateDirectory(Path.Combine(dead, "level3-skill0.7-seed1"));
            File.WriteAllText(Path.Combine(dead, "level3-skill0.7-seed1", "prefs.json"), "{}");
            // Made by the code under test instead of by hand, so it carries whatever name a
            // running batch really uses, and it must survive the sweep.
            string live = DifficultyReportScratch.Create(root);
            // a folder that last changed before this process started names this process's id only by reuse
            string reused = Path.Combine(root, $"{DifficultyReportScratch.PREFIX}{Environment.ProcessId}-reused");
            Directory.CreateDirectory(reused);
            // The date is set after the folder is created, since creating it stamps the current
            // time. A year 2000 folder is older than the running test process.
            Directory.SetLastWriteTimeUtc(reused, new DateTime(2000, 1, 1, 0, 0, 0, DateTimeKind.Utc));
            // There is no process id and dash after the prefix, so no owner can be checked and the
            // folder has to be left alone.
            string unowned = Path.Combine(root, DifficultyReportScratch.PREFIX + "5d41402abc4b2a76b9719d911017c592");
            Directory.CreateDirectory(unowned);
            var progress = new StringWriter();

            DifficultyReportScratch.RemoveStale(root, progress);

            Assert.False(Directory.Exists(dead));
            Assert.False(Directory.Exists(reused));
            Assert.True(Directory.Exists(live));
            Assert.True(Directory.Exists(unowned));
            Assert.Contains($"removed {dead}, left by an earlier batch (process {DEAD_PROCESS})", progress.ToString(), StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    [Fact]
    public async Task A_game_told_to_watch_its_input_ends_when_the_input_closes()
    {
        using var dataFolder = new TempFolder();
        string data = dataFolder.Path;
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // far more frames than the test could wait for: only the closed input ends it
        foreach (string arg in (string[])[Path.Combine(AppContext.BaseDirectory, "beadfall.dll"), "--headless", "--frames", "100000000", "--exit-with-stdin", "--data-dir", data])
            start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        try
        {
            var stdout = process.StandardOutput.ReadToEndAsync();
            var stderr = process.StandardError.ReadToEndAsync();

            // Closing the pipe gives the child end of input, the same signal it gets when the
            // process holding the other end is gone.
            process.StandardInput.Close();

            Assert.True(process.WaitForExit(60_000), "the game went on after its input closed");
            Assert.Equal(StdinCloseWatch.EXIT_CODE, process.ExitCode);
            Assert.Contains("standard input closed", await stderr, StringComparison.Ordinal);
            Assert.Empty(await stdout);
        }
        finally
        {
            // When the wait above fails the child is still running, so it is killed before its
            // data folder is deleted; otherwise it would play on with nobody waiting for it.
            if (!process.HasExited)
                process.Kill(entireProcessTree: true);
            Directory.Delete(data, recursive: true);
        }
    }
}
