using Beadfall.Engine.Routines;
using Beadfall.Game.Meta.Dialogs;
using Beadfall.Game.Track;
using Kelto.Services;
using Kelto.UI;

namespace Beadfall.Game.Meta.Shop;

/// <summary>
/// The shop: booster packs for coins on tab 0, coin offers on tab 1. Half a second after it
/// opens it freezes the chains, if it is still open then; closing it, by any way, lets them go.
/// </summary>
public sealed class ShopDialog : Dialog
{
    /// <summary>Coins per booster pack.</summary>
    public const int BOOSTER_PRICE = 10;

    /// <summary>Seconds after opening before the chains stop.</summary>
    public const float PAUSE_DELAY = 0.5f;

    /// <summary>How long the shop's messages stay.</summary>
    public const float TOAST_TIME = 1.5f;

    public const int BOOSTER_TAB = 0;

    public const int COINS_TAB = 1;

    /// <summary>Boosters in a pack, by booster id.</summary>
    public static readonly int[] BOOSTER_NUMBERS = [1, 3, 4, 5, 5];

    /// <summary>The template's tabs; tab 0 holds the booster packs.</summary>
    public TabBehaviour? tabBehaviour;

    /// <summary>The tab shown; 0 is the booster tab.</summary>
    public int currentTab;

    /// <summary>Shows tab <paramref name="index"/>.</summary>
    public void SetCurrentTab(int index)
    {
        currentTab = index;
        tabBehaviour?.SetCurrentTab(index);
    }

    /// <summary>
    /// What the empty-stock booster buttons and the map's shop button do: take the shop dialog,
    /// select tab <paramref name="tab"/> and show it in place of the current dialog. Nothing
    /// happens in a scene without a dialog layer or a shop.
    /// </summary>
    public static ShopDialog? Open(int tab)
    {
        var dialogs = DialogController.instance;
        if (dialogs?.GetDialog<ShopDialog>(DialogType.Shop) is not { } shop)
            return null;
        shop.SetCurrentTab(tab);
        dialogs.ShowDialog(shop, DialogShow.REPLACE_CURRENT);
        return shop;
    }

    /// <summary>
    /// Bound to each booster pack's button: with enough coins the pack goes into the stock and
    /// its price is taken; without, the shortage message shows and the coin offers come up.
    /// </summary>
    public void OnBuyBoosterClick(int boosterID)
    {
        if (boosterID < 0 || boosterID >= BOOSTER_NUMBERS.Length)
        {
            Engine.Log.Error($"ShopDialog >> there is no booster {boosterID} to buy; the boosters are 0 to {BOOSTER_NUMBERS.Length - 1}");
            return;
        }

        if (CurrencyController.GetBalance() < BOOSTER_PRICE)
        {
            ShowToast(LocalizationManager.GetLocalizedValue(ShopTexts.SHORTAGE));
            SetCurrentTab(COINS_TAB);
            return;
        }

        Utils.ChangeBoosterNumber(boosterID, BOOSTER_NUMBERS[boosterID]);
        ShowToast(LocalizationManager.GetLocalizedValue(ShopTexts.BOUGHT));
        CurrencyController.DebitBalance(BOOSTER_PRICE);
    }

    /// <summary>Bound to the close control: the chains move again, then the shop closes.</summary>
    public void CloseDialog()
    {
        GameState.pauseGame = false;
        Close();
    }

    /// <summary>
    /// Closing by the back key or by a dialog that replaces the shop also lets the chains go:
    /// nothing else on screen would unfreeze them.
    /// </summary>
    public override void Close()
    {
        if (isShowing)
            GameState.pauseGame = false;
        base.Close();
    }

    /// <summary>Shows <paramref name="text"/> through the scene's toast for <see cref="TOAST_TIME"/>; nothing in a scene without one.</summary>
    public static void ShowToast(string text) => KeltoToast.instance?.ShowMessage(text, TOAST_TIME);

    protected override void Start()
    {
        SetCurrentTab(currentTab);
        StartRoutine(PauseAfterDelay());
    }

    // a shop closed (or replaced) within the delay must not freeze the chains with nothing on screen to unfreeze them
    private IEnumerator<object?> PauseAfterDelay()
    {
        yield return Wait.Seconds(PAUSE_DELAY);
        if (isShowing)
            GameState.pauseGame = true;
    }
}
