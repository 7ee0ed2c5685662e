/*
 * Tests the toast queue on a headless engine at 60 frames a second. The constructor creates one
 * toast and runs a frame, and each test then calls ShowMessage and steps until the text or
 * isShowing changes. A toast is on screen while its pill is active, and it is fading once the
 * animator's show parameter is off. Timings are read from the engine's real time and allow for
 * frame rounding.
 */
using Beadfall.Engine.Core;
using Beadfall.Engine.Headless;
using Kelto.UI;

namespace Kelto.Tests.UI;

public sealed class KeltoToastTests
{
    private const float STEP = 1f / 60f;

    private readonly HeadlessHost _host = new(new EngineOptions { Seed = 1 }, STEP);
    private readonly KeltoToast _toast;

    public KeltoToastTests()
    {
        // Built through a local because a readonly field cannot be assigned inside a lambda.
        KeltoToast toast = null!;
        _host.Engine.Build(() => toast = KeltoToast.Create(_host.Engine));
        _toast = toast;
        _host.Step();
    }

    private SceneObject Pill => _toast.backgroundTransform!.SceneObject;

    [Fact]
    public void A_new_toast_is_the_instance_and_shows_nothing()
    {
        Assert.Same(_toast, KeltoToast.instance);
        Assert.False(Pill.ActiveSelf);
        Assert.Null(_toast.CurrentText);
    }

    [Fact]
    public void Queued_toasts_appear_in_order_each_after_the_previous_ones_time_plus_a_second()
    {
        // what is on screen each frame: the text, or none while the pill is off
        var shown = new List<(float At, string? Text, bool FadingOut)>();
        float start = _host.Engine.Time.RealTime;
        _toast.ShowMessage("first", 1.5f);
        _toast.ShowMessage("second", 0.5f);
        _toast.ShowMessage("third", 2f);

        Assert.True(_host.StepUntil(() =>
        {
            // One sample per frame. A null text marks a frame without a pill, which the order
            // check below filters out.
            shown.Add((_host.Engine.Time.RealTime - start, Pill.ActiveInHierarchy ? _toast.textContainer!.Value : null, !_toast.animator!.GetBool(KeltoToast.SHOW_PARAMETER)));
            return !_toast.isShowing;
        }, 600));

        // Repeated frames are folded, so a toast shown twice or out of turn would appear as an
        // extra entry.
        Assert.Equal(["first", "second", "third"], Changes(shown.Select(s => s.Text).OfType<string>()));
        float[] times = [1.5f, 0.5f, 2f];
        string[] texts = ["first", "second", "third"];
        float expectedStart = 0f;
        for (int i = 0; i < texts.Length; i++)
        {
            var frames = shown.Where(s => s.Text == texts[i]).ToList();
            float begin = frames[0].At;
            float fade = frames.First(f => f.FadingOut).At;
            Assert.InRange(begin, expectedStart - STEP, expectedStart + (2f * STEP));
            Assert.InRange(fade - begin, times[i] - STEP, times[i] + (2f * STEP));
            // Once the fade has begun it must not turn back within the same toast.
            Assert.All(frames, f => Assert.Equal(f.At >= fade, f.FadingOut));
            Assert.InRange(frames[^1].At - begin, times[i] + KeltoToast.HIDE_TIME - (2f * STEP), times[i] + KeltoToast.HIDE_TIME + (2f * STEP));
            // Taken from the observed end, not from a sum of times, so rounding does not build up
            // over the three toasts.
            expectedStart = frames[^1].At + STEP; // the next one follows in the very next frame
        }

        Assert.False(Pill.ActiveSelf);
    }

    [Fact]
    public void A_toast_asked_for_after_the_queue_ran_dry_shows_at_once()
    {
        _toast.ShowMessage("one", 0.2f);
        Assert.True(_host.StepUntil(() => !_toast.isShowing, 200));

        _toast.ShowMessage("two", 0.2f);

        // No frame is run after ShowMessage, so an idle toast must show within the call.
        Assert.Equal("two", _toast.CurrentText);
        Assert.True(Pill.ActiveSelf);
    }

    [Fact]
    public void A_toast_of_no_readable_time_fades_straight_out_and_holds_up_none_behind_it()
    {
        // Comparisons with NaN are false, so a wait written as "until elapsed reaches the time"
        // would never end and would block the queue. The 120 frames below allow two seconds.
        _toast.ShowMessage("broken", float.NaN);
        _toast.ShowMessage("next", 0.5f);

        Assert.True(_host.StepUntil(() => _toast.CurrentText == "next", 120));
    }

    private static List<string> Changes(IEnumerable<string> texts)
    {
        // Keeps a text only where it differs from the one before: first, first, second gives
        // first, second.
        var changes = new List<string>();
        foreach (var text in texts)
        {
            if (changes.Count == 0 || changes[^1] != text)
                changes.Add(text);
        }

        return changes;
    }
}
