/*
 * Runs a headless engine to check when trigger volumes start and stop touching, which side is
 * told, and how placement shapes a footprint. Circle and Box build volumes through Spawn, which
 * also puts a ContactRecorder on the object. The recorders write to the shared _log, where "a+b"
 * means a heard b enter and "a-b" means a heard b leave. A test places volumes, calls _host.Step
 * to run the contact passes, then compares the log and the state of World. xUnit builds a new
 * instance for each case, so host and log start empty.
 */
using Beadfall.Engine.Core;
using Beadfall.Engine.Headless;
using Beadfall.Engine.Physics;

namespace Beadfall.Engine.Tests.Physics;

public class TriggerContactTests
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _log = [];

    private GameEngine Engine => _host.Engine;

    private TriggerWorld World => Engine.Physics;

    /// <summary>
    /// Each pair touches by a small margin that a wrong size or turn would lose. The circles are
    /// 1.9 apart: radii 0.5 x 3 and 0.5 sum to 2.0, but to 1.0 if the x scale were used. The turned
    /// box reaches 1.41 along x, past the circle's near edge at 1.25, while an unturned one stops
    /// at 1. The upright box reaches y = 1, past the small box's lower edge at 0.75.
    /// </summary>
    [Theory]
    [InlineData("circle-circle")]
    [InlineData("circle-box")]
    [InlineData("rotated box-box")]
    public void Enter_and_exit_fire_once_per_contact(string pair)
    {
        (TriggerVolume A, TriggerVolume B) made = pair switch
        {
            // the circle reaches only because the larger scale axis sizes it
            "circle-circle" => (Circle("a", 0, 0, 0.5f, scale: new Vector3(1, 3, 1)), Circle("b", 1.9f, 0, 0.5f)),
            // the box corner reaches the small circle only when turned 45 degrees
            "circle-box" => (Box("a", 0, 0, new Vector2(2, 2), degrees: 45), Circle("b", 1.35f, 0, 0.1f)),
            // a long thin box stood upright reaches the small one above it
            _ => (Box("a", 0, 0, new Vector2(2, 0.2f), degrees: 90), Box("b", 0, 0.85f, new Vector2(0.2f, 0.2f))),
        };
        var (a, b) = made;

        // Three steps rather than one, so that an enter repeated on a later pass would lengthen
        // the log.
        _host.Step(3);
        Assert.Equal(["a+b", "b+a"], _log);
        Assert.True(World.AreTouching(a, b));

        b.Transform.Position = new Vector3(0, -10, 0);
        _host.Step(3);
        Assert.Equal(["a+b", "b+a", "a-b", "b-a"], _log);
        Assert.False(World.AreTouching(a, b));
        Assert.Equal(0, World.ContactCount);
    }

    [Theory]
    [InlineData("volume off")]
    [InlineData("object inactive")]
    [InlineData("parent inactive")]
    [InlineData("object destroyed")]
    [InlineData("volume destroyed")]
    public void A_side_that_stops_being_live_gives_only_the_survivor_one_exit(string how)
    {
        var survivor = Circle("a", 0, 0, 1);
        var parent = Engine.CreateObject("p");
        var leaving = Circle("b", 0.5f, 0, 1, parent: parent);
        _host.Step();
        // Drops the two enters, so the log checked below holds exits alone; b must not add "b-a"
        // once it has stopped being live.
        _log.Clear();

        switch (how)
        {
            case "volume off": leaving.Enabled = false; break;
            case "object inactive": leaving.SceneObject.SetActive(false); break;
            case "parent inactive": parent.SetActive(false); break;
            case "object destroyed": Engine.Destroy(leaving.SceneObject); break;
            default: Engine.Destroy(leaving); break;
        }

        _host.Step(3);
        Assert.Equal(["a-b"], _log);
        Assert.False(World.AreTouching(survivor, leaving));
        Assert.Equal(1, World.VolumeCount);
    }

    [Fact]
    public void A_volume_switched_back_on_while_overlapping_enters_once_more()
    {
        Circle("a", 0, 0, 1);
        var b = Circle("b", 0.5f, 0, 1);
        _host.Step();
        b.Enabled = false;
        // The exits must be delivered while b is off, then cleared. Without a step here the
        // contact would simply carry on and no second enter would come.
        _host.Step(2);
        _log.Clear();

        b.Enabled = true;
        _host.Step(3);

        Assert.Equal(["a+b", "b+a"], _log);
    }

    [Fact]
    public void A_callback_that_destroys_the_others_stops_their_calls_at_once()
    {
        var a = Circle("a", 0, 0, 1);
        var b = Circle("b", 0.2f, 0, 1);
        var c = Circle("c", 0, 0.2f, 1);
        // All three circles overlap, so six enters would be due without this callback. Those still
        // pending for b and c are dropped, but a, having heard b enter, is still owed the matching
        // exit.
        a.GetComponent<ContactRecorder>()!.OnEnter = _ =>
        {
            Engine.Destroy(b.SceneObject);
            Engine.Destroy(c.SceneObject);
        };

        _host.Step(3);

        // a heard of b first (lowest ids), destroyed both, and so was told of c never and of b's end once
        Assert.Equal(["a+b", "a-b"], _log);
        Assert.Equal(0, World.ContactCount);
    }

    [Fact]
    public void A_volume_made_in_a_callback_joins_at_the_next_pass()
    {
        var a = Circle("a", 0, 0, 1);
        Circle("b", 0.5f, 0, 1);
        a.GetComponent<ContactRecorder>()!.OnEnter = _ =>
        {
            // Cleared first, because a also hears n enter on the next pass and would otherwise
            // make yet another volume.
            a.GetComponent<ContactRecorder>()!.OnEnter = null;
            Circle("n", 0, 0.5f, 1);
        };

        _host.Step();
        Assert.Equal(["a+b", "b+a"], _log);
        _host.Step();
        // n lies 0.5 from a and 0.71 from b, well within the radii's sum of 2. The order is
        // checked too: both sides of one pair are told before the next pair.
        Assert.Equal(["a+b", "b+a", "a+n", "n+a", "b+n", "n+b"], _log);
    }

    [Fact]
    public void Volumes_on_one_object_never_touch_but_touch_those_on_its_children()
    {
        var ball = Circle("ball", 0, 0, 1);
        var box = ball.SceneObject.AddComponent<BoxVolume>();
        var decoration = Circle("deco", 0, 0, 0.5f, parent: ball.SceneObject);

        _host.Step();

        Assert.False(World.AreTouching(ball, box));
        Assert.True(World.AreTouching(ball, decoration));
        Assert.True(World.AreTouching(box, decoration));
        // Three volumes around one centre make three pairs; the pair sharing an object is left
        // out.
        Assert.Equal(2, World.ContactCount);
    }

    /// <summary>
    /// In the bounds case the turned box at (0, 2) has bounds up to x = 1.41 and y = 3.41, which
    /// hold the target (1.2, 3.2). The box itself is a diamond there, and 1.2 + 1.2 is beyond its
    /// 1.41.
    /// </summary>
    [Theory]
    [InlineData("offset turns and scales with the parent", true)]
    [InlineData("without the offset it stays at the parent", false)]
    [InlineData("bounds overlap but the turned box does not", false)]
    [InlineData("box scales per axis, long way", true)]
    [InlineData("box scales per axis, short way", false)]
    public void Footprint_follows_the_world_placement(string setup, bool touching)
    {
        // under a parent turned 90 degrees and scaled 2x, the offset (1, 0) lands at (0, 2) with radius 0.2
        var parent = Engine.CreateObject("p");
        parent.Transform.LocalRotation = MathUtil.RotationZ(90);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        // Makes the 0.5 square 0.5 wide and 4 high: it covers (0, 1.9) but ends at x = 0.25, short
        // of the other target's near edge at 0.4.
        var stretched = new Vector3(1, 8, 1);
        (TriggerVolume Probe, Vector2 Target) made = setup switch
        {
            "offset turns and scales with the parent" => (Circle("x", 0, 0, 0.1f, parent: parent, offset: new Vector2(1, 0)), new Vector2(0, 1.9f)),
            "without the offset it stays at the parent" => (Circle("x", 0, 0, 0.1f, parent: parent), new Vector2(0, 1.9f)),
            "bounds overlap but the turned box does not" => (Box("x", 0, 2, new Vector2(2, 2), degrees: 45), new Vector2(1.2f, 3.2f)),
            "box scales per axis, long way" => (Box("x", 0, 0, new Vector2(0.5f, 0.5f), scale: stretched), new Vector2(0, 1.9f)),
            _ => (Box("x", 0, 0, new Vector2(0.5f, 0.5f), scale: stretched), new Vector2(0.5f, 0)),
        };
        var (probe, target) = made;
        var other = Circle("t", target.X, target.Y, 0.1f);

        _host.Step();

        Assert.Equal(touching, World.AreTouching(probe, other));
        var found = new List<TriggerVolume>();
        // The query uses the centre and radius of the other circle, so it must agree with the
        // contact. That circle may be found as well, hence the check for the probe alone.
        World.OverlapCircle(target, 0.1f, found);
        Assert.Equal(touching, found.Contains(probe));
    }

    private CircleVolume Circle(string name, float x, float y, float radius, SceneObject? parent = null, Vector2 offset = default, Vector3? scale = null)
    {
        var obj = Spawn(name, x, y, parent, 0, scale);
        return obj.AddComponent<CircleVolume>(v =>
        {
            v.Radius = radius;
            v.Offset = offset;
        });
    }

    private BoxVolume Box(string name, float x, float y, Vector2 size, float degrees = 0, Vector3? scale = null) =>
        Spawn(name, x, y, null, degrees, scale).AddComponent<BoxVolume>(v => v.Size = size);

    /// <summary>
    /// Placement is local, so x and y count from the parent when there is one. The scale is
    /// nullable because a default Vector3 would be a scale of zero.
    /// </summary>
    private SceneObject Spawn(string name, float x, float y, SceneObject? parent, float degrees, Vector3? scale)
    {
        var obj = Engine.CreateObject(name, parent?.Transform);
        obj.Transform.LocalPosition = new Vector3(x, y, 0);
        obj.Transform.LocalRotation = MathUtil.RotationZ(degrees);
        obj.Transform.LocalScale = scale ?? Vector3.One;
        obj.AddComponent<ContactRecorder>(r => r.Log = _log);
        return obj;
    }
}
