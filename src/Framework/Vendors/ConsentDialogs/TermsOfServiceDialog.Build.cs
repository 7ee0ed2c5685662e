using Beadfall.Engine.Core;
using Kelto.UI;

namespace Kelto.Vendors.ConsentDialogs;

public sealed partial class TermsOfServiceDialog
{
    public const string NAME = "TermsOfServiceDialog";

    private const float WIDTH = 900f;
    private const float HEIGHT = 1110f;
    private const float INNER = WIDTH - 120f;

    /// <summary>Builds the dialog in the current scene, hidden, with the texts and addresses of <paramref name="spec"/>.</summary>
    public static TermsOfServiceDialog Create(GameEngine engine, TermsOfServiceSpec spec)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(spec);
        var dialog = DialogStyle.Frame<TermsOfServiceDialog>(engine, NAME, WIDTH, HEIGHT, spec.TitleKey, out var panel);
        dialog.canAndroidBackClose = false;
        dialog.termsUrl = spec.TermsUrl;
        dialog.privacyUrl = spec.PrivacyUrl;
        DialogStyle.Label(panel, spec.TextKey, 44f, DialogStyle.Text, 0f, 180f, INNER, 430f);
        ConsentDialogLook.Link(panel, spec.TermsLinkKey, 0f, 640f, 640f, 96f, dialog.OnTermsClick);
        ConsentDialogLook.Link(panel, spec.PrivacyLinkKey, 0f, 756f, 640f, 96f, dialog.OnPrivacyClick);
        DialogStyle.BigButton(panel, spec.DeclineKey, DialogStyle.Secondary, -200f, 910f, 360f, dialog.OnDeclineClick);
        DialogStyle.BigButton(panel, spec.AcceptKey, DialogStyle.Primary, 200f, 910f, 360f, dialog.OnAcceptClick);
        return dialog;
    }
}
