using Beadfall.Engine.Input;

namespace Beadfall.Game.Meta.Dialogs;

/// <summary>
/// Loads a scene, by <see cref="sceneName"/> when one is given, else by <see cref="sceneIndex"/>.
/// With <see cref="useKeyCode"/>, pressing <see cref="keyCode"/> while no dialog is current acts like a tap.
/// </summary>
public sealed class ButtonGotoScene : MyButton
{
    public int sceneIndex;

    /// <summary>The scene's name; empty loads by <see cref="sceneIndex"/>.</summary>
    public string sceneName = string.Empty;

    public bool useScreenFader = true;

    public bool useKeyCode;

    public Key keyCode = Key.Escape;

    public override void OnClick()
    {
        base.OnClick();
        if (sceneName.Length > 0)
            ScreenFader.LoadScene(Engine, sceneName, useScreenFader);
        else
            ScreenFader.LoadScene(Engine, sceneIndex, useScreenFader);
    }

    protected override void Update()
    {
        if (useKeyCode && Engine.Input.GetKeyDown(keyCode) && DialogController.instance?.IsDialogShowing() != true)
            OnClick();
    }
}
