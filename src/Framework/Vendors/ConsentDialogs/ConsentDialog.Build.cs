/*
 * Builds the consent dialog's visible tree from its content and wires it to the handlers in the
 * other half of the class. Create adds up the panel height first, because the frame needs it, then
 * walks down the panel with a running top offset through toggle cards, button cards, links and
 * Save. ToggleCard returns its switch so that Create can register it in _toggles, which
 * OnSaveClick reads when pressed. ButtonCard only hands its section's action to a button.
 */
using Beadfall.Engine.Core;
using Beadfall.Engine.Rendering;
using Beadfall.Engine.UI;
using Kelto.UI;

namespace Kelto.Vendors.ConsentDialogs;

public sealed partial class ConsentDialog
{
    public const string NAME = "ConsentDialog";

    private const float WIDTH = 940f;
    private const float CARD_WIDTH = WIDTH - 60f;
    private const float CARD_GAP = 22f;
    private const float TOGGLE_CARD_HEIGHT = 300f;
    private const float BUTTON_CARD_HEIGHT = 240f;
    private const float LINK_HEIGHT = 88f;
    private const float LINK_GAP = 14f;
    private const float INTRO_TOP = 160f;
    private const float INTRO_HEIGHT = 150f;
    private const float PAD = 30f;
    private const float BOTTOM_MARGIN = 56f;

    /// <summary>
    /// Builds the dialog in the current scene, hidden: the sections of <paramref name="content"/> top to
    /// bottom on cards, then its links and the save button; the panel is as tall as they need.
    /// </summary>
    public static ConsentDialog Create(GameEngine engine, ConsentDialogContent content)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(content);
        // This sum must mirror the steps of top below, or Save no longer sits BOTTOM_MARGIN above
        // the panel's end. Two toggles, one button section and two links give 332 + 644 + 262 +
        // 204 = 1442, and Save starts at 1464.
        float height = INTRO_TOP + INTRO_HEIGHT + CARD_GAP
            + (content.Toggles.Count * (TOGGLE_CARD_HEIGHT + CARD_GAP))
            + (content.Buttons.Count * (BUTTON_CARD_HEIGHT + CARD_GAP))
            + (content.Links.Count * (LINK_HEIGHT + LINK_GAP)) + CARD_GAP
            + DialogStyle.BUTTON_HEIGHT + BOTTOM_MARGIN;
        var dialog = DialogStyle.Frame<ConsentDialog>(engine, NAME, WIDTH, height, content.TitleKey, out var panel);
        dialog.canAndroidBackClose = content.Cancellable;
        DialogStyle.Label(panel, content.IntroKey, 38f, DialogStyle.Caption, 0f, INTRO_TOP, CARD_WIDTH - PAD, INTRO_HEIGHT);

        float top = INTRO_TOP + INTRO_HEIGHT + CARD_GAP;
        foreach (var section in content.Toggles)
        {
            // Keys must be unique: a repeated key replaces the earlier switch here, so Save would
            // store only the later one.
            dialog._toggles[section.Key] = ToggleCard(panel, section, top);
            top += TOGGLE_CARD_HEIGHT + CARD_GAP;
        }

        foreach (var section in content.Buttons)
        {
            ButtonCard(panel, section, top);
            top += BUTTON_CARD_HEIGHT + CARD_GAP;
        }

        foreach (var link in content.Links)
        {
            string url = link.Url;
            // The address is opened through the dialog, which stays open and stores nothing.
            ConsentDialogLook.Link(panel, link.LabelKey, 0f, top, CARD_WIDTH - 120f, LINK_HEIGHT, () => dialog.OpenLink(url));
            top += LINK_HEIGHT + LINK_GAP;
        }

        DialogStyle.BigButton(panel, content.SaveKey, DialogStyle.Primary, 0f, top + CARD_GAP, 600f, dialog.OnSaveClick);
        return dialog;
    }

    // a title on the left with the switch on the right, and the section's text under both
    private static Toggle ToggleCard(Image panel, ConsentToggleSection section, float top)
    {
        var card = ConsentDialogLook.CardPanel(panel, top, CARD_WIDTH, TOGGLE_CARD_HEIGHT);
        float textWidth = CARD_WIDTH - (2f * PAD);
        float titleWidth = textWidth - 190f;
        // Offsets are between centres: moving the 630 wide title left by 95 puts its left edge at
        // -410, level with the 820 wide text below.
        DialogStyle.Label(card, section.TitleKey, 46f, DialogStyle.Title, -(textWidth - titleWidth) / 2f, 24f, titleWidth, 72f, TextAlignment.Left, bold: true);
        // The 75 is half the switch's width of 150, so its right edge lands at 410, PAD inside the
        // card.
        var toggle = ConsentDialogLook.Switch(card, section.Key, (CARD_WIDTH / 2f) - PAD - 75f, 20f, section.IsOn);
        DialogStyle.Label(card, section.TextKey, 34f, DialogStyle.Text, 0f, 106f, textWidth, TOGGLE_CARD_HEIGHT - 106f - 20f, TextAlignment.Left);
        return toggle;
    }

    // a title and a text on the left, the section's button on the right
    private static void ButtonCard(Image panel, ConsentButtonSection section, float top)
    {
        var card = ConsentDialogLook.CardPanel(panel, top, CARD_WIDTH, BUTTON_CARD_HEIGHT);
        const float BUTTON_WIDTH = 250f;
        // Three pads: left edge, between text and button, right edge. That leaves 880 - 90 - 250 =
        // 540 for the text, centred at -140.
        float textWidth = CARD_WIDTH - (3f * PAD) - BUTTON_WIDTH;
        float textX = -(CARD_WIDTH / 2f) + PAD + (textWidth / 2f);
        DialogStyle.Label(card, section.TitleKey, 44f, DialogStyle.Title, textX, 22f, textWidth, 64f, TextAlignment.Left, bold: true);
        DialogStyle.Label(card, section.TextKey, 34f, DialogStyle.Text, textX, 92f, textWidth, BUTTON_CARD_HEIGHT - 92f - 20f, TextAlignment.Left);
        var pressed = section.Pressed;
        // The section's action runs as given; the press neither closes the dialog nor saves the
        // switches.
        DialogStyle.BigButton(card, section.ButtonKey, DialogStyle.Secondary, (CARD_WIDTH / 2f) - PAD - (BUTTON_WIDTH / 2f), (BUTTON_CARD_HEIGHT - 110f) / 2f, BUTTON_WIDTH, pressed, 110f);
    }
}
