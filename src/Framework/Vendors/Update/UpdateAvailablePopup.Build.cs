using System.Numerics;
using Beadfall.Engine.Core;
using Beadfall.Engine.Rendering;
using Beadfall.Engine.UI;
using Kelto.Services;

namespace Kelto.Vendors.Update;

public sealed partial class UpdateAvailablePopup
{
    public const string NAME = "UpdateAvailable";

    /// <summary>Above the dialogs (200), below the input block (250) and the toast (300).</summary>
    public const int SORT_ORDER = 240;

    private const float CARD_WIDTH = 880f;
    private const float CARD_HEIGHT = 600f;
    private const float RIM = 6f;
    private const float CORNER = 56f;
    private const float BUTTON_WIDTH = 360f;
    private const float BUTTON_HEIGHT = 132f;

    private static readonly Color _shade = Color.FromHex("#050A14").WithAlpha(0.72f);
    private static readonly Color _rim = Color.FromHex("#7F9CC6");
    private static readonly Color _body = Color.FromHex("#15233A");
    private static readonly Color _band = Color.FromHex("#21375A");
    private static readonly Color _title = Color.FromHex("#FFD54A");
    private static readonly Color _text = Color.FromHex("#D3DEEE");
    private static readonly Color _caption = Color.FromHex("#8FA6C4");
    private static readonly Color _download = Color.FromHex("#2FB866");
    private static readonly Color _continue = Color.FromHex("#5A6B88");
    private static readonly Color _outline = Color.FromHex("#05101E");

    /// <summary>
    /// Puts the update window on screen over everything but the input block and the toast, on a
    /// canvas of its own that survives scene loads until it is answered, and shows it.
    /// <paramref name="answered"/> gets the player's answer once, after the window has hidden.
    /// </summary>
    public static UpdateAvailablePopup Open(GameEngine engine, string newVersion, string currentVersion, Action<UpdateWindowAnswer> answered)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(answered);
        UpdateAvailablePopup popup = null!;
        engine.Build(() => popup = Create(engine, newVersion, currentVersion));
        popup._answered = answered;
        popup.Initialize();
        popup.Show(null, popup.Closed);
        return popup;
    }

    private static UpdateAvailablePopup Create(GameEngine engine, string newVersion, string currentVersion)
    {
        var canvas = UiFactory.Canvas(engine, NAME, SORT_ORDER);
        engine.KeepAcrossScenes(canvas.SceneObject);

        // the shade fills the screen and takes the pointer, so nothing under the window can be pressed
        var shade = UiFactory.Panel(canvas, "Shade", _shade);
        var rim = UiFactory.Panel(shade, "Rim", _rim, CORNER);
        var card = rim.RectTransform;
        card.SetAnchors(new Vector2(0.5f, 0.5f));
        card.SizeDelta = new Vector2(CARD_WIDTH, CARD_HEIGHT);
        var panel = UiFactory.Panel(rim, "Panel", _body, CORNER - RIM);
        panel.RectTransform.Stretch(RIM);

        var band = UiFactory.Panel(panel, "TitleBand", _band, CORNER - 18f);
        band.RaycastTarget = false;
        Place(band.RectTransform, 0f, 14f, CARD_WIDTH - (2f * RIM) - 28f, 150f);
        var title = Label(band, UpdateTexts.TITLE, 52f, _title, bold: true);
        title.Outline = _outline;

        Place(Label(panel, UpdateTexts.NEW_VERSION, 46f, _text, bold: false, newVersion).RectTransform, 0f, 210f, CARD_WIDTH - 80f, 70f);
        Place(Label(panel, UpdateTexts.CURRENT_VERSION, 36f, _caption, bold: false, currentVersion).RectTransform, 0f, 290f, CARD_WIDTH - 80f, 56f);

        var root = shade.SceneObject.AddComponent<UpdateAvailablePopup>(p =>
        {
            p.animContainer = card;
            p._canvas = canvas.SceneObject;
        });
        Button(panel, "Continue", UpdateTexts.CONTINUE, _continue, -205f, root.OnContinueClick);
        Button(panel, "Download", UpdateTexts.DOWNLOAD, _download, 205f, root.OnDownloadClick);
        return root;
    }

    private static Text Label(Component parent, string key, float size, Color color, bool bold, params object?[] args)
    {
        var text = UiFactory.Label(parent, string.Empty, size, color, bold: bold);
        text.SceneObject.AddComponent<LocalizedText>(l =>
        {
            l.key = key;
            l.args = args.Length > 0 ? args : null;
        });
        return text;
    }

    private static void Button(Component panel, string name, string key, Color color, float x, Action onClick)
    {
        var button = UiFactory.Button(panel, string.Empty, new Vector2(BUTTON_WIDTH, BUTTON_HEIGHT), color, onClick);
        button.SceneObject.Name = name;
        var r = button.RectTransform;
        r.SetAnchors(new Vector2(0.5f, 0f));
        r.AnchoredPosition = new Vector2(x, 64f); // its bottom edge: the anchors put the pivot there
        var label = button.SceneObject.GetComponentInChildren<Text>()!;
        label.FontSize = 44f; // fits the longest of the languages' words ("Herunterladen") in the button
        label.Outline = Darker(color);
        label.SceneObject.AddComponent<LocalizedText>(l => l.key = key);
    }

    // by the top edge, top below the parent's top, centred x from its middle
    private static void Place(RectTransform rect, float x, float top, float width, float height)
    {
        rect.SetAnchors(new Vector2(0.5f, 1f));
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.AnchoredPosition = new Vector2(x, -top);
        rect.SizeDelta = new Vector2(width, height);
    }

    private static Color Darker(Color c) => new(c.R * 0.45f, c.G * 0.45f, c.B * 0.45f, c.A);
}
