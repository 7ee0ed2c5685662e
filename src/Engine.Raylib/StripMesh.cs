using Beadfall.Engine.Rendering;

namespace Beadfall.Engine.Raylib;

/// <summary>
/// The outline of a path strip: a left and a right point for every centre point, joined with
/// mitres (clamped so sharp turns do not spike), plus the distance along the path for texturing.
/// Rebuilt only when the strip's points or width change.
/// </summary>
internal sealed class StripMesh
{
    private const float MITRE_LIMIT = 2.5f;

    private Vector2[] _left = [];
    private Vector2[] _right = [];
    private float[] _along = [];
    private int _version = -1;
    private float _width = float.NaN;

    public int Count { get; private set; }

    public ReadOnlySpan<Vector2> Left => _left.AsSpan(0, Count);

    public ReadOnlySpan<Vector2> Right => _right.AsSpan(0, Count);

    /// <summary>World distance from the first point to each point.</summary>
    public ReadOnlySpan<float> Along => _along.AsSpan(0, Count);

    /// <summary>The frame the strip was last drawn in; strips not drawn for a while are forgotten.</summary>
    public int LastUsed { get; set; }

    /// <summary>Brings the outline up to date with the strip; cheap when nothing changed.</summary>
    public void Refresh(PathStripRenderer strip)
    {
        if (strip.Version == _version && strip.Width == _width)
            return;
        _version = strip.Version;
        _width = strip.Width;
        Build(strip.Points, strip.Width * 0.5f);
    }

    private void Build(IReadOnlyList<Vector3> points, float halfWidth)
    {
        int n = points.Count;
        if (_left.Length < n)
        {
            _left = new Vector2[n];
            _right = new Vector2[n];
            _along = new float[n];
        }

        Count = n;
        float distance = 0f;
        for (int i = 0; i < n; i++)
        {
            var p = new Vector2(points[i].X, points[i].Y);
            if (i > 0)
                distance += Vector2.Distance(p, new Vector2(points[i - 1].X, points[i - 1].Y));
            _along[i] = distance;

            var before = Direction(points, i, -1);
            var after = Direction(points, i, +1);
            if (before == Vector2.Zero)
                before = after;
            if (after == Vector2.Zero)
                after = before;
            var normalBefore = new Vector2(-before.Y, before.X);
            var tangent = before + after;
            var mitre = tangent.LengthSquared() < 1e-10f ? normalBefore : Vector2.Normalize(new Vector2(-tangent.Y, tangent.X));
            float cos = Vector2.Dot(mitre, normalBefore);
            float reach = halfWidth / MathF.Max(cos, 1f / MITRE_LIMIT);
            _left[i] = p + mitre * reach;
            _right[i] = p - mitre * reach;
        }
    }

    /// <summary>Unit direction from point i to the nearest distinct neighbour on one side, or zero at an end.</summary>
    private static Vector2 Direction(IReadOnlyList<Vector3> points, int i, int step)
    {
        var p = new Vector2(points[i].X, points[i].Y);
        for (int j = i + step; j >= 0 && j < points.Count; j += step)
        {
            var q = new Vector2(points[j].X, points[j].Y);
            var d = step > 0 ? q - p : p - q;
            if (d.LengthSquared() > 1e-12f)
                return Vector2.Normalize(d);
        }

        return Vector2.Zero;
    }
}
