/*
 * Drives the shop dialog through taps and direct calls, and checks purchases, the balance label
 * and the pause it puts on the chains. Every test builds its own rig with a chosen balance,
 * because a pack costs ten coins and the interesting cases lie at ten and nine. The pause tests
 * depend on timing: the shop freezes the chains a while after it opens, and closing it must either
 * lift that freeze or stop it from coming.
 */
using Beadfall.Engine.Input;
using Beadfall.Game.Meta;
using Beadfall.Game.Meta.Shop;
using Beadfall.Game.Track;

namespace Beadfall.Game.Tests.Shop;

public sealed class ShopDialogTests
{
    [Fact]
    public void With_exactly_ten_coins_the_bomb_pack_takes_them_all_and_adds_three_bombs()
    {
        var rig = new ShopRig(coins: 10);
        var shop = rig.OpenShop();
        // No booster has the id -1, so the later check for 1 fails if the event is not raised.
        int changed = -1;
        Action<int> onChanged = id => changed = id;
        Utils.onBoosterNumberChanged += onChanged;
        // The event belongs to the class and not to the rig, so the handler is taken off even when
        // the tap throws.
        try
        {
            rig.TapButton(ShopRig.Find(shop.SceneObject, "Rim", "Panel", "BoosterTab", "Pack1"));
        }
        finally
        {
            Utils.onBoosterNumberChanged -= onChanged;
        }

        Assert.Equal(0, CurrencyController.GetBalance());
        Assert.Equal(Utils.DEFAULT_BOOSTER_NUMBER + 3, Utils.GetBoosterNumber(1));
        Assert.Equal(1, changed);
        Assert.Equal("Succesful", ShopRig.Toast.CurrentText);
        Assert.Equal(ShopDialog.BOOSTER_TAB, shop.tabBehaviour!.CurrentTab);
        // The other four boosters must stay at their starting number.
        Assert.All(new[] { 0, 2, 3, 4 }, id => Assert.Equal(Utils.DEFAULT_BOOSTER_NUMBER, Utils.GetBoosterNumber(id)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void With_nine_coins_any_pack_shows_the_shortage_and_the_coin_offers_and_spends_nothing(int boosterID)
    {
        // One coin short of the price of ten, the nearest balance that must be refused.
        var rig = new ShopRig(coins: 9);
        var shop = rig.OpenShop();

        rig.TapButton(ShopRig.Find(shop.SceneObject, "Rim", "Panel", "BoosterTab", "Pack" + boosterID));

        Assert.Equal(9, CurrencyController.GetBalance());
        Assert.Equal(Utils.DEFAULT_BOOSTER_NUMBER, Utils.GetBoosterNumber(boosterID));
        Assert.Equal("Not enough rubies, please buy more.", ShopRig.Toast.CurrentText);
        Assert.Equal(ShopDialog.COINS_TAB, shop.tabBehaviour!.CurrentTab);
        Assert.False(ShopRig.Find(shop.SceneObject, "Rim", "Panel", "BoosterTab").ActiveSelf);
        Assert.True(ShopRig.Find(shop.SceneObject, "Rim", "Panel", "CoinTab").ActiveSelf);
    }

    [Fact]
    public void Packs_hold_the_table_sizes_and_an_unknown_booster_is_refused_with_a_log_line()
    {
        var rig = new ShopRig(coins: 100);
        var shop = rig.OpenShop();
        // Pack sizes are measured as the gain over these starting numbers, so the test does not
        // depend on what a new player owns.
        int[] before = [.. Enumerable.Range(0, 5).Select(Utils.GetBoosterNumber)];

        for (int id = 0; id < 5; id++)
            shop.OnBuyBoosterClick(id);
        shop.OnBuyBoosterClick(5);
        shop.OnBuyBoosterClick(-1);

        Assert.Equal([1, 3, 4, 5, 5], Enumerable.Range(0, 5).Select(id => Utils.GetBoosterNumber(id) - before[id]));
        // Five packs at ten coins take 100 down to 50, so the two unknown ids cost nothing.
        Assert.Equal(50, CurrencyController.GetBalance());
        Assert.True(rig.Lines.Contains("there is no booster 5"));
        Assert.True(rig.Lines.Contains("there is no booster -1"));
    }

    [Fact]
    public void The_shop_freezes_the_chains_half_a_second_after_opening_and_its_close_control_frees_them()
    {
        var rig = new ShopRig();
        // Opened directly, since the rig's OpenShop also waits for the pop-in and would use up
        // part of the delay being measured.
        var shop = ShopDialog.Open(ShopDialog.BOOSTER_TAB)!;
        // The two waits bracket the delay: 0.4 s is still short of half a second, and 0.4 + 0.15 =
        // 0.55 s is past it.
        rig.Wait(0.4f);
        Assert.False(GameState.pauseGame);
        rig.Wait(0.15f);
        Assert.True(GameState.pauseGame);

        rig.TapButton(ShopRig.Find(shop.SceneObject, "Rim", "Panel", "X"));

        // Checked before any further wait: the chains are free as soon as the control is tapped,
        // while the dialog needs its hiding time to count as closed.
        Assert.False(GameState.pauseGame);
        rig.Wait(0.5f);
        Assert.True(shop.IsClosed);
        Assert.False(rig.Controller.IsDialogShowing());
    }

    [Fact]
    public void A_shop_closed_before_the_delay_never_freezes_the_chains()
    {
        var rig = new ShopRig();
        var shop = ShopDialog.Open(ShopDialog.COINS_TAB)!;
        Assert.Equal(ShopDialog.COINS_TAB, shop.tabBehaviour!.CurrentTab);
        rig.Wait(0.2f);

        shop.CloseDialog();
        // Waits well past the moment the freeze was due, so a delayed pause that outlived the
        // dialog would show here.
        rig.Wait(1f);

        Assert.False(GameState.pauseGame);
    }

    [Fact]
    public void Leaving_the_frozen_shop_by_the_back_key_frees_the_chains()
    {
        var rig = new ShopRig();
        var shop = rig.OpenShop();
        rig.Wait(ShopDialog.PAUSE_DELAY);
        Assert.True(GameState.pauseGame);

        // The key is held for one frame and then released, so it counts as a single press.
        rig.Host.Pointer.SetKey(Key.Escape, true);
        rig.Host.Step();
        rig.Host.Pointer.SetKey(Key.Escape, false);
        rig.Wait(0.5f);

        Assert.True(shop.IsClosed);
        Assert.False(GameState.pauseGame);
    }

    [Fact]
    public void The_balance_in_the_shop_follows_every_change()
    {
        var rig = new ShopRig(coins: 25);
        var shop = rig.OpenShop();
        var label = shop.SceneObject.GetComponentInChildren<CurrencyBallance>()!;
        Assert.Equal("25", label.text!.Value);

        shop.OnBuyBoosterClick(0);

        // No frame runs between the purchase and this check, so the label has to change within the
        // call: 25 - 10 = 15.
        Assert.Equal("15", label.text.Value);
    }
}
