/*
 * Builds one canvas of demo cards and wires their buttons to a single FrameworkDemoDirector. Build
 * runs top to bottom: camera and toast first, then the canvas, then the director, because the
 * sections bind their clicks to its methods and fill its popup, button and shakeHome fields. The
 * director's timed tour calls the same methods as the buttons, so a section left out makes those
 * steps do nothing. Section, Place, BottomButton and EffectButton hold the layout arithmetic, in
 * design pixels.
 */
using Beadfall.Engine.Core;
using Beadfall.Engine.Input;
using Beadfall.Engine.Rendering;
using Beadfall.Engine.UI;
using Kelto.Core.Settings;
using Kelto.UI;

namespace Beadfall.App.Demo;

/// <summary>
/// The framework's show-room, opened by <c>--framework-demo</c>: a popup scaling in and out on its
/// curve, buttons that shake, pulse and twist, two toasts in turn, and the place of the input
/// block. A timer plays them all every few seconds; the buttons play them at once.
/// </summary>
internal static class FrameworkDemoScene
{
    public const string NAME = "FrameworkDemo";

    /// <summary>
    /// Shared by the section cards; the effect buttons reach 455 to either side of the middle (320
    /// plus half of 270), inside the card's 490.
    /// </summary>
    private const float CARD_WIDTH = 980f;

    private static readonly Color _background = Color.FromHex("#101828");
    private static readonly Color _card = Color.FromHex("#1A2440");
    private static readonly Color _heading = Color.FromHex("#A9C1F0");
    private static readonly Color _quiet = Color.FromHex("#7D8CAB");

    /// <summary>
    /// Build is passed as a delegate, so reading this property creates no scene objects.
    /// </summary>
    public static SceneDefinition Definition { get; } = new(NAME, Build);

    private static void Build(GameEngine engine)
    {
        engine.CreateObject("Back Key").AddComponent<QuitOnBackKey>();
        var camera = engine.CreateObject("Main Camera");
        camera.Tag = Camera.MAIN_CAMERA_TAG;
        camera.AddComponent<Camera>(c => c.Background = _background);
        // The director's ShowToasts returns at once while there is no toast instance.
        KeltoToast.CreateOnce(engine, KeltoSettings.Shared);

        var canvas = UiFactory.Canvas(engine, "Canvas");
        var title = Place(UiFactory.Label(canvas, "Kelto UI", 112f, Color.FromHex("#FFF4D6"), bold: true).RectTransform, 95f, 900f, 140f);
        // Place hands back only the RectTransform, so the label's Text is looked up again on the
        // same object to set its outline.
        title.GetComponent<Text>()!.Outline = Color.FromHex("#3A1E5C");
        Place(UiFactory.Label(canvas, "the framework's show-room", 44f, _heading).RectTransform, 175f, 900f, 60f);

        var director = canvas.SceneObject.AddComponent<FrameworkDemoDirector>();
        // Tops and heights are set by hand: this card ends at 225 + 600 = 825 and the next starts
        // at 845, so a change of height means moving the cards below it.
        BuildPopup(Section(canvas, "Popup — scales in on its curve, fades out", 225f, 600f), director);
        BuildEffects(Section(canvas, "Buttons shaking, pulsing and twisting", 845f, 250f), director);
        var toasts = Section(canvas, "Toasts — two in turn", 1110f, 350f);
        BottomButton(toasts, "Two toasts", Color.FromHex("#2F8CF0"), director.ShowToasts);
        var block = Section(canvas, "Input block — spinner for two seconds", 1480f, 240f);
        BottomButton(block, "Block input", Color.FromHex("#5A6478"), director.ShowBlock);
        Place(UiFactory.Label(canvas, "click the buttons · Esc closes the popup", 34f, _quiet).RectTransform, 1820f, 900f, 50f);
    }

    private static void BuildPopup(RectTransform section, FrameworkDemoDirector director)
    {
        // A child of the section, not of the popup root, so the closing message is not hidden or
        // scaled with the popup.
        var status = UiFactory.Label(section, string.Empty, 34f, _quiet);
        Place(status.RectTransform, 430f, 800f, 50f);

        var root = UiFactory.Element(section, "Popup");
        Place(root, 240f, 760f, 300f);
        var card = UiFactory.Panel(root, "Card", Color.FromHex("#F4EEDC"), 40f);
        card.RectTransform.Stretch();
        var heading = UiFactory.Label(card, "Hello!", 64f, Color.FromHex("#3A1E5C"), bold: true);
        Place(heading.RectTransform, 65f, 600f, 80f);
        var body = UiFactory.Label(card, "I scale in on a curve that overshoots", 38f, Color.FromHex("#4A4A5A"));
        Place(body.RectTransform, 135f, 680f, 50f);
        var close = UiFactory.Button(card, "Close", new Vector2(260f, 90f), Color.FromHex("#3DBE5A"));
        close.RectTransform.SetAnchors(new Vector2(0.5f, 0f));
        close.RectTransform.AnchoredPosition = new Vector2(0f, 36f);

        var popup = root.SceneObject.AddComponent<DemoPopup>(p =>
        {
            p.animDuration = 0.45f;
            p.animContainer = card.RectTransform;
            p.status = status;
        });
        // Goes through the director, which looks up its popup at click time; the text given here
        // ends up in the status line as "closed by the Close button".
        close.Click += () => director.HidePopup("the Close button");
        director.popup = popup;
        // Comes after the duration, container and status label have been set on the popup.
        popup.Initialize();
        BottomButton(section, "Show popup", Color.FromHex("#A64FE0"), director.ShowPopup);
    }

    private static void BuildEffects(RectTransform section, FrameworkDemoDirector director)
    {
        director.shakeButton = EffectButton(section, "Shake", -320f, Color.FromHex("#F58A2E"), director.Shake);
        director.pulseButton = EffectButton(section, "Pulse", 0f, Color.FromHex("#E8413C"), director.Pulse);
        director.twistButton = EffectButton(section, "Twist", 320f, Color.FromHex("#1FA88C"), director.Twist);
        // Must equal the x given to the Shake button above, since the director passes it to the
        // shake as the home position; move one and the other has to follow.
        director.shakeHome = -320f;
    }

    /// <summary>
    /// Returns a UIComponent added to the button's own object, which the director keeps to run the
    /// effect on. The x is measured from the section's middle: -320, 0 and 320 with 270 wide
    /// buttons leave gaps of 50.
    /// </summary>
    private static UIComponent EffectButton(RectTransform section, string label, float x, Color color, Action effect)
    {
        var button = UiFactory.Button(section, label, new Vector2(270f, 120f), color, effect);
        // centred on its own middle, so it pulses and twists about it
        button.RectTransform.SetAnchors(new Vector2(0.5f, 0f));
        button.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        button.RectTransform.AnchoredPosition = new Vector2(x, 110f);
        return button.SceneObject.AddComponent<UIComponent>();
    }

    // a rounded card across the screen, its top at top design pixels below the screen's, with its heading
    private static RectTransform Section(Canvas canvas, string heading, float top, float height)
    {
        var card = UiFactory.Panel(canvas, heading, _card, 36f);
        // The card is only a backdrop, so it takes no pointer hits.
        card.RaycastTarget = false;
        var rect = card.RectTransform;
        rect.SetAnchors(new Vector2(0.5f, 1f));
        rect.AnchoredPosition = new Vector2(0f, -top);
        rect.SizeDelta = new Vector2(CARD_WIDTH, height);
        Place(UiFactory.Label(card, heading, 40f, _heading, bold: true).RectTransform, 46f, CARD_WIDTH - 60f, 56f);
        return rect;
    }

    private static void BottomButton(RectTransform section, string label, Color color, Action onClick)
    {
        var button = UiFactory.Button(section, label, new Vector2(400f, 100f), color, onClick);
        button.RectTransform.SetAnchors(new Vector2(0.5f, 0f));
        button.RectTransform.AnchoredPosition = new Vector2(0f, 40f);
    }

    // centres an element across its parent, its middle at top design pixels below the parent's top
    private static RectTransform Place(RectTransform rect, float top, float width, float height)
    {
        rect.SetAnchors(new Vector2(0.5f, 1f));
        rect.Pivot = new Vector2(0.5f, 0.5f);
        // Negative because y grows upwards from the top anchor. With the middle as pivot, top 95
        // and height 140 cover 25 to 165 below the parent's top.
        rect.AnchoredPosition = new Vector2(0f, -top);
        rect.SizeDelta = new Vector2(width, height);
        return rect;
    }
}
