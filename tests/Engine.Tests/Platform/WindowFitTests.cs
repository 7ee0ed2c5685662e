/*
 * Checks the size, place and flags that WindowFit.Plan chooses for the game window. Plan takes the
 * monitors, the index of the current one, a remembered window or null, and the aspect to keep. The
 * tests cover a first start, monitors without a usable size, and a remembered window that is kept,
 * grown, centred or replaced. Monitor positions are desktop coordinates, so expected places
 * include the monitor's own offset.
 */
using Beadfall.Engine.Platform;

namespace Beadfall.Engine.Tests.Platform;

public class WindowFitTests
{
    private const int ASPECT_WIDTH = 540;
    private const int ASPECT_HEIGHT = 960;

    /// <summary>
    /// Sizes are whole multiples of 9 by 16, such as 42 times for 378 x 672. The 600 x 1600 monitor
    /// is limited by its width, and 1440 x 2560 is sharp although 2560 x 1440 is not.
    /// </summary>
    public static TheoryData<int, int, int, int, bool> Monitors => new()
    {
        // monitor width, height; the window's width, height; sharp
        { 1366, 768, 378, 672, false },
        { 1280, 1024, 522, 928, false },
        { 1920, 1080, 549, 976, false },
        { 2560, 1440, 738, 1312, false },
        { 3840, 2160, 1116, 1984, true },
        { 1080, 1920, 990, 1760, false },
        { 768, 1366, 702, 1248, false },
        { 1440, 2560, 1323, 2352, true },
        { 600, 1600, 567, 1008, false },
        { 640, 480, 216, 384, false },
    };

    [Theory]
    [MemberData(nameof(Monitors))]
    public void A_first_window_fits_the_work_area_at_the_game_aspect_and_is_centred_on_its_monitor(int monitorWidth, int monitorHeight, int width, int height, bool sharp)
    {
        var monitor = new MonitorArea(200, -100, monitorWidth, monitorHeight);

        var plan = WindowFit.Plan([new MonitorArea(0, 0, 800, 600), monitor], current: 1, remembered: null, ASPECT_WIDTH, ASPECT_HEIGHT);

        Assert.Equal((width, height, sharp), (plan.Width, plan.Height, plan.Sharp));
        // Multiplied crosswise, the aspect is compared exactly in whole numbers, with no rounding
        // allowed.
        Assert.Equal(width * ASPECT_HEIGHT, height * ASPECT_WIDTH);
        // Integer division drops a half pixel: (1920 - 549) / 2 gives 685.
        Assert.Equal(200 + (monitorWidth - width) / 2, plan.X);

        // the bottom edge stays clear of a taskbar, and the top leaves room for a title bar
        Assert.True(plan.Y + plan.Height <= monitor.Y + WindowFit.WorkAreaHeight(monitorHeight), $"bottom at {plan.Y + plan.Height}");
        Assert.True(plan.Y - monitor.Y >= 40, $"{plan.Y - monitor.Y} pixels above the window");
        Assert.True(plan.X >= monitor.X && plan.X + plan.Width <= monitor.X + monitorWidth);
        // The minimum must not exceed the window: on the 640 x 480 monitor the window is 216 x
        // 384, below the usual 270 x 480, so its own size becomes the minimum.
        Assert.Equal((Math.Min(WindowFit.MIN_WIDTH, width), Math.Min(WindowFit.MIN_HEIGHT, height)), (plan.MinWidth, plan.MinHeight));
        Assert.False(plan.Fullscreen);
        Assert.Null(plan.Note);
    }

    /// <summary>
    /// One missing dimension is enough to make a monitor unusable. The size then equals that for a
    /// 1366 x 768 screen, and X and Y stay null.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1920, 0)]
    [InlineData(-1, -1)]
    public void Without_a_monitor_size_the_window_fits_a_small_laptop_screen_and_the_desktop_places_it(int width, int height)
    {
        var plan = WindowFit.Plan([new MonitorArea(0, 0, width, height)], current: 0, remembered: null, ASPECT_WIDTH, ASPECT_HEIGHT);
        // With no monitors the remembered size is given up, but its fullscreen flag is kept.
        var none = WindowFit.Plan([], current: -1, remembered: new WindowState(360, 640, 10, 10, Fullscreen: true), ASPECT_WIDTH, ASPECT_HEIGHT);

        Assert.Equal((378, 672, (int?)null, (int?)null, false), (plan.Width, plan.Height, plan.X, plan.Y, plan.Sharp));
        Assert.Contains("no monitor reports its size", plan.Note, StringComparison.Ordinal);
        Assert.Equal((378, 672, true), (none.Width, none.Height, none.Fullscreen));
    }

    [Fact]
    public void The_current_monitor_is_used_and_an_unknown_one_gives_way_to_the_first_known()
    {
        MonitorArea[] monitors = [new(0, 0, 0, 0), new(1920, 0, 1366, 768)];

        var plan = WindowFit.Plan(monitors, current: 0, remembered: null, ASPECT_WIDTH, ASPECT_HEIGHT);

        // The second monitor starts at x = 1920, and (1366 - 378) / 2 adds 494.
        Assert.Equal((378, 672, 1920 + 494, 44), (plan.Width, plan.Height, plan.X, plan.Y));
    }

    /// <summary>
    /// Places are judged against a 1920 x 1080 monitor and a 3840 x 2160 one to its right. Centred
    /// windows sit 5 pixels above the plain middle: y is 215 rather than 220 for a height of 640,
    /// and 47 rather than 52 for 976.
    /// </summary>
    public static TheoryData<WindowState, int, int, int, int, bool, string?> Remembered => new()
    {
        // remembered; the plan's width, height, x, y, sharp; a fragment of its note
        { new WindowState(360, 640, 100, 60, false), 360, 640, 100, 60, false, null },
        { new WindowState(360, 640, 100, 60, true), 360, 640, 100, 60, false, null },
        // on the second monitor, a tall one: kept there, and sharp, though the current monitor is not
        { new WindowState(1000, 1800, 2500, 100, false), 1000, 1800, 2500, 100, true, null },
        // off every monitor: centred on the current one at its own size
        { new WindowState(360, 640, 9000, 60, false), 360, 640, 780, 215, false, "on no monitor; centring it" },
        // larger than the monitor it is on (a window from a bigger screen): fitted instead
        { new WindowState(1116, 1984, 0, 0, false), 549, 976, 685, 47, false, "larger than its monitor" },
        { new WindowState(1116, 1984, -9000, 0, false), 549, 976, 685, 47, false, "on no monitor, and larger" },
        // smaller than the minimum: grown to it
        { new WindowState(100, 180, 100, 60, false), 270, 480, 100, 60, false, null },
    };

    [Theory]
    [MemberData(nameof(Remembered))]
    public void A_remembered_window_is_kept_where_it_still_fits(WindowState remembered, int width, int height, int x, int y, bool sharp, string? note)
    {
        MonitorArea[] monitors = [new(0, 0, 1920, 1080), new(1920, 0, 3840, 2160)];

        var plan = WindowFit.Plan(monitors, current: 0, remembered, ASPECT_WIDTH, ASPECT_HEIGHT);

        Assert.Equal((width, height, (int?)x, (int?)y, sharp), (plan.Width, plan.Height, plan.X, plan.Y, plan.Sharp));
        Assert.Equal(remembered.Fullscreen, plan.Fullscreen);
        if (note is null)
            Assert.Null(plan.Note);
        else
            Assert.Contains(note, plan.Note, StringComparison.Ordinal);
    }
}
