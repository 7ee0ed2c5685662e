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
        Assert.True(image.DistinctColours() > 200, $"only {image.DistinctColours()} colours: the frame looks blank");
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
