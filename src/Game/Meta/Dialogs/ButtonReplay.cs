namespace Beadfall.Game.Meta.Dialogs;

/// <summary>Reloads the scene on screen, at once or after a yes to a question stacked over the current dialog.</summary>
public sealed class ButtonReplay : MyButton
{
    public const string CONFIRM_MESSAGE = "Do you want to replay the game ?";

    /// <summary>Ask first.</summary>
    public bool showConfirmDialog;

    public bool useScreenFader = true;

    public override void OnClick()
    {
        base.OnClick();
        if (showConfirmDialog && DialogController.instance is { } dialogs)
            dialogs.ShowYesNoDialog("Replay", CONFIRM_MESSAGE, Replay, null, DialogShow.STACK);
        else
            Replay();
    }

    private void Replay() => ScreenFader.LoadScene(Engine, Engine.Scenes.ActiveIndex, useScreenFader);
}
