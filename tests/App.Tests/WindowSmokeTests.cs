/*
 * Runs the built program as a separate process and judges it by its exit code, its output and the
 * files it leaves. The cases that need a window are skipped without a display and end by
 * themselves through a frame limit. They check the screenshot's pixels and how a remembered window
 * in settings.json is used, reported and preserved. The last case takes the display away and
 * expects a refusal.
 */
namespace Beadfall.App.Tests;

public class WindowSmokeTests
{
    [WindowFact]
    public void The_window_draws_a_scene_into_the_screenshot()
    {
        using var folder = new TempFolder();
        string dir = folder.Path;
        string shot = Path.Combine(dir, "shots", "smoke.png");

        var (exit, _, stderr) = AppProcess.Run("--frames", "120", "--screenshot", shot, "--data-dir", Path.Combine(dir, "data"), "--mute");

        Assert.True(exit == 0, $"exit {exit}: {stderr}");
        var image = PngImage.Read(shot);
        Assert.Equal((540, 960), (image.Width, image.Height));
        // A blank or single-colour frame would have the right size too, so the number of colours
        // is what shows that a scene was drawn.
        Assert.True(image.DistinctColours() > 200, $"only {image.DistinctColours()} colours: the frame looks blank");
    }

    /// <summary>
    /// The first case is valid and must open exactly as stored, with no settings message. In the
    /// second, y is text, so the place depends on the monitor and only the start of the window line
    /// is checked.
    /// </summary>
    [WindowTheory]
    [InlineData("""{"width": 360, "height": 640, "x": 100, "y": 60, "fullscreen": false}""", "App >> window 360×640 at 100, 60;", null)]
    [InlineData("""{"width": 360, "height": 640, "x": 100, "y": "top", "fullscreen": false}""", "App >> window ", "window.y is \"top\", not a whole number; the window is fitted to the monitor instead")]
    public void The_window_opens_as_remembered_and_a_bad_memory_of_it_is_named_and_costs_nothing_else(string window, string opened, string? warning)
    {
        using var folder = new TempFolder();
        string data = Path.Combine(folder.Path, "data");
        string settings = Path.Combine(data, "settings.json");
        Directory.CreateDirectory(data);
        // The audio section is there to show that a bad window section does not harm its
        // neighbours.
        string contents = "{\"window\": " + window + ", \"audio\": {\"music\": 0.25}}";
        File.WriteAllText(settings, contents);

        var (exit, stdout, stderr) = AppProcess.Run("--frames", "5", "--data-dir", data, "--mute");

        Assert.True(exit == 0, $"exit {exit}: {stderr}");
        Assert.Contains(opened, stdout, StringComparison.Ordinal);
        if (warning is null)
            Assert.DoesNotContain("Settings >>", stderr, StringComparison.Ordinal);
        else
            Assert.Contains($"warning: Settings >> '{settings}': {warning}", stderr, StringComparison.Ordinal);
        // a window that did not change is not written (the framework's launch count goes into a section of its own)
        var after = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(settings))!;
        var before = System.Text.Json.Nodes.JsonNode.Parse(contents)!;
        // Comparing the JSON text shows that even the unusable "top" is still in the file after
        // the run.
        Assert.Equal(before["window"]!.ToJsonString(), after["window"]!.ToJsonString());
        Assert.Equal(before["audio"]!.ToJsonString(), after["audio"]!.ToJsonString());
    }

    [Fact]
    public void Without_a_display_the_window_refuses_with_a_clear_error()
    {
        var start = new System.Diagnostics.ProcessStartInfo("dotnet")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "beadfall.dll"));
        start.ArgumentList.Add("--frames");
        start.ArgumentList.Add("1");
        // Both variables are removed from the child's environment only, so the test gives the same
        // result on a machine that has a display.
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        using var process = System.Diagnostics.Process.Start(start)!;
        string stderr = process.StandardError.ReadToEnd();
        process.WaitForExit(60_000);

        Assert.NotEqual(0, process.ExitCode);
        Assert.Contains("no display: ", stderr, StringComparison.Ordinal);
        Assert.Contains("xvfb-run", stderr, StringComparison.Ordinal);
    }
}
