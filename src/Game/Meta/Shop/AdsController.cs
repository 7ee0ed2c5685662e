using Beadfall.Engine.Core;
using Beadfall.Engine.UI;
using Kelto.Ads;
using Kelto.Core;
using Kelto.Services;

namespace Beadfall.Game.Meta.Shop;

/// <summary>
/// The second coin button: plays a rewarded video worth the framework's configured reward, or
/// tells the player that no video can be shown. It listens to the button on its own object.
/// </summary>
public sealed class AdsController : Component
{
    private Button? _button;

    /// <summary>Bound to the button: asks for a rewarded video, and says so when there is none.</summary>
    public void ShowAds()
    {
        if (!AdvertisementManager.ShowRewardedVideo((result, type, amount) => Dispatcher.InvokeAsync(() => OnVideoResult(result))))
            ToastMessage.Show(LocalizationManager.GetLocalizedValue(ShopTexts.NO_VIDEO));
    }

    protected override void Awake()
    {
        _button = GetComponent<Button>();
        if (_button is not null)
            _button.Click += ShowAds;
    }

    protected override void OnDestroy()
    {
        if (_button is not null)
            _button.Click -= ShowAds;
    }

    private void OnVideoResult(AdResult result)
    {
        switch (result)
        {
            case AdResult.Skipped:
                Engine.Log.Warning("Video was skipped.");
                break;
            case AdResult.Failed:
                Engine.Log.Error("Video failed to show.");
                break;
            case AdResult.Rewarded:
                int amount = AdvertisementManager.videoRewardAmount;
                CurrencyController.CreditBalance(amount);
                ShopDialog.ShowToast(RewardedButton.RewardMessage(amount));
                break;
        }
    }
}
