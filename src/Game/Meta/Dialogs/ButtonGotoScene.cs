using Beadfall.Engine.Input;

namespace Beadfall.Game.Meta.Dialogs;

/// <summary>
/// Loads a scene, by <see cref="sceneName"/> when one is given, else by <see cref="sceneIndex"/>.
/// With <see cref="useKeyCode"/>, pressing <see cref="keyCode"/> while no dialog takes it acts like a tap.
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

    /// <summary>The back key is claimed through the router, so a dialog in front takes it first; other keys are read here.</summary>
    protected override void Start()
    {
        if (useKeyCode && keyCode == Key.Escape)
            Engine.Back.Register(this, BackKeyLayer.SCENE, () =>
            {
                OnClick();
                return true;
            });
    }

    protected override void Update()
    {
        if (useKeyCode && keyCode != Key.Escape && Engine.Input.GetKeyDown(keyCode) && DialogController.instance?.IsDialogShowing() != true)
            OnClick();
    }
}
