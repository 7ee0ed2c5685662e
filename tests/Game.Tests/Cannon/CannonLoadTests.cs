/*
 * Checks when the cannon changes the ball in its loaded slot: after the ball's colour has left the
 * track, and after a bomb is asked for around a reload. The tests put known balls into the slots
 * of a CannonLevel, call UpdateBalls or CreateBomb, and then compare references, types and status.
 * A change that has to wait is held in applyUpdate, which is expected to be null again once the
 * change is done.
 */
using Beadfall.Game.Track;

namespace Beadfall.Game.Tests.Cannon;

public class CannonLoadTests
{
    [Theory]
    [InlineData(Sphere.Type.Sphere1, false)]
    [InlineData(Sphere.Type.Bomb, true)]
    [InlineData(Sphere.Type.Color, true)]
    [InlineData(Sphere.Type.MultiColor, true)]
    [InlineData(Sphere.Type.Hidden, true)]
    public void A_loaded_ball_whose_colour_left_the_track_is_replaced_while_specials_stay(Sphere.Type kind, bool stays)
    {
        var level = new CannonLevel();
        level.Track.HeadAt(2, 0f, Sphere.Type.Sphere1);
        level.Track.HeadAt(6, 0f, Sphere.Type.Sphere2);
        level.Shooter.SpawnBalls(Sphere.Type.Sphere1);
        level.Shooter.SpawnBalls(kind, 1);
        var loaded = level.Loaded!;
        Assert.Equal(kind, loaded.type);

        // Takes Sphere1 off the list of colours in play without touching the cannon, which leaves
        // Sphere2 as the colour a replacement must have.
        SphereController.currentTypes.RemoveAll(t => t.type == Sphere.Type.Sphere1);
        level.Shooter.UpdateBalls();

        Assert.Equal(stays, ReferenceEquals(loaded, level.Loaded));
        if (!stays)
        {
            Assert.Equal(Sphere.Status.Destroyed, loaded.status);
            Assert.Equal(Sphere.Type.Sphere2, level.Loaded!.type);
        }

        // The waiting ball must become Sphere2 in each case, so a special ball that stays loaded
        // does not hold back the other slot.
        Assert.Equal(Sphere.Type.Sphere2, level.Next!.type);
        Assert.Null(level.Shooter.applyUpdate);
    }

    [Fact]
    public void A_bomb_asked_for_during_the_reload_turns_the_ball_loaded_at_its_end_into_a_bomb()
    {
        var level = new CannonLevel();
        level.Shooter.SpawnBalls(Sphere.Type.Sphere3);
        // The waiting ball is the one that slides into the loaded slot, so it is kept here to be
        // followed through the reload.
        var sliding = level.Next!;
        level.Press(0f, 3f);
        level.Release();
        Assert.True(level.Shooter.isReplacing);

        level.Shooter.CreateBomb();
        level.Host.Step();
        // A frame in mid-slide must leave the moving ball as it is and keep the request pending.
        Assert.Equal(Sphere.Type.Sphere3, sliding.type);
        Assert.NotNull(level.Shooter.applyUpdate);

        Assert.True(level.Host.StepUntil(() => !level.Shooter.isReplacing, 30));
        // The pending change gets one more frame after the slide ends before the slots are read.
        level.Host.Step();
        Assert.Equal(Sphere.Type.Bomb, level.Loaded!.type);
        Assert.Equal(Sphere.Status.Destroyed, sliding.status);
        Assert.NotEqual(Sphere.Type.Bomb, level.Next!.type);
        Assert.Null(level.Shooter.applyUpdate);
    }

    [Fact]
    public void A_bomb_asked_for_just_before_a_shot_waits_for_the_reload_that_shot_starts()
    {
        var level = new CannonLevel();
        level.Shooter.SpawnBalls(Sphere.Type.Sphere3);
        var sliding = level.Next!;

        // the change is due on the next frame, but the shot starts a slide first
        level.Shooter.CreateBomb();
        level.Press(0f, 3f);
        level.Release();
        Assert.True(level.Shooter.isReplacing);

        Assert.True(level.Host.StepUntil(() => !level.Shooter.isReplacing, 30), "the reload never ended");
        level.Host.Step();
        Assert.Equal(Sphere.Type.Bomb, level.Loaded!.type);
        Assert.Equal(Sphere.Status.Destroyed, sliding.status);
        Assert.Null(level.Shooter.applyUpdate);
    }
}
