/*
 * Builds the consent notice's element tree: a canvas, a card, and two pages in that card of which
 * one shows at a time. Open creates the view, then has BuildMain and BuildVendors stack their page
 * downwards with a running y that ends as the page's height. Those heights are stored because
 * ShowPage resizes the card with them at each page change. The builders also fill the button
 * properties and the switch dictionary that the rest of the view reads, so they must run before
 * the notice is used.
 */
using System.Numerics;
using Beadfall.Engine.Core;
using Beadfall.Engine.Rendering;
using Beadfall.Engine.UI;
using Kelto.Services;
using Kelto.UI;

namespace Kelto.Vendors.Consent;

// the notice's layout on the 1080 × 1920 design frame: a light card on a dimmed screen, laid out top down
public sealed partial class ConsentNoticeView
{
    public const string NAME = "ConsentNotice";

    /// <summary>Where the framework's dialogs are: above the game's dialogs, below the input block and the toast.</summary>
    public const int SORT_ORDER = DialogStyle.SORT_ORDER;

    private const float CARD_WIDTH = 960f;
    /// <summary>
    /// Centred in the 960 wide card, this leaves 60 free on the left and right; PADDING is only
    /// spent above and below a page's content.
    /// </summary>
    private const float INNER_WIDTH = 840f;
    private const float PADDING = 64f;
    private const float GAP = 28f;
    private const float BUTTON_HEIGHT = 124f;
    /// <summary>
    /// Holds the name from 16 to 72 below the row's top and the description from 72 to 144, which
    /// leaves 12 underneath. Changing it moves the description's lower edge, as that text stretches
    /// with the row.
    /// </summary>
    private const float ROW_HEIGHT = 156f;
    private const float ROW_GAP = 14f;
    /// <summary>
    /// Also sets how much width the row's texts give up, so a wider switch narrows them.
    /// </summary>
    private const float SWITCH_WIDTH = 132f;
    private const float SWITCH_HEIGHT = 72f;

    private static readonly Color _cardColor = Color.FromHex("#FBFAF7");
    private static readonly Color _accent = Color.FromHex("#2F6FD0");
    private static readonly Color _ink = Color.FromHex("#17233D");
    private static readonly Color _body = Color.FromHex("#3B4763");
    /// <summary>
    /// Shared by Agree, Save and the track of a switch that is on.
    /// </summary>
    private static readonly Color _agree = Color.FromHex("#2E9B57");
    private static readonly Color _disagree = Color.FromHex("#3E5C8A");
    private static readonly Color _soft = Color.FromHex("#E6EBF4");
    private static readonly Color _row = Color.FromHex("#F0F3F8");
    private static readonly Color _softInk = Color.FromHex("#24406E");
    private static readonly Color _quiet = Color.FromHex("#6A7488");
    private static readonly Color _switchOff = Color.FromHex("#AEB7C6");

    /// <summary>Builds the notice for <paramref name="notice"/>, its switches set to <paramref name="enabled"/> (all off without one).</summary>
    internal static ConsentNoticeView Open(GameEngine engine, ConsentPlatform platform, ConsentNotice notice, IReadOnlySet<string>? enabled, bool reopened)
    {
        var canvas = UiFactory.Canvas(engine, NAME, SORT_ORDER);
        engine.KeepAcrossScenes(canvas.SceneObject);
        // Starts invisible; the fade begun in Start raises the alpha to 1.
        var group = canvas.SceneObject.AddComponent<CanvasGroup>(g => g.Alpha = 0f);
        UiFactory.Panel(canvas, "Dim", DialogStyle.Shade);
        var card = UiFactory.Panel(canvas, "Card", _cardColor, 44f).RectTransform;
        card.SetAnchors(new Vector2(0.5f, 0.5f));
        var view = canvas.SceneObject.AddComponent<ConsentNoticeView>(v =>
        {
            // Start, the button handlers and the fade rely on these references, which have no
            // other assignment.
            v._platform = platform;
            v._group = group;
            v._card = card;
            v.Reopened = reopened;
        });
        var bar = UiFactory.Panel(card, "Accent", _accent, 6f);
        // Decoration only, so it is kept out of pointer hits.
        bar.RaycastTarget = false;
        DialogStyle.Place(bar.RectTransform, 0f, 26f, 120f, 12f);
        view._mainPage = UiFactory.Element(card, "MainPage");
        view._vendorPage = UiFactory.Element(card, "VendorPage");
        // Both pages are built up front, so switching only toggles their active state, and switch
        // positions survive going back and forth.
        view._mainHeight = view.BuildMain(view._mainPage, notice, reopened);
        view._vendorHeight = view.BuildVendors(view._vendorPage, notice, enabled);
        // ShowingVendors reads this active flag, so the page has to start inactive for the notice
        // to open on its first page and for Choose to have an effect.
        view._vendorPage.SceneObject.SetActive(false);
        card.SizeDelta = new Vector2(CARD_WIDTH, view._mainHeight);
        return view;
    }

    /// <summary>
    /// Returns the page height, which grows with the purposes: 1010 plus 62 for each one, and 100
    /// more when reopened. Four purposes on a first notice give 1258.
    /// </summary>
    private float BuildMain(RectTransform page, ConsentNotice notice, bool reopened)
    {
        float y = PADDING;
        y = Paragraph(page, "Title", ConsentTexts.TITLE, y, 84f, 62f, _ink, bold: true, lines: 1) + 16f;
        y = Paragraph(page, "Body", ConsentTexts.BODY, y, 400f, 38f, _body, bold: false, lines: 8) + GAP;
        y = Paragraph(page, "Purposes", ConsentTexts.PURPOSES, y, 56f, 40f, _ink, bold: true, lines: 1) + 6f;
        foreach (var purpose in notice.Purposes)
            y = Bullet(page, purpose, y) + 4f;
        y += GAP + 12f;
        // Two buttons share the width with a gap of 32: half is 404, so the centres lie at -218
        // and 218 and the outer edges meet the content's edges at -420 and 420.
        float half = (INNER_WIDTH - 32f) * 0.5f;
        AgreeButton = FilledButton(page, "Agree", ConsentTexts.AGREE, _agree, Color.White, -(half * 0.5f) - 16f, y, half, BUTTON_HEIGHT, OnAgree);
        DisagreeButton = FilledButton(page, "Disagree", ConsentTexts.DISAGREE, _disagree, Color.White, (half * 0.5f) + 16f, y, half, BUTTON_HEIGHT, OnDisagree);
        y += BUTTON_HEIGHT + 24f;
        ChooseButton = FilledButton(page, "Choose", ConsentTexts.CHOOSE, _soft, _softInk, 0f, y, INNER_WIDTH, 104f, OnChoose);
        y += 104f;
        // Without a stored answer to keep, the button is not built and KeepButton stays null;
        // OnKeep checks Reopened as well.
        if (reopened)
        {
            y += 16f;
            KeepButton = FilledButton(page, "Keep", ConsentTexts.KEEP, Color.Clear, _quiet, 0f, y, INNER_WIDTH, 84f, OnKeep);
            y += 84f;
        }

        return y + PADDING;
    }

    /// <summary>
    /// Returns the page height: 514 plus 170 per vendor, so three vendors give 1024. Nothing here
    /// scrolls or caps the list, so the card grows with it.
    /// </summary>
    private float BuildVendors(RectTransform page, ConsentNotice notice, IReadOnlySet<string>? enabled)
    {
        float y = PADDING;
        y = Paragraph(page, "Title", ConsentTexts.VENDORS_TITLE, y, 84f, 62f, _ink, bold: true, lines: 1) + 12f;
        y = Paragraph(page, "Body", ConsentTexts.VENDORS_BODY, y, 110f, 36f, _body, bold: false, lines: 2) + GAP;
        foreach (var vendor in notice.Vendors)
        {
            var row = UiFactory.Panel(page, "Vendor " + vendor.Id, _row, 28f);
            row.RaycastTarget = false;
            DialogStyle.Place(row.RectTransform, 0f, y, INNER_WIDTH, ROW_HEIGHT);
            var name = UiFactory.Label(row, vendor.Name, 42f, _ink, TextAlignment.Left, bold: true);
            name.RectTransform.SetAnchors(new Vector2(0f, 1f), new Vector2(1f, 1f));
            name.RectTransform.Pivot = new Vector2(0.5f, 1f);
            // The label is stretched across the row, so a negative width means narrower than the
            // row: 840 - 220 = 620. With the shift of -94 below, it runs from 16 to 636 and leaves
            // the right end to the switch.
            name.RectTransform.SizeDelta = new Vector2(-(SWITCH_WIDTH + 88f), 56f);
            name.RectTransform.AnchoredPosition = new Vector2(-((SWITCH_WIDTH + 88f) * 0.5f) + 16f, -16f);
            var about = Localized(row, "About", vendor.TextKey, 31f, _body, bold: false, lines: 2, TextAlignment.Left);
            about.SetAnchors(new Vector2(0f, 0f), new Vector2(1f, 1f));
            about.Pivot = new Vector2(0.5f, 1f);
            // Stretched both ways: the height is the row's 156 less 84, so 72, starting 72 below
            // the top, where the name ends.
            about.SizeDelta = new Vector2(-(SWITCH_WIDTH + 88f), -84f);
            about.AnchoredPosition = new Vector2(-((SWITCH_WIDTH + 88f) * 0.5f) + 16f, -72f);
            // A null set compares as not true, so each switch starts off; nothing is pre-ticked
            // without an earlier answer.
            var toggle = ToggleSwitch.Create(row, "Switch", new Vector2(SWITCH_WIDTH, SWITCH_HEIGHT), 7f, _agree, _switchOff, enabled?.Contains(vendor.Id) == true);
            var place = toggle.GetComponent<RectTransform>()!;
            place.SetAnchors(new Vector2(1f, 0.5f));
            place.AnchoredPosition = new Vector2(-28f, 0f);
            // OnSave builds the answer from these entries, keyed by vendor id, so a switch missing
            // here would count as refused. Ids need to be unique, as a later row replaces an
            // earlier entry with the same id.
            _switches[vendor.Id] = toggle.Toggle;
            y += ROW_HEIGHT + ROW_GAP;
        }

        y += GAP;
        float half = (INNER_WIDTH - 32f) * 0.5f;
        BackButton = FilledButton(page, "Back", ConsentTexts.BACK, _soft, _softInk, -(half * 0.5f) - 16f, y, half, BUTTON_HEIGHT, OnBack);
        SaveButton = FilledButton(page, "Save", ConsentTexts.SAVE, _agree, Color.White, (half * 0.5f) + 16f, y, half, BUTTON_HEIGHT, OnSave);
        return y + BUTTON_HEIGHT + PADDING;
    }

    /// <summary>
    /// Returns the line's lower edge; the caller adds the spacing. The text is 792 wide and centred
    /// 24 to the right, so it spans -372 to 420 and clears the dot at -400.
    /// </summary>
    private static float Bullet(RectTransform page, NoticePurpose purpose, float y)
    {
        const float HEIGHT = 58f;
        var dot = UiFactory.Panel(page, "Dot", _accent, 8f);
        dot.RaycastTarget = false;
        // Half the dot's 16 is taken off the middle of the line: the dot sits 21 to 37 below y in
        // a line of 58.
        DialogStyle.Place(dot.RectTransform, -(INNER_WIDTH * 0.5f) + 20f, y + (HEIGHT * 0.5f) - 8f, 16f, 16f);
        var text = Localized(page, "Purpose " + purpose.Id, purpose.TextKey, 36f, _body, bold: false, lines: 1, TextAlignment.Left);
        DialogStyle.Place(text, 24f, y, INNER_WIDTH - 48f, HEIGHT);
        return y + HEIGHT;
    }

    /// <summary>
    /// Reserves the given height whatever the text's length, so page heights do not depend on the
    /// language. The lines count only limits the label, and must suit the height and size passed
    /// with it.
    /// </summary>
    private static float Paragraph(RectTransform page, string name, string key, float y, float height, float size, Color color, bool bold, int lines)
    {
        var rect = Localized(page, name, key, size, color, bold, lines, TextAlignment.Center);
        DialogStyle.Place(rect, 0f, y, INNER_WIDTH, height);
        return y + height;
    }

    // a rounded button whose label is one localized line shrunk to its width
    private static Button FilledButton(RectTransform page, string name, string key, Color face, Color ink, float x, float y, float width, float height, Action onClick)
    {
        // Corner radius and text size follow the height: 124 gives about 40 and 47, while the
        // lower Keep button gets about 27 and 32.
        var image = UiFactory.Panel(page, name, face, height * 0.32f);
        DialogStyle.Place(image.RectTransform, x, y, width, height);
        var button = image.SceneObject.AddComponent<Button>();
        // The handlers check IsOpen, directly or through ShowPage, so a click during the closing
        // fade changes nothing.
        button.Click += onClick;
        var label = Localized(image, "Label", key, height * 0.38f, ink, bold: true, lines: 1, TextAlignment.Center);
        label.Stretch(24f);
        return button;
    }

    // an element whose invisible text a LocalizedText fills and a WrappedLabel lays out
    private static RectTransform Localized(Component parent, string name, string key, float size, Color color, bool bold, int lines, TextAlignment alignment)
    {
        // Returned without a size or position: each caller must place, stretch or anchor it.
        var rect = UiFactory.Element(parent, name);
        rect.SceneObject.AddComponent<Text>(t => t.Color = Color.Clear);
        rect.SceneObject.AddComponent<LocalizedText>(l => l.key = key);
        rect.SceneObject.AddComponent<WrappedLabel>(w =>
        {
            w.fontSize = size;
            w.color = color;
            w.bold = bold;
            w.maxLines = lines;
            w.alignment = alignment;
        });
        return rect;
    }
}
