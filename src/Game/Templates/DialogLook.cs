using Beadfall.Engine.Core;
using Beadfall.Engine.Rendering;
using Beadfall.Engine.UI;
using Beadfall.Game.Art;
using Beadfall.Game.Meta.Dialogs;

namespace Beadfall.Game.Templates;

/// <summary>
/// The dialogs' common look: a rounded navy panel with a light rim and a drop shadow, a title band,
/// a body text and large rounded buttons with a darker base, all in one palette. Positions are
/// design pixels from the top centre of the panel.
/// </summary>
internal static class DialogLook
{
    public static readonly Color Shade = Color.FromHex("#050A14").WithAlpha(0.66f);
    public static readonly Color Rim = Color.FromHex("#7F9CC6");
    public static readonly Color Body = Color.FromHex("#15233A");
    public static readonly Color Band = Color.FromHex("#21375A");
    public static readonly Color Title = Color.FromHex("#FFD54A");
    public static readonly Color TitleFail = Color.FromHex("#FF8A7A");
    public static readonly Color Text = Color.FromHex("#D3DEEE");
    public static readonly Color Caption = Color.FromHex("#8FA6C4");
    public static readonly Color Green = Color.FromHex("#2FB866");
    public static readonly Color Blue = Color.FromHex("#3B82D6");
    public static readonly Color Red = Color.FromHex("#E0564A");
    public static readonly Color Slate = Color.FromHex("#5A6B88");
    public static readonly Color Outline = Color.FromHex("#05101E");

    public const float PANEL_WIDTH = 880f;
    public const float BAND_HEIGHT = 150f;
    public const float BUTTON_HEIGHT = 136f;

    private const float CORNER = 56f;
    private const float RIM = 6f;
    private const float BUTTON_BASE_DROP = 9f;
    private const float SHINE_INSET = 6f;

    /// <summary>
    /// The root of a dialog template: a rectangle filling the dialog canvas, carrying the dialog
    /// component and its animator, with a panel of <paramref name="height"/> at the centre and the
    /// title band. Returns the dialog; its panel is the parent for the rest.
    /// </summary>
    public static T Frame<T>(GameEngine engine, string name, float height, string title, out Image panel, Color? titleColor = null)
        where T : Dialog, new()
    {
        var root = engine.CreateObject(name);
        root.AddComponent<RectTransform>(r => r.Stretch());
        var dialog = root.AddComponent<T>();
        DialogAnimations.Attach(dialog);

        var shadow = UiFactory.Panel(dialog, "Shadow", Color.Black.WithAlpha(0.45f), CORNER + 6f);
        Centre(shadow.RectTransform, PANEL_WIDTH + 24f, height + 24f, new Vector2(0f, -16f));
        var rim = UiFactory.Panel(dialog, "Rim", Rim, CORNER);
        Centre(rim.RectTransform, PANEL_WIDTH, height, Vector2.Zero);
        panel = UiFactory.Panel(rim, "Panel", Body, CORNER - RIM);
        panel.RectTransform.Stretch(RIM);
        var band = UiFactory.Panel(panel, "TitleBand", Band, CORNER - 18f);
        band.RaycastTarget = false;
        Place(band.RectTransform, 0f, 14f, PANEL_WIDTH - (2f * RIM) - 28f, BAND_HEIGHT - 14f);
        dialog.title = TitleText(band, title, titleColor ?? Title);
        return dialog;
    }

    /// <summary>A bold title filling <paramref name="parent"/>, outlined so it reads on any colour.</summary>
    public static Text TitleText(Component parent, string title, Color color)
    {
        var text = UiFactory.Label(parent, title, 76f, color, bold: true);
        text.Outline = Outline;
        return text;
    }

    /// <summary>Body text centred on the panel between <paramref name="top"/> and <paramref name="top"/> + <paramref name="height"/>.</summary>
    public static Text BodyText(Component panel, string value, float top, float height, float size = 46f, Color? color = null)
    {
        var text = UiFactory.Label(panel, value, size, color ?? Text);
        Place(text.RectTransform, 0f, top, PANEL_WIDTH - 100f, height);
        return text;
    }

    /// <summary>A large button with a darker base under it, centred at <paramref name="x"/> from the panel's middle.</summary>
    public static Button BigButton(Component parent, string label, Color color, float x, float top, float width, Action? onClick = null, float height = BUTTON_HEIGHT)
    {
        var holder = UiFactory.Element(parent, label + "Holder");
        Place(holder, x, top, width, height + BUTTON_BASE_DROP);
        var under = UiFactory.Panel(holder, "Base", Darker(color, 0.62f), height * 0.25f);
        under.RaycastTarget = false;
        Place(under.RectTransform, 0f, BUTTON_BASE_DROP, width, height);
        var button = UiFactory.Button(holder, label, new Vector2(width, height), color, onClick);
        var r = button.RectTransform;
        r.SetAnchors(new Vector2(0.5f, 1f));
        r.AnchoredPosition = Vector2.Zero;
        var text = button.SceneObject.GetComponentInChildren<Text>();
        text?.Outline = Darker(color, 0.45f);

        // a soft sheen across the upper part, so the face looks raised and lit from above like the world's art
        var shine = UiFactory.Panel(button, "Shine", Color.White.WithAlpha(0.13f), height * 0.2f);
        shine.RaycastTarget = false;
        var s = shine.RectTransform;
        s.AnchorMin = new Vector2(0f, 1f);
        s.AnchorMax = Vector2.One;
        s.Pivot = new Vector2(0.5f, 1f);
        s.AnchoredPosition = new Vector2(0f, -SHINE_INSET);
        s.SizeDelta = new Vector2(-2f * height * 0.16f, height * 0.42f);
        return button;
    }

    /// <summary>The round close button in a panel's top right corner.</summary>
    public static Button CloseButton(Image panel, Action onClick)
    {
        var close = UiFactory.Button(panel, "X", new Vector2(92f, 92f), Color.White, onClick);
        close.GetComponent<Image>()!.Sprite = HomeArt.Close;
        close.SceneObject.GetComponentInChildren<Text>()!.Value = string.Empty;
        close.RectTransform.SetAnchors(Vector2.One);
        close.RectTransform.AnchoredPosition = new Vector2(-72f, -82f);
        return close;
    }

    /// <summary>Places a rectangle by its top edge, <paramref name="top"/> below the parent's top, centred <paramref name="x"/> from its middle.</summary>
    public static void Place(RectTransform rect, float x, float top, float width, float height)
    {
        rect.SetAnchors(new Vector2(0.5f, 1f));
        rect.AnchoredPosition = new Vector2(x, -top);
        rect.SizeDelta = new Vector2(width, height);
    }

    public static void Centre(RectTransform rect, float width, float height, Vector2 offset)
    {
        rect.SetAnchors(new Vector2(0.5f, 0.5f));
        rect.AnchoredPosition = offset;
        rect.SizeDelta = new Vector2(width, height);
    }

    public static Color Darker(Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A);
}
