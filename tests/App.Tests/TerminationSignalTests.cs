/*
 * Starts the built program in a real window, sends it SIGTERM and checks that it ends with exit
 * code 0 and leaves its played time in settings.json. The signal goes out only after the program
 * has printed that its first frame is drawn, so the run is known to be under way. Both output
 * streams are drained in the background while the test waits for the exit.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;

namespace Beadfall.App.Tests;

public class TerminationSignalTests
{
    [WindowFact]
    public void A_terminate_signal_ends_the_window_run_as_closing_it_does_and_the_played_time_is_kept()
    {
        using var folder = new TempFolder();
        string data = Path.Combine(folder.Path, "data");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (string arg in new[] { Path.Combine(AppContext.BaseDirectory, "beadfall.dll"), "--level", "1", "--mute", "--data-dir", data })
            start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        // Read in the background so that a full error pipe cannot block the program while the test
        // reads its output.
        var stderr = process.StandardError.ReadToEndAsync();
        try
        {
            // a direct start has its framework root from the first frame on
            string? line;
            while ((line = process.StandardOutput.ReadLine()) is not null && !line.Contains("App >> first frame drawn", StringComparison.Ordinal))
            {
            }

            // (the error text is read only on failure: it is complete once the run has ended)
            if (line is null)
                Assert.Fail($"the window never drew a frame: {stderr.Result}");
            var rest = process.StandardOutput.ReadToEndAsync();
            // The kill command is used because Process.Kill sends SIGKILL on Unix, which a program
            // cannot handle.
            using (var kill = Process.Start("kill", ["-TERM", process.Id.ToString(CultureInfo.InvariantCulture)]))
                kill.WaitForExit();
            Assert.True(process.WaitForExit(60_000), "the run did not end after SIGTERM");

            Assert.True(process.ExitCode == 0, $"exit {process.ExitCode}: {stderr.Result}");
            Assert.Contains("App >> SIGTERM received; the run ends as a closed window does", rest.Result, StringComparison.Ordinal);
            var entries = JsonNode.Parse(File.ReadAllText(Path.Combine(data, "settings.json")))!["preferences"]!["entries"]!;
            Assert.NotNull(entries["KELTO_GameTime"]);
        }
        finally
        {
            // Reached with a live process only when a check failed or threw; without this the
            // window would outlive the test.
            if (!process.HasExited)
                process.Kill(entireProcessTree: true);
        }
    }
}
