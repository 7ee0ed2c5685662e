namespace Beadfall.Game.Meta.Dialogs;

/// <summary>A scene's settings button: opens the settings screen unless a dialog is already open.</summary>
public sealed class ButtonSettings : MyButton
{
    public override void OnClick()
    {
        base.OnClick();
        SettingsDialog.Open(DialogShow.DONT_SHOW_IF_OTHERS_SHOWING);
    }
}
