using System.Globalization;
using Beadfall.Engine.Core;
using Beadfall.Game.Meta.Dialogs;
using Kelto.Ads;
using Kelto.Core;
using Kelto.Services;

namespace Beadfall.Game.Meta.Shop;

/// <summary>
/// A coin button that plays a rewarded video. The video's amount is credited once, when the ad
/// manager reports it rewarded; its other reports (shown, closed, failed) change nothing. After a
/// reward the offer (<see cref="content"/>) is taken away. When the ad manager has no video to
/// show, the player is told so.
/// </summary>
public sealed class RewardedButton : MyButton
{
    /// <summary>Hidden once a video has paid out.</summary>
    public SceneObject? content;

    /// <summary>Bound to the button: asks for a video, plays the button sound, and says so when there is none.</summary>
    public override void OnClick()
    {
        bool credited = false;
        bool showing = AdvertisementManager.ShowRewardedVideo((result, type, amount) =>
            Dispatcher.InvokeAsync(() => OnVideoResult(result, type, amount, ref credited)));
        base.OnClick();
        if (!showing)
            ToastMessage.Show(LocalizationManager.GetLocalizedValue(ShopTexts.NO_VIDEO));
    }

    /// <summary>"You got 5 free rubies": the amount as the ad manager gave it, in the loaded language.</summary>
    public static string RewardMessage(double amount) => LocalizationManager.Format(ShopTexts.REWARD, amount.ToString(CultureInfo.InvariantCulture));

    private void OnVideoResult(AdResult result, string type, double amount, ref bool credited)
    {
        if (result != AdResult.Rewarded || credited)
            return;
        if (!double.IsFinite(amount) || amount < 0d || amount > int.MaxValue)
        {
            Engine.Log.Error($"RewardedButton >> the video reward '{type}' came with the amount {amount.ToString(CultureInfo.InvariantCulture)}, which is no coin count; nothing is credited");
            return;
        }

        credited = true;
        if (content is not null && !content.IsDestroyed)
            content.SetActive(false);
        CurrencyController.CreditBalance((int)amount);
        ShopDialog.ShowToast(RewardMessage(amount));
    }
}
