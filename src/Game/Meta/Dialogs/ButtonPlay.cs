/*
 * On a click, runs the base button's handling, then loads a scene by index.
 */
namespace Beadfall.Game.Meta.Dialogs;

/// <summary>Loads scene <see cref="gotoIndex"/>.</summary>
public sealed class ButtonPlay : MyButton
{
    /// <summary>
    /// Must stay in step with the scene order.
    /// </summary>
    public int gotoIndex = 1;

    public bool useScreenFader = true;

    public override void OnClick()
    {
        base.OnClick();
        ScreenFader.LoadScene(Engine, gotoIndex, useScreenFader);
    }
}
