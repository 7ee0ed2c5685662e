namespace Beadfall.Game.Track;

/// <summary>Uniform Catmull-Rom smoothing of a path's control points into a dense polyline of waypoints.</summary>
public static class Curver
{
    /// <summary>Squared distance below which the first and last control points count as one (a closed loop).</summary>
    private const float LOOP_EPSILON = 9.9999994e-11f;

    /// <summary>
    /// The waypoints of a path: one point for a one-point path, else smooth × (n + 2) points of the
    /// curve, the first control point left out and the last one included.
    /// </summary>
    public static List<Vector3> MakeSmoothCurve(Vector3[] points, int smooth)
    {
        if (points.Length == 1)
            return [points[0]];
        var pts = PathControlPointGenerator(points);
        int count = smooth * pts.Length;
        var result = new List<Vector3>(count);
        for (int i = 1; i <= count; i++)
            result.Add(Interp(pts, (float)i / count));
        return result;
    }

    /// <summary>The control points with one mirrored point added at each end (or the neighbours across the seam of a closed loop).</summary>
    public static Vector3[] PathControlPointGenerator(Vector3[] path)
    {
        int length = path.Length + 2;
        var pts = new Vector3[length];
        Array.Copy(path, 0, pts, 1, path.Length);
        pts[0] = pts[1] + (pts[1] - pts[2]);
        pts[length - 1] = pts[length - 2] + (pts[length - 2] - pts[length - 3]);
        if (Vector3.DistanceSquared(pts[1], pts[length - 2]) < LOOP_EPSILON)
        {
            pts[0] = pts[length - 3];
            pts[length - 1] = pts[2];
        }

        return pts;
    }

    /// <summary>The point of the uniform Catmull-Rom curve through <paramref name="pts"/> at t in [0, 1].</summary>
    public static Vector3 Interp(Vector3[] pts, float t)
    {
        int sections = pts.Length - 3;
        int current = Math.Min((int)MathF.Floor(t * sections), sections - 1);
        float u = t * sections - current;
        var a = pts[current];
        var b = pts[current + 1];
        var c = pts[current + 2];
        var d = pts[current + 3];
        return 0.5f * ((-a + 3f * b - 3f * c + d) * (u * u * u) + (2f * a - 5f * b + 4f * c - d) * (u * u) + (-a + c) * u + 2f * b);
    }
}
