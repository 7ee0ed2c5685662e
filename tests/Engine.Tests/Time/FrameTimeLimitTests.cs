using Beadfall.Engine.Core;
using Beadfall.Engine.Headless;
using Beadfall.Engine.Time;

namespace Beadfall.Engine.Tests.Time;

/// <summary>A long frame advances the clocks by the frame-time limit only.</summary>
public class FrameTimeLimitTests
{
    [Theory]
    [InlineData(null, 0.5f, GameTime.MAXIMUM_DELTA)]  // a hitch, default limit
    [InlineData(1f / 30f, 0.1f, 1f / 30f)]             // a slow machine under a lowered limit
    [InlineData(1f / 30f, 0.01f, 0.01f)]               // a fast frame is untouched
    [InlineData(0f, 0.5f, GameTime.MAXIMUM_DELTA)]     // a limit of 0 is ignored
    [InlineData(-1f, 0.05f, 0.05f)]                    // so is a negative one
    [InlineData(null, -0.2f, 0f)]                      // a clock going backwards advances nothing
    public void The_frame_delta_is_capped(float? limit, float step, float expected)
    {
        var host = new HeadlessHost(new EngineOptions(), step);
        if (limit is float l)
            host.Engine.Time.MaximumDelta = l;
        host.Engine.Time.TimeScale = 2f;

        host.Step();

        Assert.Equal(expected, host.Engine.Time.RealDeltaTime, 5);
        Assert.Equal(expected * 2f, host.Engine.Time.DeltaTime, 5);
        Assert.Equal(expected, host.Engine.Time.RealTime, 5);
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_time_scale_that_is_not_a_finite_number_of_zero_or_more_stops_game_time(float scale)
    {
        var host = new HeadlessHost(new EngineOptions(), 0.02f);
        host.Engine.Time.TimeScale = scale;

        host.Step(3);

        Assert.Equal(0f, host.Engine.Time.TimeScale);
        Assert.Equal(0d, host.Engine.Time.TimeAsDouble);
        Assert.Equal(0.06f, host.Engine.Time.RealTime, 5);
    }
}
