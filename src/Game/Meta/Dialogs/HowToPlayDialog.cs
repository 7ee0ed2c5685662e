namespace Beadfall.Game.Meta.Dialogs;

/// <summary>
/// The How to play page: the rule of the game at the top, then every booster, special ball and
/// boss with its picture and one line on what it does, in a list that scrolls. Its close button
/// and the back key close it; opened over the pause menu, the menu comes back.
/// </summary>
public sealed class HowToPlayDialog : Dialog
{
    /// <summary>Bound to the close button.</summary>
    public void OnCloseClick()
    {
        PlayButtonSound();
        OnButtonCloseClicked();
    }
}
