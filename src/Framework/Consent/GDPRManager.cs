using Beadfall.Engine.Core;
using Kelto.Core;
using Kelto.Core.Settings;
using Kelto.UI;
using Kelto.Vendors.ConsentDialogs;

namespace Kelto.Consent;

/// <summary>
/// The dialog-based consent path: where the GDPR applies, the terms dialog at start-up and then
/// the consent dialog with a switch for ads and one for analytics, each off until the player turns
/// it on; later the same consent dialog from the home scene's privacy button. It lives for the
/// whole run once made.
/// </summary>
public sealed partial class GDPRManager : Component
{
    public const string NAME = "GDPRManager";
    public const string ADS_CONSENT = "Publicidad";
    public const string ANALYTICS_CONSENT = "Analiticas";

    private static readonly ManagerSlot<GDPRManager> _instance = new();

#pragma warning disable IDE1006 // name given by the design
    /// <summary>The callbacks waiting for the start-up dialogs to close; each runs once.</summary>
    public GDPRDialogClosedDelegate? ShowGDPRConsentCallback;
#pragma warning restore IDE1006

    // the dialog on screen, start-up's or the privacy button's; one at a time
    private Popup? _dialog;
    private bool _observing;

    /// <summary>Called when the terms dialog has closed.</summary>
    public delegate void GDPRDialogClosedDelegate();

    public static Template Template { get; } = new(NAME, engine => engine.CreateObject(NAME).AddComponent<GDPRManager>().SceneObject);

    /// <summary>The live manager, or null.</summary>
    public static GDPRManager? Instance => _instance.Live;

    /// <summary>Whether one of the manager's dialogs is on screen.</summary>
    public bool IsDialogShowing => _dialog is { IsDestroyed: false, state: not Popup.State.Hidden };

    /// <summary>Registers the manager and its companion <see cref="TransparencyManager"/> under their names.</summary>
    public static void Register(KeltoRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.RegisterTemplate(NAME, Template);
        TransparencyManager.Register(registry);
    }

    /// <summary>Whether the GDPR applies to this device (the consent-dialog package's answer).</summary>
    public static bool IsGDPRApplicable() => ConsentDialogs.IsGDPRApplicable();

    public static bool IsTermsOfServiceAccepted() => ConsentStates.Get(ConsentStates.TERMS_OF_SERVICE) == ConsentState.Yes;

    public static bool IsAdsConsent() => ConsentStates.Get(ADS_CONSENT) == ConsentState.Yes;

    public static bool IsAnalyticsConsent() => ConsentStates.Get(ANALYTICS_CONSENT) == ConsentState.Yes;

    /// <summary>
    /// Called by start-up: where the GDPR does not apply, or both "Publicidad" and "Analiticas"
    /// are already answered, keeps <paramref name="callback"/> and calls it at once, leaving the
    /// stored answers as they are; otherwise <see cref="ShowGDPRConsent"/>.
    /// </summary>
    public void TryShowGDPRConsent(GDPRDialogClosedDelegate callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (!IsGDPRApplicable() || (ConsentStates.Get(ADS_CONSENT) != ConsentState.Unknown && ConsentStates.Get(ANALYTICS_CONSENT) != ConsentState.Unknown))
        {
            ShowGDPRConsentCallback += callback;
            Settled();
            return;
        }

        ShowGDPRConsent(callback);
    }

    /// <summary>
    /// Shows the terms dialog and keeps <paramref name="callback"/> for when the privacy step is
    /// over. Accepting the terms leads to the consent dialog, whose switches start off; declining
    /// stores No for ads and analytics; outside the GDPR area both are Yes. While the step is on
    /// screen a second call only adds its callback.
    /// </summary>
    public void ShowGDPRConsent(GDPRDialogClosedDelegate callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        ShowGDPRConsentCallback += callback;
        if (IsDialogShowing)
        {
            Engine.Log.Warning("GDPRManager >> the privacy step is already on screen; the callback waits for it");
            return;
        }

        _dialog = ConsentDialogs.ShowTermsOfService(Engine, TermsContent(), TermsOfServiceClosed);
    }

    /// <summary>
    /// Shows the consent dialog with the stored answers, for the home scene's privacy button. Save
    /// replaces them; the back key closes it and keeps them. <paramref name="closed"/> runs once it
    /// has gone, either way. Refused (logged) while another of the manager's dialogs is on screen.
    /// </summary>
    public void ShowGdprSeleccionar(Action? closed = null)
    {
        if (IsDialogShowing)
        {
            Engine.Log.Warning("GDPRManager >> a privacy dialog is already on screen; the consent dialog is not opened again");
            return;
        }

        var content = ConsentContent(IsOnNow(ADS_CONSENT), IsOnNow(ANALYTICS_CONSENT), cancellable: true);
        _dialog = ConsentDialogs.ShowConsent(Engine, content, saved =>
        {
            if (saved)
            {
                Engine.Log.Info($"GDPRManager >> consent changed: {ADS_CONSENT} = {ConsentStates.Get(ADS_CONSENT)}, {ANALYTICS_CONSENT} = {ConsentStates.Get(ANALYTICS_CONSENT)}");
                VendorConsent.OnGdprAnswered();
            }

            closed?.Invoke();
        });
    }

    protected override void Awake()
    {
        if (!_instance.Claim(this))
            return;

        // on this path no consent platform listens for the privacy button: the consent dialog answers it
        if (VendorConsent.IsGdprPath)
        {
            MessageManager.main.AddObserver(CMPManager.ShowConsentBannerMessageID, OnShowConsentBanner);
            _observing = true;
        }
    }

    protected override void OnDestroy()
    {
        if (_observing)
            MessageManager.main.RemoveObserver(CMPManager.ShowConsentBannerMessageID, OnShowConsentBanner);
        _instance.Release(this);
    }

    private void OnShowConsentBanner(Message message) => ShowGdprSeleccionar();

    private void TermsOfServiceClosed(bool accepted)
    {
        if (!IsGDPRApplicable() || !accepted)
        {
            var state = IsGDPRApplicable() ? ConsentState.No : ConsentState.Yes;
            ConsentStates.Set(ADS_CONSENT, state);
            ConsentStates.Set(ANALYTICS_CONSENT, state);
            ConsentStates.Flush();
            Settled();
            return;
        }

        // the terms decide only the terms: each consent is asked on its own, and off until given
        _dialog = ConsentDialogs.ShowConsent(Engine, ConsentContent(adsOn: false, analyticsOn: false, cancellable: false), _ => Settled());
    }

    // the privacy step is over: vendors answer from the stored consent, and start-up goes on
    private void Settled()
    {
        _dialog = null;
        VendorConsent.OnGdprAnswered();
        var callbacks = ShowGDPRConsentCallback;
        ShowGDPRConsentCallback = null;
        callbacks?.Invoke();
    }

    // a consent nobody was asked for counts as given where the GDPR does not apply
    private static bool IsOnNow(string key)
    {
        var state = ConsentStates.Get(key);
        return state == ConsentState.Yes || (state == ConsentState.Unknown && !IsGDPRApplicable());
    }
}
