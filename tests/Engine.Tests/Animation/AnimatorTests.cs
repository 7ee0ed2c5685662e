/*
 * Drives an Animator through a headless host in fixed steps and checks its states, poses, events
 * and warnings. Each test builds a controller, attaches it with MakeAnimator, sets triggers or
 * bools, and calls Step, since transitions and clip time move only when the host steps. Dialog is
 * the controller shared by the tests about triggers, resets and unknown names. The host, its
 * engine and the log sink are new for each test.
 */
using Beadfall.Engine.Animation;
using Beadfall.Engine.Core;
using Beadfall.Engine.Headless;

namespace Beadfall.Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>
    /// A power of two, so sums of steps are exact in floating point and a 0.25 s clip ends exactly
    /// on the fourth step.
    /// </summary>
    private const float STEP = 0.0625f;

    private readonly HeadlessHost _host = new(timeStep: STEP);
    private readonly MemoryLogSink _logSink = new();

    public AnimatorTests() => Engine.Log.AddSink(_logSink);

    private GameEngine Engine => _host.Engine;

    /// <summary>A dialog that grows from 0 to full size over 0.3 s when shown, and shrinks over 0.25 s when hidden.</summary>
    private static AnimatorController Dialog() => new AnimatorController("Dialog")
        .State("Idle")
        .State("Show", new AnimationClip("show", 0.3f, static (root, t) => root.Transform.LocalScale = new Vector3(t / 0.3f)))
        .State("Hide", new AnimationClip("hide", 0.25f, static (root, t) => root.Transform.LocalScale = new Vector3(1f - t / 0.25f)))
        .OnTrigger("Idle", "show", "Show")
        .AfterClip("Show", "Idle")
        .OnTrigger("Show", "hide", "Hide")
        .AfterClip("Hide", "Idle");

    private Animator MakeAnimator(AnimatorController controller) =>
        Engine.CreateObject("dialog").AddComponent<Animator>(a => a.Controller = controller);

    [Fact]
    public void Trigger_plays_the_clip_and_its_end_returns_to_idle_with_the_final_pose()
    {
        var animator = MakeAnimator(Dialog());
        _host.Step();
        Assert.Equal("Idle", animator.CurrentStateName);

        animator.SetTrigger("show");
        var seen = new List<string>();
        for (int i = 0; i < 7; i++)
        {
            _host.Step();
            seen.Add($"{animator.CurrentStateName} {animator.Transform.LocalScale.X:0.###}");
        }

        // The step that takes the trigger also advances the clip: 0.0625 / 0.3 is 0.208. The fifth
        // step reaches 0.3125 s, past the end, so the pose is taken at 0.3 s, giving a scale of 1,
        // and the state returns to Idle.
        Assert.Equal(["Show 0.208", "Show 0.417", "Show 0.625", "Show 0.833", "Idle 1", "Idle 1", "Idle 1"], seen);
    }

    [Fact]
    public void Trigger_without_a_transition_here_stays_pending_until_a_state_uses_it()
    {
        var animator = MakeAnimator(Dialog());
        // Idle has no transition for "hide", so the trigger waits; it fires one step after Show is
        // entered, because Show does have one.
        animator.SetTrigger("hide");
        _host.Step(3);
        Assert.True(animator.IsInState("Idle"));

        animator.SetTrigger("show");
        _host.Step();
        Assert.True(animator.IsInState("Show"));
        _host.Step();
        Assert.True(animator.IsInState("Hide"));
        // The hide clip needs four steps, so eight leave the animator back in Idle.
        _host.Step(8);

        // the hide trigger was consumed: showing again plays the whole show clip
        animator.SetTrigger("show");
        // Four steps are 0.25 s of a 0.3 s clip, so Show must still be playing. A leftover "hide"
        // would have moved it to Hide by the second step.
        _host.Step(4);
        Assert.True(animator.IsInState("Show"));
        _host.Step();
        Assert.True(animator.IsInState("Idle"));
    }

    /// <summary>A 1 s clip on a state left by the "stop" trigger; the table sets the playback rate and the clocks.</summary>
    [Theory]
    [InlineData(1f, 1f, false, 0.125f)]
    [InlineData(2f, 1f, false, 0.25f)]
    [InlineData(0f, 1f, false, 0f)]
    [InlineData(1f, 0f, false, 0f)]
    [InlineData(1f, 0f, true, 0.125f)]
    public void Playback_follows_speed_and_clock_and_freezes_transitions_at_0(float speed, float timeScale, bool realtime, float expected)
    {
        var controller = new AnimatorController("Wheel")
            .State("Spin", new AnimationClip("spin", 1f, loop: true))
            .State("Still")
            .OnTrigger("Spin", "stop", "Still");
        var animator = MakeAnimator(controller);
        animator.Speed = speed;
        animator.UseRealtime = realtime;
        Engine.Time.TimeScale = timeScale;

        // Two steps are 0.125 s of a 1 s clip, so normalized time is 0.125 at speed 1 and 0.25 at
        // speed 2. With TimeScale 0 only the realtime clock still advances.
        _host.Step(2);
        Assert.Equal(expected, animator.NormalizedTime, 5);

        animator.SetTrigger("stop");
        _host.Step();
        // A frozen animator takes no transitions either, but it keeps the trigger, which is used
        // as soon as speed and time scale are back at 1.
        bool frozen = expected == 0f;
        Assert.Equal(frozen ? "Spin" : "Still", animator.CurrentStateName);
        animator.Speed = 1f;
        Engine.Time.TimeScale = 1f;
        _host.Step();
        Assert.Equal("Still", animator.CurrentStateName);
    }

    [Fact]
    public void Bool_transitions_follow_the_value_and_any_state_ones_do_not_restart_their_target()
    {
        var controller = new AnimatorController("Door")
            .State("Closed").State("Open").State("Broken", new AnimationClip("broken", 1f))
            .Bool("locked", defaultValue: true)
            .OnBool("Closed", "open", true, "Open")
            .OnBool("Open", "open", false, "Closed")
            .OnBool(AnimatorController.ANY_STATE, "broken", true, "Broken");
        var animator = MakeAnimator(controller);
        Assert.True(animator.GetBool("locked"));

        animator.SetBool("open", true);
        // One step is enough for the transition; the others show that Open holds while the bool
        // stays true.
        _host.Step(3);
        Assert.Equal("Open", animator.CurrentStateName);
        animator.SetBool("open", false);
        _host.Step();
        Assert.Equal("Closed", animator.CurrentStateName);

        animator.SetBool("broken", true);
        _host.Step(4);
        Assert.Equal("Broken", animator.CurrentStateName);
        // The bool stays true for all four steps, so a transition that restarted its own target
        // would leave the time below 0.25.
        Assert.Equal(4 * STEP, animator.NormalizedTime, 5);
    }

    [Theory]
    [InlineData(true, 4)]
    [InlineData(false, 1)]
    public void Clip_events_fire_once_per_pass(bool loop, int expectedEach)
    {
        var fired = new List<string>();
        // The events at 0 and at 0.25 sit on the clip's two edges, where a loop could easily skip
        // one or fire it twice.
        var clip = new AnimationClip("pulse", 0.25f, loop: loop)
            .AddEvent(0f, root => fired.Add($"start:{root.Name}"))
            .AddEvent(0.125f, () => fired.Add("middle"))
            .AddEvent(0.25f, () => fired.Add("end"));
        MakeAnimator(new AnimatorController("Pulse").State("Pulse", clip));

        // Sixteen steps of 0.0625 s make 1 s, or four passes of 0.25 s. The last step lands on the
        // end of the fourth pass and must not fire the start of a fifth.
        _host.Step(16); // exactly four passes

        Assert.Equal(expectedEach, fired.Count(f => f == "start:dialog"));
        Assert.Equal(expectedEach, fired.Count(f => f == "middle"));
        Assert.Equal(expectedEach, fired.Count(f => f == "end"));
        Assert.Equal(["start:dialog", "middle", "end"], fired.Take(3));
    }

    [Fact]
    public void Becoming_live_again_starts_over_in_the_default_state_without_old_triggers()
    {
        var animator = MakeAnimator(Dialog());
        animator.SetTrigger("show");
        _host.Step(2);
        // Both triggers are still pending when the object is switched off. Had they survived, the
        // three steps below would lead from Idle through Show into Hide.
        animator.SetTrigger("hide");
        animator.SetTrigger("show");

        animator.SceneObject.SetActive(false);
        animator.SceneObject.SetActive(true);
        _host.Step(3);

        Assert.Equal("Idle", animator.CurrentStateName);
    }

    [Fact]
    public void Unknown_names_log_one_warning_each_and_change_nothing()
    {
        var animator = MakeAnimator(Dialog());
        _host.Step();

        // Repeated calls with one name share a warning, even across different methods, so the
        // three unknown names used here give three lines in total.
        animator.SetTrigger("nope");
        animator.SetTrigger("nope");
        animator.SetBool("nah", true);
        Assert.False(animator.GetBool("nah"));
        Assert.False(animator.IsInState("Ghost"));
        Assert.Equal(0f, animator.GetClipLength("Ghost"));
        animator.Play("Ghost");
        _host.Step();

        Assert.Equal(0.3f, animator.GetClipLength("Show"));
        Assert.Equal("Idle", animator.CurrentStateName);
        Assert.Equal(3, _logSink.Lines.Count(l => l.Level == LogLevel.Warning));
        Assert.True(_logSink.Contains("'nope'") && _logSink.Contains("'nah'") && _logSink.Contains("'Ghost'"));
        // A transition to a missing state is refused while the controller is being built, not when
        // it plays.
        Assert.Throws<ArgumentException>(() => new AnimatorController("Broken").State("A").OnTrigger("A", "go", "Missing"));
    }
}
