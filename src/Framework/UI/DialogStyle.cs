using System.Numerics;
using Beadfall.Engine.Core;
using Beadfall.Engine.Rendering;
using Beadfall.Engine.UI;
using Kelto.Services;

namespace Kelto.UI;

/// <summary>
/// The look of the framework's own dialogs, in the game's palette: a dimmed screen, a rounded navy
/// panel with a light rim and a title band, and large rounded buttons on a darker base. Every text
/// is a localization key, fitted to its box. Positions are design pixels from the top centre of the
/// parent.
/// </summary>
public static class DialogStyle
{
    /// <summary>Over the game's dialogs (200), under the input block (250) and the toast (300), so a block still holds these too.</summary>
    public const int SORT_ORDER = 240;

    public const float CORNER = 56f;
    public const float RIM = 6f;
    public const float BAND_HEIGHT = 136f;
    public const float BUTTON_HEIGHT = 128f;

    public static readonly Color Shade = Color.FromHex("#050A14").WithAlpha(0.72f);
    public static readonly Color RimColor = Color.FromHex("#7F9CC6");
    public static readonly Color Body = Color.FromHex("#15233A");
    public static readonly Color Band = Color.FromHex("#21375A");
    public static readonly Color Title = Color.FromHex("#FFD54A");
    public static readonly Color Text = Color.FromHex("#D3DEEE");
    public static readonly Color Caption = Color.FromHex("#9CB2CF");
    public static readonly Color Outline = Color.FromHex("#05101E");

    /// <summary>The colour of the button that goes ahead (Accept, Save, Download).</summary>
    public static readonly Color Primary = Color.FromHex("#2FB866");

    /// <summary>The colour of the button that declines or waits (Decline, Continue, Read).</summary>
    public static readonly Color Secondary = Color.FromHex("#5A6B88");

    /// <summary>
    /// A dialog's root: a canvas carrying the popup <typeparamref name="T"/>, a dim layer over the
    /// whole screen that takes every tap, and a panel of <paramref name="width"/> × <paramref name="height"/>
    /// at the centre, which scales in, with its title band showing <paramref name="titleKey"/>. The
    /// popup starts hidden.
    /// </summary>
    public static T Frame<T>(GameEngine engine, string name, float width, float height, string titleKey, out Image panel, float titleSize = 62f)
        where T : Popup, new()
    {
        var canvas = UiFactory.Canvas(engine, name, SORT_ORDER);
        UiFactory.Panel(canvas, "Shade", Shade);
        var rim = UiFactory.Panel(canvas, "Rim", RimColor, CORNER);
        rim.RectTransform.SetAnchors(new Vector2(0.5f, 0.5f));
        rim.RectTransform.SizeDelta = new Vector2(width, height);
        panel = UiFactory.Panel(rim, "Panel", Body, CORNER - RIM);
        panel.RectTransform.Stretch(RIM);
        var band = UiFactory.Panel(panel, "TitleBand", Band, CORNER - 18f);
        band.RaycastTarget = false;
        Place(band.RectTransform, 0f, 14f, width - (2f * RIM) - 28f, BAND_HEIGHT - 14f);
        var title = Label(band, titleKey, titleSize, Title, bold: true);
        title.Outline = Outline;
        title.RectTransform.Stretch(24f);
        var rimRect = rim.RectTransform;
        var popup = canvas.SceneObject.AddComponent<T>(p => p.animContainer = rimRect);
        popup.Initialize();
        return popup;
    }

    /// <summary>The text of <paramref name="key"/> filling <paramref name="parent"/>, re-applied when a language loads and fitted to its box.</summary>
    public static Text Label(Component parent, string key, float fontSize, Color color, TextAlignment alignment = TextAlignment.Center, bool bold = false)
    {
        var text = UiFactory.Label(parent, string.Empty, fontSize, color, alignment, bold);
        text.SceneObject.Name = key;
        Localize(text, key, fontSize, singleLine: false);
        return text;
    }

    /// <summary>A label placed by its top edge within <paramref name="parent"/>.</summary>
    public static Text Label(Component parent, string key, float fontSize, Color color, float x, float top, float width, float height, TextAlignment alignment = TextAlignment.Center, bool bold = false)
    {
        var text = Label(parent, key, fontSize, color, alignment, bold);
        Place(text.RectTransform, x, top, width, height);
        return text;
    }

    /// <summary>A large rounded button with a darker base under it and the text of <paramref name="key"/> on one line.</summary>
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

    /// <summary>
    /// Gives the factory's label of <paramref name="button"/> the text of <paramref name="key"/>
    /// instead, in <paramref name="color"/>, fitted within the button's face.
    /// </summary>
    public static void Relabel(Button button, string key, float fontSize, Color color, Color outline, bool singleLine)
    {
        ArgumentNullException.ThrowIfNull(button);
        var label = button.SceneObject.GetComponentInChildren<Text>(includeInactive: true)!;
        label.Value = string.Empty;
        label.FontSize = fontSize;
        label.Color = color;
        label.Outline = outline;
        label.RectTransform.Stretch();
        label.RectTransform.SizeDelta = new Vector2(-40f, -20f);
        Localize(label, key, fontSize, singleLine);
    }

    /// <summary>Places a rectangle by its top edge, <paramref name="top"/> below the parent's top, centred <paramref name="x"/> from its middle.</summary>
    public static void Place(RectTransform rect, float x, float top, float width, float height)
    {
        ArgumentNullException.ThrowIfNull(rect);
        rect.SetAnchors(new Vector2(0.5f, 1f));
        rect.AnchoredPosition = new Vector2(x, -top);
        rect.SizeDelta = new Vector2(width, height);
    }

    /// <summary><paramref name="c"/> with its red, green and blue scaled by <paramref name="k"/>.</summary>
    public static Color Darker(Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A);

    private static void Localize(Text text, string key, float fontSize, bool singleLine)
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
