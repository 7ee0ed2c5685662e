using Beadfall.Engine.Core;
using Beadfall.Engine.Rendering;

namespace Beadfall.Engine.UI;

/// <summary>
/// Base of the elements a player presses (buttons, toggles). The UI pass finds one by walking up
/// from the graphic under the pointer. A press raises <see cref="PointerDown"/>; the end of the
/// press raises <see cref="PointerUp"/> (unless the element was destroyed); a release over the same
/// element, without the press having turned into a scroll drag, clicks it. While pressed it draws
/// at <see cref="PRESSED_SCALE"/> of its size and its target graphic darkens; while not
/// interactable it takes no presses and its target graphic is greyed.
/// </summary>
public abstract class Selectable : Component
{
    /// <summary>Drawn scale of a pressed element. The hit area keeps its full size, so a release at the edge still counts.</summary>
    public const float PRESSED_SCALE = 0.94f;

    private const float PRESSED_BRIGHTNESS = 0.82f;
    private const float DISABLED_GREY = 0.75f;
    private const float DISABLED_ALPHA = 0.6f;

    private Graphic? _targetGraphic;
    private RectTransform? _rectTransform;

    /// <summary>Raised when a press lands on this element.</summary>
    public event Action? PointerDown;

    /// <summary>Raised once when a press that began on this element ends: released anywhere, turned into a drag, or the element stopped being live.</summary>
    public event Action? PointerUp;

    /// <summary>When false, presses are ignored and the target graphic is greyed.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The graphic tinted by the press and disabled states; defaults to the image on the same object.</summary>
    public Graphic? TargetGraphic
    {
        get => _targetGraphic ?? GetComponent<Image>();
        set
        {
            if (_targetGraphic is not null && _targetGraphic.Owner == this)
                _targetGraphic.Owner = null;
            _targetGraphic = value;
            if (value is not null)
                value.Owner = this;
        }
    }

    /// <summary>True from the press until it ends.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>Live, interactable, and under no non-interactable transparency group.</summary>
    public bool IsInteractableInHierarchy
    {
        get
        {
            if (!Interactable || !IsLive)
                return false;
            for (var t = Transform; t is not null; t = t.Parent)
            {
                var group = t.SceneObject.GetComponent<CanvasGroup>();
                if (group is not null && group.IsLive && !group.Interactable)
                    return false;
            }

            return true;
        }
    }

    /// <summary>The element's rectangle; made on first use, filling the parent, when the object has none.</summary>
    public RectTransform RectTransform => _rectTransform = UiLayout.EnsureRect(this, _rectTransform);

    /// <summary>
    /// Whether a press on the element stays with it to the end, following the pointer (a slider's
    /// knob): it keeps its drawn size, since it must not jump under the pointer, and a scroll view
    /// around it never turns the press into a drag of the list.
    /// </summary>
    internal virtual bool HoldsPress => false;

    /// <summary>For an element that <see cref="HoldsPress"/>: the press began or moved, now at <paramref name="point"/>.</summary>
    internal virtual void PressAt(Vector2 point)
    {
    }

    /// <summary>An arrow or D-pad move while the element has the focus: true when it used the move itself (a slider's value), so the focus stays.</summary>
    internal virtual bool TakeFocusMove(FocusMove move) => false;

    internal void BeginPress()
    {
        IsPressed = true;
        PointerDown?.Invoke();
    }

    internal void EndPress()
    {
        if (!IsPressed)
            return;
        IsPressed = false;
        if (!IsDestroyed)
            PointerUp?.Invoke();
    }

    internal void NotifyClick() => OnClick();

    /// <summary>The colour the target graphic draws with in the element's current state.</summary>
    internal Color StateColor(Color color, bool groupsInteractable)
    {
        if (!IsLive)
            return color;
        if (!Interactable || !groupsInteractable)
        {
            float grey = 0.3f * color.R + 0.59f * color.G + 0.11f * color.B;
            return new Color(
                MathUtil.Lerp(color.R, grey, DISABLED_GREY),
                MathUtil.Lerp(color.G, grey, DISABLED_GREY),
                MathUtil.Lerp(color.B, grey, DISABLED_GREY),
                color.A * DISABLED_ALPHA);
        }

        return IsPressed ? new Color(color.R * PRESSED_BRIGHTNESS, color.G * PRESSED_BRIGHTNESS, color.B * PRESSED_BRIGHTNESS, color.A) : color;
    }

    /// <summary>Called by the UI pass when a press and release over this element make a click.</summary>
    private protected abstract void OnClick();
}
