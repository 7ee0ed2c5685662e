/*
 * Steps small chains on a straight track frame by frame and checks how balls move along the
 * waypoints. A head is moved by its own speed and direction, while a follower takes its place one
 * diameter behind its leader. The tests place balls by waypoint index, set the head's speed with
 * Drive, and then compare positions, indices and links after a known number of frames at 60 per
 * second.
 */
using Beadfall.Game.Track;

namespace Beadfall.Game.Tests.Track;

public class ChainMotionTests
{
    /// <summary>
    /// Sets the motion outright and clears tweeningTo first, so the distance covered in a frame can
    /// be worked out from the given speed.
    /// </summary>
    private static void Drive(Sphere ball, float speed, int direction = 1)
    {
        ball.tweeningTo = null;
        ball.SetSpeedAtOnce(speed);
        ball.direction = direction;
    }

    [Fact]
    public void A_follower_whose_place_lies_before_the_path_start_waits_for_its_leader()
    {
        var level = TrackLevel.Straight();
        var head = level.Chain.Spawn(true, Sphere.Type.Sphere1)!;
        var follower = level.Chain.Spawn(false, Sphere.Type.Sphere2)!;
        var start = level.Chain.waypoints[0];

        int waited = 0;
        while (Vector3.Distance(head.Transform.Position, start) < Sphere.DIAMETER)
        {
            level.Host.Step();
            // Asked again after the step, because in the frame where the head gets a full diameter
            // away the follower may already leave the start.
            if (Vector3.Distance(head.Transform.Position, start) < Sphere.DIAMETER)
            {
                Assert.Equal(start, follower.Transform.Position);
                waited++;
            }
        }

        // Guards against a loop that ends at once and so checks nothing.
        Assert.True(waited > 30, $"waited {waited} frames");
        level.Host.Step();
        Assert.Equal(Sphere.DIAMETER, Sphere.GetDistance(follower, head), 4);
        Assert.Equal(head.speed, follower.speed);
    }

    [Fact]
    public void A_fast_head_skips_short_segments_and_falls_only_after_the_last_one()
    {
        // waypoints 0.05 apart, 20 of them
        var level = TrackLevel.Straight(points: [Vector3.Zero, new Vector3(1f, 0f, 0f)]);
        var path = level.Chain.waypoints;
        var head = level.HeadAt(2);
        level.Host.Step();
        level.Place(head, 2, 0f);
        Drive(head, 10f);

        level.Host.Step();
        // At speed 10 a frame covers 10 / 60 = 0.167, or 3.3 segments of 0.05, which takes the
        // head from index 2 into segment 5.
        Assert.Equal(5, head.pathIndex);
        float x = head.Transform.Position.X;
        Assert.InRange(x, path[5].X, path[6].X);

        level.Place(head, 15, 0f);
        Drive(head, 100f);
        level.Host.Step();
        // Speed 100 would carry the head 1.67 units, far past the end of the path. It is held in
        // the last segment, index 20 - 2 = 18, for this frame and falls in the next.
        Assert.Equal(path.Count - 2, head.pathIndex);
        Assert.Equal(Sphere.Status.Moving, head.status);
        level.Host.Step();
        Assert.True(head.isFallingHole);
        Assert.Equal(Sphere.Status.Destroyed, head.status);
        Assert.Empty(level.Chain.spheres);
        Assert.Equal(1, level.Main.numBallFallHoles);
    }

    [Fact]
    public void A_head_moving_backward_stops_advancing_its_index_at_the_path_start()
    {
        var level = TrackLevel.Straight();
        var head = level.HeadAt(3, 0.25f);
        level.Host.Step();
        Drive(head, 2f, -1);

        for (int frame = 0; frame < 120; frame++)
        {
            level.Host.Step();
            Assert.True(head.pathIndex >= 0);
        }

        Assert.Equal(0, head.pathIndex);
        // The head may stop short of the start by up to one frame's travel, 2 / 60 = 0.033; the
        // small extra term allows for rounding.
        Assert.True(Vector3.Distance(level.Chain.waypoints[0], head.Transform.Position) <= 2f / 60f + 1e-4f);
    }

    [Fact]
    public void A_head_meeting_the_pusher_ahead_catches_up_and_then_joins_the_group_ahead()
    {
        var level = TrackLevel.Straight();
        var front = level.HeadAt(10);
        var middle = level.Chain.Spawn(false, Sphere.Type.Sphere2)!;
        var pusher = level.Chain.Spawn(false, Sphere.Type.Pusher)!;
        // This head starts a second group behind the first, whose last ball is the pusher.
        var head = level.HeadAt(2, 0f, Sphere.Type.Sphere3);
        level.Host.Step();
        Drive(head, 3f);

        Assert.True(level.Host.StepUntil(() => pusher.status == Sphere.Status.Destroyed, 120));
        Assert.DoesNotContain(pusher, level.Chain.spheres);
        Assert.Empty(level.Chain.listPushers);
        Assert.True(head.replacingPusher);
        // Touching the pusher removes it and leaves a gap, which the head closes with
        // REPLACE_SPEED added to its own 3.
        Assert.Equal(3f + Sphere.REPLACE_SPEED, head.speed, 4);
        Assert.True(GameState.IsReplacingPusher());

        Assert.True(level.Host.StepUntil(() => head.leader is not null, 120));
        Assert.Same(middle, head.leader);
        Assert.Same(head, middle.follower);
        Assert.False(head.replacingPusher);
        Assert.True(GameState.IsNormal());
        // Once joined, the extra speed is dropped and the group ahead runs at the 3 the head had
        // before.
        Assert.Equal(3f, front.speed, 4);
        Assert.Equal(3f, middle.speed, 4);

        // One more frame lets the former head settle at a follower's distance from its new leader.
        level.Host.Step();
        Assert.Equal(Sphere.DIAMETER, Sphere.GetDistance(head, middle), 4);
        Assert.Equal(front.speed, head.speed);
    }
}
