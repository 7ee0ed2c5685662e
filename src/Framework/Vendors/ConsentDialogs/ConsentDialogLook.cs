using System.Numerics;
using Beadfall.Engine.Core;
using Beadfall.Engine.Rendering;
using Beadfall.Engine.UI;
using Kelto.Services;
using Kelto.UI;

namespace Kelto.Vendors.ConsentDialogs;

/// <summary>
/// The dialogs' look, in the game's palette: a dimmed screen, a rounded navy panel with a light rim
/// and a title band, cards for the sections, large rounded buttons and switches. Every text is a
/// localization key, fitted to its box. Positions are design pixels from the top centre of the
/// parent.
/// </summary>
internal static class ConsentDialogLook
{
    /// <summary>Over the game's dialogs (200), under the input block (250), so a block still holds these too.</summary>
    public const int SORT_ORDER = 240;

    public const float CORNER = 52f;
    public const float BAND_HEIGHT = 136f;
    public const float BUTTON_HEIGHT = 128f;

    public static readonly Color Shade = Color.FromHex("#050A14").WithAlpha(0.72f);
    public static readonly Color Rim = Color.FromHex("#7F9CC6");
    public static readonly Color Body = Color.FromHex("#15233A");
    public static readonly Color Band = Color.FromHex("#21375A");
    public static readonly Color Card = Color.FromHex("#1D2F4D");
    public static readonly Color Title = Color.FromHex("#FFD54A");
    public static readonly Color Text = Color.FromHex("#D3DEEE");
    public static readonly Color Caption = Color.FromHex("#9CB2CF");
    public static readonly Color LinkText = Color.FromHex("#8CC4FF");
    public static readonly Color Green = Color.FromHex("#2FB866");
    public static readonly Color Slate = Color.FromHex("#5A6B88");
    public static readonly Color SwitchOff = Color.FromHex("#3A4A64");

    private const float RIM = 6f;
    private const float SWITCH_WIDTH = 150f;
    private const float SWITCH_HEIGHT = 80f;
    private const float KNOB_INSET = 8f;

    /// <summary>
    /// A dialog's root: a canvas over the game's dialogs carrying the popup <typeparamref name="T"/>,
    /// a dim layer over the whole screen that takes every tap, and a panel of
    /// <paramref name="width"/> × <paramref name="height"/> at the centre, which scales in, with its
    /// title band. The popup starts hidden.
    /// </summary>
    public static T Frame<T>(GameEngine engine, string name, float width, float height, string titleKey, out Image panel)
        where T : Popup, new()
    {
        var canvas = UiFactory.Canvas(engine, name, SORT_ORDER);
        UiFactory.Panel(canvas, "Shade", Shade);
        var rim = UiFactory.Panel(canvas, "Rim", Rim, CORNER);
        rim.RectTransform.SetAnchors(new Vector2(0.5f, 0.5f));
        rim.RectTransform.SizeDelta = new Vector2(width, height);
        panel = UiFactory.Panel(rim, "Panel", Body, CORNER - RIM);
        panel.RectTransform.Stretch(RIM);
        var band = UiFactory.Panel(panel, "TitleBand", Band, CORNER - 16f);
        band.RaycastTarget = false;
        Place(band.RectTransform, 0f, 14f, width - (2f * RIM) - 28f, BAND_HEIGHT - 14f);
        var title = Label(band, titleKey, 62f, Title, bold: true);
        title.Outline = Color.FromHex("#05101E");
        title.RectTransform.Stretch(24f);
        var rimRect = rim.RectTransform;
        var popup = canvas.SceneObject.AddComponent<T>(p => p.animContainer = rimRect);
        popup.Initialize();
        return popup;
    }

    /// <summary>A rounded card for a section, a shade lighter than the panel.</summary>
    public static Image CardPanel(Component parent, float top, float width, float height)
    {
        var card = UiFactory.Panel(parent, "Card", Card, 32f);
        card.RaycastTarget = false;
        Place(card.RectTransform, 0f, top, width, height);
        return card;
    }

    /// <summary>The text of <paramref name="key"/> filling <paramref name="parent"/>, re-applied when a language loads and fitted to its box.</summary>
    public static Text Label(Component parent, string key, float fontSize, Color color, TextAlignment alignment = TextAlignment.Center, bool bold = false)
    {
        var text = UiFactory.Label(parent, string.Empty, fontSize, color, alignment, bold);
        text.SceneObject.Name = key;
        Localize(text, key, fontSize);
        return text;
    }

    /// <summary>A label placed by its top edge within <paramref name="parent"/>.</summary>
    public static Text Label(Component parent, string key, float fontSize, Color color, float x, float top, float width, float height, TextAlignment alignment = TextAlignment.Center, bool bold = false)
    {
        var text = Label(parent, key, fontSize, color, alignment, bold);
        Place(text.RectTransform, x, top, width, height);
        return text;
    }

    /// <summary>A large rounded button with a darker base under it and the text of <paramref name="key"/>.</summary>
    public static Button BigButton(Component parent, string key, Color color, float x, float top, float width, Action onClick, float height = BUTTON_HEIGHT)
    {
        var under = UiFactory.Panel(parent, key + ".base", Darker(color, 0.62f), height * 0.25f);
        under.RaycastTarget = false;
        Place(under.RectTransform, x, top + 8f, width, height);
        var button = UiFactory.Button(parent, key, new Vector2(width, height), color, onClick);
        Place(button.RectTransform, x, top, width, height);
        Relabel(button, key, height * 0.4f, Color.White, Darker(color, 0.45f), singleLine: true);
        return button;
    }

    /// <summary>A link: a flat, rounded button a shade lighter than the card with light blue text.</summary>
    public static Button Link(Component parent, string key, float x, float top, float width, float height, Action onClick)
    {
        var button = UiFactory.Button(parent, key, new Vector2(width, height), Color.FromHex("#263D62"), onClick);
        Place(button.RectTransform, x, top, width, height);
        Relabel(button, key, height * 0.4f, LinkText, Color.Clear, singleLine: false);
        return button;
    }

    /// <summary>An on/off switch placed by its top edge; it starts at <paramref name="isOn"/>.</summary>
    public static Toggle Switch(Component parent, string name, float x, float top, bool isOn)
    {
        var toggle = ToggleSwitch.Create(parent, name, new Vector2(SWITCH_WIDTH, SWITCH_HEIGHT), KNOB_INSET, Green, SwitchOff, isOn);
        Place(toggle.GetComponent<RectTransform>()!, x, top, SWITCH_WIDTH, SWITCH_HEIGHT);
        return toggle.Toggle;
    }

    /// <summary>Places a rectangle by its top edge, <paramref name="top"/> below the parent's top, centred <paramref name="x"/> from its middle.</summary>
    public static void Place(RectTransform rect, float x, float top, float width, float height)
    {
        rect.SetAnchors(new Vector2(0.5f, 1f));
        rect.AnchoredPosition = new Vector2(x, -top);
        rect.SizeDelta = new Vector2(width, height);
    }

    public static Color Darker(Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A);

    // the factory's label of a button shows the key's text instead, fitted within the button's face
    private static void Relabel(Button button, string key, float fontSize, Color color, Color outline, bool singleLine)
    {
        var label = button.SceneObject.GetComponentInChildren<Text>(includeInactive: true)!;
        label.Value = string.Empty;
        label.FontSize = fontSize;
        label.Color = color;
        label.Outline = outline;
        label.RectTransform.Stretch();
        label.RectTransform.SizeDelta = new Vector2(-40f, -20f);
        Localize(label, key, fontSize, singleLine);
    }

    private static void Localize(Text text, string key, float fontSize, bool singleLine = false)
    {
        text.SceneObject.AddComponent<LocalizedText>(l => l.key = key);
        text.SceneObject.AddComponent<FittedText>(f =>
        {
            f.maxFontSize = fontSize;
            f.minFontSize = fontSize * 0.6f;
            f.singleLine = singleLine;
        });
    }
}
