using Beadfall.Engine.Core;
using Kelto.Core.Settings;

namespace Kelto.Consent;

/// <summary>
/// The dialog-based consent path: the terms dialog at start-up and the consent dialog from a
/// settings control. (Skeleton: the GDPR never applies; the callback runs at once.)
/// </summary>
public sealed class GDPRManager : Component
{
    public const string NAME = "GDPRManager";
    public const string ADS_CONSENT = "Publicidad";
    public const string ANALYTICS_CONSENT = "Analiticas";

    private static readonly EngineLocal<GDPRManager?> _instance = new();

    /// <summary>Called when the terms dialog has closed.</summary>
    public delegate void GDPRDialogClosedDelegate();

    public static Template Template { get; } = new(NAME, engine => engine.CreateObject(NAME).AddComponent<GDPRManager>().SceneObject);

    public static GDPRManager? Instance => _instance.Value is { IsDestroyed: false } live ? live : null;

    public static void Register(KeltoRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.RegisterTemplate(NAME, Template);
    }

    public static bool IsGDPRApplicable() => false;

    public static bool IsTermsOfServiceAccepted() => false;

    public static bool IsAdsConsent() => false;

    public static bool IsAnalyticsConsent() => false;

    /// <summary>Shows the terms dialog if it is needed; otherwise calls <paramref name="callback"/> at once.</summary>
    public void TryShowGDPRConsent(GDPRDialogClosedDelegate callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        callback();
    }

    protected override void Awake()
    {
        if (Instance is not null)
        {
            Engine.Destroy(SceneObject);
            return;
        }

        _instance.Value = this;
    }
}
