/*
 * Samples a spline into points and stores the running distance at each, so At can find a place by
 * arc length with a binary search. The two lists grow together in Add and share their indices. At
 * needs at least two points.
 */
namespace Beadfall.App.Demo;

/// <summary>A smoothed polyline through control points (uniform Catmull-Rom), with lookups by distance.</summary>
internal sealed class DemoCurve
{
    private readonly List<Vector3> _points = [];
    private readonly List<float> _distances = [];

    public DemoCurve(IReadOnlyList<Vector3> control, int samplesPerSegment)
    {
        for (int i = 0; i < control.Count - 1; i++)
        {
            // The end segments have no outer neighbour, so the end point stands in for it.
            var a = control[Math.Max(0, i - 1)];
            var b = control[i];
            var c = control[i + 1];
            var d = control[Math.Min(control.Count - 1, i + 2)];
            for (int s = 0; s < samplesPerSegment; s++)
                Add(CatmullRom(a, b, c, d, s / (float)samplesPerSegment));
        }

        // Segments stop short of their end, which the next one starts with, so the last point is
        // added here.
        Add(control[^1]);
    }

    public IReadOnlyList<Vector3> Points => _points;

    public float Length => _distances[^1];

    /// <summary>The point at a distance along the curve (clamped to its ends) and the direction of travel there.</summary>
    public (Vector3 Point, Vector3 Direction) At(float distance)
    {
        distance = Math.Clamp(distance, 0f, Length);
        int index = _distances.BinarySearch(distance);
        if (index < 0)
            index = ~index;
        // A miss gives the first sample beyond the distance; an exact hit on sample 0 moves to 1,
        // so index - 1 exists.
        index = Math.Clamp(index, 1, _points.Count - 1);
        float d0 = _distances[index - 1], d1 = _distances[index];
        float t = d1 > d0 ? (distance - d0) / (d1 - d0) : 0f;
        var direction = _points[index] - _points[index - 1];
        return (Vector3.Lerp(_points[index - 1], _points[index], t), direction.LengthSquared() > 0 ? Vector3.Normalize(direction) : Vector3.UnitX);
    }

    private void Add(Vector3 p)
    {
        _distances.Add(_points.Count == 0 ? 0f : _distances[^1] + Vector3.Distance(_points[^1], p));
        _points.Add(p);
    }

    private static Vector3 CatmullRom(Vector3 a, Vector3 b, Vector3 c, Vector3 d, float u) =>
        0.5f * ((-a + 3 * b - 3 * c + d) * (u * u * u) + (2 * a - 5 * b + 4 * c - d) * (u * u) + (-a + c) * u + 2 * b);
}
