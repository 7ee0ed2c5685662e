/*
 * Checks the state that balls pass between each other: the leader and follower links, the speed of
 * a piece, and what the removal of a ball leaves behind. A piece is a run of linked balls whose
 * head carries the motion, so most tests set up a head, change its speed or destroy it, and then
 * read the balls behind it. Pushing, joining and pusher replacement also involve the static
 * GameState, which the tests put in step with the flags on the ball.
 */
using Beadfall.Game.Play;
using Beadfall.Game.Track;

namespace Beadfall.Game.Tests.Track;

public class SphereModelTests
{
    [Fact]
    public void Link_setters_set_the_other_side_only_when_linking()
    {
        var level = TrackLevel.Straight();
        var a = level.HeadAt(5);
        var b = level.HeadAt(4);

        b.leader = a;
        Assert.Same(b, a.follower);
        // Clearing one side leaves the other standing, so code that cuts a chain has to clear both
        // leader and follower.
        b.leader = null;
        Assert.Same(b, a.follower);
        a.follower = null;
        Assert.Null(a.follower);

        a.follower = b;
        Assert.Same(a, b.leader);
        Assert.Same(a, b.GetHead());
        Assert.Same(b, a.GetTail());
    }

    public static TheoryData<string, bool, bool, float, float> Speeds => new()
    {
        // case, pushing, with a target, remaining window, speed right after SetSpeed(4)
        { "pushed head takes the speed at once", true, true, 1f, 4f },
        { "zero window sets the target at once", false, true, 0f, 0.5f },
        { "a window eases from the given speed", false, true, 1f, 4f },
        { "no target takes the speed", false, false, 1f, 4f },
    };

    [Theory]
    [MemberData(nameof(Speeds))]
    public void SetSpeed_eases_toward_the_target_only_for_a_free_head(string name, bool pushing, bool withTarget, float window, float immediate)
    {
        var level = TrackLevel.Straight();
        var ball = level.HeadAt(2);
        level.Host.Step();
        // A pushed head ignores target and window: it goes to 4 and is still at 4 after 61 steps.
        ball.pushing = pushing;

        // a head is pushed while a ball is being fitted in behind it
        if (pushing)
            GameState.BeginJoining();
        ball.tweeningTo = withTarget ? 0.5f : null;
        // The easing ends at this moment of game time, so a window of 0 leaves no time to ease and
        // the target applies at once.
        level.Chain.endSlowDownTime = level.Now + window;

        ball.SetSpeed(4f);
        Assert.True(immediate == ball.speed, name);

        level.Host.Step(30);
        bool eases = !pushing && withTarget && window > 0f;
        // The easing is linear: 30 steps are half of the one-second window, and halfway from 4 to
        // 0.5 is 2.25. After 61 steps the window is over, the speed is exactly the target, and the
        // target is cleared.
        Assert.Equal(eases ? 2.25f : immediate, ball.speed, 1);
        level.Host.Step(31);
        Assert.Equal(eases ? 0.5f : immediate, ball.speed, 4);
        if (eases)
            Assert.Null(ball.tweeningTo);
    }

    public static TheoryData<Sphere.Status, bool, Sphere.Status, bool> Removals => new()
    {
        // removed ball's status, catching up with a pusher, its follower's status, the piece behind takes the motion
        { Sphere.Status.Moving, false, Sphere.Status.Moving, true },
        { Sphere.Status.Moving, true, Sphere.Status.Moving, true },
        { Sphere.Status.Exploding, false, Sphere.Status.Moving, true },
        { Sphere.Status.Exploding, false, Sphere.Status.Joining, false },
    };

    [Theory]
    [MemberData(nameof(Removals))]
    public void A_removed_head_hands_its_speed_to_the_piece_behind(Sphere.Status status, bool replacing, Sphere.Status followerStatus, bool handsOver)
    {
        var level = TrackLevel.Straight();
        var head = level.HeadAt(10);
        var second = level.Chain.Spawn(false, Sphere.Type.Sphere2)!;
        var third = level.Chain.Spawn(false, Sphere.Type.Sphere3)!;
        level.Host.Step();
        foreach (var s in level.Chain.spheres)
        {
            // Without a target no easing can alter the speeds, so 0.7 and 2 tell clearly whether
            // the hand-over took place.
            s.tweeningTo = null;
            s.speed = 0.7f;
        }

        head.speed = 2f;
        if (replacing)
        {
            // The catch-up speed is added on top of 2, and the expected result stays 2: removal
            // must take the extra off before handing the speed on, and must also end the replacing
            // state in GameState.
            head.speed += Sphere.REPLACE_SPEED;
            head.replacingPusher = true;
            GameState.BeginReplacingPusher();
        }

        head.status = status;
        second.status = followerStatus;
        head.MyDestroy();

        Assert.Null(second.leader);
        Assert.Equal([second, third], level.Chain.spheres);
        Assert.Equal(handsOver ? 2f : 0.7f, second.speed, 4);
        // The speed reaches the whole piece, not just its new head. With a joining follower both
        // balls keep 0.7.
        Assert.Equal(handsOver ? 2f : 0.7f, third.speed, 4);
        Assert.True(GameState.IsNormal());
        Assert.Equal(Sphere.Status.Destroyed, head.status);
    }

    [Fact]
    public void Balls_that_fall_into_the_hole_count_on_the_level_controller_but_pushers_and_tracers_do_not()
    {
        var level = new TrackLevel(new Attacks
        {
            speed = 3f,
            paths = [[Vector3.Zero, new Vector3(4f, 0f, 0f)]],
            attacks = [new Attack { listBalls = "1 2 3 4 5" }],
        });

        // The path is also empty before the first ball enters, so the count alone would stop the
        // wait at once; completeSpawning rules that out.
        Assert.True(level.Host.StepUntil(() => level.Chain.completeSpawning && level.Chain.spheres.Count == 0, 1200));
        // Six balls run into the hole, the five listed ones and the pusher, but the count is 5.
        Assert.Equal(5, level.Main.numBallFallHoles);
        Assert.Empty(level.Chain.listPushers);
        Assert.Empty(SphereController.currentTypes);

        var trace = level.Engine.FindObjectOfType<Trace>()!;
        trace.isFallingHole = true;
        trace.MyDestroy();
        Assert.Equal(5, level.Main.numBallFallHoles);
    }
}
