using Beadfall.Engine.Core;
using Beadfall.Engine.Headless;
using Beadfall.Engine.Rendering;
using Beadfall.Game.Meta.Dialogs;
using Beadfall.Game.Play;
using Beadfall.Game.Scenes;
using Beadfall.Game.Templates;
using Beadfall.Game.Tests.Track;
using Beadfall.Game.Track;

namespace Beadfall.Game.Tests.Cannon;

/// <summary>
/// A tiny level with the real cannon: the track fixture's straight, empty path along y = 0, a main
/// camera showing the 10.8 × 19.2 design frame, the play area's bound and the cannon template at
/// the record's cannon place (0, −6.2). One design pixel is 0.01 world units.
/// </summary>
internal sealed class CannonLevel
{
    public CannonLevel(BallShooter.Type type = BallShooter.Type.Rotate)
    {
        var attacks = new Attacks { speed = 0.5f, shooterType = type, paths = [[Vector3.Zero, new Vector3(10f, 0f, 0f)]] };
        Track = new TrackLevel(attacks);
        var engine = Track.Engine;
        var utils = Track.Utils;
        utils.bomb = TrackLevel.BallTemplate<Sphere>(Sphere.Type.Bomb);
        utils.multiColor = TrackLevel.BallTemplate<Sphere>(Sphere.Type.MultiColor);
        utils.sphereColors = [.. Enumerable.Range(0, 5).Select(_ => TrackLevel.BallTemplate<Sphere>(Sphere.Type.Color))];
        utils.slider = CannonTemplate.Slider();

        var camera = engine.CreateObject("camera");
        camera.Tag = Camera.MAIN_CAMERA_TAG;
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>(c => c.OrthographicSize = MainController.CAMERA_SIZE);
        Bound.Create(engine, Vector3.Zero, new Vector2(10.8f, 19.2f));
        Base = engine.Instantiate(CannonTemplate.Create(), Vector3.Zero, Quaternion.Identity);
        Shooter = Base.GetComponentInChildren<BallShooter>()!;
        Host.Step();
    }

    public TrackLevel Track { get; }

    public HeadlessHost Host => Track.Host;

    public SceneObject Base { get; }

    public BallShooter Shooter { get; }

    public Sphere? Loaded => Shooter.slots[0].sphere;

    public Sphere? Next => Shooter.slots[1].sphere;

    /// <summary>The design-frame pixel over a world point.</summary>
    public static Vector2 Screen(float x, float y) => new(540f + x * 100f, 960f + y * 100f);

    /// <summary>Holds the pointer over the world point for one frame.</summary>
    public void Press(float x, float y)
    {
        Host.Pointer.Press(Screen(x, y));
        Host.Step();
    }

    public void Release()
    {
        Host.Pointer.Release();
        Host.Step();
    }

    /// <summary>Presses over the cannon's centre for one frame and releases.</summary>
    public void TapCannon()
    {
        var at = Base.Transform.Position;
        Press(at.X, at.Y);
        Release();
    }

    public void StepSeconds(float seconds) => Host.Step((int)MathF.Round(seconds / TrackLevel.STEP));
}
