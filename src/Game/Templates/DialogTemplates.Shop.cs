/*
 * Builds the shop dialog in code: a balance pill, two tab buttons and two pages of offers that
 * occupy the same area of the panel. Both pages are filled first and then handed to TabBehaviour
 * with their tab buttons, matched by position in the two arrays. Every offer starts as a Row with
 * icon and texts, to which a buy, watch or rate button is added on the right. Booster purchases go
 * through ShopDialog.OnBuyBoosterClick, while the coin offers rely on components attached to their
 * buttons.
 */
using Beadfall.Engine.Core;
using Beadfall.Engine.Rendering;
using Beadfall.Engine.UI;
using Beadfall.Game.Art;
using Beadfall.Game.Meta;
using Beadfall.Game.Meta.Shop;
using Beadfall.Game.Meta.Texts;
using Beadfall.Game.Play;

namespace Beadfall.Game.Templates;

public static partial class DialogTemplates
{
    /// <summary>
    /// Room for five rows: they start every 150 + 14 = 164 pixels from 405, so the fifth runs from
    /// 1061 to 1211. A sixth would end at 1375, beyond the panel.
    /// </summary>
    private const float SHOP_HEIGHT = 1260f;
    private const float ROW_WIDTH = 800f;
    private const float ROW_HEIGHT = 150f;
    private const float ROW_GAP = 14f;
    private const float ROWS_TOP = 405f;
    private const float ICON_SIZE = 116f;
    private const float OFFER_BUTTON_WIDTH = 230f;
    private const float OFFER_BUTTON_HEIGHT = 104f;

    /// <summary>
    /// Shared by the offer rows and the idle tabs; tab buttons are also created in it.
    /// </summary>
    private static readonly Color _row = Color.FromHex("#1E2D45");

    /// <summary>
    /// The shop: the ruby balance, a tab row, the five booster packs on tab 0 (icon, name, pack size
    /// and a price button) and the coin offers on tab 1 (two videos and the rating).
    /// </summary>
    public static Template Shop() => new("ShopDialog", engine =>
    {
        var dialog = DialogLook.Frame<ShopDialog>(engine, "ShopDialog", SHOP_HEIGHT, string.Empty, out var panel);
        dialog.title!.Localize(ShopTexts.TITLE).Fit(DialogFit.TITLE_SIZE, DialogFit.TITLE_WIDTH);
        DialogLook.CloseButton(panel, dialog.CloseDialog);
        Balance(panel);

        var boosters = UiFactory.Element(panel, "BoosterTab");
        // The id is the booster's index everywhere: in the pack sizes, the icons, the names and
        // the purchase call. These have to keep the same order.
        for (int id = 0; id < ShopDialog.BOOSTER_NUMBERS.Length; id++)
            BoosterPack(boosters, dialog, id);
        var coins = UiFactory.Element(panel, "CoinTab");
        CoinOffers(coins);

        var tabs = panel.SceneObject.AddComponent<TabBehaviour>(t =>
        {
            // The order here and in the next line must agree: index 0 is the boosters and index 1
            // the rubies.
            t.pages = [boosters.SceneObject, coins.SceneObject];
            t.tabs = [TabButton(panel, "Boosters", ShopTexts.TAB_BOOSTERS, -202f), TabButton(panel, "Rubies", ShopTexts.TAB_RUBIES, 202f)];
            t.selectedColor = DialogLook.Blue;
            t.idleColor = _row;
        });
        dialog.tabBehaviour = tabs;
        return dialog.SceneObject;
    });

    private static void Balance(Image panel)
    {
        var pill = UiFactory.Panel(panel, "Balance", Color.FromHex("#0C1626"), 38f);
        pill.RaycastTarget = false;
        DialogLook.Place(pill.RectTransform, 0f, 170f, 320f, 80f);
        Icon(pill, HomeArt.Ruby, 46f, 62f);
        var text = UiFactory.Label(pill, "0", 50f, DialogLook.Title, TextAlignment.Left, bold: true);
        var r = text.RectTransform;
        r.Pivot = new Vector2(0f, 0.5f);
        // The ruby is 62 wide and centred at 46, so it ends at 77 and the number starts 15 later.
        // The width is cut by the same 92 to end the label at the pill's right edge.
        r.AnchoredPosition = new Vector2(92f, 0f);
        r.SizeDelta = new Vector2(-92f, 0f);
        pill.SceneObject.AddComponent<CurrencyBallance>(c => c.text = text);
    }

    private static Image TabButton(Image panel, string name, string key, float x)
    {
        var button = UiFactory.Button(panel, name, new Vector2(390f, 100f), _row).Localize(key);
        // Tabs 390 wide centred at -202 and 202 leave a gap of 14 between them, and their bottom
        // at 375 is 30 above the first row.
        DialogLook.Place(button.RectTransform, x, 275f, 390f, 100f);
        // The image is returned rather than the button because TabBehaviour takes the tabs as
        // images, along with a selected and an idle colour.
        return button.GetComponent<Image>()!;
    }

    private static void BoosterPack(RectTransform page, ShopDialog dialog, int id)
    {
        int pack = ShopDialog.BOOSTER_NUMBERS[id];
        var row = Row(page, "Pack" + id, id, BoosterArt.Icon(id)!, LevelTexts.BoosterNames[id], ShopTexts.PACK_OF, pack);
        // All packs cost the same BOOSTER_PRICE, written with the invariant culture so the digits
        // don't vary with the system's language. The click handler captures this method's own id
        // parameter; a lambda written directly in the calling loop would share one loop variable
        // and see its final value.
        var buy = DialogLook.BigButton(row, ShopDialog.BOOSTER_PRICE.ToString(System.Globalization.CultureInfo.InvariantCulture), DialogLook.Green, 255f, 18f, OFFER_BUTTON_WIDTH, () => dialog.OnBuyBoosterClick(id), OFFER_BUTTON_HEIGHT);
        Icon(buy, HomeArt.Ruby, 56f, 64f);
        // The ruby covers 24 to 88 from the button's left, so the price moves 30 right of centre
        // to make room for it.
        buy.SceneObject.GetComponentInChildren<Text>()!.RectTransform.AnchoredPosition = new Vector2(30f, 0f);
    }

    private static void CoinOffers(RectTransform page)
    {
        var first = Row(page, "FreeRubies", 0, ShopArt.VideoSign, ShopTexts.FREE_RUBIES, ShopTexts.FREE_RUBIES_DETAIL);
        // No click action is passed for the coin offers; the component added to the button is what
        // gives it its behaviour. This one also receives the whole row as its content.
        DialogLook.BigButton(first, "Watch", DialogLook.Green, 255f, 18f, OFFER_BUTTON_WIDTH, null, OFFER_BUTTON_HEIGHT).Localize(ShopTexts.WATCH)
            .SceneObject.AddComponent<RewardedButton>(b => b.content = first.SceneObject);
        var second = Row(page, "MoreRubies", 1, ShopArt.VideoSign, ShopTexts.MORE_RUBIES, ShopTexts.MORE_RUBIES_DETAIL);
        DialogLook.BigButton(second, "Watch", DialogLook.Green, 255f, 18f, OFFER_BUTTON_WIDTH, null, OFFER_BUTTON_HEIGHT).Localize(ShopTexts.WATCH)
            .SceneObject.AddComponent<AdsController>();
        var rate = Row(page, "RateGame", 2, HudArt.LitStar, ShopTexts.RATE_GAME, ShopTexts.RATE_GAME_DETAIL);
        DialogLook.BigButton(rate, "Rate", DialogLook.Blue, 255f, 18f, OFFER_BUTTON_WIDTH, null, OFFER_BUTTON_HEIGHT).Localize(ShopTexts.RATE)
            .SceneObject.AddComponent<ButtonRate>();
    }

    /// <summary>One offer: a rounded row with an icon, a name and a line under it (by key, the line's pattern filled with <paramref name="args"/>); its button goes on the right.</summary>
    private static Image Row(RectTransform page, string name, int index, Sprite icon, string title, string detail, params object?[] args)
    {
        var row = UiFactory.Panel(page, name, _row, 34f);
        // Index 2, for example, starts at 405 + 2 * 164 = 733. Indices count from 0 on each page,
        // as the pages overlap.
        DialogLook.Place(row.RectTransform, 0f, ROWS_TOP + (index * (ROW_HEIGHT + ROW_GAP)), ROW_WIDTH, ROW_HEIGHT);
        Icon(row, icon, 86f, ICON_SIZE);
        // Offsets are from the row's middle, with up positive. The name is 57.5 high around 24 and
        // the detail 42.5 high around -30, which leaves about 4 between them.
        RowText(row, 46f, 24f, DialogLook.Text, bold: true).Localize(title);
        RowText(row, 34f, -30f, DialogLook.Caption, bold: false).Localize(detail, args);
        return row;
    }

    // a line of a row, shrunk to stay clear of the row's button in every language
    private static Text RowText(Image row, float size, float y, Color color, bool bold)
    {
        var text = UiFactory.Label(row, string.Empty, size, color, TextAlignment.Left, bold);
        var r = text.RectTransform;
        r.SetAnchors(new Vector2(0f, 0.5f));
        r.Pivot = new Vector2(0f, 0.5f);
        r.AnchoredPosition = new Vector2(166f, y);
        // 800 - 166 - 230 - 50 = 354, so a text ends at 520 from the row's left and the button
        // begins at 540. A wider button or one moved left needs this changed too.
        float width = ROW_WIDTH - 166f - OFFER_BUTTON_WIDTH - 50f;
        r.SizeDelta = new Vector2(width, size * 1.25f);
        return text.Fit(size, width);
    }

    /// <summary>A picture of <paramref name="size"/> centred <paramref name="x"/> from the left edge of <paramref name="parent"/>.</summary>
    private static void Icon(Component parent, Sprite sprite, float x, float size)
    {
        var icon = UiFactory.Element(parent, "Icon");
        icon.SetAnchors(new Vector2(0f, 0.5f));
        // With the pivot in the middle, x measures to the picture's centre and not to its left
        // edge.
        icon.Pivot = new Vector2(0.5f, 0.5f);
        icon.AnchoredPosition = new Vector2(x, 0f);
        icon.SizeDelta = new Vector2(size, size);
        icon.SceneObject.AddComponent<Image>(i =>
        {
            i.Sprite = sprite;
            i.PreserveAspect = true;
            // Pictures also lie on buttons, such as the ruby beside a price, and must let the tap
            // through to them.
            i.RaycastTarget = false;
        });
    }
}
