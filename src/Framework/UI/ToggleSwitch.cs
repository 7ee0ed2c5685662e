using System.Numerics;
using Beadfall.Engine.Core;
using Beadfall.Engine.Rendering;
using Beadfall.Engine.UI;

namespace Kelto.UI;

/// <summary>
/// Draws a toggle as a switch: a rounded track with a round knob, the knob at the right end on the
/// on colour while the toggle is on and at the left end on the off colour while it is off, so the
/// state shows by place as well as by colour. It follows the toggle however it is set.
/// </summary>
public sealed class ToggleSwitch : Component
{
    private Image _track = null!;
    private RectTransform _knob = null!;
    private float _travel;
    private Color _onColor;
    private Color _offColor;
    private bool? _drawnOn;

    /// <summary>The switch the player presses.</summary>
    public Toggle Toggle { get; private set; } = null!;

    /// <summary>
    /// A switch of <paramref name="size"/> in <paramref name="parent"/>, its knob
    /// <paramref name="knobInset"/> inside the track, set to <paramref name="isOn"/> without an
    /// event. The caller places its rectangle.
    /// </summary>
    public static ToggleSwitch Create(Component parent, string name, Vector2 size, float knobInset, Color onColor, Color offColor, bool isOn)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var rect = UiFactory.Element(parent, name);
        rect.SizeDelta = size;
        var track = rect.SceneObject.AddComponent<Image>(i => i.CornerRadius = size.Y * 0.5f);
        float knobSize = size.Y - (2f * knobInset);
        var knob = UiFactory.Panel(track, "Knob", Color.White, knobSize * 0.5f);
        knob.RaycastTarget = false;
        knob.RectTransform.SetAnchors(new Vector2(0.5f, 0.5f));
        knob.RectTransform.SizeDelta = new Vector2(knobSize, knobSize);
        var toggle = rect.SceneObject.AddComponent<Toggle>();
        toggle.SetIsOnWithoutNotify(isOn);
        var look = rect.SceneObject.AddComponent<ToggleSwitch>(s =>
        {
            s._track = track;
            s._knob = knob.RectTransform;
            s._travel = size.X - knobSize - (2f * knobInset);
            s._onColor = onColor;
            s._offColor = offColor;
            s.Toggle = toggle;
        });
        look.Refresh();
        return look;
    }

    // the toggle may be set without an event, so its state is looked at each frame; the look changes only with it
    protected override void LateUpdate()
    {
        if (Toggle.IsOn != _drawnOn)
            Refresh();
    }

    private void Refresh()
    {
        bool on = Toggle.IsOn;
        _drawnOn = on;
        _knob.AnchoredPosition = new Vector2(on ? _travel * 0.5f : -_travel * 0.5f, 0f);
        _track.Color = on ? _onColor : _offColor;
    }
}
