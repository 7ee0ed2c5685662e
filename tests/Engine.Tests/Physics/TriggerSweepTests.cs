/*
 * Compares the contacts kept by the trigger world with a plain test of every pair, while volumes
 * are added, moved, switched and destroyed at random. Spawn makes the random volumes and
 * AssertMatchesEveryPair recomputes the expected contacts from their shapes after each step. Two
 * further tests cover volumes switched off and on between passes, and footprints with infinite or
 * NaN values. The seeds are fixed, so a failure can be repeated, but adding or removing a random
 * draw shifts every later one.
 */
using Beadfall.Engine.Core;
using Beadfall.Engine.Headless;
using Beadfall.Engine.Physics;

namespace Beadfall.Engine.Tests.Physics;

public class TriggerSweepTests
{
    [Fact]
    public void Volumes_joining_leaving_and_coming_back_give_the_same_pairs_as_testing_every_pair()
    {
        var host = new HeadlessHost(new EngineOptions { Seed = 3 });
        var engine = host.Engine;
        var random = new GameRandom(99);
        var volumes = new List<TriggerVolume>();
        var recorders = new List<ContactRecorder>();
        for (int frame = 0; frame < 40; frame++)
        {
            for (int i = 0; i < 8; i++)
                volumes.Add(Spawn(engine, random, volumes, recorders));

            // The list is copied first and not filtered again, so a volume whose shared object was
            // destroyed earlier in this loop still takes its roll.
            foreach (var v in volumes.Where(v => !v.IsDestroyed).ToList())
            {
                // One roll picks one fate: 4% destroy, 8% toggle the volume, 4% toggle the object,
                // and for volumes on root objects 44% move. The rest stay as they are, so
                // unchanged volumes are tested beside changed ones.
                float roll = random.Value;
                if (roll < 0.04f)
                    engine.Destroy(v.SceneObject);
                else if (roll < 0.12f)
                    v.Enabled = !v.Enabled;
                else if (roll < 0.16f)
                    v.SceneObject.SetActive(!v.SceneObject.ActiveSelf);
                else if (v.Transform.Parent is null && roll < 0.6f)
                    v.Transform.Position += new Vector3(random.Range(-4f, 4f), random.Range(-4f, 4f), 0);
            }

            host.Step();
            AssertMatchesEveryPair(engine.Physics, volumes);
            // The list keeps the recorders of destroyed objects too, so their balance is checked
            // to the end.
            Assert.All(recorders, r => Assert.Equal(0, r.Unbalanced));
        }
    }

    [Fact]
    public void A_volume_switched_off_and_on_between_passes_keeps_its_contacts_without_a_word()
    {
        var host = new HeadlessHost(new EngineOptions { Seed = 3 });
        var log = new List<string>();
        var volumes = new List<CircleVolume>();
        for (int i = 0; i < 4; i++)
        {
            var obj = host.Engine.CreateObject($"v{i}");
            obj.Transform.Position = new Vector3(i * 0.5f, 0, 0);
            obj.AddComponent<ContactRecorder>(r => r.Log = log);
            volumes.Add(obj.AddComponent<CircleVolume>());
        }

        host.Step();
        int told = log.Count;
        volumes[0].Enabled = false;
        // Two volumes that touch each other are both off at once, so their shared contact has
        // neither side enabled for a moment. With no step in between, no pass sees it.
        volumes[2].Enabled = false;
        volumes[0].Enabled = true;
        volumes[2].Enabled = true;
        host.Step(2);

        Assert.Equal(told, log.Count);
        // Of the six pairs, three are 0.5 apart, two are 1.0 apart and one is 1.5 apart. Five
        // contacts means that only the outermost pair, v0 and v3, is out of reach.
        Assert.Equal(5, host.Engine.Physics.ContactCount);
        Assert.True(host.Engine.Physics.AreTouching(volumes[0], volumes[2]));
    }

    [Theory]
    [InlineData("NaN position", false)]
    [InlineData("NaN turn", false)]
    [InlineData("infinite scale", false)]
    [InlineData("infinite radius", true)]
    public void A_footprint_reaching_everywhere_touches_all_and_one_with_a_NaN_touches_none(string how, bool touchesAll)
    {
        var host = new HeadlessHost(new EngineOptions { Seed = 3 });
        var engine = host.Engine;
        var others = new List<TriggerVolume>();
        for (int i = 0; i < 5; i++)
        {
            var obj = engine.CreateObject($"o{i}");
            obj.Transform.Position = new Vector3(i * 100f, -i * 50f, 0);
            others.Add(i % 2 == 0 ? obj.AddComponent<CircleVolume>() : obj.AddComponent<BoxVolume>());
        }

        // an endless box turned so that its bounds cover the whole plane reaches any volume with bounds, and no further
        var sky = engine.CreateObject("sky");
        sky.Transform.LocalRotation = MathUtil.RotationZ(45);
        others.Add(sky.AddComponent<BoxVolume>(b => b.Size = new Vector2(float.PositiveInfinity)));

        var odd = engine.CreateObject("odd");
        TriggerVolume volume = how == "infinite radius" ? odd.AddComponent<CircleVolume>(c => c.Radius = float.PositiveInfinity) : odd.AddComponent<BoxVolume>();
        // The infinite radius was set when the volume was made, so it has no case here. Infinite
        // scale is expected to touch nothing, like the NaN cases.
        switch (how)
        {
            case "NaN position": odd.Transform.Position = new Vector3(float.NaN, 0, 0); break;
            case "NaN turn": odd.Transform.LocalRotation = new Quaternion(float.NaN, 0, 0, 1); break;
            case "infinite scale": odd.Transform.LocalScale = new Vector3(float.PositiveInfinity, 1, 1); break;
        }

        host.Step(2);

        Assert.All(others, o => Assert.Equal(touchesAll, engine.Physics.AreTouching(volume, o)));
        // The five small volumes are too far apart to touch each other, so the sky box gives 5
        // contacts, and the infinite circle adds 6 more for a total of 11.
        Assert.Equal((others.Count - 1) + (touchesAll ? others.Count : 0), engine.Physics.ContactCount);
    }

    /// <summary>
    /// Adds one random volume: 10% join a live object, 10% hang under one, the rest get a root
    /// object. With nothing live yet, the first is always a root.
    /// </summary>
    private static TriggerVolume Spawn(GameEngine engine, GameRandom random, List<TriggerVolume> volumes, List<ContactRecorder> recorders)
    {
        var live = volumes.Where(v => !v.IsDestroyed).ToList();
        // a few join an existing object or hang under it
        float roll = random.Value;
        SceneObject obj = live.Count > 0 && roll < 0.1f
            ? live[random.Range(0, live.Count)].SceneObject
            : engine.CreateObject($"v{volumes.Count}", live.Count > 0 && roll < 0.2f ? live[random.Range(0, live.Count)].Transform : null);
        // Joining an existing root object moves it again, and the turn below is redrawn for any
        // joined object, so its older volumes shift too. A child is not given a position of its
        // own.
        if (obj.Transform.Parent is null)
            obj.Transform.Position = new Vector3(random.Range(-30f, 30f), random.Range(-30f, 30f), 0);
        obj.Transform.LocalRotation = MathUtil.RotationZ(random.Range(0f, 360f));
        // One recorder per object, however many volumes join it.
        if (obj.GetComponent<ContactRecorder>() is null)
            recorders.Add(obj.AddComponent<ContactRecorder>());
        // About 3% are 200 across, wider than the 60 unit square in which roots are placed, so
        // they overlap many others at once.
        float size = random.Value < 0.03f ? 200f : random.Range(1f, 8f);
        return random.Value < 0.5f
            ? obj.AddComponent<CircleVolume>(v => v.Radius = size * 0.5f)
            : obj.AddComponent<BoxVolume>(v => v.Size = new Vector2(size, size * random.Range(0.2f, 1.5f)));
    }

    private static void AssertMatchesEveryPair(TriggerWorld world, List<TriggerVolume> volumes)
    {
        var live = volumes.Where(v => v.IsActiveAndEnabled).ToList();
        Assert.Equal(live.Count, world.VolumeCount);
        int pairs = 0;
        for (int i = 0; i < live.Count; i++)
        {
            for (int j = i + 1; j < live.Count; j++)
            {
                var (a, b) = (live[i], live[j]);
                var (sa, sb) = (a.ComputeShape(), b.ComputeShape());
                bool touching = a.SceneObject != b.SceneObject && sa.BoundsOverlap(sb) && TriggerShape.Overlaps(sa, sb);
                Assert.True(touching == world.AreTouching(a, b), $"{a} and {b}: expected touching {touching}");
                if (touching)
                    pairs++;
            }
        }

        // The loop checks pairs of live volumes only; the equal count also rules out contacts left
        // over from volumes that are off or destroyed.
        Assert.Equal(pairs, world.ContactCount);
    }
}
