using Beadfall.Engine.Core;

namespace Beadfall.Engine.UI;

/// <summary>
/// A viewport (this object's rectangle) that clips and scrolls its <see cref="Content"/>, a
/// rectangle below it. The player scrolls it with the wheel while the pointer is over it, or by
/// dragging: a press that travels more than <see cref="UiSystem.DRAG_THRESHOLD"/> becomes a drag
/// and clicks nothing. Let go, the content keeps its speed and slows down; pulled past an end it
/// stretches and springs back (or, with <see cref="Elastic"/> off, stops at the end). Content
/// smaller than the viewport rests at the top (or left). Give the viewport a raycast graphic (a
/// transparent image will do) so presses between the content's items reach it. Asked to, it glides
/// to show a box (<see cref="BringIntoView"/>), as it does for the button the keyboard focuses.
/// </summary>
public sealed partial class ScrollView : Component
{
    private RectTransform? _viewport;

    /// <summary>The scrolled rectangle; its anchored position is what scrolling changes.</summary>
    public RectTransform? Content { get; set; }

    public bool Vertical { get; set; } = true;

    public bool Horizontal { get; set; }

    /// <summary>Keep moving after a drag is let go, slowing by <see cref="DecelerationRate"/>.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>The fraction of its speed the content keeps after one second of coasting.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Allow pulling past the ends, with resistance, and spring back; otherwise stop hard at the ends.</summary>
    public bool Elastic { get; set; } = true;

    /// <summary>Roughly how long, in seconds, the spring back takes.</summary>
    public float Elasticity { get; set; } = 0.1f;

    /// <summary>Design pixels scrolled per wheel notch.</summary>
    public float WheelStep { get; set; } = 120f;

    /// <summary>Current coasting speed of the content in design pixels per second.</summary>
    public Vector2 Velocity { get; private set; }

    public bool IsDragging { get; private set; }

    /// <summary>The viewport's rectangle (this object's); made on first use, filling the parent, when the object has none.</summary>
    public RectTransform Viewport => _viewport = UiLayout.EnsureRect(this, _viewport);

    /// <summary>
    /// Scroll position, each axis 0..1: x is 0 at the left end and 1 at the right end; y is 0 at the
    /// bottom end and 1 at the top. An axis whose content fits reads 0 for x and 1 for y. Setting it
    /// moves at once, clamped to 0..1, and stops any coasting.
    /// </summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            if (!TryGetRects(out var view, out var content))
                return new Vector2(0f, 1f);
            float rangeX = content.Width - view.Width;
            float rangeY = content.Height - view.Height;
            return new Vector2(
                rangeX > 0f ? MathUtil.Clamp01((view.X - content.X) / rangeX) : 0f,
                rangeY > 0f ? MathUtil.Clamp01((view.Y - content.Y) / rangeY) : 1f);
        }

        set
        {
            if (Content is null || !TryGetRects(out var view, out var content))
                return;
            StopMovement();
            var shift = Vector2.Zero;
            float rangeX = content.Width - view.Width;
            float rangeY = content.Height - view.Height;
            if (rangeX > 0f)
                shift.X = view.X - MathUtil.Clamp01(value.X) * rangeX - content.X;
            if (rangeY > 0f)
                shift.Y = view.Y - MathUtil.Clamp01(value.Y) * rangeY - content.Y;
            Content.AnchoredPosition += shift;
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => NormalizedPosition.X;
        set => NormalizedPosition = NormalizedPosition with { X = value };
    }

    public float VerticalNormalizedPosition
    {
        get => NormalizedPosition.Y;
        set => NormalizedPosition = NormalizedPosition with { Y = value };
    }

    /// <summary>Jumps along the scrolling axis (vertical if enabled, else horizontal) to a position 0..1 as in <see cref="NormalizedPosition"/>.</summary>
    public void ScrollTo(float normalized)
    {
        if (Vertical)
            VerticalNormalizedPosition = normalized;
        else
            HorizontalNormalizedPosition = normalized;
    }

    /// <summary>Stops coasting and any glide into view at once (a spring back past an end still finishes).</summary>
    public void StopMovement()
    {
        Velocity = Vector2.Zero;
        StopGlide();
    }

    /// <summary>The viewport and content rectangles in the same layout space; false without content.</summary>
    private bool TryGetRects(out UiRect view, out UiRect content)
    {
        if (Content is null || Content.IsDestroyed)
        {
            view = default;
            content = default;
            return false;
        }

        UiLayout.Resolve(SceneObject, out view, out _);
        content = Content.Rect;
        return true;
    }
}
