/*
 * Checks how anchors, pivot, position, size and scale turn into a rectangle on a 1080×1920 canvas
 * whose y axis points up. Expected rectangles are given as the lower left corner followed by width
 * and height. Two results are compared: `Rect`, the layout before scale and rotation, and
 * `GetCanvasRect`, which includes those of the element and its parents.
 */
using Beadfall.Engine.Core;
using Beadfall.Engine.UI;

namespace Beadfall.Engine.Tests.UI;

public class RectTransformTests
{
    private readonly UiTestScene _scene = new();

    /// <summary>
    /// `Expected` is the rectangle on the canvas, after scaling.
    /// </summary>
    public record Layout(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 Position, Vector2 SizeDelta, float Scale, UiRect Expected);

    /// <summary>
    /// The pivot lands on the anchor plus the position, and scaling keeps it in place. Top right
    /// corner: the pivot is at (1070, 1900), so a 200×100 box starts at (870, 1800); at scale 0.5
    /// it starts at (970, 1850). Where anchors are apart, the size delta is added to their span:
    /// 1080 − 40 = 1040 wide for the inset.
    /// </summary>
    public static TheoryData<string, Layout> Layouts => new()
    {
        { "stretch", new(Vector2.Zero, Vector2.One, new(0.5f), Vector2.Zero, Vector2.Zero, 1f, new(0, 0, 1080, 1920)) },
        { "stretch inset", new(Vector2.Zero, Vector2.One, new(0.5f), Vector2.Zero, new(-40, -60), 1f, new(20, 30, 1040, 1860)) },
        { "centre", new(new(0.5f), new(0.5f), new(0.5f), Vector2.Zero, new(200, 100), 1f, new(440, 910, 200, 100)) },
        { "centre moved", new(new(0.5f), new(0.5f), new(0.5f), new(100, -50), new(200, 100), 1f, new(540, 860, 200, 100)) },
        { "top right corner", new(Vector2.One, Vector2.One, Vector2.One, new(-10, -20), new(200, 100), 1f, new(870, 1800, 200, 100)) },
        { "bottom left corner", new(Vector2.Zero, Vector2.Zero, Vector2.Zero, new(30, 40), new(100, 50), 1f, new(30, 40, 100, 50)) },
        { "corner anchor, centre pivot", new(Vector2.Zero, Vector2.Zero, new(0.5f), Vector2.Zero, new(100, 100), 1f, new(-50, -50, 100, 100)) },
        { "top bar", new(new(0, 1), Vector2.One, new(0.5f, 1), Vector2.Zero, new(0, 150), 1f, new(0, 1770, 1080, 150)) },
        { "scaled about a corner pivot", new(new(0.5f), new(0.5f), Vector2.Zero, Vector2.Zero, new(200, 100), 2f, new(540, 960, 400, 200)) },
        { "scaled in the top right corner", new(Vector2.One, Vector2.One, Vector2.One, new(-10, -20), new(200, 100), 0.5f, new(970, 1850, 100, 50)) },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Anchors_pivot_position_size_and_scale_place_the_rectangle(string name, Layout c)
    {
        var canvas = UiFactory.Canvas(_scene.Engine, name);
        var rect = UiFactory.Element(canvas, name);
        rect.SetAnchors(c.AnchorMin, c.AnchorMax);
        rect.Pivot = c.Pivot;
        rect.AnchoredPosition = c.Position;
        rect.SizeDelta = c.SizeDelta;
        rect.Transform.LocalScale = new Vector3(c.Scale, c.Scale, 1f);

        AssertRect(c.Expected, rect.GetCanvasRect());
        // `Rect` leaves the scale out, so it matches the expected rectangle only at scale 1.
        if (c.Scale == 1f)
            AssertRect(c.Expected, rect.Rect);
    }

    [Fact]
    public void Children_inherit_the_scale_and_turn_of_their_parent_about_its_pivot()
    {
        var canvas = UiFactory.Canvas(_scene.Engine, "c");
        var parent = UiTestScene.Place(canvas, "parent", new Vector2(540, 960), new Vector2(400, 400));
        var child = UiFactory.Element(parent, "child");
        // Puts the child inside the parent's top right corner. The parent spans 340 to 740 by 760
        // to 1160, so the child's 100×100 box starts at (640, 1060).
        child.SetAnchors(Vector2.One);
        child.SizeDelta = new Vector2(100, 100);

        parent.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        AssertRect(new UiRect(640, 1060, 100, 100), child.Rect);
        // Halved about the parent's pivot at (540, 960), the child's offset of (100, 100) becomes
        // (50, 50), and its size 50×50.
        AssertRect(new UiRect(590, 1010, 50, 50), child.GetCanvasRect());

        // a quarter turn counter-clockwise carries the top-right child to the top left
        parent.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        AssertRect(new UiRect(440, 1010, 50, 50), child.GetCanvasRect());
        // The first point is the middle of the turned child, the second the middle of where it was
        // before the turn, so hit testing has to follow the rotation.
        Assert.True(child.ContainsCanvasPoint(new Vector2(465, 1035)));
        Assert.False(child.ContainsCanvasPoint(new Vector2(615, 1035)));
    }

    [Fact]
    public void Width_and_height_setters_keep_the_anchors()
    {
        var canvas = UiFactory.Canvas(_scene.Engine, "c");
        var stretched = UiFactory.Element(canvas, "bar");
        // A new element stretches over its parent. The setters must reach the asked size through
        // the size delta, here 500 − 1080 = −580, and the box stays centred: x is 540 − 250 = 290,
        // y is 960 − 150 = 810.
        stretched.Width = 500;
        stretched.Height = 300;

        Assert.Equal(Vector2.Zero, stretched.AnchorMin);
        Assert.Equal(Vector2.One, stretched.AnchorMax);
        AssertRect(new UiRect(290, 810, 500, 300), stretched.Rect);
    }

    private static void AssertRect(UiRect expected, UiRect actual)
    {
        // Rounds the difference, not the two values, so close numbers on either side of a rounding
        // step still match.
        const int digits = 2;
        Assert.True(
            MathF.Round(expected.X - actual.X, digits) == 0 && MathF.Round(expected.Y - actual.Y, digits) == 0
            && MathF.Round(expected.Width - actual.Width, digits) == 0 && MathF.Round(expected.Height - actual.Height, digits) == 0,
            $"expected {expected}, got {actual}");
    }
}
