/*
 * Follows the plant's seed from the shot to its use. The plant is stepped until its shoot clip
 * plays and a seed appears, and the seed's nobom flag then tells whether it has settled. Before
 * that a ball passes it by; afterwards a touch uses up both ball and seed and loads a bomb in the
 * shooter.
 */
using Beadfall.Game.Play.Items;
using Beadfall.Game.Track;

namespace Beadfall.Game.Tests.Items;

public class FlowerTests
{
    [Fact]
    public void The_plant_shoots_with_its_clips_and_a_seed_ignores_balls_until_it_has_settled()
    {
        using var rig = new ItemRig();
        var plant = Assert.Single(rig.All<HoaBooter>());
        Assert.Equal(HoaBooter.IDLE_CLIP, plant.skeleton!.CurrentClip!.Name);

        Assert.True(rig.Host.StepUntil(() => plant.skeleton.CurrentClip!.Name == HoaBooter.SHOOT_CLIP, 900), "the plant never shot");
        Assert.True(rig.Host.StepUntil(() => Flowerboster.instance is not null, 60), "no seed left the plant");
        var seed = Flowerboster.instance!;
        // The flag must still be false here, or the ball sent below would not be meeting a falling
        // seed.
        Assert.False(seed.nobom);
        Assert.True(rig.Host.StepUntil(() => plant.skeleton.CurrentClip!.Name == HoaBooter.IDLE_CLIP, 30), "the shot never went back to idle");
        Assert.True(plant.skeleton.CurrentLoops);

        // a ball that meets the seed in its fall flies on past it
        var ball = ItemRig.FlyDownOnto(seed.Transform.Position, height: 0.6f);
        rig.Host.Step(3);
        Assert.Equal(Sphere.Status.Flying, ball.status);
        Assert.False(seed.IsDestroyed);
        // Ball and flying state are cleared by hand, as the ball met nothing that would end its
        // flight.
        ball.MyDestroy();
        GameState.EndFlying();

        Assert.True(rig.Host.StepUntil(() => seed.nobom, 240), "the seed never settled");
        var target = plant.target!.Transform.Position;
        // The seed may rest up to 0.15 from its target, but its depth must be exactly zero, as
        // checked next.
        Assert.True(Vector3.Distance(target, seed.Transform.Position) < 0.15f, $"seed at {seed.Transform.Position}, target {target}");
        Assert.Equal(0f, seed.Transform.Position.Z);
    }

    /// <summary>
    /// The ball is created either before the seed or after it, so the touch must work whichever of
    /// the two is older.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_ball_that_touches_a_settled_seed_is_used_up_and_loads_a_bomb(bool ballIsOlder)
    {
        using var rig = new ItemRig();
        var early = ballIsOlder ? SphereController.Spawn(Sphere.Type.Sphere2) : null;
        if (early is not null)
        {
            // kept out of the way, far off the play area, until it is fired
            early.status = Sphere.Status.Preparing;
            early.Transform.Position = new Vector3(-40f, -40f, 0f);
        }

        Assert.True(rig.Host.StepUntil(() => Flowerboster.instance is { nobom: true }, 1200), "no seed settled");
        var seed = Flowerboster.instance!;

        GameState.BeginFlying();
        Sphere ball;
        if (early is not null)
        {
            ball = early;
            // From here the older ball gets the same start as the new one: 0.7 above the seed,
            // flying straight down.
            ball.Transform.Position = seed.Transform.Position + new Vector3(0f, 0.7f, 0f);
            ball.flyingDirection = new Vector3(0f, -1f, 0f);
            ball.Fly();
        }
        else
        {
            ball = ItemRig.FlyDownOnto(seed.Transform.Position, height: 0.7f);
        }

        rig.Host.Step(12);

        Assert.Equal(Sphere.Status.Destroyed, ball.status);
        Assert.True(seed.IsDestroyed);
        // One flying state is still counted although the ball is gone, so the test ends it itself.
        Assert.Equal(1, ItemRig.Flying);
        Assert.Equal(Sphere.Type.Bomb, ItemRig.Shooter.slots[0].sphere!.type);
        GameState.EndFlying();
    }
}
