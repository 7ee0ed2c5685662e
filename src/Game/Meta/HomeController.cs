using Beadfall.Engine.Core;
using Beadfall.Engine.UI;
using Beadfall.Game.Play;
using Beadfall.Game.Scenes;
using Kelto.Consent;
using Kelto.Services;

namespace Beadfall.Game.Meta;

/// <summary>
/// The home scene's controller. On its first frame, after the base start step, a tablet gets the
/// consent-settings icon moved in toward the screen's left edge.
/// </summary>
public sealed class HomeController : BaseController
{
    public const string SCENE_NAME = "Home";

    /// <summary>The icon's anchored x on a tablet.</summary>
    public const float TABLET_ICON_X = 50f;

    /// <summary>A screen whose short side is at least this share of its long side counts as a tablet (4:3 and 16:10 do, phones do not).</summary>
    public const float TABLET_ASPECT = 0.6f;

    /// <summary>The consent-settings icon.</summary>
    public SceneObject? CMPSettingsIcon;

    public HomeController()
    {
        sceneName = SCENE_NAME;
        music = Music.Type.Home;
    }

    /// <summary>
    /// The device-type check. A desktop window counts as a phone unless its shape is a tablet's,
    /// so a window resized to 4:3 lays out as a tablet would.
    /// </summary>
    public static bool IsTablet(int width, int height)
    {
        if (width <= 0 || height <= 0)
            return false;
        return MathF.Min(width, height) / (float)Math.Max(width, height) >= TABLET_ASPECT;
    }

    /// <summary>
    /// Bound to the consent-settings icon: the button sound, then the consent notice (on the GDPR
    /// path, the consent dialog) opens again; with no consent manager to answer, a toast says so instead.
    /// </summary>
    public void OnCMPSettingsClick()
    {
        Sound.instance?.PlayButton(Sound.Button.Default);
        if (ConsentBannerButton.CanReopen && CMPSettingsIcon?.GetComponent<ConsentBannerButton>() is { } banner)
            banner.ShowConsentBanner();
        else
            ToastMessage.Show(LocalizationManager.GetLocalizedValue(HomeTexts.CONSENT_SOON));
    }

    /// <summary>First frame: the base start step, then the tablet adjustment.</summary>
    protected override void Start()
    {
        base.Start();
        if (sceneName != SCENE_NAME || !IsTablet(Engine.App.ScreenWidth, Engine.App.ScreenHeight))
            return;
        if (CMPSettingsIcon?.GetComponent<RectTransform>() is { } icon)
            icon.AnchoredPosition = icon.AnchoredPosition with { X = TABLET_ICON_X };
    }
}
