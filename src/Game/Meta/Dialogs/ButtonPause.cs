namespace Beadfall.Game.Meta.Dialogs;

/// <summary>The level's pause button: opens a fresh pause dialog in place of any open one.</summary>
public sealed class ButtonPause : MyButton
{
    public override void OnClick()
    {
        base.OnClick();
        DialogController.instance?.ShowDialog(DialogType.Pause, DialogShow.REPLACE_CURRENT);
    }
}
