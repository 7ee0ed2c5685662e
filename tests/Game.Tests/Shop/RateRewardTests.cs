/*
 * Checks what rating the game does to the coin balance, the saved preferences and the store link.
 * The reward tests post the success message straight to the listener that the dialog layer
 * creates, while the others press Yes or No on the rate dialog or tap the shop's rate button. The
 * store link is replaced by a counter, so a test can tell how often the store would have opened.
 */
using Beadfall.Game.Meta;
using Beadfall.Game.Meta.Dialogs;
using Beadfall.Game.Meta.Shop;
using Beadfall.Game.Play;
using Beadfall.Game.Templates;
using Kelto.Core;
using Kelto.Engagement;

namespace Beadfall.Game.Tests.Shop;

public sealed class RateRewardTests
{
    private readonly ShopRig _rig = new(coins: 10);
    private int _storeLinks;

    /// <summary>
    /// The field initialisers run first, so the rig exists by now. xUnit makes a new instance for
    /// each test, which starts the counter at zero and points the shared hook at that instance.
    /// </summary>
    public RateRewardTests() => JobWorker.onLink2Store = () => _storeLinks++;

    [Fact]
    public void Each_rating_credits_ten_coins_and_none_once_the_listener_is_disabled()
    {
        var listener = PlantillaRecompensaRate.instance!;
        Assert.True(listener.SceneObject.SurvivesSceneLoad);

        // The rig starts with 10 coins, so two ratings give 10 + 10 + 10 = 30.
        MessageManager.Post(BonusRateManager.BonusRateSucessMessageID, this);
        MessageManager.Post(BonusRateManager.BonusRateSucessMessageID, this);
        Assert.Equal(30, CurrencyController.GetBalance());

        listener.Enabled = false;
        MessageManager.Post(BonusRateManager.BonusRateSucessMessageID, this);

        Assert.Equal(30, CurrencyController.GetBalance());
    }

    [Fact]
    public void Another_scene_with_dialogs_makes_no_second_listener()
    {
        var first = PlantillaRecompensaRate.instance;
        // Builds a second dialog layer in the same engine. If it brought its own listener, the one
        // message below would pay twice and leave 30 coins, not 20.
        _rig.Engine.Build(() => DialogTemplates.Create(_rig.Engine));
        _rig.Host.Step();

        MessageManager.Post(BonusRateManager.BonusRateSucessMessageID, this);

        Assert.Same(first, PlantillaRecompensaRate.instance);
        Assert.Equal(20, CurrencyController.GetBalance());
    }

    [Fact]
    public void Yes_on_the_rate_dialog_runs_its_action_closes_and_rates_the_game_once()
    {
        var dialog = DialogTemplates.ShowRate(_rig.Controller, DialogShow.STACK);
        int yes = 0;
        dialog.onYesClick = () => yes++;
        _rig.Wait(DialogAnimations.SHOW_TIME);

        dialog.OnYesClick();
        dialog.OnYesClick(); // a second tap while it hides

        // Both taps reach the dialog's own action, but the rating behind it happens once.
        Assert.Equal(2, yes);
        Assert.Equal(1, _storeLinks);
        Assert.Equal(1, CPlayerPrefs.GetInt(RateDialog.RATE_GAME_KEY));
        Assert.False(CPlayerPrefs.HasKey(Utils.ASK_RATE_TIME_KEY));
        _rig.Wait(DialogAnimations.HIDE_TIME);
        Assert.True(dialog.IsClosed);
    }

    [Fact]
    public void No_on_the_rate_dialog_closes_and_saves_when_the_player_refused()
    {
        var dialog = DialogTemplates.ShowRate(_rig.Controller, DialogShow.STACK);
        _rig.Wait(DialogAnimations.SHOW_TIME);

        dialog.OnNoClick();

        // The refusal is saved as seconds since the Unix epoch, read from the rig's set clock,
        // hence the comparison to three decimals.
        double expected = (ShopRig.Now - DateTime.UnixEpoch).TotalSeconds;
        Assert.Equal(expected, CPlayerPrefs.GetDouble(Utils.ASK_RATE_TIME_KEY), 3);
        Assert.Equal(0, _storeLinks);
        Assert.False(CPlayerPrefs.HasKey(RateDialog.RATE_GAME_KEY));
        _rig.Wait(DialogAnimations.HIDE_TIME);
        Assert.True(dialog.IsClosed);
    }

    [Fact]
    public void The_shops_rate_button_rates_the_game()
    {
        var shop = _rig.OpenShop(ShopDialog.COINS_TAB);

        _rig.TapButton(ShopRig.Find(shop.SceneObject, "Rim", "Panel", "CoinTab", "RateGame"));

        Assert.Equal(1, _storeLinks);
        Assert.Equal(1, CPlayerPrefs.GetInt(RateDialog.RATE_GAME_KEY));
    }
}
