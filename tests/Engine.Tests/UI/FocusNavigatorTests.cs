using Beadfall.Engine.Core;
using Beadfall.Engine.Headless;
using Beadfall.Engine.Input;
using Beadfall.Engine.Rendering;
using Beadfall.Engine.UI;

namespace Beadfall.Engine.Tests.UI;

public class FocusNavigatorTests
{
    private static readonly Vector2 _size = new(200, 100);

    private readonly UiTestScene _scene = new();
    private readonly List<string> _log = [];

    private GameEngine Engine => _scene.Engine;

    private ScriptedInput Input => _scene.Host.Pointer;

    /// <summary>
    /// A screen of three buttons (a, b side by side, c under b) and, over it, a window of two
    /// (yes above no) that is open while <paramref name="windowOpen"/> says so.
    /// </summary>
    private (Button A, Button B, Button C, Button Yes, Button No) Build(Func<bool> windowOpen)
    {
        var screen = UiFactory.Canvas(Engine, "screen");
        var a = UiTestScene.CountingButton(screen, "a", new Vector2(300, 1400), _size, _log);
        var b = UiTestScene.CountingButton(screen, "b", new Vector2(700, 1400), _size, _log);
        var c = UiTestScene.CountingButton(screen, "c", new Vector2(700, 1000), _size, _log);
        Engine.Ui.Focus.Register(screen, BackKeyLayer.SCENE);

        var window = UiFactory.Canvas(Engine, "window");
        window.SortOrder = 10;
        var yes = UiTestScene.CountingButton(window, "yes", new Vector2(540, 700), _size, _log);
        var no = UiTestScene.CountingButton(window, "no", new Vector2(540, 500), _size, _log);
        Engine.Ui.Focus.Register(window, BackKeyLayer.DIALOG, windowOpen);
        _scene.Host.Step();
        return (a, b, c, yes, no);
    }

    private void Press(PadButton button)
    {
        Input.SetPadButton(button, true);
        _scene.Host.Step();
        Input.SetPadButton(button, false);
        _scene.Host.Step();
    }

    private void Press(Key key)
    {
        Input.SetKey(key, true);
        _scene.Host.Step();
        Input.SetKey(key, false);
        _scene.Host.Step();
    }

    [Fact]
    public void The_D_pad_moves_the_focus_the_nearest_way_and_A_clicks_the_focused_button()
    {
        bool windowOpen = false;
        var (a, b, c, yes, no) = Build(() => windowOpen);
        var focus = Engine.Ui.Focus;

        // the first press only shows where the focus is: the first button in reading order
        Press(PadButton.DPadRight);
        Assert.True(focus.IsRingShown);
        Assert.Same(a, focus.Focused);

        Press(PadButton.DPadRight);
        Assert.Same(b, focus.Focused);
        Press(PadButton.DPadRight); // nothing further that way: the focus stays
        Assert.Same(b, focus.Focused);
        Press(PadButton.DPadDown);
        Assert.Same(c, focus.Focused);
        Press(Key.Tab); // after the last, round to the first
        Assert.Same(a, focus.Focused);
        Assert.Empty(_log);

        Press(PadButton.A);
        Assert.Equal(["a.click"], _log);

        // a window over the screen takes the keys; its buttons only
        windowOpen = true;
        _scene.Host.Step();
        Assert.Same(yes, focus.Focused);
        Press(PadButton.DPadDown);
        Assert.Same(no, focus.Focused);
        Press(Key.Enter);
        Assert.Equal(["a.click", "no.click"], _log);

        // closed, the screen gets the keys back with its focus where it was
        windowOpen = false;
        Press(PadButton.A);
        Assert.Equal(["a.click", "no.click", "a.click"], _log);
        Assert.False(b.IsPressed || c.IsPressed);
    }

    [Fact]
    public void The_ring_shows_only_after_a_navigation_key_and_hides_when_the_pointer_moves()
    {
        var (a, _, _, _, _) = Build(() => false);
        var focus = Engine.Ui.Focus;
        int buttons = _scene.Draw().Count;

        // a mouse player never sees it, and a click reaches the button as before
        _scene.Tap(new Vector2(300, 1400));
        Assert.False(focus.IsRingShown);
        Assert.Equal(buttons, _scene.Draw().Count);
        Assert.Equal(["a.down", "a.up", "a.click"], _log);

        // Enter with the ring hidden shows it without clicking, so a key held from play clicks nothing
        Press(Key.Enter);
        Assert.True(focus.IsRingShown);
        Assert.Equal(3, _log.Count);
        var ring = _scene.Draw().Skip(buttons).ToList();
        Assert.Equal(8, ring.Count); // a dark frame and a bright one, four bars each
        float left = ring.Min(i => i.Center.X - (i.Size.X / 2f));
        float right = ring.Max(i => i.Center.X + (i.Size.X / 2f));
        Assert.True(left < 200 && left > 170, $"the ring's left edge {left} should sit just outside the button's 200");
        Assert.Equal(600f - left, right, 3);

        Input.PointerPosition += new Vector2(5, 0);
        _scene.Host.Step();
        Assert.False(focus.IsRingShown);
        Assert.Equal(buttons, _scene.Draw().Count);
        Assert.Same(a, focus.Focused);
    }

    [Fact]
    public void Left_and_right_on_a_focused_slider_step_its_value_and_up_and_down_still_move_on()
    {
        var screen = UiFactory.Canvas(Engine, "screen");
        var slider = UiFactory.Slider(screen, "volume", new Vector2(400, 60), Color.Black, Color.White, Color.White, 0.52f);
        slider.RectTransform.AnchoredPosition = new Vector2(0, 200);
        var done = UiTestScene.CountingButton(screen, "done", new Vector2(540, 600), _size, _log);
        var changes = new List<float>();
        slider.ValueChanged += changes.Add;
        Engine.Ui.Focus.Register(screen, BackKeyLayer.SCENE).First = slider;
        _scene.Host.Step();

        Press(Key.Right); // the first key shows the ring
        Press(Key.Right);
        Press(PadButton.DPadRight);
        Press(Key.Left);
        Assert.Equal([0.6f, 0.7f, 0.6f], changes.Select(v => MathF.Round(v, 3)));
        for (int i = 0; i < 8; i++)
            Press(Key.Right);
        Assert.Equal(1f, slider.Value); // stops at the end

        Press(Key.Down);
        Assert.Same(done, Engine.Ui.Focus.Focused);
        Assert.Empty(_log);
    }
}
