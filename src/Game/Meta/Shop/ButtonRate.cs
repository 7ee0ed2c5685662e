using Beadfall.Game.Meta.Dialogs;

namespace Beadfall.Game.Meta.Shop;

/// <summary>
/// A button that rates the game, after the button sound, and tells the player what came of it:
/// thanks when the store page opened, and that rating is not offered when this build has no page to open.
/// </summary>
public sealed class ButtonRate : MyButton
{
    public const string THANKS_MESSAGE = "Thank you for rating the game!";

    public const string NO_STORE_MESSAGE = "Rating is not available in this version yet.";

    public override void OnClick()
    {
        base.OnClick();
        ToastMessage.Show(RateDialog.RateGame() ? THANKS_MESSAGE : NO_STORE_MESSAGE);
    }
}
