/*
 * Drives a scroll view by drag, wheel and keys and checks where its content ends up and which
 * buttons heard a press. The constructor builds the same list for each test, scrolled to the top;
 * the helpers `Hold`, `Wheel` and `Press` feed the scripted input and step the host, as input
 * takes effect only when a frame runs. Results are read from `Scrolled` and from `_log`, which the
 * buttons fill with down, up and click.
 */
using Beadfall.Engine.Input;
using Beadfall.Engine.UI;

namespace Beadfall.Engine.Tests.UI;

/// <summary>A 600×800 viewport at the frame's centre (top edge at y 1360) over a 2000-high list of ten 200-high buttons.</summary>
public class ScrollViewTests
{
    private const float VIEW_TOP = 1360f;
    /// <summary>
    /// The furthest the content can travel: its height less the viewport's.
    /// </summary>
    private const float RANGE = 2000f - 800f;

    private readonly UiTestScene _scene = new();
    private readonly List<string> _log = [];
    private readonly ScrollView _scroll;
    private readonly Canvas _canvas;
    private readonly Button[] _items = new Button[10];

    public ScrollViewTests()
    {
        _canvas = UiFactory.Canvas(_scene.Engine, "c");
        var frame = UiTestScene.Place(_canvas, "frame", new Vector2(540, 960), new Vector2(600, 800));
        _scroll = UiFactory.ScrollView(frame, "list", 2000f);
        // Content positions count up from the bottom, so item 0 is centred at 1900 and item 9 at
        // 100. Buttons 180 high on a pitch of 200 leave gaps of 20.
        for (int i = 0; i < 10; i++)
            _items[i] = UiTestScene.CountingButton(_scroll.Content!, $"item{i}", new Vector2(300, 2000 - 100 - 200 * i), new Vector2(600, 180), _log);
        _scene.Host.Step();
    }

    /// <summary>
    /// Zero at the top end and growing as the content moves up, to `RANGE` at the bottom.
    /// </summary>
    private float Scrolled => _scroll.Content!.AnchoredPosition.Y;

    /// <summary>
    /// Where row i sits on the canvas while the list is at the top. It does not follow the
    /// scrolling: at the bottom end, six rows on, `Item(3)` points at item 9.
    /// </summary>
    private static Vector2 Item(int i) => new(540, VIEW_TOP - 100 - 200 * i);

    [Fact]
    public void A_drag_scrolls_the_content_clicks_nothing_and_coasts_to_a_stop_within_the_ends()
    {
        Hold(Item(1), new Vector2(0, 30), frames: 10);
        Assert.Equal(300f, Scrolled, 1);
        // The button gets its up while the pointer is still held: once the press becomes a drag,
        // the list takes it over and no click may follow.
        Assert.Equal(["item1.down", "item1.up"], _log);

        _scene.Host.Pointer.Release();
        _scene.Host.Step(10);
        Assert.True(Scrolled > 350f, $"keeps moving after release, at {Scrolled}");
        // Long enough for the coasting to die out, so that the velocity is exactly zero.
        _scene.Host.Step(400);
        Assert.Equal(Vector2.Zero, _scroll.Velocity);
        Assert.InRange(Scrolled, 350f, RANGE);
        Assert.Equal(["item1.down", "item1.up"], _log);
    }

    [Fact]
    public void A_press_that_moves_only_a_little_still_clicks()
    {
        // A total of (4, 8) stays below what counts as a drag, so the list must not move at all.
        Hold(Item(1), new Vector2(1, 2), frames: 4);
        _scene.Host.Pointer.Release();
        _scene.Host.Step();

        Assert.Equal(["item1.down", "item1.up", "item1.click"], _log);
        Assert.Equal(0f, Scrolled);
    }

    [Fact]
    public void Pulling_past_the_top_stretches_with_resistance_and_springs_back()
    {
        Hold(Item(1), new Vector2(0, -20), frames: 10);
        // The pointer pulled 200 in all; the content follows only part of it.
        Assert.InRange(Scrolled, -150f, -50f);

        _scene.Host.Pointer.Release();
        _scene.Host.Step(60);
        Assert.Equal(0f, Scrolled, 1);
    }

    [Fact]
    public void The_wheel_scrolls_while_over_the_viewport_and_stops_at_the_ends()
    {
        _scene.Host.Pointer.PointerPosition = Item(2);
        Wheel(-2);
        Assert.Equal(2 * _scroll.WheelStep, Scrolled);
        // Two notches down and five up would end above the top, so this tests the stop there.
        Wheel(5);
        Assert.Equal(0f, Scrolled);
        Wheel(-100);
        Assert.Equal(RANGE, Scrolled);

        // The viewport spans x 240 to 840 and y 560 to 1360, so this point is outside it.
        _scene.Host.Pointer.PointerPosition = new Vector2(100, 100);
        Wheel(3);
        Assert.Equal(RANGE, Scrolled);
    }

    [Fact]
    public void Items_outside_the_viewport_are_clipped_from_the_pointer_until_scrolled_in()
    {
        // Row 4 is centred at y 460, below the viewport's bottom edge at 560, though its button
        // exists there.
        _scene.Tap(Item(4));
        Assert.Empty(_log);

        _scroll.ScrollTo(0f); // the bottom end
        Assert.Equal(RANGE, Scrolled);
        Assert.Equal(0f, _scroll.VerticalNormalizedPosition);
        _scene.Tap(Item(3));

        Assert.Equal(["item9.down", "item9.up", "item9.click"], _log);
    }

    [Fact]
    public void The_focus_reaches_the_items_the_viewport_hides_and_the_list_glides_to_show_each_never_past_its_end()
    {
        _scene.Engine.Ui.Focus.Register(_canvas, BackKeyLayer.SCENE);
        var view = _scroll.Viewport.GetCanvasRect();
        Press(Key.Down); // shows the ring on the first item
        for (int i = 1; i < _items.Length; i++)
        {
            float before = Scrolled;
            Press(Key.Down);
            Assert.Same(_items[i], _scene.Engine.Ui.Focus.Focused);
            // Item 3 ends at y 570, just inside the bottom edge at 560, yet the list already moves
            // for it, to leave a margin around the focused item.
            if (i >= 3)
            {
                // the item was hidden: the list is on its way, not there at once
                Assert.True(_scroll.IsGliding && Scrolled > before, $"item {i}: gliding {_scroll.IsGliding} from {before} at {Scrolled}");
            }

            // Lets the glide finish before the box is measured; measured earlier, the item could
            // still be partly outside.
            _scene.Host.Step(40);
            Assert.False(_scroll.IsGliding);
            var box = _items[i].RectTransform.GetCanvasRect();
            Assert.True(box.Y >= view.Y && box.YMax <= view.YMax, $"item {i} at {box} is not within the view {view}");
        }

        Assert.Equal(RANGE, Scrolled, 3); // the last item's margin does not pull the list past its end
        Assert.Equal(["item9.down", "item9.up", "item9.click"], TapAndLog(Item(3)));

        // a press on the list catches a glide where it is
        Press(Key.Up);
        Press(Key.Up);
        Press(Key.Up);
        Press(Key.Up);
        // Four steps up from item 9 reach item 5, which is scrolled off above the view, so a glide
        // must be running.
        Assert.True(_scroll.IsGliding);
        // The pointer is held still and not released, so any later movement could come only from
        // the glide.
        _scene.Host.Pointer.Press(Item(2));
        _scene.Host.Step();
        float caught = Scrolled;
        _scene.Host.Step(20);
        Assert.False(_scroll.IsGliding);
        Assert.Equal(caught, Scrolled);
    }

    /// <summary>
    /// Returns the shared log itself, not a copy; the next clear or button event changes it.
    /// </summary>
    private List<string> TapAndLog(Vector2 at)
    {
        _log.Clear();
        _scene.Tap(at);
        return _log;
    }

    /// <summary>
    /// Down and up each get a frame of their own, so one call is one complete key press and takes
    /// two frames.
    /// </summary>
    private void Press(Key key)
    {
        _scene.Host.Pointer.SetKey(key, true);
        _scene.Host.Step();
        _scene.Host.Pointer.SetKey(key, false);
        _scene.Host.Step();
    }

    /// <summary>Presses at <paramref name="from"/> and moves by <paramref name="step"/> each frame, still holding.</summary>
    private void Hold(Vector2 from, Vector2 step, int frames)
    {
        // The first frame presses without moving, so the button under the pointer gets its down
        // before any drag begins. The caller has to release.
        _scene.Host.Pointer.Press(from);
        _scene.Host.Step();
        for (int i = 1; i <= frames; i++)
        {
            _scene.Host.Pointer.Press(from + step * i);
            _scene.Host.Step();
        }
    }

    private void Wheel(float notches)
    {
        _scene.Host.Pointer.Scroll(notches);
        _scene.Host.Step();
    }

    [Fact]
    public void An_arrow_with_nothing_to_focus_that_way_scrolls_the_page_instead()
    {
        // a page of text under one close button: the rows take no presses
        foreach (var item in _items)
            item.Enabled = false;
        // Stands above the viewport, from y 1450 to 1550, so it is no part of the scrolled
        // content.
        var close = UiTestScene.CountingButton(_canvas, "close", new Vector2(540, 1500), new Vector2(100, 100), _log);
        _scene.Engine.Ui.Focus.Register(_canvas, BackKeyLayer.DIALOG).First = close;
        _scene.Host.Step();

        Press(Key.Down); // shows the ring on the close button
        Assert.Equal(0f, Scrolled);
        Press(Key.Down);
        Press(Key.Down);
        // The first Down only showed the ring. Each of the two after it moves the page by two
        // wheel steps, four in all.
        Assert.Equal(2 * 2 * _scroll.WheelStep, Scrolled, 1);
        Press(Key.Up);
        Assert.Equal(2 * _scroll.WheelStep, Scrolled, 1);
        Assert.Same(close, _scene.Engine.Ui.Focus.Focused);
        Assert.Empty(_log);
    }
}
