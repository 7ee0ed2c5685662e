using BenchmarkDotNet.Attributes;
using Beadfall.Engine.Core;
using Beadfall.Engine.Headless;
using Beadfall.Engine.Physics;

namespace Beadfall.Bench;

/// <summary>
/// One contact pass over 500 ball-sized volumes (circles and turned boxes, a listener on each) laid
/// out in a grid. <see cref="Churn"/> swings every volume first so neighbours keep touching and
/// parting; <see cref="Steady"/> steps the same scene standing still. Both should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class TriggerWorldBench
{
    public const int VOLUMES = 500;
    private const int COLUMNS = 25;
    private const float SPACING = 1f;

    private readonly Transform[] _moving = new Transform[VOLUMES];
    private readonly Vector3[] _homes = new Vector3[VOLUMES];
    private HeadlessHost _host = null!;
    private int _tick;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new EngineOptions { Seed = 7 }) { FailOnLoggedErrors = false };
        var engine = _host.Engine;
        for (int i = 0; i < VOLUMES; i++)
        {
            var obj = engine.CreateObject($"v{i}");
            _homes[i] = new Vector3(i % COLUMNS * SPACING, i / COLUMNS * SPACING, 0f);
            obj.Transform.Position = _homes[i];
            obj.Transform.LocalRotation = MathUtil.RotationZ(i * 17f);
            obj.AddComponent<Listener>();
            if (i % 3 == 0)
                obj.AddComponent<BoxVolume>(b => b.Size = new Vector2(0.6f, 0.4f));
            else
                obj.AddComponent<CircleVolume>(c => c.Radius = 0.3f);
            _moving[i] = obj.Transform;
        }

        // warm up: let every collection reach the size that churn needs
        for (int i = 0; i < 600; i++)
            Churn();
    }

    [Benchmark]
    public void Churn()
    {
        _tick++;
        for (int i = 0; i < VOLUMES; i++)
            _moving[i].Position = _homes[i] + new Vector3(0.35f * MathF.Sin(_tick * 0.2f + i * 2.5f), 0f, 0f);
        _host.Engine.Physics.Step();
    }

    [Benchmark]
    public void Steady() => _host.Engine.Physics.Step();

    internal sealed class Listener : Component
    {
        public int Contacts { get; private set; }

        protected internal override void OnTriggerEnter(TriggerVolume other) => Contacts++;

        protected internal override void OnTriggerExit(TriggerVolume other) => Contacts--;
    }
}
