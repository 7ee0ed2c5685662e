/*
 * Taps the two video offers on the shop's coin tab and plays the ad network's part by calling the
 * callback that the request left in AdvertisementManager. The tests then check the balance, the
 * toast, the offer's visibility and the log. The balance starts at 10 coins, so an expected
 * balance is 10 plus the credit. A report may come from another thread, in which case the coins
 * arrive with the next frame.
 */
using System.Threading;
using Beadfall.Engine.Core;
using Beadfall.Game.Meta;
using Beadfall.Game.Meta.Shop;
using Kelto.Ads;

namespace Beadfall.Game.Tests.Shop;

public sealed class CoinRewardTests
{
    private readonly ShopRig _rig = new(coins: 10);
    private readonly ShopDialog _shop;

    // the ad manager takes the requests; each test reports what the video did
    public CoinRewardTests()
    {
        AdvertisementManager.RewardedVideoAnswered = true;
        _shop = _rig.OpenShop(ShopDialog.COINS_TAB);
    }

    /// <summary>
    /// Follows the object names down from the dialog, so renaming or moving one of these objects
    /// breaks the tests.
    /// </summary>
    private SceneObject Offer(string name) => ShopRig.Find(_shop.SceneObject, "Rim", "Panel", "CoinTab", name);

    [Fact]
    public void A_rewarded_video_of_five_credits_five_once_and_shows_one_toast_although_it_also_reports_shown_and_closed()
    {
        var offer = Offer("FreeRubies");
        // The counter is static and may already hold requests from other tests, so only the
        // difference counts.
        int requests = AdvertisementManager.RewardedRequests;
        _rig.TapButton(offer);
        Assert.Equal(requests + 1, AdvertisementManager.RewardedRequests);
        var report = AdvertisementManager.LastRewardedCallback!;

        report(AdResult.Shown, "rubies", 5);
        // Neither of these results pays or uses up the offer, which stays visible for the reward
        // that follows.
        report(AdResult.NotReady, "rubies", 5);
        Assert.Equal(10, CurrencyController.GetBalance());
        Assert.True(offer.ActiveSelf);

        report(AdResult.Rewarded, "rubies", 5);
        // The second reward on the same callback must pay nothing: the balance ends at 10 + 5, not
        // 20.
        report(AdResult.Rewarded, "rubies", 5);
        report(AdResult.Closed, "rubies", 5);

        Assert.Equal(15, CurrencyController.GetBalance());
        Assert.False(offer.ActiveSelf);
        Assert.Equal("You got 5 free rubies", ShopRig.Toast.CurrentText);
        // A second toast would wait in the queue behind the one on screen.
        Assert.Empty(ShopRig.Toast.queue);
    }

    /// <summary>
    /// 5.9 credits 5 while the toast names the full 5.9. 0.4 credits nothing but still counts as a
    /// reward, with toast and hidden offer. The last three rows are refused and leave the offer
    /// open.
    /// </summary>
    [Theory]
    [InlineData(5.9, 5, "You got 5.9 free rubies")]
    [InlineData(0.4, 0, "You got 0.4 free rubies")]
    [InlineData(double.NaN, 0, null)]
    [InlineData(double.PositiveInfinity, 0, null)]
    [InlineData(-3.0, 0, null)]
    public void The_amount_is_truncated_and_an_amount_that_is_no_coin_count_is_refused_with_a_log_line(double amount, int credited, string? toast)
    {
        var offer = Offer("FreeRubies");
        _rig.TapButton(offer);

        AdvertisementManager.LastRewardedCallback!(AdResult.Rewarded, "rubies", amount);

        Assert.Equal(10 + credited, CurrencyController.GetBalance());
        Assert.Equal(toast, ShopRig.Toast.CurrentText);
        Assert.Equal(toast is not null, !offer.ActiveSelf);
        Assert.Equal(toast is null, _rig.Lines.Lines.Exists(l => l.Level == LogLevel.Error && l.Message.StartsWith("RewardedButton >> ", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_reward_reported_on_another_thread_is_credited_on_the_main_thread_in_the_next_frame()
    {
        _rig.TapButton(Offer("FreeRubies"));
        var report = AdvertisementManager.LastRewardedCallback!;
        int balanceChangedOn = -1;
        Action onChanged = () => balanceChangedOn = Environment.CurrentManagedThreadId;
        CurrencyController.onBalanceChanged += onChanged;
        try
        {
            var sdk = new Thread(() => report(AdResult.Rewarded, "rubies", 5));
            sdk.Start();
            Assert.True(sdk.Join(TimeSpan.FromSeconds(30)));
            // Join has made sure that the report is finished, so an unchanged balance means that
            // the credit is waiting for the main thread. The time limit keeps a stuck thread from
            // hanging the run.
            Assert.Equal(10, CurrencyController.GetBalance());

            _rig.Host.Step();
        }
        finally
        {
            // The event is static, so a handler left on it would still be called in later tests.
            CurrencyController.onBalanceChanged -= onChanged;
        }

        Assert.Equal(15, CurrencyController.GetBalance());
        Assert.Equal(Environment.CurrentManagedThreadId, balanceChangedOn);
    }

    [Theory]
    [InlineData(AdResult.Skipped, 10, LogLevel.Warning, "Video was skipped.", null)]
    [InlineData(AdResult.Failed, 10, LogLevel.Error, "Video failed to show.", null)]
    [InlineData(AdResult.Rewarded, 17, null, null, "You got 7 free rubies")]
    [InlineData(AdResult.Closed, 10, null, null, null)]
    [InlineData(AdResult.Shown, 10, null, null, null)]
    public void The_second_video_button_logs_skips_and_failures_and_credits_the_configured_reward(AdResult result, int balance, LogLevel? level, string? line, string? toast)
    {
        // This button pays the configured 7, not the 99 that the ad reports below, hence 10 + 7 =
        // 17.
        AdvertisementManager.videoRewardAmount = 7;
        _rig.TapButton(Offer("MoreRubies"));
        // Drops what opening the shop and the tap may have logged, so the lines checked below come
        // from the report.
        _rig.Lines.Lines.Clear();

        AdvertisementManager.LastRewardedCallback!(result, "rubies", 99);

        Assert.Equal(balance, CurrencyController.GetBalance());
        Assert.Equal(toast, ShopRig.Toast.CurrentText);
        var video = _rig.Lines.Lines.Where(l => l.Message.StartsWith("Video ", StringComparison.Ordinal)).ToList();
        if (line is null)
            Assert.Empty(video);
        else
            Assert.Equal((level!.Value, line), Assert.Single(video));
    }
}
