using Beadfall.Engine.Core;
using Kelto.Consent;
using Kelto.Core.Settings;

namespace Kelto.Core;

/// <summary>
/// The framework root: one per run, on an object that survives every scene load. It keeps the
/// run's figures (launches, install date, played time; see the figures part of this class),
/// creates the service managers the settings list in <see cref="KeltoSettings.templates"/> as its
/// children, in list order, and loads the game's first scene once. It also answers the ad and
/// analytics adapters' per-vendor consent questions, on either start-up path.
/// </summary>
public sealed partial class KeltoManager : Component
{
    public const string NAME = "KeltoManager";

    /// <summary>The message that marks the hand-over to the game on the bus; nothing observes it.</summary>
    public const string TRACK_BASE_MESSAGE = "AnalyticsManager.TrackBase";

    private static readonly ManagerSlot<KeltoManager> _instance = new();

    private bool _yaLanzado;

#pragma warning disable IDE1006 // names given by the design
    /// <summary>
    /// Whether the root loads <see cref="KeltoSettings.sceneToLoad"/> when it starts: the consent
    /// path's root does; the GDPR path's (which loads the scene itself) and a direct launch's do not.
    /// </summary>
    public bool loadsFirstScene = true;

    /// <summary>The framework's settings, the same object for the whole run (read once, not at every call).</summary>
    public static KeltoSettings settings => KeltoSettings.Shared;
#pragma warning restore IDE1006

    /// <summary>The root that loads the first scene: the consent-platform path's framework template.</summary>
    public static Template Template { get; } = new(NAME, engine => engine.CreateObject(NAME).AddComponent<KeltoManager>().SceneObject);

    /// <summary>The root as the GDPR path's managers template: the same managers, the scene left to the caller.</summary>
    public static Template ManagersTemplate { get; } = new(NAME, engine => engine.CreateObject(NAME).AddComponent<KeltoManager>(k => k.loadsFirstScene = false).SceneObject);

    /// <summary>The live root, or null before the hand-over.</summary>
    public static KeltoManager? Instance => _instance.Live;

    /// <summary>
    /// Called by the host for a run that does not go through the logo scene (a level asked for by
    /// number, a bot's game, a developer's scene): makes the framework root at once, without the
    /// update check and the privacy step, so consent stays undecided; it loads no scene. With
    /// <paramref name="storeFigures"/> off (a bot's run) the launch, install date and played time
    /// are kept in memory only, and nothing of them reaches the file. Returns the live root.
    /// </summary>
    public static KeltoManager StartDirect(GameEngine engine, bool storeFigures)
    {
        ArgumentNullException.ThrowIfNull(engine);
        using var scope = EngineContext.Enter(engine);
        if (Instance is { } live)
            return live;
        _storesFigures.Value = storeFigures;
        return engine.CreateObject(NAME).AddComponent<KeltoManager>(k => k.loadsFirstScene = false);
    }

    /// <summary>The player granted consent to the vendor, on whichever consent path runs.</summary>
    public static bool IsConsentEnabledForVendor(string vendorID) => VendorConsent.IsEnabled(vendorID);

    /// <summary>The player refused consent to the vendor.</summary>
    public static bool IsConsentDisabledForVendor(string vendorID) => VendorConsent.IsDisabled(vendorID);

    /// <summary>Data sharing is limited for every vendor without granted consent, undecided ones included.</summary>
    public static bool LimitDataSharingForVendor(string vendorID) => !VendorConsent.IsEnabled(vendorID);

    /// <summary>
    /// Loads the first scene named by the settings and posts <see cref="TRACK_BASE_MESSAGE"/>, once
    /// per root; later calls do nothing. An empty name keeps the app where it is.
    /// </summary>
    public void LoadScene()
    {
        if (_yaLanzado)
            return;
        _yaLanzado = true;
        string scene = settings.sceneToLoad;
        if (string.IsNullOrEmpty(scene))
        {
            Engine.Log.Warning($"KeltoManager >> the settings name no first scene (sceneToLoad); the app stays where it is");
            return;
        }

        Engine.Scenes.Load(scene);
        MessageManager.Post(TRACK_BASE_MESSAGE);
    }

    protected override void Awake()
    {
        // kept at once, not at the first frame: a scene load asked for in the frame it was made would end it
        if (_instance.Claim(this))
            BeginRun();
    }

    protected override void Start()
    {
        // on the game clock, the clock the played time counts; no save is due while it stands still
        InvokeRepeating(SaveGameTime, FIRST_SAVE_DELAY, SAVE_INTERVAL);
        CreateManagers();
        if (loadsFirstScene)
            LoadScene();
    }

    protected override void OnApplicationPause(bool paused) => SaveGameTime();

    protected override void OnApplicationFocus(bool focused) => SaveGameTime();

    protected override void OnApplicationQuit() => SaveGameTime();

    protected override void OnDestroy()
    {
        _instance.Release(this);
    }

    private void CreateManagers()
    {
        var registry = KeltoRegistry.Current;
        foreach (string name in settings.templates)
        {
            if (registry.Template(name) is { } template)
                Engine.Instantiate(template, Transform.Position, Transform.Rotation, Transform);
            else
                Engine.Log.Warning($"KeltoManager >> the settings list the manager '{name}' in templates, but no template has that name; it is not created");
        }
    }
}
