using Beadfall.Engine.Core;

namespace Kelto.Vendors.ConsentDialogs;

/// <summary>
/// The consent-dialog package, our desktop stand-in for a phone's: a terms dialog, a consent
/// dialog with switch and button sections and links, the answers per consent key
/// (<see cref="ConsentStates"/>) and the test whether the GDPR applies here
/// (<see cref="GdprRegion"/>). The dialogs are built in the current scene over the game's own,
/// take the back key and the keyboard focus while they show, and remove themselves once closed.
/// </summary>
public static class ConsentDialogs
{
    /// <summary>Whether the GDPR applies to this device.</summary>
    public static bool IsGDPRApplicable() => GdprRegion.IsApplicable();

    /// <summary>The stored answer for <paramref name="key"/>.</summary>
    public static ConsentState GetConsentState(string key) => ConsentStates.Get(key);

    /// <summary>
    /// Shows the terms dialog; once it has faded out, <paramref name="closed"/> gets whether the
    /// player accepted. The answer is already stored by then.
    /// </summary>
    public static TermsOfServiceDialog ShowTermsOfService(GameEngine engine, TermsOfServiceContent content, Action<bool> closed)
    {
        ArgumentNullException.ThrowIfNull(closed);
        var dialog = TermsOfServiceDialog.Create(engine, content);
        dialog.Show(null, (_, _) => closed(dialog.Accepted));
        return dialog;
    }

    /// <summary>
    /// Shows the consent dialog; once it has faded out, <paramref name="closed"/> gets whether the
    /// player saved (the answers are stored by then) or cancelled it (nothing stored).
    /// </summary>
    public static ConsentDialog ShowConsent(GameEngine engine, ConsentDialogContent content, Action<bool> closed)
    {
        ArgumentNullException.ThrowIfNull(closed);
        var dialog = ConsentDialog.Create(engine, content);
        dialog.Show(null, (_, _) => closed(dialog.Saved));
        return dialog;
    }
}
