using Beadfall.Engine.Core;
using Kelto.Core;
using Beadfall.Engine.Routines;
using Kelto.Core.Settings;
using Kelto.Vendors.Update;

namespace Kelto.Services;

/// <summary>
/// The app-update check the logo scene waits for before consent: it asks the update service
/// (<see cref="AppUpdateClient"/>, reading the settings' <c>updateFeedUrl</c>) whether a newer version
/// exists and, when one does, offers it in the update window. The check always answers: a feed that
/// fails, or says nothing within <see cref="TIME_LIMIT_SECONDS"/> of real time, ends in a log line,
/// and start-up goes on. When a newer version is offered, <see cref="isUpdateChecked"/> waits for the
/// player's answer (Download or Continue; the back key is Continue), as the phone's immediate update
/// holds the app until it is answered.
/// </summary>
public sealed class UpdateMananger : Component
{
    public const string NAME = "UpdateMananger";

    /// <summary>The start of every line this manager logs.</summary>
    public const string LOG_PREFIX = "$UPDATE_Marlo::";

    /// <summary>Real seconds the update information may take before the check gives up on it.</summary>
    public const float TIME_LIMIT_SECONDS = 5f;

    private static readonly ManagerSlot<UpdateMananger> _instance = new();

    private AppUpdateClient? _appUpdateManager;
    private AppUpdateOptions? _appUpdateOptions;
    private AppUpdateInfo? _appUpdateInfo;

#pragma warning disable IDE1006 // name given by the design
    /// <summary>The check has answered, successfully or not (and an offered update has been answered).</summary>
    public bool isUpdateChecked;

    /// <summary>The settings the feed address is read from; <see cref="KeltoSettings.Shared"/> when none is set.</summary>
    public KeltoSettings? settings;
#pragma warning restore IDE1006

    public static Template Template { get; } = new(NAME, engine => engine.CreateObject(NAME).AddComponent<UpdateMananger>().SceneObject);

    public static UpdateMananger? Instance => _instance.Live;

    /// <summary>The update-information request of the check, from the manager's first frame on; null before.</summary>
    public AppUpdateInfoRequest? InfoRequest { get; private set; }

    /// <summary>The information the last successful check got, or null.</summary>
    public AppUpdateInfo? LastUpdateInfo => _appUpdateInfo;

    public static void Register(KeltoRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.RegisterTemplate(NAME, Template);
    }

    /// <summary>A routine to yield: ends one real-time second after it starts, or later once the check has answered.</summary>
    public IEnumerator<object?> CheckUpdates()
    {
        yield return Wait.Realtime(1f);
        yield return Wait.Until(() => isUpdateChecked);
    }

    protected override void Awake()
    {
        if (!_instance.Claim(this))
            return;
    }

    protected override void Start()
    {
        Log("CheckUpdateAndroid 1");
        _appUpdateManager = new AppUpdateClient(Engine, (settings ?? KeltoSettings.Shared).updateFeedUrl);
        Log("CheckUpdateAndroid 2");
        _appUpdateOptions = AppUpdateOptions.ImmediateAppUpdateOptions();
        Log("CheckUpdateAndroid 3");
        StartRoutine(CheckForUpdate());
    }

    private IEnumerator<object?> CheckForUpdate()
    {
        Log("CheckUpdateAndroid 4");
        var request = InfoRequest = _appUpdateManager!.RequestAppUpdateInfo();
        double deadline = Engine.Time.RealTimeAsDouble + TIME_LIMIT_SECONDS;
        if (!request.IsDone)
            yield return Wait.Until(() => request.IsDone || Engine.Time.RealTimeAsDouble >= deadline);
        request.GiveUp($"no answer within {TIME_LIMIT_SECONDS:0} s");

        if (request.IsSuccessful)
        {
            _appUpdateInfo = request.Result;
            // the desktop's update window waits for the player, so start-up goes on once it is answered
            if (_appUpdateInfo!.UpdateAvailability == UpdateAvailability.UpdateAvailable)
                yield return StartImmediateUpdate();
        }
        else
        {
            Warn(request.Detail);
            Warn("Error checking for app update: " + request.Error);
        }

        isUpdateChecked = true;
        Log("isUpdateChecked = true");
    }

    private IEnumerator<object?> StartImmediateUpdate()
    {
        var request = _appUpdateManager!.StartUpdate(_appUpdateInfo!, _appUpdateOptions!);
        yield return Wait.Until(() => request.HasEnded);
        if (request.IsDone)
            yield break;
        string line = "Error starting app update: " + request.Error;
        // carrying on with this version is the player's choice, not a fault
        if (request.Error == AppUpdateErrorCode.DeclinedByPlayer)
            Log(line);
        else
            Warn(line);
    }

    private void Log(string line) => Engine.Log.Info(LOG_PREFIX + line);

    private void Warn(string line) => Engine.Log.Warning(LOG_PREFIX + line);
}
