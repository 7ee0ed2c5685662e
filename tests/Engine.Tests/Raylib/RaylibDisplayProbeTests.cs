/*
 * Checks on Linux that DisplayProbe.Problem explains why no window can open, with environment
 * variables supplied by a lookup function instead of the real environment.
 */
using Beadfall.Engine.Raylib;

namespace Beadfall.Engine.Tests.Raylib;

public class RaylibDisplayProbeTests
{
    [Theory]
    [InlineData(null, null, "DISPLAY is not set")]
    [InlineData("", null, "DISPLAY is not set")]
    [InlineData(null, "wayland-0", "needs X11")]
    [InlineData(":9876", null, "':9876'")]
    public void Without_a_reachable_display_the_window_is_refused_with_a_reason(string? display, string? wayland, string mentions)
    {
        if (!OperatingSystem.IsLinux())
            return; // elsewhere a desktop is assumed

        string? problem = DisplayProbe.Problem(name => name switch
        {
            "DISPLAY" => display,
            "WAYLAND_DISPLAY" => wayland,
            _ => null,
        });

        Assert.NotNull(problem);
        Assert.StartsWith("no display: ", problem);
        // A machine without libX11 gets a message about that instead, so the expected fragment is
        // only checked when the library is not mentioned.
        if (!problem.Contains("libX11", StringComparison.Ordinal))
            Assert.Contains(mentions, problem, StringComparison.Ordinal);
    }
}
