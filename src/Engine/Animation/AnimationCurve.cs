namespace Beadfall.Engine.Animation;

/// <summary>
/// A value over time given by keys: between two keys the curve is the cubic Hermite spline through
/// their values with the first's out-slope and the second's in-slope; before the first key and
/// after the last it holds their values. A curve holds no playback state, so one curve can serve
/// many animations. With no keys it is 0 everywhere.
/// </summary>
public sealed class AnimationCurve
{
    private readonly Keyframe[] _keys;

    /// <summary>A curve through <paramref name="keys"/>, taken in time order whatever order they are given in.</summary>
    public AnimationCurve(params Keyframe[] keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        _keys = [.. keys];
        Array.Sort(_keys, static (a, b) => a.Time.CompareTo(b.Time));
    }

    /// <summary>A straight line from (<paramref name="time0"/>, <paramref name="value0"/>) to (<paramref name="time1"/>, <paramref name="value1"/>).</summary>
    public static AnimationCurve Linear(float time0, float value0, float time1, float value1)
    {
        float slope = time1 != time0 ? (value1 - value0) / (time1 - time0) : 0f;
        return new AnimationCurve(new Keyframe(time0, value0, slope, slope), new Keyframe(time1, value1, slope, slope));
    }

    /// <summary>
    /// A pop from 0 to 1 over one second: it leaves 0 fast, passes 1 to about 1.08 at 0.7 s and
    /// settles back on 1 by the end. The default curve of a popup's scale-in.
    /// </summary>
    public static AnimationCurve EaseOutBack() => new(
        new Keyframe(0f, 0f, 0f, 3f),
        new Keyframe(0.7f, 1.08f),
        new Keyframe(1f, 1f));

    /// <summary>The value at <paramref name="time"/>; NaN counts as the first key's time.</summary>
    public float Evaluate(float time)
    {
        if (_keys.Length == 0)
            return 0f;
        if (float.IsNaN(time) || time <= _keys[0].Time)
            return _keys[0].Value;
        if (time >= _keys[^1].Time)
            return _keys[^1].Value;

        int next = 1;
        while (_keys[next].Time < time)
            next++;
        var a = _keys[next - 1];
        var b = _keys[next];
        float span = b.Time - a.Time;
        if (span <= 0f)
            return b.Value;
        float s = (time - a.Time) / span;
        float s2 = s * s;
        float s3 = s2 * s;
        return ((2f * s3) - (3f * s2) + 1f) * a.Value
            + (s3 - (2f * s2) + s) * span * a.OutTangent
            + ((-2f * s3) + (3f * s2)) * b.Value
            + (s3 - s2) * span * b.InTangent;
    }
}
