namespace Beadfall.Game.Meta.Dialogs;

/// <summary>A plain message with one button.</summary>
public sealed class OkDialog : Dialog
{
    public Action? onOkClick;

    /// <summary>Bound to the ok button: the button sound, the action, the sound again, then the dialog closes.</summary>
    public void OnOkClick()
    {
        PlayButtonSound();
        onOkClick?.Invoke();
        PlayButtonSound();
        Close();
    }
}
