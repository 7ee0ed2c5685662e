using Beadfall.Game.Templates;

namespace Beadfall.Game.Meta.Dialogs;

/// <summary>A scene's How to play button: the button sound, then the page over whatever is showing.</summary>
public sealed class ButtonHowToPlay : MyButton
{
    public override void OnClick()
    {
        base.OnClick();
        HowToPlayPage.Open(Engine);
    }
}
