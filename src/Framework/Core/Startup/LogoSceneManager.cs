using Beadfall.Engine.Audio;
using Beadfall.Engine.Core;
using Beadfall.Engine.Routines;
using Beadfall.Engine.UI;
using Kelto.Consent;
using Kelto.Core.Settings;
using Kelto.UI;

namespace Kelto.Core;

/// <summary>
/// The logo scene's start-up on the GDPR-dialog path: shows the maker's logo, waits for the update
/// check, shows the optional splash, asks the GDPR manager for the terms and consent dialog, then
/// creates the managers (the framework root, which leaves the scene to this component) and loads
/// the first scene itself, once. Without settings it logs "Marlo Settings not found!" and quits
/// with exit code -1; with an empty first scene it stays on the logo.
/// </summary>
public sealed class LogoSceneManager : Component
{
    public const string NAME = "LogoSceneManager";

    /// <summary>Seconds between the managers being made and the first scene being loaded.</summary>
    public const float LOAD_DELAY = 1f;

#pragma warning disable IDE1006 // names given by the design
    /// <summary>The managers' template; the framework root that leaves the scene to this component when none is set.</summary>
    public Template? ManagersTemplate;

    /// <summary>Settings set on the component, preferred to the settings asset when present.</summary>
    public KeltoSettings? settings_Marlo;

    public Image? backgroundImage;

    public Image? logoImage;

    public AudioSource? audioSource;

    /// <summary>The first scene has been requested.</summary>
    public bool yaLanzado;
#pragma warning restore IDE1006

    private KeltoSettings? _settings;
    private bool _gdprAsked;
    private bool _managersMade;

    /// <summary>
    /// The settings this component runs on: its cached ones, else <see cref="settings_Marlo"/>, else
    /// the settings asset when the content holds one; null when there are none.
    /// </summary>
    public KeltoSettings? Settings
    {
        get
        {
            if (_settings is not null)
                return _settings;
            if (settings_Marlo is not null)
                return _settings = settings_Marlo;
            return Engine.Resources.Exists(KeltoSettings.RESOURCE_NAME) ? _settings = KeltoSettings.Shared : null;
        }
    }

    /// <summary>Called by the splash button or after the splash's wait: asks the GDPR manager for its dialog, once.</summary>
    public void LoadSplash()
    {
        if (Settings is not { } settings)
            return;
        if (LogoStartup.MakeSplash(settings, backgroundImage, NAME, Engine) is not { } splash)
        {
            LoadGDPR();
            return;
        }

        if (splash.Button is { } button)
            button.Click += LoadGDPR;
        else
            StartRoutine(After(settings.animationTime, LoadGDPR));
    }

    /// <summary>
    /// Asks the GDPR manager (made from its template when none is live, and kept across scenes) to
    /// show its dialog if it is needed; it calls <see cref="TermsOfServiceDialogClosed"/> when the
    /// dialog closes, or at once when none is needed. Only the first call asks.
    /// </summary>
    public void LoadGDPR()
    {
        if (_gdprAsked)
            return;
        _gdprAsked = true;
        Engine.Log.Info("LoadGDPR");
        var gdpr = GDPRManager.Instance;
        if (gdpr is null && KeltoRegistry.Current.Template(GDPRManager.NAME) is { } template)
        {
            var made = Engine.Instantiate(template, System.Numerics.Vector3.Zero);
            Engine.KeepAcrossScenes(made);
            gdpr = made.GetComponent<GDPRManager>();
        }

        if (gdpr is null)
        {
            Engine.Log.Warning($"{NAME} >> no GDPR manager ({GDPRManager.NAME}); the game starts without the consent dialog");
            TermsOfServiceDialogClosed();
            return;
        }

        gdpr.TryShowGDPRConsent(TermsOfServiceDialogClosed);
    }

    /// <summary>Called by the GDPR manager when its dialog has closed: makes the managers once, then loads the first scene a second later.</summary>
    public void TermsOfServiceDialogClosed()
    {
        if (_managersMade || IsDestroyed)
            return;
        _managersMade = true;
        Engine.Instantiate(ManagersTemplate ?? KeltoManager.ManagersTemplate, Transform.Position, Transform.Rotation, Transform);
        StartRoutine(After(LOAD_DELAY, LoadScene));
    }

    /// <summary>Loads the first scene and posts the hand-over message, once; nothing with an empty first scene.</summary>
    public void LoadScene()
    {
        if (yaLanzado || Settings is not { } settings || string.IsNullOrEmpty(settings.sceneToLoad))
            return;
        MessageManager.Post(KeltoManager.TRACK_BASE_MESSAGE);
        Engine.Scenes.Load(settings.sceneToLoad);
        yaLanzado = true;
    }

    /// <summary>The app-tracking request has answered: on to the GDPR dialog.</summary>
    public void OnAuthorizationRequestDone(int status)
    {
        Engine.Log.Info("OnAuthorizationRequestDone llamamos GDPR");
        LoadGDPR();
    }

    /// <summary>Kept for the editor's wiring: only logs.</summary>
    public void LoadTransparency() => Engine.Log.Info("LoadTransparency NUEVO");

    protected override void Awake()
    {
        // the launch is counted before anything can hold start-up
        KeltoManager.BeginRun();
        if (Settings is not { } settings)
        {
            Engine.Log.Error("Marlo Settings not found!");
            Engine.Quit(-1);
            return;
        }

        FilePrefs.ObscureValues = settings.encryptedPreferences;
        var background = backgroundImage?.SceneObject;
        background?.SetActive(false);
        LogoStartup.PlaceArt(settings, backgroundImage, logoImage, audioSource, NAME, Engine.Log);
        background?.SetActive(true);
    }

    protected override void Start()
    {
        if (Settings is { } settings)
            StartRoutine(Run(settings));
    }

    private IEnumerator<object?> Run(KeltoSettings settings)
    {
        yield return LogoStartup.CheckUpdates(Engine, NAME);

        // the run's one toast and input block, made at the framework's start and kept across scenes
        if (!string.IsNullOrEmpty(settings.ToastTemplate))
            KeltoToast.CreateOnce(Engine, settings);
        if (!string.IsNullOrEmpty(settings.BlockUiTemplate))
            UIBlock.Create(Engine, settings);

        if (string.IsNullOrEmpty(settings.sceneToLoad))
        {
            Engine.Log.Info($"{NAME} >> the settings name no first scene (sceneToLoad); the app stays on the logo");
            yield break;
        }

        yield return Wait.Realtime(settings.animationTime);
        if (string.IsNullOrEmpty(settings.splashPanel))
            LoadGDPR();
        else
            LoadSplash();
    }

    private static IEnumerator<object?> After(float seconds, Action step)
    {
        yield return Wait.Realtime(seconds);
        step();
    }
}
