using Beadfall.Engine.Raylib;

namespace Beadfall.Engine.Tests.Raylib;

public class RaylibLetterboxTests
{
    // window size, the window point of the frame's top-left and bottom-right corners
    [Theory]
    [InlineData(540, 960, 0f, 0f, 540f, 960f)]
    [InlineData(1280, 1024, 352f, 0f, 928f, 1024f)] // wide window: bars left and right
    [InlineData(540, 1200, 0f, 120f, 540f, 1080f)] // tall window: bars above and below
    public void Window_points_map_to_the_design_frame_through_the_bars(int width, int height, float left, float top, float right, float bottom)
    {
        var box = Letterbox.Fit(width, height, 540, 960);

        AssertNear(new Vector2(0f, 1920f), box.WindowToDesign(new Vector2(left, top), 1080, 1920));
        AssertNear(new Vector2(1080f, 0f), box.WindowToDesign(new Vector2(right, bottom), 1080, 1920));
        AssertNear(new Vector2(540f, 960f), box.WindowToDesign(new Vector2(width * 0.5f, height * 0.5f), 1080, 1920));
    }

    // window size, whether the frame covers all of it (the window then needs no clear under it)
    [Theory]
    [InlineData(540, 960, true)]
    [InlineData(522, 928, true)] // the game's usual window: the same aspect, a little smaller
    [InlineData(1280, 1024, false)]
    [InlineData(540, 1200, false)]
    [InlineData(541, 960, false)] // one column of bar is still a bar
    public void Only_a_window_without_bars_is_covered_by_the_frame(int width, int height, bool covered) =>
        Assert.Equal(covered, Letterbox.Fit(width, height, 540, 960).Covers(width, height));

    [Fact]
    public void A_point_in_a_bar_lies_outside_the_frame_and_a_sharp_texture_maps_the_same()
    {
        var box = Letterbox.Fit(1280, 1024, 1080, 1920);

        var inBar = box.WindowToDesign(new Vector2(10f, 512f), 1080, 1920);
        Assert.True(inBar.X < 0f);
        AssertNear(new Vector2(540f, 960f), box.WindowToDesign(new Vector2(640f, 512f), 1080, 1920));
    }

    [Fact]
    public void A_minimised_window_of_zero_size_still_maps_to_finite_points()
    {
        var box = Letterbox.Fit(0, 0, 540, 960);

        var p = box.WindowToDesign(Vector2.Zero, 1080, 1920);
        Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y));
    }

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
    }
}
