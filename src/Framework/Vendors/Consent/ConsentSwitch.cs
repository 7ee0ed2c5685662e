using System.Numerics;
using Beadfall.Engine.Core;
using Beadfall.Engine.Rendering;
using Beadfall.Engine.UI;

namespace Kelto.Vendors.Consent;

/// <summary>The look of a vendor's on/off switch: a rounded track, green while on, with its knob at the side of the value.</summary>
public sealed class ConsentSwitch : Component
{
    public const float WIDTH = 132f;
    public const float HEIGHT = 72f;

    private const float KNOB_INSET = 7f;

    private static readonly Color _on = Color.FromHex("#2E9B57");
    private static readonly Color _off = Color.FromHex("#AEB7C6");

    private Image? _track;
    private RectTransform? _knob;

    /// <summary>The switch the player presses.</summary>
    public Toggle Toggle { get; private set; } = null!;

    /// <summary>A switch of the standard size in <paramref name="parent"/>, set to <paramref name="isOn"/> without an event.</summary>
    public static ConsentSwitch Create(Component parent, string name, bool isOn)
    {
        var rect = UiFactory.Element(parent, name);
        rect.SetAnchors(new Vector2(1f, 0.5f));
        rect.SizeDelta = new Vector2(WIDTH, HEIGHT);
        var track = rect.SceneObject.AddComponent<Image>(i => i.CornerRadius = HEIGHT * 0.5f);
        var knob = UiFactory.Panel(rect, "Knob", Color.White, (HEIGHT * 0.5f) - KNOB_INSET);
        knob.RaycastTarget = false;
        knob.RectTransform.SetAnchors(new Vector2(0f, 0.5f));
        knob.RectTransform.SizeDelta = new Vector2(HEIGHT - (2f * KNOB_INSET), HEIGHT - (2f * KNOB_INSET));
        var toggle = rect.SceneObject.AddComponent<Toggle>();
        toggle.SetIsOnWithoutNotify(isOn);
        var look = rect.SceneObject.AddComponent<ConsentSwitch>(s =>
        {
            s._track = track;
            s._knob = knob.RectTransform;
            s.Toggle = toggle;
        });
        toggle.ValueChanged += _ => look.Refresh();
        look.Refresh();
        return look;
    }

    private void Refresh()
    {
        if (_track is null || _knob is null)
            return;
        _track.Color = Toggle.IsOn ? _on : _off;
        // the knob is placed by its left edge
        float knob = HEIGHT - (2f * KNOB_INSET);
        _knob.AnchoredPosition = new Vector2(Toggle.IsOn ? WIDTH - KNOB_INSET - knob : KNOB_INSET, 0f);
    }
}
