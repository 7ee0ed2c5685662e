/*
 * Measures what one RunFrame call costs once a busy scene has settled. Setup registers Build as a
 * scene, loads it and steps the host; Frame then advances that same engine, so each measured call
 * carries on from the state the last one left. Build must place an object before its Oscillator
 * starts, because Start takes that position as the centre of the swing.
 */
using BenchmarkDotNet.Attributes;
using Beadfall.Engine.Core;
using Beadfall.Engine.Headless;
using Beadfall.Engine.Physics;
using Beadfall.Engine.Routines;
using Beadfall.Engine.Tweening;

namespace Beadfall.Bench;

/// <summary>
/// One whole engine frame of a busy scene: 1,000 objects with two updating components each,
/// 200 trigger volumes whose contacts start and end all the time, 50 waiting routines and 20
/// running tweens, on the headless backend.
/// </summary>
[MemoryDiagnoser]
public class EngineFrameBench
{
    public const int OBJECTS = 1000;
    public const int VOLUMES = 200;
    public const int ROUTINES = 50;
    public const int TWEENS = 20;

    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new EngineOptions { Seed = 7 }) { FailOnLoggedErrors = false };
        _host.Engine.Scenes.Add(new SceneDefinition("bench", Build));
        _host.Engine.Scenes.LoadNow(0);
        _host.Step(240);
    }

    [Benchmark]
    public void Frame() => _host.Engine.RunFrame();

    internal static void Build(GameEngine engine)
    {
        for (int i = 0; i < OBJECTS; i++)
        {
            var obj = engine.CreateObject($"o{i}");
            // The remainder gives the column and the integer division the row, 40 to a row: object
            // 85 lands at (2.5, 1, 0).
            obj.Transform.Position = new Vector3(i % 40 * 0.5f, i / 40 * 0.5f, 0f);
            obj.AddComponent<Spinner>();
            obj.AddComponent<Oscillator>(o => o.Phase = i * 0.37f);
            // The first 200 objects fill five rows. Circles of radius 0.3 touch within 0.6, and
            // the swing takes vertical neighbours from 0.5 to about 0.67 apart, so their contacts
            // start and end.
            if (i < VOLUMES)
                obj.AddComponent<CircleVolume>(c => c.Radius = 0.3f);
        }

        var owner = engine.CreateObject("routines").AddComponent<Spinner>();
        for (int i = 0; i < ROUTINES; i++)
            owner.StartRoutine(Waiting(1000f + i));

        for (int i = 0; i < TWEENS; i++)
        {
            var target = engine.CreateObject($"t{i}");
            engine.Tweens.MoveTo(target, new Vector3(i, 5f, 0f), 1.5f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
        }
    }

    private static IEnumerator<object?> Waiting(float seconds)
    {
        yield return Wait.Seconds(seconds);
    }

    internal sealed class Spinner : Component
    {
        protected internal override void Update() => Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Engine.Time.DeltaTime);
    }

    /// <summary>Swings its object left and right so neighbouring volumes keep touching and parting.</summary>
    internal sealed class Oscillator : Component
    {
        private Vector3 _home;

        public float Phase { get; set; }

        protected internal override void Start() => _home = Transform.LocalPosition;

        /// <summary>
        /// Offsets from the fixed home, not from the last position, so the swing stays within 0.25
        /// and does not drift.
        /// </summary>
        protected internal override void Update() =>
            Transform.LocalPosition = _home + new Vector3(0.25f * MathF.Sin(Engine.Time.Time * 3f + Phase), 0f, 0f);
    }
}
