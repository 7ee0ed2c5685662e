using Beadfall.Game.Track;

namespace Beadfall.Game.Tests.Track;

/// <summary>Queries on the straight test path: waypoint i is at ((i + 1) / 2, 0), so every segment is 0.5 long.</summary>
public class PathQueryTests
{
    public static TheoryData<int, float, int, float, int?, float> Queries => new()
    {
        // marker on segment k at offset o, side, distance -> segment of the result (none: off the path), x of the result
        { 2, 0f, 1, 1.0f, 3, 2.5f },        // exactly the length up to waypoint 4: stops on segment 3 at that waypoint
        { 2, 0.25f, 1, 0.25f, 2, 2.0f },    // exactly to the end of the marker's own segment
        { 4, 0.125f, -1, 0.125f, 4, 2.5f }, // back exactly to the start of the own segment
        { 4, 0.125f, -1, 0.625f, 3, 2.0f }, // back exactly to the waypoint before
        { 4, 0.125f, -1, 0.375f, 3, 2.25f },
        { 0, 0.25f, -1, 0.5f, null, 0f },   // needs more than the first step from index 0
        { 17, 0f, 1, 1.25f, null, 0f },     // runs past the last waypoint
        { 17, 0f, 1, 1.0f, 18, 10f },       // ends exactly on the last waypoint
    };

    [Theory]
    [MemberData(nameof(Queries))]
    public void GetPosition_walks_the_waypoints_from_the_marker(int segment, float offset, int side, float distance, int? expectedSegment, float expectedX)
    {
        var level = TrackLevel.Straight();
        var path = level.Chain.waypoints;
        var marker = path[segment] + new Vector3(offset, 0f, 0f);

        var point = level.Chain.GetPosition(marker, segment, side, distance, out int index);

        if (expectedSegment is null)
        {
            Assert.Null(point);
            return;
        }

        Assert.Equal(expectedSegment, index);
        CurverTests.AssertNear(new Vector3(expectedX, 0f, 0f), point!.Value);
    }

    [Fact]
    public void Distances_between_balls_and_to_the_hole_follow_the_waypoints()
    {
        var level = TrackLevel.Straight();
        var a = level.HeadAt(3, 0.1f);
        var b = level.HeadAt(3, 0.4f);
        var c = level.HeadAt(6, 0.25f);

        Assert.Equal(0.3f, Sphere.GetDistance(a, b), 4);
        Assert.Equal(1.65f, Sphere.GetDistance(a, c), 4);

        // a ball behind on a later segment: only minus its own offset is left
        Assert.Equal(-0.25f, Sphere.GetDistance(c, a), 4);

        // from the start of the own segment to the last waypoint
        Assert.Equal(6.5f, c.GetDistanceToEnd(), 4);
    }
}
