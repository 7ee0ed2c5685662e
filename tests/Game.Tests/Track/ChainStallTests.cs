using Beadfall.Game.Track;

namespace Beadfall.Game.Tests.Track;

/// <summary>A chain never comes to rest for good: nothing else would ever move it again.</summary>
public class ChainStallTests
{
    private const float SPEED = 0.5f;

    public enum Rear
    {
        EndsInAPusher,
        LastPieceOnceEveryAttackIsLaid,
        StandsOnThePathStart,
        WaitsForTheNextAttack,
    }

    [Theory]
    [InlineData(Rear.EndsInAPusher, SPEED)]
    [InlineData(Rear.LastPieceOnceEveryAttackIsLaid, SPEED)]
    [InlineData(Rear.StandsOnThePathStart, SPEED)]
    [InlineData(Rear.WaitsForTheNextAttack, 0f)]
    public void A_standing_rear_piece_rolls_on_at_the_level_speed_unless_an_attack_will_push_it(Rear rear, float expected)
    {
        var level = TrackLevel.Straight(SPEED);
        var head = level.HeadAt(rear == Rear.StandsOnThePathStart ? 0 : 10, 0.1f);
        var follower = level.Chain.Spawn(false, Sphere.Type.Sphere2)!;
        if (rear == Rear.EndsInAPusher)
            level.Chain.Spawn(false, Sphere.Type.Pusher);
        level.Host.Step();
        level.Chain.completeSpawning = rear == Rear.LastPieceOnceEveryAttackIsLaid;

        // a fit that ended against a standing piece handed its speed of 0 to every ball behind it
        head.tweeningTo = null;
        foreach (var ball in level.Chain.spheres)
            ball.SetSpeedAtOnce(0f);
        level.Host.Step(2);

        Assert.Equal(expected, head.speed);
        Assert.Equal(expected, follower.speed);
    }

    [Fact]
    public void A_standing_piece_ahead_of_a_rolling_one_keeps_waiting_for_it()
    {
        var level = TrackLevel.Straight(SPEED);
        var front = level.HeadAt(15);
        var rear = level.HeadAt(5, 0f, Sphere.Type.Sphere2);
        level.Chain.Spawn(false, Sphere.Type.Pusher);
        level.Host.Step();
        front.SetSpeedAtOnce(0f);
        rear.SetSpeedAtOnce(SPEED);
        level.Host.Step(10);

        Assert.Equal(0f, front.speed);
        Assert.Equal(SPEED, rear.speed);
    }

    [Fact]
    public void A_roll_back_that_reaches_the_path_start_with_nothing_to_meet_ends_and_rolls_on()
    {
        var level = TrackLevel.Straight(SPEED);
        var head = level.HeadAt(3);
        var follower = level.Chain.Spawn(false, Sphere.Type.Sphere1)!;
        level.Host.Step(30);
        GameState.BeginReversing();
        head.tweeningTo = null;
        head.SetSpeedAtOnce(Sphere.REVERSE_SPEED);
        head.direction = -1;

        // the piece behind it, which it rolled back to meet, is gone: the cannon must not wait for ever
        Assert.True(level.Host.StepUntil(GameState.IsNormal, 120));
        level.Host.Step();
        Assert.Equal((1, 1), (head.direction, follower.direction));
        Assert.Equal(SPEED, head.speed);
        float before = head.GetDistanceToEnd();
        level.Host.Step(30);
        Assert.True(head.GetDistanceToEnd() < before, "the piece rolls toward the hole again");
    }

    [Theory]
    [InlineData(false, SPEED)]
    [InlineData(true, SPEED + Sphere.PUSH_SPEED)]
    public void A_push_whose_fit_is_gone_is_taken_off_once_no_fit_is_under_way(bool fitting, float expected)
    {
        var level = TrackLevel.Straight(SPEED);
        var head = level.HeadAt(10);
        level.Chain.Spawn(false, Sphere.Type.Sphere2);
        level.Host.Step();

        // a fit pushed this piece, and its ball was destroyed before the fit could end
        head.tweeningTo = null;
        head.pushing = true;
        head.SetSpeedAtOnce(SPEED + Sphere.PUSH_SPEED);
        if (fitting)
            GameState.BeginJoining();
        level.Host.Step();

        Assert.Equal((fitting, expected), (head.pushing, head.speed));
    }

    [Fact]
    public void A_head_still_slowing_from_its_entry_slows_on_to_the_level_speed_when_its_push_is_taken_off()
    {
        var level = TrackLevel.Straight(SPEED);
        var head = level.HeadAt(10);
        level.Chain.Spawn(false, Sphere.Type.Sphere2);
        level.Host.Step();

        // a new attack's head, one second before the end of its slow-down, was pushed by a fit that is gone
        level.Chain.endSlowDownTime = level.Now + 1f;
        head.tweeningTo = SPEED;
        head.pushing = true;
        head.SetSpeedAtOnce(3f + Sphere.PUSH_SPEED);
        level.Host.Step();
        Assert.InRange(head.speed, SPEED, 3f);

        level.Host.Step(90);
        Assert.Equal(SPEED, head.speed);
    }
}
