/*
 * Pins down the order in which the engine calls components and how scene objects are created,
 * moved, found and destroyed. `Add` attaches recorders that share `_calls`, the host steps frames,
 * and the test compares the list with the exact sequence expected. Since the list is ordered and
 * carries frame numbers, a call that comes early, late or twice fails the comparison.
 */
using Beadfall.Engine.Core;
using Beadfall.Engine.Headless;

namespace Beadfall.Engine.Tests.Core;

public class LifecycleTests
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _calls = [];

    private GameEngine Engine => _host.Engine;

    /// <summary>
    /// Without `on`, the recorder gets a new object named after its label. List and label are set
    /// in the callback so that `Awake` is recorded in the right place.
    /// </summary>
    private CallRecorder Add(string label, SceneObject? on = null)
    {
        on ??= Engine.CreateObject(label);
        return on.AddComponent<CallRecorder>(c =>
        {
            c.Calls = _calls;
            c.Label = label;
        });
    }

    [Fact]
    public void Calls_come_in_lifecycle_order_across_frames()
    {
        Add("a");
        Add("b");
        _host.Step(2);
        Engine.Destroy(Engine.Find("a"));
        _host.Step();

        // Waking and enabling happen as each component is added, before any frame. In a frame the
        // starts come first, then the updates, then the late updates, each in order of creation.
        Assert.Equal(
            [
                "a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable",
                "a.Start", "b.Start", "a.Update@1", "b.Update@1", "a.LateUpdate@1", "b.LateUpdate@1",
                "a.Update@2", "b.Update@2", "a.LateUpdate@2", "b.LateUpdate@2",
                "a.OnDisable", "a.OnDestroy",
                "b.Update@3", "b.LateUpdate@3",
            ],
            _calls);
    }

    [Fact]
    public void Object_spawned_during_update_starts_next_frame_and_destroyed_one_stops_at_once()
    {
        var spawner = Add("s");
        var victim = Add("v");
        // Runs in the middle of frame 1, after both starts and before the victim's turn to update.
        spawner.OnNextUpdate = _ =>
        {
            Add("n");
            Engine.Destroy(victim.SceneObject);
        };
        _host.Step(2);

        // `n` wakes inside the spawner's update but starts in frame 2, with no late update in
        // frame 1. `v` has started, yet gets no update because it was destroyed before its turn.
        Assert.Equal(
            [
                "s.Awake", "s.OnEnable", "v.Awake", "v.OnEnable",
                "s.Start", "v.Start", "s.Update@1",
                "n.Awake", "n.OnEnable", "v.OnDisable", "v.OnDestroy",
                "s.LateUpdate@1",
                "n.Start", "s.Update@2", "n.Update@2", "s.LateUpdate@2", "n.LateUpdate@2",
            ],
            _calls);
        Assert.Null(Engine.Find("v"));
    }

    [Fact]
    public void Template_copies_wake_after_the_whole_tree_is_built_and_placed()
    {
        Vector3 seenAtAwake = default;
        string? childSeenAtAwake = null;
        var template = new Template("probe", e =>
        {
            var root = e.CreateObject("root");
            // The probe is added before the child exists, so seeing the child in `Awake` shows
            // that waking waits for the whole build function.
            root.AddComponent<AwakeProbe>(p => p.Seen = (pos, child) =>
            {
                seenAtAwake = pos;
                childSeenAtAwake = child;
            });
            e.CreateObject("child", root.Transform);
            return root;
        });
        var parent = Engine.CreateObject("parent");
        parent.Transform.Position = new Vector3(10, 0, 0);

        var copy = Engine.Instantiate(template, new Vector3(1, 2, 3), Quaternion.Identity, parent.Transform);

        Assert.Equal(new Vector3(1, 2, 3), seenAtAwake);
        Assert.Equal("child", childSeenAtAwake);
        // The position passed in is a world position: x = 1 under a parent at 10 gives a local -9.
        Assert.Equal(new Vector3(-9, 2, 3), copy.Transform.LocalPosition);
    }

    [Fact]
    public void Deactivating_disables_the_subtree_and_reactivating_enables_without_a_second_awake()
    {
        var parent = Engine.CreateObject("p");
        var child = Engine.CreateObject("k", parent.Transform);
        Add("k", child);
        _host.Step();
        // Drops the first frame's calls, so a repeated `Awake` or `Start` would stand out below.
        _calls.Clear();

        parent.SetActive(false);
        _host.Step();
        parent.SetActive(true);
        _host.Step();

        // Nothing is recorded for frame 2, when the parent was inactive, but the frame count still
        // moved on to 3.
        Assert.Equal(["k.OnDisable", "k.OnEnable", "k.Update@3", "k.LateUpdate@3"], _calls);
    }

    [Fact]
    public void Delayed_destroy_waits_game_time_and_survives_nothing_more()
    {
        var obj = Add("d").SceneObject;
        // At 60 frames a second 0.1 s is six frames: the object lives after five and is gone after
        // seven.
        Engine.Destroy(obj, 0.1f);
        _host.Step(5);
        Assert.False(obj.IsDestroyed);
        _host.Step(2);
        Assert.True(obj.IsDestroyed);
        Assert.Equal(1, _calls.Count(c => c == "d.OnDestroy"));
    }

    [Fact]
    public void Pause_and_quit_reach_live_components_and_shutdown_is_idempotent()
    {
        Add("q");
        _host.Step();
        Engine.NotifyPause(true);
        Engine.Shutdown();
        Engine.Shutdown();
        // Keeps only the pause and quit lines. One quit from two shutdowns shows that the second
        // does nothing more.
        Assert.Equal(["q.Pause(True)", "q.Quit"], _calls.Where(c => c.Contains('(') || c.EndsWith("Quit", StringComparison.Ordinal)));
    }

    [Fact]
    public void Reparenting_can_keep_the_world_position()
    {
        var a = Engine.CreateObject("a");
        a.Transform.Position = new Vector3(5, 0, 0);
        a.Transform.LocalScale = new Vector3(2, 2, 2);
        a.Transform.LocalRotation = MathUtil.RotationZ(90);
        var b = Engine.CreateObject("b");
        b.Transform.Position = new Vector3(1, 1, 0);

        b.Transform.SetParent(a.Transform, keepWorld: true);
        AssertNear(new Vector3(1, 1, 0), b.Transform.Position);

        // Detaching with the world position kept turns b's local position back into (1, 1, 0),
        // ready for the next attach.
        b.Transform.SetParent(null, keepWorld: true);
        b.Transform.SetParent(a.Transform, keepWorld: false);
        // Now (1, 1, 0) counts as local: scaled by 2 it is (2, 2, 0), turned by 90° it is (-2, 2,
        // 0), and moved by 5 it is (3, 2, 0).
        AssertNear(new Vector3(5 - 2, 2, 0), b.Transform.Position);
        Assert.Equal(90f, b.Transform.EulerAngles.Z, 3);
    }

    [Fact]
    public void Find_by_name_tag_and_type_skips_inactive_and_destroyed_objects()
    {
        var a = Engine.CreateObject("same");
        a.Tag = "Ball";
        // The only recorder sits on `a`, so once `a` is inactive a search by type finds nothing
        // unless inactive objects are included.
        Add("x", a);
        var b = Engine.CreateObject("same");
        b.Tag = "Ball";
        // `a` was created first and shares name and tag with `b`, so finding `b` shows that `a`
        // was skipped.
        a.SetActive(false);
        Assert.Same(b, Engine.Find("same"));
        Assert.Same(b, Engine.FindWithTag("Ball"));
        Assert.Null(Engine.FindObjectOfType<CallRecorder>());
        Assert.NotNull(Engine.FindObjectOfType<CallRecorder>(includeInactive: true));
        Engine.Destroy(b);
        Assert.Null(Engine.Find("same"));
    }

    /// <summary>
    /// Compares by distance because rotating and scaling leave small rounding errors.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    /// <summary>
    /// Reports the world position and the first child's name as they stand during `Awake`, or null
    /// when there is no child yet.
    /// </summary>
    private sealed class AwakeProbe : Component
    {
        public Action<Vector3, string?>? Seen { get; set; }

        protected internal override void Awake() =>
            Seen?.Invoke(Transform.Position, Transform.ChildCount > 0 ? Transform.GetChild(0).SceneObject.Name : null);
    }
}
