using System.Numerics;
using Beadfall.Engine.Core;
using Beadfall.Engine.Rendering;
using Beadfall.Engine.UI;
using Kelto.UI;

namespace Kelto.Vendors.ConsentDialogs;

/// <summary>
/// What the consent dialogs add to the framework's dialog look: cards for the sections, links and
/// switches. Positions are design pixels from the top centre of the parent.
/// </summary>
internal static class ConsentDialogLook
{
    public static readonly Color Card = Color.FromHex("#1D2F4D");
    public static readonly Color LinkText = Color.FromHex("#8CC4FF");
    public static readonly Color LinkFace = Color.FromHex("#263D62");
    public static readonly Color SwitchOff = Color.FromHex("#3A4A64");

    private const float SWITCH_WIDTH = 150f;
    private const float SWITCH_HEIGHT = 80f;
    private const float KNOB_INSET = 8f;

    /// <summary>A rounded card for a section, a shade lighter than the panel.</summary>
    public static Image CardPanel(Component parent, float top, float width, float height)
    {
        var card = UiFactory.Panel(parent, "Card", Card, 32f);
        card.RaycastTarget = false;
        DialogStyle.Place(card.RectTransform, 0f, top, width, height);
        return card;
    }

    /// <summary>A link: a flat, rounded button a shade lighter than the card with light blue text.</summary>
    public static Button Link(Component parent, string key, float x, float top, float width, float height, Action onClick)
    {
        var button = UiFactory.Button(parent, key, new Vector2(width, height), LinkFace, onClick);
        DialogStyle.Place(button.RectTransform, x, top, width, height);
        DialogStyle.Relabel(button, key, height * 0.4f, LinkText, Color.Clear, singleLine: false);
        return button;
    }

    /// <summary>An on/off switch placed by its top edge; it starts at <paramref name="isOn"/>.</summary>
    public static Toggle Switch(Component parent, string name, float x, float top, bool isOn)
    {
        var toggle = ToggleSwitch.Create(parent, name, new Vector2(SWITCH_WIDTH, SWITCH_HEIGHT), KNOB_INSET, DialogStyle.Primary, SwitchOff, isOn);
        DialogStyle.Place(toggle.GetComponent<RectTransform>()!, x, top, SWITCH_WIDTH, SWITCH_HEIGHT);
        return toggle.Toggle;
    }
}
