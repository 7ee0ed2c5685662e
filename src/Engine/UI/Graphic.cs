using Beadfall.Engine.Core;
using Beadfall.Engine.Rendering;

namespace Beadfall.Engine.UI;

/// <summary>
/// Something drawn in the UI, filling its object's rectangle. Drawn while live (enabled on an
/// active object) and not fully transparent; it can be the pointer's target when
/// <see cref="RaycastTarget"/> is set, even when fully transparent (an invisible touch area).
/// </summary>
public abstract class Graphic : Component
{
    private RectTransform? _rectTransform;

    private protected Graphic(bool raycastTarget) => RaycastTarget = raycastTarget;

    /// <summary>Tint with straight alpha; transparency groups above multiply its alpha.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer can land on it (true for images, false for text by default).</summary>
    public bool RaycastTarget { get; set; }

    /// <summary>The rectangle the graphic fills; an object without one fills its parent, and gets a stretched one (so nothing moves) on first use of this.</summary>
    public RectTransform RectTransform => _rectTransform = UiLayout.EnsureRect(this, _rectTransform);

    /// <summary>The button or toggle whose state tints this graphic, when it was named as its target graphic.</summary>
    internal Selectable? Owner { get; set; }
}
