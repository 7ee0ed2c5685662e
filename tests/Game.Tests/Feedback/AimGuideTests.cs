using Beadfall.Engine.Input;
using Beadfall.Engine.Physics;
using Beadfall.Engine.Rendering;
using Beadfall.Game.Play;
using Beadfall.Game.Tests.Scenes;
using Beadfall.Game.Track;

namespace Beadfall.Game.Tests.Feedback;

/// <summary>The aim guide on a real level: what it marks is what a shot fired along it meets.</summary>
public class AimGuideTests
{
    private const int LEVEL = 3;
    private const int SLIDING_LEVEL = 147;


    [Theory]
    [InlineData(0.5f, 0f)] // through the middle of a ball half way along the chain
    [InlineData(0.2f, 0f)]
    [InlineData(0.8f, 0f)]
    [InlineData(0.5f, 0.3f)] // off the middle, toward a neighbour
    [InlineData(0.35f, -0.4f)]
    public void The_ball_the_guide_marks_is_the_one_a_shot_along_it_touches_and_the_line_stops_there(float along, float aside)
    {
        using var data = new TempFolder();
        var host = RealLevel.Open(LEVEL, 5, data.Path);
        var chain = Settle(host);
        var engine = host.Engine;
        var guide = engine.FindObjectOfType<AimGuide>()!;
        var shooter = BallShooter.instance!;
        var aimed = chain.spheres[(int)(along * (chain.spheres.Count - 1))];
        var camera = engine.MainCamera!;

        host.Pointer.PointerPosition = camera.WorldToScreen(aimed.Transform.Position + new Vector3(aside, 0f, 0f));
        host.Step();
        Assert.True(guide.IsShowing);
        Assert.Same(shooter.slots[0].sphere, guide.Shown);
        var target = Assert.IsType<Sphere>(guide.Target);
        Assert.Equal(2f * Sphere.RADIUS, Vector3.Distance(guide.End, target.Transform.Position), 3);
        Assert.True(guide.marker!.Enabled);
        Assert.Equal(target.Transform.Position.X, guide.marker.Transform.Position.X, 4);

        // fire where the pointer is
        var shot = shooter.slots[0].sphere!;
        host.Pointer.Press(host.Pointer.PointerPosition);
        host.Step();
        Assert.Equal(Sphere.Status.Flying, shot.status);
        Assert.True(Vector3.Distance(guide.Direction, shot.flyingDirection) < 1e-4f);
        Assert.True(host.StepUntil(() => shot.status != Sphere.Status.Flying, 300));

        Assert.Equal(Sphere.Status.Joining, shot.status);
        Assert.Contains(target, new[] { shot.jointLeader, shot.jointFollower });
        Assert.True(engine.Physics.AreTouching(shot.GetComponent<CircleVolume>()!, target.GetComponent<CircleVolume>()!));
    }

    [Fact]
    public void A_line_that_meets_nothing_runs_to_the_edge_of_the_view_and_marks_no_ball()
    {
        using var data = new TempFolder();
        var host = RealLevel.Open(LEVEL, 5, data.Path);
        Settle(host);
        var engine = host.Engine;
        var guide = engine.FindObjectOfType<AimGuide>()!;
        var camera = engine.MainCamera!;

        // straight down past the cannon: no chain lies below it
        var cannon = BallShooter.instance!.BaseObject.Transform.Position;
        host.Pointer.PointerPosition = camera.WorldToScreen(cannon + new Vector3(0f, -1.5f, 0f));
        host.Step();

        Assert.True(guide.IsShowing);
        Assert.Null(guide.Target);
        Assert.False(guide.marker!.Enabled);
        Assert.Equal(camera.Transform.Position.Y - camera.HalfHeight, guide.End.Y, 3);
    }

    [Fact]
    public void A_sliding_cannon_moved_by_the_keys_guides_and_fires_from_its_own_place_until_the_pointer_moves()
    {
        using var data = new TempFolder();
        var host = RealLevel.Open(SLIDING_LEVEL, 5, data.Path);
        host.Step(600);
        var engine = host.Engine;
        var guide = engine.FindObjectOfType<AimGuide>()!;
        var shooter = BallShooter.instance!;
        Assert.NotEqual(BallShooter.Type.Rotate, shooter.type);
        var camera = engine.MainCamera!;
        host.Pointer.PointerPosition = camera.WorldToScreen(shooter.BaseObject.Transform.Position + new Vector3(-2f, 3f, 0f));
        host.Step();
        Assert.True(StepUntilLoaded(host, shooter));

        // before any key slide the guide stands under the pointer, and so does a key shot
        var first = shooter.slots[0].sphere!;
        float guided = guide.From.X;
        host.Pointer.SetKey(Key.Enter, true);
        host.Step();
        host.Pointer.SetKey(Key.Enter, false);
        Assert.Equal(Sphere.Status.Flying, first.status);
        Assert.Equal(guided, first.Transform.Position.X, 3);
        Assert.True(StepUntilLoaded(host, shooter));

        host.Pointer.SetKey(Key.Right, true);
        host.Step(20);
        host.Pointer.SetKey(Key.Right, false);
        Assert.True(StepUntilLoaded(host, shooter));
        float cannonX = shooter.BaseObject.Transform.Position.X;
        Assert.True(guide.IsShowing);
        Assert.Equal(cannonX, guide.From.X, 3);

        var shot = shooter.slots[0].sphere!;
        host.Pointer.SetKey(Key.Enter, true);
        host.Step();
        host.Pointer.SetKey(Key.Enter, false);
        Assert.Equal(Sphere.Status.Flying, shot.status);
        Assert.Equal(guide.From.X, shot.Transform.Position.X, 3);

        // the pointer moves: the guide follows it again, as a click there would fire
        host.Pointer.PointerPosition += new Vector2(-40f, 0f);
        Assert.True(StepUntilLoaded(host, shooter));
        Assert.Equal(camera.ScreenToWorld(host.Pointer.PointerPosition).X, guide.From.X, 3);
    }

    private static bool StepUntilLoaded(Engine.Headless.HeadlessHost host, BallShooter shooter) =>
        host.StepUntil(() => shooter.slots[0].sphere is not null && !shooter.isReplacing && GameState.IsNormal() && host.Engine.FindObjectOfType<AimGuide>()!.IsShowing, 300);

    /// <summary>
    /// Runs until the chain has rolled in at the level's speed, then holds it still as the pause
    /// item does: the guide shows what the line meets now, and a still chain is still there when the shot arrives.
    /// </summary>
    private static SphereController Settle(Engine.Headless.HeadlessHost host)
    {
        host.Step(600);
        var chain = MainController.instance!.sphereControllers[0];
        Assert.True(host.StepUntil(() => chain.spheres.Count > 10 && chain.spheres.TrueForAll(s => s.status == Sphere.Status.Moving && s.speed <= chain.defaultSpeed + 0.01f), 3000));
        SphereController.isPausing = true;
        host.Step();
        return chain;
    }
}
