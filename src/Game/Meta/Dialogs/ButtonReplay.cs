using Kelto.Services;

namespace Beadfall.Game.Meta.Dialogs;

/// <summary>Reloads the scene on screen, at once or after a yes to a question stacked over the current dialog.</summary>
public sealed class ButtonReplay : MyButton
{
    /// <summary>Ask first.</summary>
    public bool showConfirmDialog;

    public bool useScreenFader = true;

    public override void OnClick()
    {
        base.OnClick();
        if (showConfirmDialog && DialogController.instance is { } dialogs)
            dialogs.ShowYesNoDialog(LocalizationManager.GetLocalizedValue(DialogTexts.REPLAY), LocalizationManager.GetLocalizedValue(DialogTexts.REPLAY_QUESTION), Replay, null, DialogShow.STACK);
        else
            Replay();
    }

    private void Replay() => ScreenFader.LoadScene(Engine, Engine.Scenes.ActiveIndex, useScreenFader);
}
