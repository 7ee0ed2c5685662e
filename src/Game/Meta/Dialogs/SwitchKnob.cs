using Beadfall.Engine.Core;
using Beadfall.Engine.UI;

namespace Beadfall.Game.Meta.Dialogs;

/// <summary>Keeps a switch's knob at the right end of its track while the toggle is on and at the left end while it is off.</summary>
public sealed class SwitchKnob : Component
{
    // gap between the track's end and the knob, and between the row's edge and the track
    private const float INSET = 6f;
    private const float TRACK_MARGIN = 26f;

    public Toggle? toggle;

    public RectTransform? knob;

    /// <summary>How far the knob moves between off and on, in design pixels.</summary>
    public float travel;

    /// <summary>After the frame's updates, so a value set on the dialog's first frame shows at once.</summary>
    protected override void LateUpdate()
    {
        if (toggle is null || knob is null)
            return;
        float right = -TRACK_MARGIN - INSET;
        knob.AnchoredPosition = new Vector2(toggle.IsOn ? right : right - travel, 0f);
    }
}
