namespace Beadfall.Game.Meta.Dialogs;

/// <summary>A question with a yes and a no button; each runs its action, plays the button sound and closes.</summary>
public class YesNoDialog : Dialog
{
    public Action? onYesClick;

    public Action? onNoClick;

    /// <summary>Bound to the yes button.</summary>
    public void OnYesClick()
    {
        onYesClick?.Invoke();
        PlayButtonSound();
        Close();
    }

    /// <summary>Bound to the no button.</summary>
    public void OnNoClick()
    {
        onNoClick?.Invoke();
        PlayButtonSound();
        Close();
    }
}
