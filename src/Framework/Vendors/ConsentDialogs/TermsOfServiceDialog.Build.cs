/*
 * Builds the terms dialog at a fixed size, with texts and addresses from its content, and connects
 * links and buttons to the handlers in the other half of the class. Both answer buttons end in the
 * same storing and closing step there.
 */
using Beadfall.Engine.Core;
using Kelto.UI;

namespace Kelto.Vendors.ConsentDialogs;

public sealed partial class TermsOfServiceDialog
{
    public const string NAME = "TermsOfServiceDialog";

    private const float WIDTH = 900f;
    private const float HEIGHT = 1110f;
    private const float INNER = WIDTH - 120f;

    /// <summary>Builds the dialog in the current scene, hidden, with the texts and addresses of <paramref name="content"/>.</summary>
    public static TermsOfServiceDialog Create(GameEngine engine, TermsOfServiceContent content)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(content);
        var dialog = DialogStyle.Frame<TermsOfServiceDialog>(engine, NAME, WIDTH, HEIGHT, content.TitleKey, out var panel);
        // With the back key off, Accept and Decline are the ways to answer built here.
        dialog.canAndroidBackClose = false;
        // The link handlers read these fields when pressed, not when built.
        dialog.termsUrl = content.TermsUrl;
        dialog.privacyUrl = content.PrivacyUrl;
        DialogStyle.Label(panel, content.TextKey, 44f, DialogStyle.Text, 0f, 180f, INNER, 430f);
        ConsentDialogLook.Link(panel, content.TermsLinkKey, 0f, 640f, 640f, 96f, dialog.OnTermsClick);
        ConsentDialogLook.Link(panel, content.PrivacyLinkKey, 0f, 756f, 640f, 96f, dialog.OnPrivacyClick);
        // Centres at -200 and 200 with a width of 360 leave a gap of 40 between the buttons.
        DialogStyle.BigButton(panel, content.DeclineKey, DialogStyle.Secondary, -200f, 910f, 360f, dialog.OnDeclineClick);
        DialogStyle.BigButton(panel, content.AcceptKey, DialogStyle.Primary, 200f, 910f, 360f, dialog.OnAcceptClick);
        return dialog;
    }
}
