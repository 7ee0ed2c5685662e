/*
 * Holds the range tests that the record checks share and the two Error methods they end in. Each
 * test takes the field's name as the author wrote it, reports at most one problem per value and
 * lets the check go on. Error stores a problem while the list has room and otherwise only raises
 * _dropped, so a badly broken record cannot grow the list without end.
 */
using System.Globalization;
using System.Runtime.CompilerServices;
using static Beadfall.Game.Play.LevelRecordLimits;

namespace Beadfall.Game.Play;

internal sealed partial class LevelRecordChecker
{
    /// <summary>True once the list holds as many errors as it shows: further ones are only counted.</summary>
    public bool Full => _errors.Count >= MAX_ERRORS;

    /// <summary>
    /// Both ends are allowed. The wording follows min: -3 gives "must not be negative" when min is
    /// 0, but "must be at least 1" when min is 1.
    /// </summary>
    private void Count(string field, int value, int min, int max, int? attack = null)
    {
        if (value < 0 && min == 0)
            Error(field, $"must not be negative (got {value})", attack);
        else if (value < min)
            Error(field, $"must be at least {min} (got {value})", attack);
        else if (value > max)
            Error(field, $"must be at most {max} (got {value})", attack);
    }

    private void Time(string field, float value, int? attack = null)
    {
        // NaN is neither below 0 nor above the limit, so only IsFinite stops it; 0 is accepted.
        if (!float.IsFinite(value) || value < 0f)
            Error(field, $"must be a finite number of seconds, not negative (got {value})", attack);
        else if (value > MAX_SECONDS)
            Error(field, $"must be at most {MAX_SECONDS} seconds (got {value})", attack);
    }

    private void Speed(string field, float value, bool above0 = false)
    {
        // With above0 set, 0 and NaN are reported here; without it, 0 passes all the tests.
        if (above0 && !(value > 0f && float.IsFinite(value)))
            Error(field, $"must be a finite speed above 0 (got {value})");
        else if (!float.IsFinite(value) || value < 0f)
            Error(field, $"must be a finite speed, not negative (got {value})");
        else if (value > MAX_SPEED)
            Error(field, $"must be at most {MAX_SPEED} units per second (got {value})");
    }

    // a rotation read from 1e39 is Infinity: the object it turns is not drawn and cannot aim
    private void Rotation(string field, float degrees)
    {
        // Infinity would fail the range test by itself, but NaN would not, hence IsFinite.
        if (!float.IsFinite(degrees) || MathF.Abs(degrees) > MAX_ROTATION)
            Error(field, $"must be a finite angle from -{MAX_ROTATION} to {MAX_ROTATION} degrees (got {degrees})");
    }

    private void Point(string field, Vector3 point)
    {
        if (!IsPlace(point))
            Error(field, $"the point {PlaceProblem(point)}");
    }

    private static bool IsPlace(Vector3 point) => IsCoordinate(point.X) && IsCoordinate(point.Y) && IsCoordinate(point.Z);

    // false for NaN as well
    private static bool IsCoordinate(float value) => MathF.Abs(value) <= MAX_COORDINATE;

    private static string PlaceProblem(Vector3 point)
    {
        // Callers come here only after IsPlace has failed, so a finite point must have a
        // coordinate out of range.
        bool finite = float.IsFinite(point.X) && float.IsFinite(point.Y) && float.IsFinite(point.Z);
        return finite
            ? string.Create(CultureInfo.InvariantCulture, $"lies beyond ±{MAX_COORDINATE} ({point.X}, {point.Y}, {point.Z})")
            : string.Create(CultureInfo.InvariantCulture, $"is not finite ({point.X}, {point.Y}, {point.Z})");
    }

    private void Error(string? field, string message, int? attack = null)
    {
        if (Full)
            _dropped++;
        else
            _errors.Add(new LevelRecordError(level, message) { Field = field, Attack = attack });
    }

    /// <summary>
    /// Interpolated messages bind here rather than to the string overload. The empty argument name
    /// hands this checker to the handler's constructor, and the finished text is taken only when it
    /// will be stored.
    /// </summary>
    private void Error(string? field, [InterpolatedStringHandlerArgument("")] ref LevelRecordMessage message, int? attack = null)
    {
        if (Full)
            _dropped++;
        else
            _errors.Add(new LevelRecordError(level, message.ToStringAndClear()) { Field = field, Attack = attack });
    }
}
