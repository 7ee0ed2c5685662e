using Beadfall.Game.Meta.Dialogs;
using Kelto.Services;

namespace Beadfall.Game.Meta.Shop;

/// <summary>
/// A button that rates the game, after the button sound, and tells the player what came of it:
/// thanks when the store page opened, and that rating is not offered when this build has no page to open.
/// </summary>
public sealed class ButtonRate : MyButton
{
    public override void OnClick()
    {
        base.OnClick();
        ToastMessage.Show(LocalizationManager.GetLocalizedValue(RateDialog.RateGame() ? ShopTexts.RATE_THANKS : ShopTexts.RATE_NO_STORE));
    }
}
