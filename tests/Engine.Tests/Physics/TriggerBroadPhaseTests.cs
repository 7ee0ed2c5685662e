/*
 * Compares the engine's contact tracking with a plain test of every pair. It scatters 300 volumes
 * of mixed shape and size, moves them for six frames, and after each step checks the world's
 * pairs, its contact count and the enter and exit events the recorders heard. Both seeds are
 * fixed, so a failure repeats.
 */
using Beadfall.Engine.Core;
using Beadfall.Engine.Headless;
using Beadfall.Engine.Physics;

namespace Beadfall.Engine.Tests.Physics;

public class TriggerBroadPhaseTests
{
    [Fact]
    public void Many_moving_volumes_give_the_same_pairs_as_testing_every_pair()
    {
        var host = new HeadlessHost(new EngineOptions { Seed = 7 });
        var engine = host.Engine;
        // All sizes and positions come from this one sequence, so an added or removed draw changes
        // every value after it.
        var random = new GameRandom(12345);
        var volumes = new List<TriggerVolume>();
        var recorders = new Dictionary<TriggerVolume, ContactRecorder>();
        for (int i = 0; i < 300; i++)
        {
            // a few share an object with the previous volume or hang under it
            SceneObject? parent = i % 17 == 5 ? volumes[^1].SceneObject : null;
            var obj = i % 23 == 11 ? volumes[^1].SceneObject : engine.CreateObject($"v{i}", parent?.Transform);
            obj.Transform.LocalRotation = MathUtil.RotationZ(random.Range(0f, 360f));
            // Volumes on one object share its recorder, which hears the contacts of them all.
            var recorder = obj.GetComponent<ContactRecorder>() ?? obj.AddComponent<ContactRecorder>();
            // mostly ball-sized, some tiny, and a few screen-wide zones that skip the grid
            float size = i % 50 == 0 ? random.Range(300f, 900f) : i % 7 == 0 ? random.Range(0.1f, 2f) : random.Range(20f, 80f);
            TriggerVolume volume = random.Value < 0.5f
                ? obj.AddComponent<CircleVolume>(v => v.Radius = size * 0.5f)
                : obj.AddComponent<BoxVolume>(v => v.Size = new Vector2(size, size * random.Range(0.2f, 1.5f)));
            volume.Offset = new Vector2(random.Range(-5f, 5f), random.Range(-5f, 5f));
            volumes.Add(volume);
            recorders[volume] = recorder;
        }

        for (int frame = 0; frame < 6; frame++)
        {
            foreach (var v in volumes)
            {
                // Children are left out so that they move with their parent.
                if (v.Transform.Parent is null)
                    v.Transform.Position = new Vector3(random.Range(-600f, 600f), random.Range(-600f, 600f), 0);
            }

            host.Step();
            AssertMatchesEveryPair(engine.Physics, volumes, recorders);
        }
    }

    private static void AssertMatchesEveryPair(TriggerWorld world, List<TriggerVolume> volumes, Dictionary<TriggerVolume, ContactRecorder> recorders)
    {
        var expected = volumes.ToDictionary(v => v, _ => new HashSet<TriggerVolume>());
        int pairs = 0;
        for (int i = 0; i < volumes.Count; i++)
        {
            // Starting at i + 1 visits each pair once, 44850 for 300 volumes.
            for (int j = i + 1; j < volumes.Count; j++)
            {
                var (a, b) = (volumes[i], volumes[j]);
                // Two volumes on the same object never count as touching, but a parent and its
                // child may.
                bool touching = a.SceneObject != b.SceneObject && TriggerShape.Overlaps(a.ComputeShape(), b.ComputeShape());
                Assert.True(touching == world.AreTouching(a, b), $"{a} and {b}: expected touching {touching}");
                if (!touching)
                    continue;
                pairs++;
                expected[a].Add(b);
                expected[b].Add(a);
            }
        }

        Assert.Equal(pairs, world.ContactCount);
        // A shared recorder is listed once per volume, so duplicates are dropped.
        foreach (var recorder in recorders.Values.Distinct())
        {
            // Adds up the partners of all volumes on the object: if two of them touch the same
            // other volume, it counts 2, just as Open does.
            var heard = expected.Where(e => e.Key.SceneObject == recorder.SceneObject)
                .SelectMany(e => e.Value)
                .GroupBy(v => v)
                .ToDictionary(g => g.Key, g => g.Count());
            Assert.True(
                heard.Count == recorder.Open.Count && heard.All(h => recorder.Open.GetValueOrDefault(h.Key) == h.Value),
                $"{recorder.SceneObject} holds contacts that differ from the pairs");
            Assert.Equal(0, recorder.Unbalanced);
        }
    }
}
