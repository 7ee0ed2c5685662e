/*
 * Drives the real cannon with scripted pointer and key input and checks swapping, aiming,
 * reloading, firing and the slow-shot effect. Press holds the pointer over a world point for one
 * frame and Release lifts it for another, so the engine has handled each gesture before the next
 * assertion. Balls are followed by reference, since two balls of one colour could not be told
 * apart by type.
 */
using Beadfall.Engine.Input;
using Beadfall.Game.Play;
using Beadfall.Game.Track;

namespace Beadfall.Game.Tests.Cannon;

public class CannonTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Tapping_the_cannon_or_pressing_space_swaps_the_balls_and_never_fires(bool useKey)
    {
        var level = new CannonLevel();
        var loaded = level.Loaded!;
        var next = level.Next!;

        if (useKey)
        {
            level.Host.Pointer.SetKey(Key.Space, true);
            level.Host.Step();
            level.Host.Pointer.SetKey(Key.Space, false);
        }
        else
        {
            level.TapCannon();
        }

        // After 0.3 seconds the swap must be over, with both balls exactly on their new anchors.
        level.StepSeconds(0.3f);
        Assert.Same(next, level.Loaded);
        Assert.Same(loaded, level.Next);
        Assert.Null(level.Shooter.flyingBall);
        Assert.True(GameState.IsNormal());
        Assert.False(level.Shooter.isExchanging);
        Assert.Equal(level.Shooter.slots[0].anchor!.Transform.Position, next.Transform.Position);
        Assert.Equal(level.Shooter.slots[1].anchor!.Transform.Position, loaded.Transform.Position);
    }

    [Fact]
    public void A_shot_aims_at_the_touch_reloads_in_a_fifth_of_a_second_ignoring_swaps_and_leaves_through_the_bound()
    {
        var level = new CannonLevel();
        var loaded = level.Loaded!;
        var next = level.Next!;
        var from = level.Base.Transform.Position;

        level.Press(3f, 2f);
        Assert.Same(loaded, level.Shooter.flyingBall);
        Assert.Equal(Sphere.Status.Flying, loaded.status);
        Assert.Null(loaded.Transform.Parent);
        var aim = Vector3.Normalize(new Vector3(3f, 2f, 0f) - from);
        // The aim runs from the cannon's base to the touch: from (0, -6.2) to (3, 2) is (3, 8.2),
        // about 8.73 long, which gives a direction of roughly (0.344, 0.939).
        Assert.True(Vector3.Distance(aim, loaded.flyingDirection) < 1e-5f);
        Assert.Equal(loaded.flyingDirection, level.Shooter.currentDirection);
        Assert.Equal(aim.X, level.Base.Transform.Up.X, 4);
        Assert.True(level.Shooter.isReplacing);

        // the cannon is tapped in the middle of the reload
        level.Release();
        level.TapCannon();
        // In mid-reload the fired ball's slot is still empty and the waiting ball keeps its own
        // slot, so the tap must not start an exchange.
        Assert.Null(level.Loaded);
        Assert.Same(next, level.Next);
        Assert.False(level.Shooter.isExchanging);

        level.StepSeconds(0.2f);
        Assert.False(level.Shooter.isReplacing);
        Assert.Same(next, level.Loaded);
        Assert.NotNull(level.Next);
        Assert.NotSame(next, level.Next);

        // The path holds no balls, so the shot meets nothing and ends only when it leaves the play
        // area.
        Assert.True(level.Host.StepUntil(() => loaded.status == Sphere.Status.Destroyed, 300));
        Assert.True(GameState.IsNormal());
    }

    [Fact]
    public void One_press_fires_at_most_once_however_long_it_is_held_and_dragged()
    {
        var level = new CannonLevel();
        level.Press(0f, 3f);
        var first = level.Shooter.flyingBall!;
        // Waiting for the first ball to be destroyed rules out a ball in flight as the reason why
        // no second shot follows.
        Assert.True(level.Host.StepUntil(() => first.status == Sphere.Status.Destroyed, 300));
        // Repeated presses without a release make one long drag, here from x = -2 to x = 0.9.
        // flyingBall still refers to the spent ball, so an unchanged reference means that nothing
        // new was fired.
        for (int i = 0; i < 30; i++)
            level.Press(-2f + i * 0.1f, 3f);
        Assert.Same(first, level.Shooter.flyingBall);

        level.Release();
        level.Press(1f, 3f);
        Assert.NotSame(first, level.Shooter.flyingBall);
    }

    [Fact]
    public void An_up_cannon_runs_on_its_rail_moves_under_the_touch_and_fires_straight_up()
    {
        var level = new CannonLevel(BallShooter.Type.Up);
        Assert.False(level.Base.Transform.Find(BallShooter.CANNON_BG)!.SceneObject.ActiveSelf);
        Assert.Equal(-6.2f, level.Track.Engine.Find("Slider")!.Transform.Position.Y, 4);

        level.Press(-4.5f, 3f);
        var ball = level.Shooter.flyingBall!;
        // Only x follows the touch; y stays at the height of the rail although the touch is at y =
        // 3.
        Assert.Equal(-4.5f, level.Base.Transform.Position.X, 3);
        Assert.Equal(-6.2f, level.Base.Transform.Position.Y, 4);
        Assert.Equal(Vector3.UnitY, ball.flyingDirection);
        level.StepSeconds(0.5f);
        Assert.Equal(-4.5f, ball.Transform.Position.X, 3);
        Assert.True(ball.Transform.Position.Y > -6.2f + 5f);
    }

    [Fact]
    public void A_second_fireball_hit_keeps_the_shots_slow_for_a_full_period_after_it()
    {
        var level = new CannonLevel();
        // With a period of 5 seconds and hits at 0 and 3 seconds, the first period would end at 5
        // and the second ends at 8. The check at 5.5 therefore passes only if the second hit
        // extends the effect, and the last check comes just after 8.
        level.Shooter.attacks!.boss2_EffectTime = 5f;
        var fire = level.Track.Engine.CreateObject("fire");

        level.Shooter.HitByFire(fire);
        level.StepSeconds(3f);
        level.Shooter.HitByFire(fire);
        level.StepSeconds(2.5f);
        Assert.True(level.Shooter.slomotion);

        level.Press(0f, 3f);
        var slow = level.Shooter.flyingBall!;
        Assert.True(slow.slomotion);
        var at = slow.Transform.Position;
        level.Host.Step();
        // One frame's travel is measured, so the distance must be the slow speed times a sixtieth
        // of a second.
        Assert.Equal(Sphere.SLOW_FLYING_SPEED * (1f / 60f), Vector3.Distance(at, slow.Transform.Position), 4);

        level.StepSeconds(2.6f);
        Assert.False(level.Shooter.slomotion);
        // The ball keeps the slow flag it was fired with, even after the cannon's own effect has
        // ended.
        Assert.True(slow.slomotion);
    }
}
