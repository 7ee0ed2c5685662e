using Beadfall.Engine.Core;
using Beadfall.Engine.Headless;
using Beadfall.Engine.Physics;
using Beadfall.Game.Play;
using Beadfall.Game.Track;

namespace Beadfall.Game.Tests.Track;

/// <summary>
/// A tiny headless level: plain ball templates (a sphere component and a trigger circle each), a
/// level controller and one chain controller per path, with known control points and a fixed seed.
/// The chain controllers start on the first frame.
/// </summary>
internal sealed class TrackLevel
{
    public const float STEP = 1f / 60f;

    public TrackLevel(Attacks attacks, ulong seed = 1, int colours = 5)
    {
        Host = new HeadlessHost(new EngineOptions { Seed = seed }, STEP);
        SphereController.attacks = attacks;
        var engine = Host.Engine;
        Utils = engine.CreateObject("utils").AddComponent<MonoUtils>(m =>
        {
            m.spheres = [.. Enumerable.Range(0, colours).Select(c => BallTemplate<Sphere>((Sphere.Type)c))];
            m.pusher = BallTemplate<Pusher>(Sphere.Type.Pusher);
            m.hidden = BallTemplate<Sphere>(Sphere.Type.Hidden);
            m.black = BallTemplate<Sphere>(Sphere.Type.Black);
            m.trace = [BallTemplate<Trace>(Sphere.Type.Trace), BallTemplate<Trace>(Sphere.Type.Trace)];
            m.ballShadow = Plain("shadow");
            m.smokeHoleTemplate = Plain("smoke");
        });
        // the level controller is only the owner of the chain controllers here: its record loading stays off
        Main = engine.CreateObject("main").AddComponent<MainController>(m => m.Enabled = false);
        var chains = engine.CreateObject("chains");
        Main.sphereControllers = new SphereController[attacks.numPaths];
        for (int i = 0; i < attacks.numPaths; i++)
        {
            int index = i;
            Main.sphereControllers[i] = chains.AddComponent<SphereController>(c => c.index = index);
        }
    }

    public HeadlessHost Host { get; }

    public GameEngine Engine => Host.Engine;

    public MonoUtils Utils { get; }

    public MainController Main { get; }

    public SphereController Chain => Main.sphereControllers[0];

    public float Now => Engine.Time.Time;

    /// <summary>A level whose schedule lays nothing, on a straight path from (0, 0) to (10, 0): waypoints 0.5 apart from (0.5, 0).</summary>
    public static TrackLevel Straight(float speed = 0.5f, Vector3[]? points = null)
    {
        var level = new TrackLevel(new Attacks { speed = speed, paths = [[.. points ?? [Vector3.Zero, new Vector3(10f, 0f, 0f)]]] });
        level.Host.Step();
        return level;
    }

    /// <summary>Puts a head ball of colour <paramref name="type"/> on segment <paramref name="index"/>, at <paramref name="offset"/> past its start.</summary>
    public Sphere HeadAt(int index, float offset = 0f, Sphere.Type type = Sphere.Type.Sphere1)
    {
        var ball = Chain.Spawn(true, type)!;
        Place(ball, index, offset);
        return ball;
    }

    public void Place(Sphere ball, int index, float offset)
    {
        var path = Chain.waypoints;
        ball.pathIndex = index;
        ball.Transform.Position = path[index] + offset * Vector3.Normalize(path[index + 1] - path[index]);
    }

    public static Template BallTemplate<T>(Sphere.Type type)
        where T : Sphere, new() => new($"ball-{type}", e =>
        {
            var obj = e.CreateObject($"ball-{type}");
            obj.Tag = Sphere.SPHERE_TAG;
            obj.AddComponent<T>(s => s.type = type);
            obj.AddComponent<CircleVolume>(v => v.Radius = Sphere.RADIUS);
            return obj;
        });

    private static Template Plain(string name) => new(name, e => e.CreateObject(name));
}
