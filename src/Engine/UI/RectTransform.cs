using Beadfall.Engine.Core;

namespace Beadfall.Engine.UI;

/// <summary>
/// Places a UI element inside its parent's rectangle. The anchors mark a box in the parent
/// (0..1 of its width and height); the element's rectangle is that box grown by
/// <see cref="SizeDelta"/>, with its <see cref="Pivot"/> placed at the anchors' reference point plus
/// <see cref="AnchoredPosition"/>. The object's <see cref="Transform.LocalScale"/> (x, y) and its
/// z rotation then scale and turn the element about its pivot, and both carry over to the children.
/// A <see cref="Canvas"/> object is the root: its rectangle is the whole design frame.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    /// <summary>The point of the element (0..1 of its size) that the anchored position places, and that scale and rotation turn about.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Offset of the pivot from the anchors' reference point, in design pixels.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>How much larger than the anchor box the element is; with equal anchors it is simply the size.</summary>
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>
    /// The element's rectangle before any scale or rotation of it or its parents: in design pixels
    /// when none of them is scaled or turned. Computed through the parent chain on each read.
    /// </summary>
    public UiRect Rect
    {
        get
        {
            UiLayout.Resolve(SceneObject, out var layout, out _);
            return layout;
        }
    }

    /// <summary>Width of <see cref="Rect"/>; setting it changes <see cref="SizeDelta"/> so the anchors stay as they are.</summary>
    public float Width
    {
        get => Rect.Width;
        set => SizeDelta = SizeDelta with { X = value - AnchorSpan().X };
    }

    /// <summary>Height of <see cref="Rect"/>; setting it changes <see cref="SizeDelta"/> so the anchors stay as they are.</summary>
    public float Height
    {
        get => Rect.Height;
        set => SizeDelta = SizeDelta with { Y = value - AnchorSpan().Y };
    }

    /// <summary>
    /// The element's rectangle in design pixels after every scale and rotation up to the canvas;
    /// a turned element gives the axis-aligned box around it.
    /// </summary>
    public UiRect GetCanvasRect()
    {
        UiLayout.Resolve(SceneObject, out var layout, out var toCanvas);
        return UiLayout.Bounds(layout, toCanvas);
    }

    /// <summary>Whether a design-frame point lies on the element as drawn (scaled and turned).</summary>
    public bool ContainsCanvasPoint(Vector2 point)
    {
        UiLayout.Resolve(SceneObject, out var layout, out var toCanvas);
        return UiLayout.Contains(layout, toCanvas, point);
    }

    public void SetAnchors(Vector2 min, Vector2 max)
    {
        AnchorMin = min;
        AnchorMax = max;
    }

    /// <summary>Anchors both corners and the pivot at one point of the parent (for example (0.5, 1) for top centre).</summary>
    public void SetAnchors(Vector2 point)
    {
        AnchorMin = point;
        AnchorMax = point;
        Pivot = point;
    }

    /// <summary>Fills the parent, less <paramref name="inset"/> design pixels on every side.</summary>
    public void Stretch(float inset = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        AnchoredPosition = Vector2.Zero;
        SizeDelta = new Vector2(-2f * inset);
    }

    /// <summary>Sets the size of an element whose anchors meet in a point (and grows a stretched one by the anchor span).</summary>
    public void SetSize(float width, float height)
    {
        Width = width;
        Height = height;
    }

    /// <summary>The element's rectangle given its parent's rectangle (both before scale and rotation).</summary>
    internal UiRect ComputeRect(in UiRect parent)
    {
        float minX = parent.X + AnchorMin.X * parent.Width;
        float minY = parent.Y + AnchorMin.Y * parent.Height;
        float maxX = parent.X + AnchorMax.X * parent.Width;
        float maxY = parent.Y + AnchorMax.Y * parent.Height;
        float width = maxX - minX + SizeDelta.X;
        float height = maxY - minY + SizeDelta.Y;
        float pivotX = MathUtil.Lerp(minX, maxX, Pivot.X) + AnchoredPosition.X;
        float pivotY = MathUtil.Lerp(minY, maxY, Pivot.Y) + AnchoredPosition.Y;
        return new UiRect(pivotX - Pivot.X * width, pivotY - Pivot.Y * height, width, height);
    }

    /// <summary>Size of the anchor box in the parent, which <see cref="SizeDelta"/> adds to.</summary>
    private Vector2 AnchorSpan()
    {
        var span = AnchorMax - AnchorMin;
        if (span == Vector2.Zero)
            return Vector2.Zero;
        var parent = Transform.Parent;
        UiRect parentRect;
        if (parent is null)
            parentRect = UiLayout.Frame(Engine);
        else
            UiLayout.Resolve(parent.SceneObject, out parentRect, out _);
        return span * new Vector2(parentRect.Width, parentRect.Height);
    }
}
