using BenchmarkDotNet.Attributes;
using Beadfall.Engine.Core;
using Beadfall.Engine.Headless;
using Beadfall.Engine.Physics;
using Beadfall.Game.Play;
using Beadfall.Game.Track;

namespace Beadfall.Bench;

/// <summary>
/// One headless frame of a level in steady rolling: two serpentine paths of about 600 waypoints,
/// each with a chain of 149 coloured balls (with shadows) and a pusher rolling at the level speed.
/// Every iteration puts the chain heads back at the same place, so the chains never reach the hole.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(FRAMES_PER_ITERATION, 1)]
public class ChainBench
{
    public const int BALLS_PER_PATH = 150;
    public const int FRAMES_PER_ITERATION = 3000;

    /// <summary>Path length ahead of the path start at which the chain heads are put back.</summary>
    public const float HEAD_START = 90f;

    private readonly List<(Sphere Head, int Index)> _heads = [];
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new EngineOptions { Seed = 11 }) { FailOnLoggedErrors = false };
        SphereController.attacks = new Attacks { speed = 0.5f, numPaths = 2, paths = [Serpentine(-5f), Serpentine(5f)] };
        var engine = _host.Engine;
        engine.CreateObject("utils").AddComponent<MonoUtils>(m =>
        {
            m.spheres = [.. Enumerable.Range(0, 5).Select(c => Ball<Sphere>((Sphere.Type)c))];
            m.pusher = Ball<Pusher>(Sphere.Type.Pusher);
            m.ballShadow = new Template("shadow", e => e.CreateObject("shadow"));
        });
        // the level controller only owns the chain controllers here: its record loading stays off
        var main = engine.CreateObject("main").AddComponent<MainController>(m => m.Enabled = false);
        var chains = engine.CreateObject("chains");
        main.sphereControllers = [chains.AddComponent<SphereController>(c => c.index = 0), chains.AddComponent<SphereController>(c => c.index = 1)];
        _host.Step();

        foreach (var chain in main.sphereControllers)
        {
            var head = chain.Spawn(true, null)!;
            for (int i = 1; i < BALLS_PER_PATH - 1; i++)
                chain.Spawn(false, null);
            chain.Spawn(false, Sphere.Type.Pusher);
            _heads.Add((head, IndexAt(chain.waypoints, HEAD_START)));
        }

        PutHeadsBack();
        _host.Step(30);
        foreach (var chain in main.sphereControllers)
        {
            if (chain.spheres.Count != BALLS_PER_PATH || Sphere.GetDistance(chain.spheres[^1], chain.spheres[0]) < 0.5f * Sphere.DIAMETER * (BALLS_PER_PATH - 1))
                throw new InvalidOperationException("the chains did not lay out along their paths");
        }
    }

    [IterationSetup]
    public void PutHeadsBack()
    {
        foreach (var (head, index) in _heads)
        {
            head.pathIndex = index;
            head.Transform.Position = head.waypoints[index];
        }

        _host.Step();
    }

    [Benchmark]
    public void Frame() => _host.Engine.RunFrame();

    private static List<Vector3> Serpentine(float x0)
    {
        var points = new List<Vector3>();
        for (int i = 0; i <= 120; i++)
            points.Add(new Vector3(x0 + 4f * MathF.Sin(i * 0.5f), -9f + i * 0.15f, 0f));
        return points;
    }

    private static int IndexAt(List<Vector3> path, float length)
    {
        float sum = 0f;
        for (int i = 0; i + 1 < path.Count; i++)
        {
            sum += Vector3.Distance(path[i], path[i + 1]);
            if (sum >= length)
                return i + 1;
        }

        throw new InvalidOperationException($"the path is shorter than {length}");
    }

    private static Template Ball<T>(Sphere.Type type)
        where T : Sphere, new() => new($"ball-{type}", e =>
        {
            var obj = e.CreateObject($"ball-{type}");
            obj.Tag = Sphere.SPHERE_TAG;
            obj.AddComponent<T>(s => s.type = type);
            obj.AddComponent<CircleVolume>(v => v.Radius = Sphere.RADIUS);
            return obj;
        });
}
