/*
 * Makes saving impossible and checks that the failure reaches the exit code and the error text.
 * One test runs the whole executable and blocks the progress file; the other calls FinalSave
 * directly on an engine whose preferences cannot be written.
 */
using Beadfall.App.Hosting;
using Beadfall.Engine.Core;
using Beadfall.Engine.Headless;

namespace Beadfall.App.Tests;

/// <summary>A run whose progress never reached the disk says so and does not exit as a success.</summary>
public class FinalSaveTests
{
    [Fact]
    public void A_headless_run_whose_final_save_fails_exits_non_zero_and_names_the_file()
    {
        using var folderFolder = new TempFolder();
        string folder = folderFolder.Path;
        try
        {
            string blocked = Path.Combine(folder, "data");
            // A plain file sits where a folder is needed, so nothing can be created beneath it,
            // whatever rights the test runs with.
            File.WriteAllText(blocked, "a file where the data folder should be");
            string data = Path.Combine(blocked, "beadfall");

            var (exitCode, _, stderr) = AppProcess.Run("--headless", "--frames", "5", "--data-dir", data);

            Assert.NotEqual(0, exitCode);
            Assert.Contains($"beadfall: the progress of this run was not saved: could not write '{Path.Combine(data, "prefs.json")}'", stderr, StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_run_whose_preferences_could_not_be_flushed_exits_non_zero_and_names_the_file()
    {
        using var folder = new TempFolder();
        string blocked = Path.Combine(folder.Path, "data");
        File.WriteAllText(blocked, "a file where the data folder should be");
        var engine = new GameEngine(new HeadlessPlatform(), new EngineOptions { DataDirectory = blocked });
        engine.FilePreferences.SetBool("consent", true);
        engine.Shutdown();
        var errors = new StringWriter();

        // A save failure replaces exit code 0, but an existing failure code such as 3 is kept. The
        // second call gets its own writer, so the text checked below comes from the first alone.
        Assert.Equal((FinalSave.SAVE_FAILED_EXIT_CODE, 3), (FinalSave.ExitCode(engine, 0, errors), FinalSave.ExitCode(engine, 3, new StringWriter())));
        Assert.StartsWith($"beadfall: the preferences of this run were not saved: could not write '{Path.Combine(blocked, "settings.json")}'", errors.ToString(), StringComparison.Ordinal);
    }
}
