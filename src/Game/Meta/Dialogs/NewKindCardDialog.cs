using Beadfall.Game.Track;

namespace Beadfall.Game.Meta.Dialogs;

/// <summary>
/// The one-time card about a kind of ball or boss met for the first time: its picture, how to beat
/// it, and OK. While it is up the chains stand still, as under the pause menu, so reading costs
/// the player nothing; OK, the back key or a dialog put in its place lets them roll again.
/// </summary>
public sealed class NewKindCardDialog : Dialog
{
    public override void Show()
    {
        base.Show();
        if (isShowing)
            GameState.pauseGame = true;
    }

    public override void Close()
    {
        if (isShowing)
            GameState.pauseGame = false;
        base.Close();
    }

    /// <summary>Bound to the OK button.</summary>
    public void OnOkClick()
    {
        PlayButtonSound();
        Close();
    }
}
