using Beadfall.Engine.Core;
using Beadfall.Engine.Routines;
using Kelto.Core;
using Kelto.Core.Settings;
using Kelto.Vendors.Consent;

namespace Kelto.Consent;

/// <summary>
/// The consent manager: starts the consent platform with the settings' key and notice, posts
/// <see cref="InitCompletedMessageID"/> on the main thread once the platform is ready, reopens
/// the notice on <see cref="ShowConsentBannerMessageID"/> and lets services listen for consent
/// changes. The queries ask the platform itself, so they hold even for a caller that missed the
/// message: before the platform is ready every vendor is undecided.
/// </summary>
public sealed partial class CMPManager : Component
{
    public const string NAME = "CMPManager";
#pragma warning disable IDE1006 // names given by the design
    public const string InitCompletedMessageID = "CMPManager.InitCompleted";
    public const string ShowConsentBannerMessageID = "CMPManager.ShowConsentBanner";

    /// <summary>The last answer of the app-tracking request.</summary>
    public AuthorizationStatus currentStatus = AuthorizationStatus.NOT_DETERMINED;
#pragma warning restore IDE1006

    private static readonly ManagerSlot<CMPManager> _instance = new();

    private bool _requestDone;
    private bool _initStarted;
    private bool _sdkReady;

    /// <summary>The manager as a template, registered under <see cref="NAME"/>.</summary>
    public static Template Template { get; } = new(NAME, engine => engine.CreateObject(NAME).AddComponent<CMPManager>().SceneObject);

    /// <summary>The live manager, or null.</summary>
    public static CMPManager? Instance => _instance.Live;

    /// <summary>Whether the platform has reported ready; start-up asks this rather than relying on the message alone.</summary>
    public static bool IsReady => ConsentPlatform.Shared.IsReady();

    /// <summary>Whether the app-tracking request of <see cref="StartATTRequest"/> has answered.</summary>
    public bool RequestDone => _requestDone;

    public static void Register(KeltoRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.RegisterTemplate(NAME, Template);
    }

    /// <summary>The platform's answer whether consent still has to be collected from this player; false before it is ready.</summary>
    public static bool ShouldConsentBeCollected() => ConsentPlatform.Shared.ShouldConsentBeCollected();

    /// <summary>Whether the answer in effect allows the vendor; false while undecided and before the platform is ready.</summary>
    public static bool IsVendorEnabled(string vendorID) => ConsentPlatform.Shared.GetUserStatus().Enabled.Contains(vendorID);

    /// <summary>Whether the answer in effect refuses the vendor; false while undecided and before the platform is ready.</summary>
    public static bool IsVendorDisabled(string vendorID) => ConsentPlatform.Shared.GetUserStatus().Disabled.Contains(vendorID);

    /// <summary>
    /// Called by start-up right after the update check; later calls do nothing. Keeps the manager
    /// across scenes, starts the platform and, once it is ready, sets up its notice (shown now if
    /// consent must be collected), then listens for <see cref="ShowConsentBannerMessageID"/>.
    /// Without a consent record in the settings the platform starts with an empty key and notice
    /// id, which the desktop platform accepts, so the notice still works.
    /// </summary>
    public void Init()
    {
        if (_initStarted)
            return;
        _initStarted = true;
        Engine.KeepAcrossScenes(SceneObject);
        var settings = KeltoSettings.Shared;
        var record = settings.CMP_Settings;
        if (record is null)
        {
            Engine.Log.Warning($"CMPManager >> the settings \"{KeltoSettings.ASSET_NAME}\" hold no {nameof(DidomiSettings)} record in {nameof(KeltoSettings.CMP_Settings)}; "
                + "the consent platform starts with an empty key and notice id, and its notice still shows");
            record = new DidomiSettings();
        }

        var platform = ConsentPlatform.Shared;
        platform.ReadyDelay = TimeSpan.FromMilliseconds(Math.Max(0, settings.consentReadyDelayMs));
        if (ConsentStart.Options.Answer != ConsentAnswer.None)
            eventListener.ShowNotice += OnNoticeShownForAnswer;
        StartRoutine(Initialising(platform, record));
    }

    /// <summary>The app-tracking request, as a routine: done once <see cref="currentStatus"/> holds the answer (at once on a desktop).</summary>
    public IEnumerator<object?> StartATTRequest()
    {
        _requestDone = false;
        TrackingAuthorization.RequestTrackingAuthorization(OnAuthorizationRequestDone);
        while (!_requestDone)
            yield return Wait.EndOfFrame;
    }

    // kept across scenes by Init, as the design has it, not on creation
    protected override void Awake() => _instance.Claim(this, keepAcrossScenes: false);

    protected override void OnDestroy()
    {
        if (!_instance.Release(this))
            return;
        MessageManager.main.RemoveObserver(ShowConsentBannerMessageID, OnShowConsentBanner);
        eventListener.ShowNotice -= OnNoticeShownForAnswer;
    }

    private IEnumerator<object?> Initialising(ConsentPlatform platform, DidomiSettings record)
    {
        yield return StartingSDK(platform, record);
        platform.SetupUI();
        MessageManager.main.AddObserver(ShowConsentBannerMessageID, OnShowConsentBanner);
        var options = ConsentStart.Options;
        if (options.ResetConsent)
        {
            Engine.Log.Info("CMPManager >> --reset-consent: the notice opens again");
            Reopen(platform);
        }
        else if (options.Answer != ConsentAnswer.None && !platform.IsNoticeVisible())
        {
            Engine.Log.Info("CMPManager >> no consent notice is due; --consent leaves the stored answer as it is");
        }
    }

    // the platform reports ready from a worker thread: the report hops to the main thread before it touches anything
    private IEnumerator<object?> StartingSDK(ConsentPlatform platform, DidomiSettings record)
    {
        var engine = Engine;
        platform.AddEventListener(eventListener);
        platform.OnReady(() =>
        {
            using var scope = EngineContext.Enter(engine);
            Dispatcher.InvokeAsync(OnPlatformReady);
        });
        platform.Initialize(record.APIkey, record.noticeId);
        while (!_sdkReady)
            yield return Wait.NextFrame;
    }

    private void OnPlatformReady()
    {
        if (IsDestroyed)
            return;
        MessageManager.Post(InitCompletedMessageID);
        Engine.Log.Info("CMPManager >> consent platform ready");
        _sdkReady = true;
    }

    private void OnShowConsentBanner(Message message) => Reopen(ConsentPlatform.Shared);

    private static void Reopen(ConsentPlatform platform)
    {
        platform.Reset();
        platform.ShowNotice();
    }

    // the command line's answer comes a frame after the notice shows, so every listener has seen it shown first
    private void OnNoticeShownForAnswer(object? sender, ShowNoticeEventArgs e) => StartRoutine(AnsweringNextFrame());

    private IEnumerator<object?> AnsweringNextFrame()
    {
        yield return Wait.NextFrame;
        var platform = ConsentPlatform.Shared;
        var answer = ConsentStart.Options.Answer;
        if (!platform.IsNoticeVisible() || answer == ConsentAnswer.None)
            yield break;
        Engine.Log.Info("CMPManager >> --consent " + (answer == ConsentAnswer.Agree ? "agree" : "disagree") + " answered the notice");
        if (answer == ConsentAnswer.Agree)
            platform.SetUserAgreeToAll();
        else
            platform.SetUserDisagreeToAll();
    }

    private void OnAuthorizationRequestDone(AuthorizationStatus status)
    {
        currentStatus = status;
        _requestDone = true;
    }
}
