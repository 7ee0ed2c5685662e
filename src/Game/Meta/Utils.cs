using System.Globalization;
using Beadfall.Engine.Core;
using Beadfall.Engine.Time;
using Beadfall.Game.Track;

namespace Beadfall.Game.Meta;

/// <summary>Booster stock, attempt counts, the time of the last rate refusal, and the ball-kind tests.</summary>
public static class Utils
{
    public const int DEFAULT_BOOSTER_NUMBER = 2;
    public const string ASK_RATE_TIME_KEY = "ask_rate_time";

    private static readonly EngineLocal<Action<int>?> _onBoosterNumberChanged = new();

    private static readonly DateTime _epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    /// <summary>Raised with the booster id after every <see cref="ChangeBoosterNumber"/>.</summary>
#pragma warning disable IDE1006 // name given by the design
    public static event Action<int>? onBoosterNumberChanged
    {
        add => _onBoosterNumberChanged.Value += value;
        remove => _onBoosterNumberChanged.Value -= value;
    }
#pragma warning restore IDE1006

    /// <summary>The stock of booster <paramref name="id"/>; 2 for a booster never saved.</summary>
    public static int GetBoosterNumber(int id) => CPlayerPrefs.GetInt(BoosterKey(id), DEFAULT_BOOSTER_NUMBER);

    public static void SetBoosterNumber(int id, int value) => CPlayerPrefs.SetInt(BoosterKey(id), value);

    /// <summary>Stores stock + <paramref name="delta"/> (not clamped: callers spend only a stock above 0), then raises <see cref="onBoosterNumberChanged"/>.</summary>
    public static void ChangeBoosterNumber(int id, int delta)
    {
        SetBoosterNumber(id, GetBoosterNumber(id) + delta);
        _onBoosterNumberChanged.Value?.Invoke(id);
    }

    /// <summary>Counts one more start of <paramref name="level"/>.</summary>
    public static void IncreaseNumAttempts(int level)
    {
        string key = "num_attempt_level_" + level.ToString(CultureInfo.InvariantCulture);
        CPlayerPrefs.SetInt(key, CPlayerPrefs.GetInt(key, 0) + 1);
    }

    /// <summary>Saves now, on the local calendar of <paramref name="clock"/>, as seconds since 1970-01-01 00:00.</summary>
    public static void SetAskRateTime(IWallClock clock) =>
        CPlayerPrefs.SetDouble(ASK_RATE_TIME_KEY, (DateTime.SpecifyKind(clock.LocalNow, DateTimeKind.Unspecified) - _epoch).TotalSeconds);

    /// <summary>A ball of one of the five plain colours.</summary>
    public static bool IsNormalBall(Sphere ball) => ball.type is >= Sphere.Type.Sphere1 and <= Sphere.Type.Sphere5;

    /// <summary>A multi-colour, bomb, colour-changing or hidden ball.</summary>
    public static bool IsSpecialBall(Sphere ball) => ball.type is Sphere.Type.MultiColor or Sphere.Type.Bomb or Sphere.Type.Color or Sphere.Type.Hidden;

    private static string BoosterKey(int id) => "booster_" + id.ToString(CultureInfo.InvariantCulture) + "_number";
}
