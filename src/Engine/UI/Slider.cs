using Beadfall.Engine.Core;

namespace Beadfall.Engine.UI;

/// <summary>
/// A horizontal control for a value from 0 to 1. A press on it sets the value at the pointer, and
/// dragging moves it on until the press ends, wherever the pointer goes. The slider's own rectangle
/// is the track the pointer is measured along; <see cref="FillRect"/> is stretched from its left end
/// to the value and <see cref="HandleRect"/> sits at the value, so any images put on them show it.
/// </summary>
public sealed class Slider : Selectable
{
    private float _value;
    private RectTransform? _fillRect;
    private RectTransform? _handleRect;

    /// <summary>Raised with the new value whenever <see cref="Value"/> changes, by the pointer or by code.</summary>
    public event Action<float>? ValueChanged;

    /// <summary>The value, from 0 (left) to 1 (right); clamped.</summary>
    public float Value
    {
        get => _value;
        set
        {
            float clamped = MathUtil.Clamp01(value);
            if (clamped == _value)
                return;
            SetValueWithoutNotify(clamped);
            ValueChanged?.Invoke(clamped);
        }
    }

    /// <summary>A rectangle inside the slider, stretched from its left end to the value.</summary>
    public RectTransform? FillRect
    {
        get => _fillRect;
        set
        {
            _fillRect = value;
            ShowValue();
        }
    }

    /// <summary>A rectangle inside the slider whose centre is kept at the value; its size is its own.</summary>
    public RectTransform? HandleRect
    {
        get => _handleRect;
        set
        {
            _handleRect = value;
            ShowValue();
        }
    }

    /// <summary>Sets the value without raising <see cref="ValueChanged"/> (for showing a saved setting).</summary>
    public void SetValueWithoutNotify(float value)
    {
        _value = MathUtil.Clamp01(value);
        ShowValue();
    }

    /// <summary>The value under a design-frame point: its place along the slider's rectangle as drawn, clamped to the ends.</summary>
    public float ValueAt(Vector2 point)
    {
        UiLayout.Resolve(SceneObject, out var layout, out var toCanvas);
        if (layout.Width <= 0f || !UiLayout.ToLayout(toCanvas, point, out var local))
            return _value;
        return MathUtil.Clamp01((local.X - layout.X) / layout.Width);
    }

    /// <summary>How far one press of a left or right key moves a focused slider.</summary>
    public const float KEY_STEP = 0.1f;

    // a slider keeps its size while held: the knob follows the pointer and must not jump
    internal override bool HoldsPress => true;

    /// <summary>Called by the UI pass at the press and at every frame of the drag.</summary>
    internal override void PressAt(Vector2 point) => Value = ValueAt(point);

    /// <summary>Left and right on the focused slider move its value one <see cref="KEY_STEP"/>; other moves go on to the next element.</summary>
    internal override bool TakeFocusMove(FocusMove move)
    {
        if (move is not (FocusMove.Left or FocusMove.Right))
            return false;
        int steps = move == FocusMove.Right ? 1 : -1;
        Value = MathF.Round((_value + (steps * KEY_STEP)) / KEY_STEP) * KEY_STEP;
        return true;
    }

    private protected override void OnClick()
    {
    }

    private void ShowValue()
    {
        if (_fillRect is { IsDestroyed: false } fill)
        {
            fill.AnchorMin = new Vector2(0f, fill.AnchorMin.Y);
            fill.AnchorMax = new Vector2(_value, fill.AnchorMax.Y);
        }

        if (_handleRect is { IsDestroyed: false } handle)
        {
            handle.AnchorMin = new Vector2(_value, handle.AnchorMin.Y);
            handle.AnchorMax = new Vector2(_value, handle.AnchorMax.Y);
        }
    }
}
