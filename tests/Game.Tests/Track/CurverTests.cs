/*
 * Checks how control points become the waypoints that balls follow: a single point, a straight
 * line and a closed loop. The loop test first looks at the end points added by
 * PathControlPointGenerator, then at the finished curve from MakeSmoothCurve.
 */
using Beadfall.Game.Track;

namespace Beadfall.Game.Tests.Track;

public class CurverTests
{
    [Fact]
    public void One_control_point_gives_a_one_point_path()
    {
        var p = new Vector3(1f, 2f, 3f);
        Assert.Equal([p], Curver.MakeSmoothCurve([p], Paths.SMOOTH));
    }

    [Fact]
    public void Two_control_points_give_twenty_waypoints_on_the_line_leaving_out_the_first_point()
    {
        var p = new Vector3(1f, -2f, 0f);
        var q = new Vector3(5f, 6f, 0f);
        var waypoints = Curver.MakeSmoothCurve([p, q], Paths.SMOOTH);
        Assert.Equal(20, waypoints.Count);
        // Waypoint i - 1 lies i twentieths of the way along: the first is (1.2, -1.6, 0) and the
        // last is q itself.
        for (int i = 1; i <= 20; i++)
            AssertNear(p + i / 20f * (q - p), waypoints[i - 1]);
    }

    [Fact]
    public void A_path_that_ends_where_it_starts_is_smoothed_as_a_closed_loop()
    {
        Vector3[] square = [new(0f, 0f, 0f), new(4f, 0f, 0f), new(4f, 4f, 0f), new(0f, 4f, 0f), new(0f, 0f, 0f)];
        var pts = Curver.PathControlPointGenerator(square);
        Assert.Equal(7, pts.Length);

        // the added ends take the neighbours across the seam instead of mirrored points
        Assert.Equal(square[3], pts[0]);
        // Five control points become seven, so index 6 is the added end and takes the second
        // corner, just as index 0 takes the last corner before the seam.
        Assert.Equal(square[1], pts[6]);
        var waypoints = Curver.MakeSmoothCurve(square, Paths.SMOOTH);
        Assert.Equal(35, waypoints.Count);
        AssertNear(square[0], waypoints[^1]);
    }

    internal static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
