using System.Numerics;
using Beadfall.Engine.Core;
using Beadfall.Engine.Rendering;
using Beadfall.Engine.UI;

namespace Kelto.Vendors.ConsentDialogs;

/// <summary>
/// Draws a toggle as a switch: the knob at the track's right end on a coloured track while the
/// toggle is on, at the left end on a grey track while it is off, so the state shows by place as
/// well as by colour.
/// </summary>
public sealed class ConsentSwitch : Component
{
#pragma warning disable IDE1006 // fields set by the dialogs' builders
    public Toggle? toggle;

    public Image? track;

    public RectTransform? knob;

    /// <summary>How far the knob moves between off and on, in design pixels.</summary>
    public float travel;

    public Color onColor;

    public Color offColor;
#pragma warning restore IDE1006

    protected override void LateUpdate()
    {
        if (toggle is null || knob is null)
            return;
        knob.AnchoredPosition = new Vector2(toggle.IsOn ? travel * 0.5f : -travel * 0.5f, 0f);
        track?.Color = toggle.IsOn ? onColor : offColor;
    }
}
