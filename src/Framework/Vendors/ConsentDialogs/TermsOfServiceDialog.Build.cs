using Beadfall.Engine.Core;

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
        var dialog = ConsentDialogLook.Frame<TermsOfServiceDialog>(engine, NAME, WIDTH, HEIGHT, spec.TitleKey, out var panel);
        dialog.canAndroidBackClose = false;
        dialog.termsUrl = spec.TermsUrl;
        dialog.privacyUrl = spec.PrivacyUrl;
        ConsentDialogLook.Label(panel, spec.TextKey, 44f, ConsentDialogLook.Text, 0f, 180f, INNER, 430f);
        ConsentDialogLook.Link(panel, spec.TermsLinkKey, 0f, 640f, 640f, 96f, dialog.OnTermsClick);
        ConsentDialogLook.Link(panel, spec.PrivacyLinkKey, 0f, 756f, 640f, 96f, dialog.OnPrivacyClick);
        ConsentDialogLook.BigButton(panel, spec.DeclineKey, ConsentDialogLook.Slate, -200f, 910f, 360f, dialog.OnDeclineClick);
        ConsentDialogLook.BigButton(panel, spec.AcceptKey, ConsentDialogLook.Green, 200f, 910f, 360f, dialog.OnAcceptClick);
        return dialog;
    }
}
