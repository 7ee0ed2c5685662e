/*
 * Holds lookup keys, not wording: the shop's code passes a key to LocalizationManager, which
 * answers with the text of the loaded language, so a key changed here must also change where the
 * texts are stored.
 */
using Kelto.Services;

namespace Beadfall.Game.Meta.Shop;

/// <summary>The keys of the shop's texts and of the answers to its offers.</summary>
[TextKeys]
public static class ShopTexts
{
    public const string TITLE = "shop.title";
    public const string TAB_BOOSTERS = "shop.tab.boosters";
    public const string TAB_RUBIES = "shop.tab.rubies";

    /// <summary>"Pack of {0}".</summary>
    public const string PACK_OF = "shop.pack_of";
    public const string FREE_RUBIES = "shop.free_rubies";
    public const string FREE_RUBIES_DETAIL = "shop.free_rubies.detail";
    public const string MORE_RUBIES = "shop.more_rubies";
    public const string MORE_RUBIES_DETAIL = "shop.more_rubies.detail";
    public const string RATE_GAME = "shop.rate_game";
    public const string RATE_GAME_DETAIL = "shop.rate_game.detail";
    public const string WATCH = "shop.watch";
    public const string RATE = "shop.rate";

    /// <summary>
    /// Shown by ShopDialog once the pack is in the stock, just before its price is debited.
    /// </summary>
    public const string BOUGHT = "shop.bought";
    /// <summary>
    /// Shown when the balance is under BOOSTER_PRICE: 9 coins bring it up, 10 buy the pack.
    /// </summary>
    public const string SHORTAGE = "shop.shortage";
    /// <summary>
    /// Goes through ToastMessage, so repeated taps don't queue it twice.
    /// </summary>
    public const string NO_VIDEO = "shop.no_video";

    /// <summary>"You got {0} free rubies".</summary>
    public const string REWARD = "shop.reward";
    public const string RATE_THANKS = "shop.rate.thanks";
    public const string RATE_NO_STORE = "shop.rate.no_store";

    public const string RATE_TITLE = "shop.rate.title";
    public const string RATE_QUESTION = "shop.rate.question";
    public const string RATE_LATER = "shop.rate.later";
}
