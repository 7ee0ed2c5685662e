using Beadfall.Engine.Core;
using Beadfall.Engine.Rendering;

namespace Beadfall.Engine.UI;

/// <summary>A sprite, or with no sprite a solid (optionally rounded) panel, stretched over its rectangle.</summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    public Image()
        : base(raycastTarget: true)
    {
    }

    /// <summary>The picture to draw; null draws a solid panel of <see cref="Graphic.Color"/>.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Corner radius of a solid panel, in design pixels before scale.</summary>
    public float CornerRadius { get; set; }

    /// <summary>The visible fraction from the left, 0..1 (clamped): progress bars.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = MathUtil.Clamp01(value);
    }

    /// <summary>Draws the sprite as large as fits the rectangle without distorting it, centred.</summary>
    public bool PreserveAspect { get; set; }
}
