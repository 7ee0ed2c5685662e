using System.Globalization;
using Beadfall.Engine.Core;

namespace Kelto.Core;

public sealed partial class KeltoManager
{
#pragma warning disable IDE1006 // names given by the design
    public const string PlayerPrefInstallDate = "KELTO_InstallDate";
    public const string PlayerPrefGameTime = "KELTO_GameTime";
    public const string PlayerPrefNumAppLaunch = "KELTO_numAppLaunch";
#pragma warning restore IDE1006

    /// <summary>Game seconds from the root's start to its first save of the played time.</summary>
    public const float FIRST_SAVE_DELAY = 20f;

    /// <summary>Game seconds between later saves.</summary>
    public const float SAVE_INTERVAL = 10f;

    // the install date is written and read back in this one form: ISO 8601, culture-free, in UTC
    private const string DATE_FORMAT = "o";

    private static readonly EngineLocal<bool> _runBegun = new();
    private static readonly EngineLocal<bool> _storesFigures = new(() => true);
    private static readonly EngineLocal<float> _gameTime = new();
    private static readonly EngineLocal<int> _numAppLaunch = new();

#pragma warning disable IDE1006 // names given by the design
    /// <summary>Seconds played in earlier runs, read when the run began; never changed during it.</summary>
    public static float gameTime => _gameTime.Value;

    /// <summary>Launches so far, this one included.</summary>
    public static int numAppLaunch => _numAppLaunch.Value;
#pragma warning restore IDE1006

    /// <summary>
    /// Called once per run, as early as the run's first start-up component exists (the logo scene's,
    /// or the root itself on a direct launch), before the privacy step, so a run that ends on the
    /// consent notice still counts: writes the install date on the very first run, reads the played
    /// time of earlier runs, counts this launch and writes the store to its file at once. Later
    /// calls in the same run do nothing. A run that stores no figures counts in memory only.
    /// </summary>
    public static void BeginRun()
    {
        if (_runBegun.Value)
            return;
        _runBegun.Value = true;
        var log = EngineContext.Require().Log;
        bool stores = _storesFigures.Value;
        if (stores)
            SetInitialInstallDate();

        float earlier = FilePrefs.GetFloat(PlayerPrefGameTime, 0f);
        if (!float.IsFinite(earlier) || earlier < 0f)
        {
            log.Warning($"KeltoManager >> the stored played time \"{PlayerPrefGameTime}\" is {earlier.ToString(CultureInfo.InvariantCulture)}, not a number of seconds; it counts from 0");
            earlier = 0f;
        }

        _gameTime.Value = earlier;
        int launches = FilePrefs.GetInt(PlayerPrefNumAppLaunch, 0);
        if (launches < 0)
        {
            log.Warning($"KeltoManager >> the stored launch count \"{PlayerPrefNumAppLaunch}\" is {launches.ToString(CultureInfo.InvariantCulture)}; it counts from 0");
            launches = 0;
        }

        _numAppLaunch.Value = launches + 1;
        if (!stores)
            return;
        FilePrefs.SetInt(PlayerPrefNumAppLaunch, _numAppLaunch.Value);
        FilePrefs.Flush();
        log.Info(string.Format(CultureInfo.InvariantCulture, "KeltoManager >> launch {0}, installed {1:o}, {2:0.#} s played before", _numAppLaunch.Value, GetInstallDate(), earlier));
    }

    /// <summary>Seconds played over all runs: earlier runs plus this run's game-clock seconds, which stand still while the time scale is 0.</summary>
    public static float GetGameTime() => _gameTime.Value + (float)EngineContext.Require().Time.TimeAsDouble;

    /// <summary>Launches so far, this one included (0 before the run has begun).</summary>
    public static int GetNumAppLaunch() => _numAppLaunch.Value;

    /// <summary>
    /// Stores the played time (<see cref="GetGameTime"/>), then has the dispatcher write the store and
    /// log the value read back. Called on the root's schedule and when the app is paused, resumed,
    /// gains or loses the focus, or quits. A run that stores no figures does nothing.
    /// </summary>
    public static void SaveGameTime()
    {
        if (!_storesFigures.Value)
            return;
        var engine = EngineContext.Require();
        FilePrefs.SetFloat(PlayerPrefGameTime, GetGameTime());
        Dispatcher.InvokeAsync(() =>
        {
            FilePrefs.Flush();
            float stored = FilePrefs.GetFloat(PlayerPrefGameTime, 0f);
            engine.Log.Info("KeltoManager playedTime : " + stored.ToString(CultureInfo.InvariantCulture));
        });
    }

    /// <summary>
    /// Writes the install date as now when the store has none. A stored date that cannot be read, or
    /// that lies in the future, is replaced by now once, with a warning naming it, so the install
    /// date is always one the game can count from.
    /// </summary>
    public static void SetInitialInstallDate()
    {
        var engine = EngineContext.Require();
        var now = engine.WallClock.UtcNow;
        if (FilePrefs.HasKey(PlayerPrefInstallDate))
        {
            string stored = FilePrefs.GetString(PlayerPrefInstallDate, string.Empty);
            if (TryReadDate(stored, out var date) && date <= now)
                return;
            string why = TryReadDate(stored, out _) ? "in the future" : "not a date";
            engine.Log.Warning($"KeltoManager >> the stored install date \"{stored}\" ({PlayerPrefInstallDate}) is {why}; it is set to now, {WriteDate(now)}");
        }

        FilePrefs.SetString(PlayerPrefInstallDate, WriteDate(now));
    }

    /// <summary>The stored install date in UTC; now when none is stored or it cannot be read.</summary>
    public static DateTime GetInstallDate()
    {
        var now = EngineContext.Require().WallClock.UtcNow;
        return TryReadDate(FilePrefs.GetString(PlayerPrefInstallDate, string.Empty), out var date) ? date : now;
    }

#pragma warning disable IDE1006 // names given by the design
    /// <summary>Now minus the install date.</summary>
    public static TimeSpan timeSpanSinceInstall() => EngineContext.Require().WallClock.UtcNow - GetInstallDate();

    /// <summary>Seconds since the install date.</summary>
    public static double realtimeSinceInstall() => timeSpanSinceInstall().TotalSeconds;
#pragma warning restore IDE1006

    private static string WriteDate(DateTime utc) => DateTime.SpecifyKind(utc, DateTimeKind.Utc).ToString(DATE_FORMAT, CultureInfo.InvariantCulture);

    private static bool TryReadDate(string text, out DateTime utc)
    {
        if (DateTime.TryParseExact(text, DATE_FORMAT, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var read))
        {
            utc = read.Kind == DateTimeKind.Local ? read.ToUniversalTime() : DateTime.SpecifyKind(read, DateTimeKind.Utc);
            return true;
        }

        utc = default;
        return false;
    }
}
