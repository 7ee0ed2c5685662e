using Beadfall.Engine.Core;
using Kelto.Core;
using Kelto.Core.Settings;
using Kelto.Vendors.ConsentDialogs;

namespace Kelto.Consent;

/// <summary>
/// The one answer to "may this vendor have the player's data?", on both start-up paths: the
/// consent platform's stored choice, or the GDPR dialog's ads and analytics states mapped to
/// vendors. The framework root's consent queries read it.
/// </summary>
/// <remarks>
/// On the GDPR path (<see cref="KeltoSettings.logoStartup"/> = <see cref="GDPR_DIALOG_PATH"/>) a
/// vendor of <see cref="ConsentVendors.Ads"/> follows "Publicidad" and one of
/// <see cref="ConsentVendors.Analytics"/> follows "Analiticas": Yes is enabled, No disabled, Unknown
/// neither. Where the GDPR does not apply an unanswered consent counts as Yes. A vendor in both
/// lists is enabled only when both are Yes and disabled when either is No. Until the GDPR step has
/// run in this run (a direct launch never runs it) every vendor is undecided; so is a vendor in
/// neither list, which is logged once.
/// </remarks>
public static class VendorConsent
{
    /// <summary>The value of <see cref="KeltoSettings.logoStartup"/> that chooses the consent platform's notice.</summary>
    public const string CONSENT_PLATFORM_PATH = "LogoManager";

    /// <summary>The value of <see cref="KeltoSettings.logoStartup"/> that chooses the GDPR dialogs.</summary>
    public const string GDPR_DIALOG_PATH = "LogoSceneManager";

    private static readonly EngineLocal<bool> _gdprAnswered = new();
    private static readonly EngineLocal<EventHandler?> _changed = new();
    private static readonly EngineLocal<HashSet<string>> _unmapped = new(() => new HashSet<string>(StringComparer.Ordinal));

    /// <summary>
    /// Raised on the main thread whenever the player's consent may have changed: the consent
    /// platform reported a change, or the GDPR dialogs were answered (or found answered at start).
    /// Services that found their vendor undecided subscribe and ask again.
    /// </summary>
    public static event EventHandler? Changed
    {
        add
        {
            _changed.Value += value;

            // the platform keeps a handler once however often it is added
            CMPManager.AddConsentChangedCallback(OnPlatformConsentChanged);
        }

        remove
        {
            _changed.Value -= value;
            if (_changed.Value is null)
                CMPManager.RemoveConsentChangedCallback(OnPlatformConsentChanged);
        }
    }

    /// <summary>Whether the settings choose the GDPR dialogs rather than the consent platform.</summary>
    public static bool IsGdprPath => string.Equals(KeltoSettings.Shared.logoStartup, GDPR_DIALOG_PATH, StringComparison.Ordinal);

    /// <summary>The player granted consent to the vendor.</summary>
    public static bool IsEnabled(string vendorID) => IsGdprPath ? GdprAnswer(vendorID) == ConsentState.Yes : CMPManager.IsVendorEnabled(vendorID);

    /// <summary>The player refused consent to the vendor.</summary>
    public static bool IsDisabled(string vendorID) => IsGdprPath ? GdprAnswer(vendorID) == ConsentState.No : CMPManager.IsVendorDisabled(vendorID);

    /// <summary>The GDPR dialogs' answer for <paramref name="vendorID"/>, as the remarks above map it.</summary>
    public static ConsentState GdprAnswer(string vendorID)
    {
        ArgumentNullException.ThrowIfNull(vendorID);
        if (!_gdprAnswered.Value)
            return ConsentState.Unknown;
        bool ads = ConsentVendors.Ads.Contains(vendorID);
        bool analytics = ConsentVendors.Analytics.Contains(vendorID);
        if (!ads && !analytics)
        {
            if (_unmapped.Value.Add(vendorID))
                EngineContext.Require().Log.Warning($"VendorConsent >> vendor '{vendorID}' is answered by neither the ads nor the analytics consent; it stays undecided");
            return ConsentState.Unknown;
        }

        var answers = new List<ConsentState>(2);
        if (ads)
            answers.Add(Effective(GDPRManager.ADS_CONSENT));
        if (analytics)
            answers.Add(Effective(GDPRManager.ANALYTICS_CONSENT));
        if (answers.Contains(ConsentState.No))
            return ConsentState.No;
        return answers.TrueForAll(a => a == ConsentState.Yes) ? ConsentState.Yes : ConsentState.Unknown;
    }

    /// <summary>Called by the GDPR manager each time its consent is settled: the vendors answer from now on, and listeners hear of it.</summary>
    internal static void OnGdprAnswered()
    {
        _gdprAnswered.Value = true;
        Raise();
    }

    // where the GDPR does not apply nobody was asked, and no answer is needed
    private static ConsentState Effective(string key)
    {
        var state = ConsentStates.Get(key);
        return state == ConsentState.Unknown && !GdprRegion.IsApplicable() ? ConsentState.Yes : state;
    }

    private static void OnPlatformConsentChanged(object? sender, EventArgs e)
    {
        if (Dispatcher.isMainThread)
            Raise();
        else
            Dispatcher.InvokeAsync(Raise);
    }

    private static void Raise() => _changed.Value?.Invoke(null, EventArgs.Empty);
}
