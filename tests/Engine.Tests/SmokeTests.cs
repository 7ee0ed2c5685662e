/*
 * Checks that an engine with no objects steps and counts its frames.
 */
using Beadfall.Engine.Headless;

namespace Beadfall.Engine.Tests;

public class SmokeTests
{
    [Fact]
    public void Empty_engine_runs_frames()
    {
        var host = new HeadlessHost();
        host.Step(3);
        Assert.Equal(3, host.Engine.Time.FrameCount);
    }
}
