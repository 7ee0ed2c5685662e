namespace Kelto.Tests.Services;

public sealed class AutoQualityFPSTests
{
    private const string DOWN_TWICE = "Decreasing Quality Level from (2) to (1)|Decreasing Quality Level from (1) to (0)|Currently in the lowest quality level (0)";
    private const string IN_RANGE = "Between min and max fps: No changes to the current quality level (1)";

    public static TheoryData<float, int, float, float, string> Steps => new()
    {
        // frames per second, starting level, time scale, the clock's longest step, the decisions
        { 30f, 2, 1f, 0.1f, DOWN_TWICE },

        // real time is measured: a paused game is as slow as its frames, not stopped
        { 30f, 2, 0f, 0.1f, DOWN_TWICE },

        // frames the clock holds to 1/30 s still read as slow as they were
        { 20f, 2, 1f, 1f / 30f, DOWN_TWICE },
        { 120f, 0, 1f, 0.1f, "Increasing Quality Level from (0) to (1)|Increasing Quality Level from (1) to (2)|Currently in the highest quality level (2)" },

        // a window held to 60 frames a second is fast enough to raise the quality
        { 60f, 1, 1f, 0.1f, "Increasing Quality Level from (1) to (2)|Currently in the highest quality level (2)|Currently in the highest quality level (2)" },
        { 50f, 1, 1f, 0.1f, $"{IN_RANGE}|{IN_RANGE}|{IN_RANGE}" },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void Each_window_moves_the_quality_one_level_towards_the_measured_rate(float fps, int startLevel, float timeScale, float maximumDelta, string decisions)
    {
        string[] expected = decisions.Split('|');
        var rig = new QualityRig(fps, startLevel);
        rig.Host.Engine.Time.TimeScale = timeScale;
        rig.Host.Engine.Time.MaximumDelta = maximumDelta;

        rig.RunWindows(3);

        Assert.Equal(expected, rig.Decisions);
        Assert.All(rig.Rates, rate => Assert.InRange(rate, fps - 0.6f, fps + 0.6f));
        Assert.Equal(expected[^1][^2] - '0', rig.Level);
    }

    [Fact]
    public void Windows_last_two_seconds_until_a_rate_is_in_range_then_thirty_even_when_it_drops_again()
    {
        var rig = new QualityRig(30f, 2);
        float frame = 1f / 30f;

        rig.RunWindows(2); // two steps down, each followed by five unmeasured frames
        rig.Fps = 50f;
        rig.RunWindows(1); // in range
        rig.Fps = 30f;
        rig.RunWindows(1);

        var ends = rig.WindowEnds;
        Assert.InRange(ends[0], 4f - frame, 4f + (1.5f * frame)); // the start delay, then the first window
        Assert.InRange(ends[1] - ends[0], 2f + (5f * frame) - frame, 2f + (5f * frame) + (1.5f * frame));
        float fast = 1f / 50f;
        Assert.InRange(ends[2] - ends[1], 2f + (5f * fast) - fast, 2f + (5f * fast) + (1.5f * fast));
        Assert.InRange(ends[3] - ends[2], 30f - frame, 30f + (1.5f * frame));
        Assert.Equal("Currently in the lowest quality level (0)", rig.Decisions[^1]);
    }

    [Fact]
    public void The_start_delay_runs_on_the_frames_real_length_as_the_windows_do()
    {
        // frames of 1/20 s that the clock holds to 1/30 s: 2 s of delay and a first window of 2 s are 80 frames
        var rig = new QualityRig(20f, 2);
        rig.Host.Engine.Time.MaximumDelta = 1f / 30f;
        int started = rig.Host.Engine.Time.FrameCount;

        rig.RunWindows(1);

        Assert.InRange(rig.Host.Engine.Time.FrameCount - started, 80, 82);
    }

    public static TheoryData<float[], int, float, string[], int> Settling => new()
    {
        // one window at Medium, one at High: the tie goes to the lower level
        { [30f, 120f], 2, 6f, ["The most used quality level is (1).", "Changing quality level from (2) to (1)."], 1 },

        // one window at Medium, then three at High
        { [120f, 120f, 120f, 120f], 0, 10f, ["The most used quality level is (2).", "And that's the current quality level."], 2 },
    };

    [Theory]
    [MemberData(nameof(Settling))]
    public void Settles_on_the_most_used_level_and_switches_itself_off(float[] rates, int startLevel, float settleAfter, string[] expected, int settledLevel)
    {
        var rig = new QualityRig(rates[0], startLevel, a => a.StayOnTheMostUsedQualitySettingsAfter = settleAfter);

        foreach (float rate in rates)
        {
            rig.Fps = rate;
            rig.RunWindows(1);
        }

        Assert.Equal(expected, rig.Decisions[^2..]);
        Assert.Equal(settledLevel, rig.Level);
        Assert.False(rig.Auto.Enabled);
        int lines = rig.Lines.Count;
        rig.Fps = 30f;
        rig.Run(10f);
        Assert.Equal(lines, rig.Lines.Count);
        Assert.Equal(settledLevel, rig.Level);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void A_settling_time_of_zero_or_less_never_settles_and_keeps_adjusting(float settleAfter)
    {
        var rig = new QualityRig(50f, 1, a => a.StayOnTheMostUsedQualitySettingsAfter = settleAfter);

        rig.Run(150f); // past the default settling time, in range all along
        rig.Fps = 30f;
        rig.RunWindows(2); // the window running at the switch is partly fast

        Assert.True(rig.Auto.Enabled);
        Assert.DoesNotContain(rig.Decisions, d => d.StartsWith("The most used", StringComparison.Ordinal));
        Assert.Equal("Decreasing Quality Level from (1) to (0)", rig.Decisions[^1]);
        Assert.Equal(0, rig.Level);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 3)]
    public void The_log_is_on_in_development_builds_only_and_the_quality_changes_either_way(bool developmentBuild, int decisionLines)
    {
        var rig = new QualityRig(30f, 2, showDebugLog: null, developmentBuild: developmentBuild);

        rig.Run(10f);

        Assert.Equal(decisionLines, rig.Decisions.Count);
        Assert.Equal(0, rig.Level);
    }
}
