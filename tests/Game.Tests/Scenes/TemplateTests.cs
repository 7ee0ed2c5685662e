/*
 * Opens the gallery scene to obtain the live MonoUtils, then instantiates its templates and checks
 * the copies' components, looks and behaviour. OpenGallery must run before MonoUtils is used, as
 * the instance comes from the loaded scene. Where a copy has chain logic that needs a path, the
 * tests disable that component first and leave the rest running. The background test needs no
 * gallery and calls LevelTemplates.Quad directly.
 */
using Beadfall.Engine.Animation;
using Beadfall.Engine.Core;
using Beadfall.Engine.Headless;
using Beadfall.Engine.Physics;
using Beadfall.Engine.Rendering;
using Beadfall.Game.Scenes;
using Beadfall.Game.Templates;
using Beadfall.Game.Track;

namespace Beadfall.Game.Tests.Scenes;

/// <summary>The level's templates, through the gallery that shows them all.</summary>
public class TemplateTests
{
    /// <summary>
    /// The 30 frames let the gallery finish setting up before its MonoUtils is handed out. The log
    /// is returned so that callers can also see what was reported while it was being built.
    /// </summary>
    private static (HeadlessHost Host, MemoryLogSink Log, MonoUtils Utils) OpenGallery()
    {
        var host = new HeadlessHost();
        var log = new MemoryLogSink();
        host.Engine.Log.AddSink(log);
        host.Engine.Scenes.Add(GalleryScene.Definition);
        host.Engine.Scenes.LoadNow(0);
        host.Step(30);
        return (host, log, MonoUtils.instance!);
    }

    [Fact]
    public void The_gallery_builds_every_template_and_each_copy_stands_alone()
    {
        var (host, log, utils) = OpenGallery();
        var all = TemplateSet.All(utils).ToList();
        // Adds up to 32 templates. A template added to or dropped from the set must be matched
        // here.
        Assert.Equal(5 + 5 + 14 + 2 + 3 + 3, all.Count);
        foreach (var (label, template) in all)
        {
            var copy = host.Engine.Instantiate(template, Vector3.Zero, Quaternion.Identity);
            Assert.True(copy.GetComponentInChildren<Renderer>() is not null, $"{label} draws nothing");
            if (copy.GetComponent<Sphere>() is { } sphere)
                sphere.Enabled = false; // no chain to run on
        }

        // Runs the copies for a while, so that faults in their own updates reach the log and not
        // just those from creation.
        host.Step(90);
        Assert.Empty(log.Lines.Where(l => l.Level >= LogLevel.Warning).Select(l => l.Message));
    }

    [Fact]
    public void Ball_templates_carry_their_kind_class_trigger_circle_and_look()
    {
        var (host, _, utils) = OpenGallery();
        var expected = new List<(Template Template, Sphere.Type Type, System.Type Class)>();
        for (int i = 0; i < utils.spheres.Length; i++)
            expected.Add((utils.spheres[i], (Sphere.Type)i, typeof(Sphere)));
        foreach (var t in utils.sphereColors)
            expected.Add((t, Sphere.Type.Color, typeof(Sphere)));
        expected.AddRange(
        [
            (utils.pusher!, Sphere.Type.Pusher, typeof(Pusher)), (utils.multiColor!, Sphere.Type.MultiColor, typeof(Sphere)),
            (utils.bomb!, Sphere.Type.Bomb, typeof(Sphere)), (utils.hidden!, Sphere.Type.Hidden, typeof(Sphere)),
            (utils.black!, Sphere.Type.Black, typeof(Sphere)), (utils.trace[0], Sphere.Type.Trace, typeof(Trace)), (utils.trace[1], Sphere.Type.Trace, typeof(Trace)),
        ]);

        // Collects each tint and surface pair. Add returns false for a pair already present, which
        // exposes two kinds a player could not tell apart; the trace markers are exempt and may
        // look alike.
        var looks = new HashSet<(Color, Texture?)>();
        foreach (var (template, type, kind) in expected)
        {
            var ball = host.Engine.Instantiate(template, Vector3.Zero, Quaternion.Identity);
            var sphere = ball.GetComponent<Sphere>()!;
            sphere.Enabled = false;
            // GetType compares the exact class, so a Pusher or Trace built as a plain Sphere
            // fails.
            Assert.Equal((kind, type), (sphere.GetType(), sphere.type));
            // the path marker is not part of the chain: shots must fly through it
            if (type == Sphere.Type.Trace)
                Assert.Null(ball.GetComponent<CircleVolume>());
            else
                Assert.Equal(Sphere.RADIUS, ball.GetComponent<CircleVolume>()!.Radius);
            var renderer = ball.GetComponent<BallRenderer>()!;
            Assert.True(looks.Add((renderer.Tint, renderer.Surface)) || type == Sphere.Type.Trace, $"{template} looks like another ball");
        }

        // Each colour template must carry its own array position as colorIndex: 0, 1, 2 and so on.
        Assert.Equal(Enumerable.Range(0, utils.sphereColors.Length), utils.sphereColors.Select(t => host.Engine.Instantiate(t, Vector3.Zero).GetComponent<Sphere>()!.colorIndex));
        // Three different sprites are required, so no two stages of a cover look the same.
        Assert.Equal(3, utils.iceCoverSprites.Distinct().Count());
        Assert.Equal(3, utils.protectCoverSprites.Distinct().Count());
    }

    [Fact]
    public void Pusher_wheels_answer_forward_and_backward_and_turn_at_the_animator_speed()
    {
        var (host, _, utils) = OpenGallery();
        var pusher = host.Engine.Instantiate(utils.pusher!, Vector3.Zero, Quaternion.Identity);
        pusher.GetComponent<Pusher>()!.Enabled = false; // off a path its display step would hold the wheels still
        var wheels = new[] { Pusher.WHEEL1, Pusher.WHEEL2 }.Select(n => pusher.Transform.Find(n)!.SceneObject).ToArray();
        var animators = wheels.Select(w => w.GetComponent<Animator>()!).ToArray();
        var spins = wheels.Select(w => w.GetComponent<WheelSpin>()!).ToArray();
        // The speed is set by hand because the disabled Pusher no longer does it.
        foreach (var a in animators)
            a.Speed = 1f;

        host.Step(30);
        Assert.All(animators, a => Assert.Equal("Forward", a.CurrentStateName));
        // Taken before the extra 5 forward frames below, so the 30 frames that follow the backward
        // trigger must more than undo those before the angle exceeds it.
        float before = spins[0].Angle;
        Assert.True(before < 0f, "forward turns the wheels clockwise");

        // a trigger for the state already playing (a pusher's direction set again) must not bounce the wheels back later
        animators[0].SetTrigger("forward");
        host.Step(5);
        animators[0].SetTrigger("backward");
        host.Step(30);
        Assert.Equal("Backward", animators[0].CurrentStateName);
        Assert.True(spins[0].Angle > before);
        animators[0].SetTrigger("forward");
        host.Step(10);
        Assert.Equal("Forward", animators[0].CurrentStateName);

        animators[0].Speed = 0f;
        // At speed 0 the angle must stay exactly equal, so even slow drift fails.
        float held = spins[0].Angle;
        host.Step(10);
        Assert.Equal(held, spins[0].Angle);
    }

    [Fact]
    public void An_unknown_background_warns_and_falls_back_to_the_first_theme()
    {
        var host = new HeadlessHost();
        var log = new MemoryLogSink();
        host.Engine.Log.AddSink(log);
        var quad = host.Engine.Instantiate(LevelTemplates.Quad("moonbase"), Vector3.Zero);
        // A known name beside the unknown one shows that the fallback applies only where it is
        // needed.
        var ocean = host.Engine.Instantiate(LevelTemplates.Quad("ocean"), Vector3.Zero);

        Assert.Equal(LevelTemplates.QUAD_TAG, quad.Tag);
        // Exactly one warning may name the unknown theme; the message must quote it so that the
        // bad value can be found.
        Assert.Single(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("'moonbase'", StringComparison.Ordinal));
        Assert.Equal("bg-meadow", quad.GetComponent<SpriteRenderer>()!.Sprite!.Texture.Name);
        Assert.Equal("bg-ocean", ocean.GetComponent<SpriteRenderer>()!.Sprite!.Texture.Name);
    }
}
