using Beadfall.Engine.Core;
using Kelto.Core.Settings;

namespace Kelto.Consent;

/// <summary>
/// The consent manager: runs the consent platform's notice, tells start-up when the platform is
/// ready, reopens the notice on <see cref="ShowConsentBannerMessageID"/> and lets services listen
/// for consent changes. (Skeleton: ready at once, nothing to collect, every vendor undecided.)
/// </summary>
public sealed class CMPManager : Component
{
    public const string NAME = "CMPManager";
#pragma warning disable IDE1006 // names given by the design
    public const string InitCompletedMessageID = "CMPManager.InitCompleted";
    public const string ShowConsentBannerMessageID = "CMPManager.ShowConsentBanner";
#pragma warning restore IDE1006

    private static readonly EngineLocal<CMPManager?> _instance = new();

    /// <summary>The manager as a template, registered under <see cref="NAME"/>.</summary>
    public static Template Template { get; } = new(NAME, engine => engine.CreateObject(NAME).AddComponent<CMPManager>().SceneObject);

    /// <summary>The live manager, or null.</summary>
    public static CMPManager? Instance => _instance.Value is { IsDestroyed: false } live ? live : null;

    /// <summary>Whether the platform has reported ready; start-up asks this rather than relying on the message alone.</summary>
    public static bool IsReady => true;

    public static void Register(KeltoRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.RegisterTemplate(NAME, Template);
    }

    /// <summary>The platform's answer whether consent still has to be collected from this player.</summary>
    public static bool ShouldConsentBeCollected() => false;

    /// <summary>Whether the stored choice lists the vendor as enabled; false before the platform is ready.</summary>
    public static bool IsVendorEnabled(string vendorID) => false;

    /// <summary>Whether the stored choice lists the vendor as disabled; false before the platform is ready.</summary>
    public static bool IsVendorDisabled(string vendorID) => false;

    public static void AddConsentChangedCallback(EventHandler handler) { }

    public static void RemoveConsentChangedCallback(EventHandler handler) { }

    public static void AddShowNoticeCallback(EventHandler handler) { }

    public static void RemoveShowNoticeCallback(EventHandler handler) { }

    public static void AddHideNoticeCallback(EventHandler handler) { }

    public static void RemoveHideNoticeCallback(EventHandler handler) { }

    /// <summary>Starts the platform; called by start-up right after the update check.</summary>
    public void Init() { }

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
