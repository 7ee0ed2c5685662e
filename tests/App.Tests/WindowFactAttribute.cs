namespace Beadfall.App.Tests;

/// <summary>A test that needs an X display; skipped (not passed) when none can be had.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "no display: run the tests under xvfb-run to include the window smoke test";
    }
}
