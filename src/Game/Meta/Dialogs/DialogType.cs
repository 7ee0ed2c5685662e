namespace Beadfall.Game.Meta.Dialogs;

/// <summary>The kind of a dialog, which is also the index of its template in <see cref="DialogController.baseDialogs"/>.</summary>
public enum DialogType
{
    QuitGame = 0,
    Pause = 1,
    Settings = 2,
    YesNo = 3,
    Ok = 4,
    Shop = 5,
    InviteFriends = 6,
    PromoteQuit = 7,
    Complete = 8,
}
