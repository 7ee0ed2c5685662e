namespace Beadfall.Bare;

/// <summary>
/// One of the two paths of the bare frame, in render-texture pixels (y down): three legs joined by
/// half turns, like a path of the game's two-path level 100, sampled at evenly spaced points, with
/// the rim points of a strip of a given width laid along it.
/// </summary>
internal sealed class SerpentinePath
{
    /// <summary>Points along each path, as many as the game's level-100 paths have.</summary>
    public const int POINT_COUNT = 195;

    private const float MITRE_LIMIT = 2.5f;

    private readonly Vector2[] _points = new Vector2[POINT_COUNT];
    private readonly float[] _along = new float[POINT_COUNT];

    /// <summary>
    /// A path from the mouth at (<paramref name="x"/>, <paramref name="top"/>) down to
    /// <paramref name="bottom"/>, a half turn, up to <paramref name="top"/> + 15, a half turn, and down
    /// to the hole at <paramref name="holeY"/>; the legs are <paramref name="spacing"/> apart, toward
    /// +x when <paramref name="side"/> is 1 and toward −x when it is −1.
    /// </summary>
    public SerpentinePath(float x, float top, float bottom, float holeY, float spacing, float side)
    {
        float radius = spacing * 0.5f;
        var corners = new List<Vector2>();
        Leg(corners, new Vector2(x, top), new Vector2(x, bottom - radius));
        Turn(corners, new Vector2(x + side * radius, bottom - radius), radius, side, down: true);
        Leg(corners, new Vector2(x + side * spacing, bottom - radius), new Vector2(x + side * spacing, top + 15f + radius));
        Turn(corners, new Vector2(x + side * (spacing + radius), top + 15f + radius), radius, side, down: false);
        Leg(corners, new Vector2(x + side * 2f * spacing, top + 15f + radius), new Vector2(x + side * 2f * spacing, holeY));
        Resample(corners);
    }

    public ReadOnlySpan<Vector2> Points => _points;

    /// <summary>Distance from the mouth to each point, in pixels.</summary>
    public ReadOnlySpan<float> Along => _along;

    public float Length => _along[^1];

    public Vector2 Mouth => _points[0];

    public Vector2 Hole => _points[^1];

    /// <summary>The point <paramref name="distance"/> pixels from the mouth (clamped to the path) and the way the path runs there.</summary>
    public (Vector2 Point, Vector2 Direction) At(float distance)
    {
        distance = Math.Clamp(distance, 0f, Length);
        int i = 1;
        while (i < POINT_COUNT - 1 && _along[i] < distance)
            i++;
        float span = _along[i] - _along[i - 1];
        float t = span > 1e-6f ? (distance - _along[i - 1]) / span : 0f;
        var direction = Vector2.Normalize(_points[i] - _points[i - 1]);
        return (Vector2.Lerp(_points[i - 1], _points[i], t), direction);
    }

    /// <summary>The left and right rim points of a strip <paramref name="width"/> wide, joined with clamped mitres.</summary>
    public (Vector2[] Left, Vector2[] Right) Rims(float width)
    {
        var left = new Vector2[POINT_COUNT];
        var right = new Vector2[POINT_COUNT];
        float half = width * 0.5f;
        for (int i = 0; i < POINT_COUNT; i++)
        {
            var before = Vector2.Normalize(_points[Math.Max(i, 1)] - _points[Math.Max(i, 1) - 1]);
            var after = Vector2.Normalize(_points[Math.Min(i + 1, POINT_COUNT - 1)] - _points[Math.Min(i + 1, POINT_COUNT - 1) - 1]);
            var tangent = Vector2.Normalize(before + after);
            var mitre = new Vector2(-tangent.Y, tangent.X);
            float cos = Vector2.Dot(mitre, new Vector2(-before.Y, before.X));
            float reach = half / MathF.Max(cos, 1f / MITRE_LIMIT);
            left[i] = _points[i] + mitre * reach;
            right[i] = _points[i] - mitre * reach;
        }

        return (left, right);
    }

    private static void Leg(List<Vector2> corners, Vector2 from, Vector2 to)
    {
        corners.Add(from);
        corners.Add(to);
    }

    // a half circle about centre from its side at -side·radius to +side·radius, through its bottom (down) or its top
    private static void Turn(List<Vector2> corners, Vector2 centre, float radius, float side, bool down)
    {
        const int STEPS = 24;
        for (int i = 1; i < STEPS; i++)
        {
            float angle = MathF.PI * i / STEPS;
            float across = -MathF.Cos(angle) * side * radius;
            float deep = MathF.Sin(angle) * radius;
            corners.Add(centre + new Vector2(across, down ? deep : -deep));
        }
    }

    private void Resample(List<Vector2> corners)
    {
        var distances = new float[corners.Count];
        for (int i = 1; i < corners.Count; i++)
            distances[i] = distances[i - 1] + Vector2.Distance(corners[i - 1], corners[i]);
        float total = distances[^1];
        int j = 1;
        for (int i = 0; i < POINT_COUNT; i++)
        {
            float distance = total * i / (POINT_COUNT - 1);
            while (j < corners.Count - 1 && distances[j] < distance)
                j++;
            float span = distances[j] - distances[j - 1];
            float t = span > 1e-6f ? Math.Clamp((distance - distances[j - 1]) / span, 0f, 1f) : 0f;
            _points[i] = Vector2.Lerp(corners[j - 1], corners[j], t);
            _along[i] = distance;
        }
    }
}
