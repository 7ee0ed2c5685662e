using Beadfall.Game.Meta.Dialogs;

namespace Beadfall.Game.Meta.Shop;

/// <summary>A button that rates the game, after the button sound.</summary>
public sealed class ButtonRate : MyButton
{
    public override void OnClick()
    {
        base.OnClick();
        RateDialog.RateGame();
    }
}
