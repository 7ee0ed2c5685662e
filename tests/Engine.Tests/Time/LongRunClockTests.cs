using Beadfall.Engine.Time;

namespace Beadfall.Engine.Tests.Time;

/// <summary>A clock that has run for days still moves by every frame.</summary>
public class LongRunClockTests
{
    private const double DAY = 24 * 3600.0;
    private const float FRAME = 1f / 60f;

    [Theory]
    [InlineData(6, 1f)]     // a float sum would add a 32nd of a second for each 60th here
    [InlineData(7, 1f)]     // and gain nothing here
    [InlineData(7, 0.5f)]
    public void Frames_after_days_of_play_still_advance_both_clocks(int days, float timeScale)
    {
        double start = days * DAY;
        var time = new GameTime { MaximumDelta = 1e7f };
        time.Advance((float)start);   // one long frame under a lifted cap brings the clocks to the start
        time.MaximumDelta = GameTime.MAXIMUM_DELTA;
        time.TimeScale = timeScale;
        double gameStart = time.TimeAsDouble;
        float floatStart = time.Time;

        for (int i = 0; i < 600; i++)
            time.Advance(FRAME);

        Assert.Equal(start, gameStart, 3);
        Assert.Equal(10.0 * timeScale, time.TimeAsDouble - gameStart, 4);
        Assert.Equal(start + 10.0, time.RealTimeAsDouble, 4);
        // the float views move too, in steps of their own precision (a 16th of a second at this size)
        Assert.Equal(10.0 * timeScale, time.Time - floatStart, 0.07);
        Assert.Equal(start + 10.0, time.RealTime, 0.07);
    }
}
