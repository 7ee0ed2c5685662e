namespace Beadfall.Engine.Tweening;

/// <summary>
/// A polyline measured by length, so a point can be found by the distance travelled along it.
/// A smoothed path replaces each leg by a Catmull-Rom curve through the same points, sampled finely.
/// </summary>
internal sealed class TweenPath
{
    private const int SMOOTH_STEPS = 16;

    private readonly Vector3[] _points;
    private readonly float[] _distances;

    public TweenPath(Vector3 start, IReadOnlyList<Vector3> waypoints, bool smooth)
    {
        var corners = new Vector3[waypoints.Count + 1];
        corners[0] = start;
        for (int i = 0; i < waypoints.Count; i++)
            corners[i + 1] = waypoints[i];
        _points = smooth && corners.Length > 2 ? Smooth(corners) : corners;
        _distances = new float[_points.Length];
        for (int i = 1; i < _points.Length; i++)
            _distances[i] = _distances[i - 1] + Vector3.Distance(_points[i - 1], _points[i]);
    }

    public float Length => _distances[^1];

    /// <summary>The point <paramref name="distance"/> along the path; beyond either end it carries on along the end leg.</summary>
    public Vector3 PointAt(float distance)
    {
        if (_points.Length == 1)
            return _points[0];
        int leg = FindLeg(distance);
        float legLength = _distances[leg + 1] - _distances[leg];
        if (legLength <= 1e-9f)
            return distance < _distances[leg] ? _points[leg] : _points[leg + 1];
        float t = (distance - _distances[leg]) / legLength;
        return _points[leg] + (_points[leg + 1] - _points[leg]) * t;
    }

    /// <summary>The index of the leg that holds the distance, clamped to the first and last legs.</summary>
    private int FindLeg(float distance)
    {
        int lo = 0;
        int hi = _points.Length - 2;
        while (lo < hi)
        {
            int mid = (lo + hi + 1) / 2;
            if (_distances[mid] <= distance)
                lo = mid;
            else
                hi = mid - 1;
        }

        return lo;
    }

    private static Vector3[] Smooth(Vector3[] corners)
    {
        int legs = corners.Length - 1;
        var points = new Vector3[legs * SMOOTH_STEPS + 1];
        for (int leg = 0; leg < legs; leg++)
        {
            var p1 = corners[leg];
            var p2 = corners[leg + 1];
            // the ends mirror their neighbour, so the curve leaves and arrives along the end legs
            var p0 = leg > 0 ? corners[leg - 1] : 2f * p1 - p2;
            var p3 = leg + 2 < corners.Length ? corners[leg + 2] : 2f * p2 - p1;
            for (int step = 0; step < SMOOTH_STEPS; step++)
                points[leg * SMOOTH_STEPS + step] = CatmullRom(p0, p1, p2, p3, step / (float)SMOOTH_STEPS);
        }

        points[^1] = corners[^1];
        return points;
    }

    private static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        float t2 = t * t;
        float t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }
}
