/*
 * Checks the flat list of draw items the UI collects from its canvases: which elements get in, in
 * what order, and what colour, geometry and clip each one carries. Each test builds a small tree
 * on its own UiTestScene and calls Draw, which collects from the tree as it stands, without
 * stepping the host. Results are read by position, so draw order is part of what the indexed
 * assertions rely on.
 */
using Beadfall.Engine.Core;
using Beadfall.Engine.Rendering;
using Beadfall.Engine.UI;

namespace Beadfall.Engine.Tests.UI;

public class UiDrawListTests
{
    private readonly UiTestScene _scene = new();

    private GameEngine Engine => _scene.Engine;

    [Fact]
    public void Items_come_by_canvas_order_then_depth_first_skipping_what_is_off()
    {
        // Made before the back canvas on purpose: an order by creation would put E first and fail
        // the test.
        var front = UiFactory.Canvas(Engine, "front", sortOrder: 5);
        var back = UiFactory.Canvas(Engine, "back", sortOrder: 0);
        var a = Named(back, "A");
        var b = Named(a, "B");
        Named(b, "C");
        Named(a, "D");
        // An inactive object, a disabled component and a fully clear colour each keep an element
        // out of the list.
        Named(a, "hidden").SceneObject.SetActive(false);
        Named(a, "disabled").GetComponent<Text>()!.Enabled = false;
        Named(a, "clear").GetComponent<Text>()!.Color = Color.Clear;
        Named(front, "E");

        Assert.Equal(["A", "B", "C", "D", "E"], _scene.Draw().Select(i => i.Text));
    }

    [Fact]
    public void Group_alphas_multiply_into_colour_and_outline_and_a_zero_alpha_hides_everything_below()
    {
        var canvas = UiFactory.Canvas(Engine, "c");
        var outer = UiFactory.Element(canvas, "outer").AddComponent<CanvasGroup>(g => g.Alpha = 0.5f);
        var inner = UiFactory.Element(outer, "inner").AddComponent<CanvasGroup>(g => g.Alpha = 0.5f);
        UiFactory.Panel(inner, "panel", new Color(1, 0, 0, 0.8f));
        var label = UiFactory.Label(inner, "hi", 40);
        label.Outline = Color.Black;

        var items = _scene.Draw();
        // 0.8 of the panel times 0.5 and 0.5 of the groups gives 0.2. Red stays 1, so the alpha is
        // not multiplied into the colour channels.
        Assert.Equal(0.2f, items[0].Color.A, 4);
        Assert.Equal(1f, items[0].Color.R);
        Assert.Equal(0.25f, items[1].Color.A, 4);
        Assert.Equal(0.25f, items[1].Outline.A, 4);

        outer.Alpha = 0f;
        Assert.Empty(_scene.Draw());
    }

    [Fact]
    public void Scale_and_turn_of_the_parents_fold_into_centre_size_rotation_and_font_size()
    {
        var canvas = UiFactory.Canvas(Engine, "c");
        var parent = UiTestScene.Place(canvas, "parent", new Vector2(540, 960), new Vector2(400, 400));
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        parent.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        var child = UiTestScene.Place(parent, "child", new Vector2(300, 200), new Vector2(100, 50)); // 100 right of the parent's centre
        child.AddComponent<Text>(t =>
        {
            t.Value = "x";
            t.FontSize = 30;
        });

        var item = Assert.Single(_scene.Draw());
        Assert.Equal(540f, item.Center.X, 2);
        // The child's offset of 100 to the right is doubled by the scale and turned 90 degrees
        // into 200 upwards: 960 + 200 = 1160. Size stays in the item's own axes, so 100 x 50
        // becomes 200 x 100 with no swap.
        Assert.Equal(1160f, item.Center.Y, 2);
        Assert.Equal(200f, item.Size.X, 2);
        Assert.Equal(100f, item.Size.Y, 2);
        Assert.Equal(90f, item.RotationDegrees, 2);
        Assert.Equal(60f, item.FontSize, 2);
    }

    [Fact]
    public void Items_inside_a_scroll_view_carry_its_viewport_as_their_clip()
    {
        var canvas = UiFactory.Canvas(Engine, "c");
        var frame = UiTestScene.Place(canvas, "frame", new Vector2(540, 960), new Vector2(600, 800));
        var scroll = UiFactory.ScrollView(frame, "list", 2000f);
        scroll.GetComponent<Image>()!.Color = Color.Gray;
        UiTestScene.Panel(scroll.Content!, "row", new Vector2(300, 1900), new Vector2(600, 200));

        var items = _scene.Draw();
        Assert.Equal(2, items.Count);
        Assert.Null(items[0].Clip); // the viewport's own background
        // The clip is given as left, bottom, width and height: 540 - 300 = 240 and 960 - 400 =
        // 560.
        Assert.Equal(new UiRect(240, 560, 600, 800), items[1].Clip);
    }

    private static RectTransform Named(Component parent, string name)
    {
        var rect = UiFactory.Element(parent, name);
        rect.AddComponent<Text>(t => t.Value = name);
        return rect;
    }
}
