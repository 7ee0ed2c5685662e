using Kelto.UI;

namespace Kelto.Vendors.ConsentDialogs;

/// <summary>
/// The terms dialog: a short text, links to the terms and the privacy policy, Accept and Decline.
/// It decides only the terms: the answer is stored under <see cref="ConsentStates.TERMS_OF_SERVICE"/>
/// and written at the press, then the dialog fades out and reports it. The back key does not close
/// it: the terms are answered, not skipped.
/// </summary>
public sealed partial class TermsOfServiceDialog : Popup
{
#pragma warning disable IDE1006 // fields set by the builder
    public string termsUrl = string.Empty;

    public string privacyUrl = string.Empty;
#pragma warning restore IDE1006

    /// <summary>Whether the player accepted; set when Accept or Decline is pressed.</summary>
    public bool Accepted { get; private set; }

    /// <summary>Accept: the terms are stored as accepted and the dialog closes. A press while it closes is ignored.</summary>
    public void OnAcceptClick() => Answer(true);

    /// <summary>Decline: the terms are stored as declined and the dialog closes.</summary>
    public void OnDeclineClick() => Answer(false);

    public void OnTermsClick() => Engine.OpenUrl(termsUrl);

    public void OnPrivacyClick() => Engine.OpenUrl(privacyUrl);

    private void Answer(bool accepted)
    {
        if (state is not (State.Showing or State.Shown))
            return;
        Accepted = accepted;
        ConsentStates.Set(ConsentStates.TERMS_OF_SERVICE, accepted ? ConsentState.Yes : ConsentState.No);
        ConsentStates.Flush();
        Hide(false, [accepted]);
    }
}
