namespace Beadfall.App.Tests;

/// <summary>A table of cases that need an X display; skipped (not passed) when none can be had.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "no display: run the tests under xvfb-run to include the window smoke test";
    }
}
