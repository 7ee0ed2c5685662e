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
}
