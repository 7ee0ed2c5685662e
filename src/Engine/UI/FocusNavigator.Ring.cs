using Beadfall.Engine.Rendering;

namespace Beadfall.Engine.UI;

public sealed partial class FocusNavigator
{
    /// <summary>Width of the ring's bright band, in design pixels.</summary>
    public const float RING_WIDTH = 8f;

    /// <summary>Space between the element's edge and the ring.</summary>
    public const float RING_GAP = 6f;

    // a dark band on each side of the bright one keeps the ring readable on light and dark art alike
    private const float RING_EDGE = 4f;

    // the ring's bright colour, and the dark edges around the bright band
    private static readonly Color _ringColor = Color.FromHex("#FFE45C");
    private static readonly Color _ringEdgeColor = Color.FromHex("#101826");

    /// <summary>
    /// Adds the focus ring on top of everything, around the focused element as it is drawn now
    /// (so it follows a dialog's pop-in), while the ring shows. Allocates nothing.
    /// </summary>
    internal void AppendRing(List<UiDrawItem> items, List<UiNode> drawNodes)
    {
        if (!IsRingShown || _top is not { IsOpen: true } || Focused is not { } focused)
            return;
        UiRect? drawn = null;
        foreach (var node in drawNodes)
        {
            if (UiSystem.FindAncestor<Selectable>(node.Graphic.SceneObject) != focused)
                continue;
            var box = UiLayout.Bounds(node.Layout, node.ToCanvas);
            drawn = drawn is { } sofar ? sofar.Union(box) : box;
        }

        if (drawn is not { } around)
            return;
        var outer = around.Inset(-(RING_GAP + RING_WIDTH + RING_EDGE));
        AddFrame(items, outer, RING_WIDTH + (2f * RING_EDGE), _ringEdgeColor);
        AddFrame(items, outer.Inset(RING_EDGE), RING_WIDTH, _ringColor);
    }

    /// <summary>Four solid bars just inside <paramref name="rect"/>, <paramref name="width"/> thick.</summary>
    private static void AddFrame(List<UiDrawItem> items, UiRect rect, float width, Color color)
    {
        var center = rect.Center;
        float half = width / 2f;
        AddBar(items, new Vector2(center.X, rect.Y + half), new Vector2(rect.Width, width), color);
        AddBar(items, new Vector2(center.X, rect.YMax - half), new Vector2(rect.Width, width), color);
        AddBar(items, new Vector2(rect.X + half, center.Y), new Vector2(width, rect.Height - (2f * width)), color);
        AddBar(items, new Vector2(rect.XMax - half, center.Y), new Vector2(width, rect.Height - (2f * width)), color);
    }

    private static void AddBar(List<UiDrawItem> items, Vector2 center, Vector2 size, Color color) => items.Add(new UiDrawItem
    {
        Kind = UiDrawKind.Image,
        Center = center,
        Size = size,
        Color = color,
        FillAmount = 1f,
    });
}
