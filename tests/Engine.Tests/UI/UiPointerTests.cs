/*
 * Drives the UI with a scripted pointer and checks which element receives it, which events follow
 * and what is drawn meanwhile. A test places elements by hand, sets the pointer, steps the host so
 * that the engine takes the new state in, and then reads the engine's UI state or the draw list.
 * Most button tests share one log that CountingButton writes to, so a single comparison proves the
 * events, their order and the absence of others.
 */
using Beadfall.Engine.Core;
using Beadfall.Engine.Rendering;
using Beadfall.Engine.UI;

namespace Beadfall.Engine.Tests.UI;

public class UiPointerTests
{
    private static readonly Vector2 _centre = new(540, 960);
    private static readonly Vector2 _buttonSize = new(300, 120);

    private readonly UiTestScene _scene = new();
    private readonly List<string> _log = [];

    /// <summary>
    /// The first three leave the button's graphic under the pointer, so the pointer still counts as
    /// over the UI. The last lets it pass through, which is why its row alone expects false.
    /// </summary>
    public enum Blocker
    {
        ButtonNotInteractable,
        ButtonComponentDisabled,
        GroupNotInteractable,
        GroupNotBlocking,
    }

    private GameEngine Engine => _scene.Engine;

    [Fact]
    public void Press_and_release_over_the_same_button_clicks_once_and_shows_the_press()
    {
        var canvas = UiFactory.Canvas(Engine, "c");
        var button = UiTestScene.CountingButton(canvas, "b", _centre, _buttonSize, _log);

        _scene.Host.Pointer.Press(_centre);
        _scene.Host.Step();
        Assert.True(button.IsPressed);
        Assert.Same(button, Engine.Ui.PointerTarget);
        var pressed = Assert.Single(_scene.Draw());
        // The held button is drawn smaller by PRESSED_SCALE and darker than its gray, while its
        // layout is left for the release to show unchanged.
        Assert.Equal(_buttonSize * Selectable.PRESSED_SCALE, pressed.Size);
        Assert.True(pressed.Color.R < 0.5f);

        // A second Press without a Release between them is a move of the held pointer, so the log
        // must not gain another down. The offset (100, 40) is inside the half size of (150, 60).
        _scene.Host.Pointer.Press(_centre + new Vector2(100, 40)); // moved, still on the button
        _scene.Host.Step();
        _scene.Host.Pointer.Release();
        _scene.Host.Step(3);

        // Up comes before click, so a click handler finds the press already ended.
        Assert.Equal(["b.down", "b.up", "b.click"], _log);
        Assert.False(button.IsPressed);
        Assert.Equal(_buttonSize, Assert.Single(_scene.Draw()).Size);
    }

    [Fact]
    public void Release_away_from_the_button_ends_the_press_without_a_click()
    {
        var canvas = UiFactory.Canvas(Engine, "c");
        UiTestScene.CountingButton(canvas, "b", _centre, _buttonSize, _log);
        UiTestScene.CountingButton(canvas, "other", _centre + new Vector2(0, 400), _buttonSize, _log);

        _scene.Host.Pointer.Press(_centre);
        _scene.Host.Step();
        // The pointer is now over the other button, but the press belongs to the one where it
        // began: that one gets the up, and the other gets no event at all.
        _scene.Host.Pointer.Press(_centre + new Vector2(0, 400));
        _scene.Host.Step();
        _scene.Host.Pointer.Release();
        _scene.Host.Step();

        Assert.Equal(["b.down", "b.up"], _log);
    }

    [Theory]
    [InlineData(Blocker.ButtonNotInteractable, true)]
    [InlineData(Blocker.ButtonComponentDisabled, true)]
    [InlineData(Blocker.GroupNotInteractable, true)]
    [InlineData(Blocker.GroupNotBlocking, false)]
    public void Disabled_buttons_and_groups_take_no_click(Blocker blocker, bool stillOverUi)
    {
        var canvas = UiFactory.Canvas(Engine, "c");
        var group = UiFactory.Element(canvas, "group").AddComponent<CanvasGroup>();
        var button = UiTestScene.CountingButton(group, "b", _centre, _buttonSize, _log);
        switch (blocker)
        {
            case Blocker.ButtonNotInteractable:
                button.Interactable = false;
                break;
            case Blocker.ButtonComponentDisabled:
                button.Enabled = false;
                break;
            case Blocker.GroupNotInteractable:
                group.Interactable = false;
                break;
            case Blocker.GroupNotBlocking:
                group.BlocksRaycasts = false;
                break;
        }

        _scene.Host.Pointer.Press(_centre);
        _scene.Host.Step();
        // Tells a button that refuses the press but still covers what is behind it from a group
        // that the pointer does not see.
        Assert.Equal(stillOverUi, Engine.Input.IsPointerOverUI);
        _scene.Host.Pointer.Release();
        _scene.Host.Step();

        Assert.Empty(_log);
        // Only the two cases that clear Interactable are checked for greying; a disabled component
        // and a group that does not block are left out.
        if (blocker is Blocker.ButtonNotInteractable or Blocker.GroupNotInteractable)
            Assert.True(Assert.Single(_scene.Draw()).Color.A < 1f, "a disabled button is drawn greyed");
    }

    [Fact]
    public void The_canvas_with_the_higher_sort_order_gets_the_pointer_first()
    {
        var top = UiFactory.Canvas(Engine, "top", sortOrder: 10);
        var bottom = UiFactory.Canvas(Engine, "bottom", sortOrder: 0);
        // Both buttons cover the same spot, so the log shows that just one of them receives a tap
        // and nothing leaks to the one below.
        UiTestScene.CountingButton(top, "top", _centre, _buttonSize, _log);
        UiTestScene.CountingButton(bottom, "bottom", _centre, _buttonSize, _log);

        _scene.Tap(_centre);
        // The order is changed between taps without rebuilding anything, so a hit test that kept
        // the first order would send the second tap to the wrong button.
        bottom.SortOrder = 20;
        _scene.Tap(_centre);

        Assert.Equal(["top.down", "top.up", "top.click", "bottom.down", "bottom.up", "bottom.click"], _log);
    }

    [Fact]
    public void Pointer_is_over_UI_above_a_panel_and_not_above_empty_space_or_plain_text()
    {
        var canvas = UiFactory.Canvas(Engine, "c");
        var panel = UiTestScene.Panel(canvas, "panel", _centre, _buttonSize);
        var label = UiFactory.Label(UiTestScene.Place(canvas, "caption", new Vector2(540, 200), _buttonSize), "hello", 40);
        var touchArea = UiTestScene.Panel(canvas, "touch area", new Vector2(540, 1600), _buttonSize);
        // A clear image is left out of the draw list but must still catch the pointer, which makes
        // it usable as an invisible touch area.
        touchArea.Color = Color.Clear;

        (Vector2 At, Graphic? Hovered)[] probes =
        [
            (_centre, panel),
            (new Vector2(100, 1800), null),
            (new Vector2(540, 200), null),
            (new Vector2(540, 1600), touchArea),
        ];
        foreach (var (at, hovered) in probes)
        {
            // The pointer is moved without a press, so hovering has to be worked out on each step
            // and not only when a press begins.
            _scene.Host.Pointer.PointerPosition = at;
            _scene.Host.Step();
            Assert.Equal(hovered is not null, Engine.Input.IsPointerOverUI);
            Assert.Same(hovered, Engine.Ui.HoveredGraphic);
        }

        Assert.False(label.RaycastTarget);
    }

    [Fact]
    public void A_click_that_destroys_its_own_button_and_canvas_is_safe()
    {
        var dialog = UiFactory.Canvas(Engine, "dialog", sortOrder: 1);
        var close = UiTestScene.CountingButton(dialog, "close", _centre, _buttonSize, _log);
        // Added after CountingButton's own handler, so the click is logged before the canvas, and
        // the button with it, is destroyed from inside the event.
        close.Click += () => Engine.Destroy(dialog.SceneObject);
        var screen = UiFactory.Canvas(Engine, "screen");
        UiTestScene.CountingButton(screen, "under", _centre, _buttonSize, _log);

        _scene.Tap(_centre);
        // The dialog covered this spot for the first tap. With it gone, the same point must reach
        // the button on the lower canvas, with no stale target left over.
        _scene.Tap(_centre);

        Assert.Equal(["close.down", "close.up", "close.click", "under.down", "under.up", "under.click"], _log);
        Assert.True(close.IsDestroyed);
        Assert.Equal([screen], Engine.Ui.Canvases);
        Assert.Single(_scene.Draw());
    }

    [Fact]
    public void A_toggle_flips_on_click_and_shows_its_checkmark_while_on()
    {
        var canvas = UiFactory.Canvas(Engine, "c");
        var box = UiTestScene.Panel(canvas, "box", _centre, _buttonSize);
        var check = UiFactory.Panel(box, "check", Color.Green);
        var toggle = box.AddComponent<Toggle>(t => t.Checkmark = check);
        var values = new List<bool>();
        toggle.ValueChanged += values.Add;

        // No step has run yet: adding the toggle is enough to hide the checkmark, because a toggle
        // starts off.
        Assert.False(check.Enabled);
        _scene.Tap(_centre);
        Assert.True(check.Enabled);
        _scene.Tap(_centre);

        Assert.Equal([true, false], values);
        Assert.False(toggle.IsOn);
        Assert.False(check.Enabled);
    }
}
