namespace Beadfall.Game.Meta.Dialogs;

/// <summary>Asks whether to leave the game; yes quits the app, no closes the question.</summary>
public sealed class QuitGameDialog : YesNoDialog
{
    /// <summary>First frame: the yes action quits, unless the caller set one of its own.</summary>
    protected override void Start() => onYesClick ??= () => Engine.Quit();
}
