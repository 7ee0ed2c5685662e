using Beadfall.Game.Meta.Dialogs;

namespace Beadfall.Game.Meta.Shop;

/// <summary>The shop: booster packs for coins on tab 0, coin offers on tab 1.</summary>
public sealed class ShopDialog : Dialog
{
    /// <summary>The tab shown; 0 is the booster tab.</summary>
    public int currentTab;

    /// <summary>Shows tab <paramref name="index"/>.</summary>
    public void SetCurrentTab(int index) => currentTab = index;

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
}
