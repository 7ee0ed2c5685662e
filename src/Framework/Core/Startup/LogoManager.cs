using System.Globalization;
using Beadfall.Engine.Audio;
using Beadfall.Engine.Core;
using Beadfall.Engine.Routines;
using Beadfall.Engine.UI;
using Kelto.Consent;

namespace Kelto.Core;

/// <summary>
/// The logo scene's start-up on the consent-platform path: shows the maker's logo, waits for the
/// update check, starts the consent platform, shows the optional splash, and creates the framework
/// root once the platform is ready and no consent notice is on screen or due. The root then loads
/// the first scene. A platform that never reports ready holds start-up for
/// <see cref="consentTimeLimit"/> real seconds at most; a notice the player is reading holds it
/// for as long as the player takes.
/// </summary>
public sealed partial class LogoManager : Component
{
    public const string NAME = "LogoManager";

    /// <summary>Real seconds after the consent platform was started without a ready report before start-up goes on without it.</summary>
    public const float CONSENT_TIME_LIMIT = 10f;

    /// <summary>Real seconds the hand-over waits before it looks at the consent state.</summary>
    public const float HAND_OVER_DELAY = 1f;

#pragma warning disable IDE1006 // names given by the design
    /// <summary>Full-screen background of the logo.</summary>
    public Image? backgroundImage;

    /// <summary>The maker's logo.</summary>
    public Image? logoImage;

    /// <summary>Plays the logo sound (through the logo-sound hook).</summary>
    public AudioSource? audioSource;

    /// <summary>The framework root's template; the framework's own when none is set.</summary>
    public Template? KeltoTemplate;

    /// <summary>Real seconds a platform that never reports ready may hold start-up.</summary>
    public float consentTimeLimit = CONSENT_TIME_LIMIT;

    /// <summary>The consent platform start-up waits for: the consent manager's.</summary>
    public IStartupConsent consent = new CMPStartupConsent();

    // -1 the notice is showing or due, 0 no notice or consent just changed, 1 the notice was hidden
    private int _CMPNoticeStatus;
    private bool _CMPIsInit;
#pragma warning restore IDE1006

    private bool _subscribed;
    private bool _callbacksAdded;
    private bool _consentStarted;
    private bool _noPlatform;
    private float _consentStartedAt;
    private bool _handOverStarted;
    private bool _limitReached;
    private (bool Init, int Status)? _logged;

    /// <summary>The consent notice's state as start-up sees it: -1 showing or due, 0 none or answered, 1 hidden.</summary>
    public int NoticeStatus => _CMPNoticeStatus;

    /// <summary>Whether the consent platform has reported ready.</summary>
    public bool IsConsentInit => _CMPIsInit;

    /// <summary>The hand-over has made the framework root.</summary>
    public bool HasHandedOver { get; private set; }

    // the launch is counted before anything can hold start-up: a run that closes on the notice still counts
    protected override void Awake() => KeltoManager.BeginRun();

    protected override void Start() => StartRoutine(Run());

    protected override void Update()
    {
        ReadPlatformState();

        // the state line is written when the state changes, not every frame
        if (_logged == (_CMPIsInit, _CMPNoticeStatus))
            return;
        _logged = (_CMPIsInit, _CMPNoticeStatus);
        Engine.Log.Info(string.Format(CultureInfo.InvariantCulture, "{0}::Init = {1}|Notice Status = {2}", Engine.Time.RealTime.ToString("0.00", CultureInfo.InvariantCulture), _CMPIsInit, _CMPNoticeStatus));
    }

    protected override void OnDestroy()
    {
        if (_subscribed)
            MessageManager.main.RemoveObserver(CMPManager.InitCompletedMessageID, OnCMPInitCompleted);
        if (_callbacksAdded)
            consent.RemoveCallbacks(OnShowCMPNotice, OnHideCMPNotice, OnConsentChanged);
    }

    private IEnumerator<object?> Run()
    {
        MessageManager.main.AddObserver(CMPManager.InitCompletedMessageID, OnCMPInitCompleted);
        _subscribed = true;
        var settings = KeltoManager.settings;
        float delay = settings.animationTime;
        LogoStartup.PlaceArt(settings, backgroundImage, logoImage, audioSource, NAME, Engine.Log);
        FilePrefs.ObscureValues = settings.encryptedPreferences;

        yield return LogoStartup.CheckUpdates(Engine, NAME);
        StartConsent();
        yield return Wait.Realtime(delay);

        if (LogoStartup.MakeSplash(settings, backgroundImage, NAME, Engine) is { } splash)
        {
            if (splash.Button is { } button)
            {
                button.Click += OnSplashPressed;
                yield break;
            }

            yield return Wait.Realtime(delay);
        }

        yield return loadKeltoManager();
    }

    // however often the splash button is pressed, the hand-over runs once
    private void OnSplashPressed()
    {
        if (!_handOverStarted)
            StartRoutine(loadKeltoManager());
    }

#pragma warning disable IDE1006 // name given by the design
    private IEnumerator<object?> loadKeltoManager()
#pragma warning restore IDE1006
    {
        if (_handOverStarted)
            yield break;
        _handOverStarted = true;
        yield return Wait.Realtime(HAND_OVER_DELAY);
        yield return Wait.Until(MayHandOver);
        Engine.Instantiate(KeltoTemplate ?? KeltoManager.Template, System.Numerics.Vector3.Zero);
        HasHandedOver = true;
    }
}
