/*
 * Runs the framework's demo scene on a headless host and watches it frame by frame. The
 * constructor loads the scene and finds its director, through which both tests reach the popup and
 * the animated buttons. xUnit builds a new instance for each test, so each starts from a freshly
 * loaded scene.
 */
using Beadfall.App.Demo;
using Beadfall.Engine.Core;
using Beadfall.Engine.Headless;
using Beadfall.Engine.Input;
using Kelto.UI;

namespace Beadfall.App.Tests;

public sealed class FrameworkDemoTests
{
    private readonly HeadlessHost _host = new(new EngineOptions { Seed = 1 });
    private readonly FrameworkDemoDirector _director;

    public FrameworkDemoTests()
    {
        _host.Engine.Scenes.LoadNow(_host.Engine.Scenes.Add(FrameworkDemoScene.Definition));
        _host.Step();
        _director = _host.Engine.FindObjectOfType<FrameworkDemoDirector>()!;
    }

    private DemoPopup Popup => _director.popup!;

    [Fact]
    public void One_round_of_the_show_room_opens_and_closes_the_popup_plays_each_effect_and_two_toasts()
    {
        var states = new List<Popup.State>();
        var toasts = new List<string>();
        float twist = 0f, pulse = 1f, shake = 0f;
        for (int frame = 0; frame < 7 * 60; frame++)
        {
            _host.Step();
            // Only changes are stored, so the list holds the order of states and not how long each
            // lasted.
            if (states.Count == 0 || states[^1] != Popup.state)
                states.Add(Popup.state);
            if (KeltoToast.instance!.CurrentText is { } text && (toasts.Count == 0 || toasts[^1] != text))
                toasts.Add(text);
            // Angles come back from 0 to 360, so a small turn the other way reads as 351; folding
            // it to 9 measures the swing in both directions.
            twist = MathF.Max(twist, _director.twistButton!.Transform.LocalEulerAngles.Z is var z && z > 180f ? 360f - z : z);
            pulse = MathF.Max(pulse, _director.pulseButton!.Transform.LocalScale.X);
            shake = MathF.Max(shake, MathF.Abs(_director.shakeButton!.RectTransform.AnchoredPosition.X - _director.shakeHome));
        }

        // Inside this class Popup in an expression means the property above, so the enum needs its
        // full name.
        Assert.Equal([Kelto.UI.Popup.State.Hidden, Kelto.UI.Popup.State.Showing, Kelto.UI.Popup.State.Shown, Kelto.UI.Popup.State.Hidding, Kelto.UI.Popup.State.Hidden], states);
        Assert.Equal("closed by the timer", Popup.status!.Value);
        Assert.Equal(["First toast", "Second toast, after the first"], toasts);
        // The peaks are rounded to two decimals to absorb floating-point error.
        Assert.Equal((9f, 1.15f, 22f), (MathF.Round(twist, 2), MathF.Round(pulse, 2), MathF.Round(shake, 2)));
    }

    [Fact]
    public void The_popup_opened_from_its_button_closes_with_escape_and_says_so()
    {
        _host.Step(4 * 60); // past the round's own show and hide
        var button = Popup.Transform.Parent!.Find("Show popup")!.SceneObject.GetComponent<Beadfall.Engine.UI.Button>()!;
        var centre = button.RectTransform.GetCanvasRect().Center;
        _host.Tap(centre.X, centre.Y);
        Assert.True(_host.StepUntil(() => Popup.state == Kelto.UI.Popup.State.Shown, 60));

        // Escape is held for one step and then let go, so the popup sees a single press; the
        // further steps give it time to finish hiding.
        _host.Pointer.SetKey(Key.Escape, true);
        _host.Step();
        _host.Pointer.SetKey(Key.Escape, false);
        _host.Step(60);

        Assert.Equal(Kelto.UI.Popup.State.Hidden, Popup.state);
        Assert.Equal("closed with Esc (cancelled)", Popup.status!.Value);
        Assert.False(_host.Engine.QuitRequested); // the popup took the key, not the scene's quit
    }
}
