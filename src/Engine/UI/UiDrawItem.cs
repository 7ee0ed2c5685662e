using Beadfall.Engine.Rendering;

namespace Beadfall.Engine.UI;

/// <summary>
/// One thing the UI pass asks the backend to draw, already laid out: positions and sizes in
/// design-frame pixels (origin bottom left, y up), colour with every transparency group folded in.
/// Items come in drawing order (back to front).
/// </summary>
public readonly struct UiDrawItem
{
    public UiDrawKind Kind { get; init; }

    /// <summary>Centre of the rectangle.</summary>
    public Vector2 Center { get; init; }

    /// <summary>Width and height after scale.</summary>
    public Vector2 Size { get; init; }

    /// <summary>Turn about the centre, counter-clockwise, in degrees.</summary>
    public float RotationDegrees { get; init; }

    public Color Color { get; init; }

    /// <summary>Image only: the sprite, or null for a solid panel.</summary>
    public Sprite? Sprite { get; init; }

    /// <summary>Image only: corner radius in design pixels for solid panels.</summary>
    public float CornerRadius { get; init; }

    /// <summary>Image only: the visible fraction from the left (1 draws all of it).</summary>
    public float FillAmount { get; init; }

    /// <summary>Text only.</summary>
    public string? Text { get; init; }

    /// <summary>Text only: line height in design pixels after scale.</summary>
    public float FontSize { get; init; }

    public TextAlignment Alignment { get; init; }

    public bool Bold { get; init; }

    /// <summary>Text only: the font family's name, or null for the bundled face.</summary>
    public string? Font { get; init; }

    /// <summary>Text only: draw smaller when the longest line is wider than <see cref="Size"/>.</summary>
    public bool ShrinkToFit { get; init; }

    /// <summary>Text only: outline colour, transparent for none.</summary>
    public Color Outline { get; init; }

    /// <summary>Scissor rectangle of an enclosing scroll view, or null.</summary>
    public UiRect? Clip { get; init; }
}
