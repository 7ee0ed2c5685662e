namespace Beadfall.Tools.Content.Tracks;

/// <summary>
/// A track drawn as a pen stroke in unit coordinates: straight runs and elliptic arcs. The stroke
/// is mapped into a <see cref="TrackBox"/> and resampled into evenly spaced control points.
/// </summary>
public sealed class Sketch
{
    private const float CONTROL_SPACING = 1.0f;
    private readonly List<Vector2> _points = [];

    public Sketch(float u, float v) => _points.Add(new Vector2(u, v));

    public Vector2 Pen => _points[^1];

    public IReadOnlyList<Vector2> Points => _points;

    /// <summary>Carries the stroke on along another sketch's points.</summary>
    public Sketch Then(Sketch next)
    {
        _points.AddRange(next._points);
        return this;
    }

    public Sketch LineTo(float u, float v)
    {
        _points.Add(new Vector2(u, v));
        return this;
    }

    /// <summary>Arc of the ellipse centred at (cu, cv) with radii (ru, rv), from angle a0 to a1 (degrees).</summary>
    public Sketch Arc(float cu, float cv, float ru, float rv, float a0, float a1)
    {
        int steps = Math.Max(4, (int)MathF.Ceiling(MathF.Abs(a1 - a0) / 10f));
        for (int i = 0; i <= steps; i++)
        {
            float a = (a0 + (a1 - a0) * i / steps) * MathF.PI / 180f;
            _points.Add(new Vector2(cu + ru * MathF.Cos(a), cv + rv * MathF.Sin(a)));
        }

        return this;
    }

    /// <summary>A half turn from the pen to (u, v), bulging toward the side given by <paramref name="bulge"/> (unit units, signed, along u).</summary>
    public Sketch TurnU(float v, float bulge)
    {
        var p = Pen;
        float cv = (p.Y + v) * 0.5f, rv = (p.Y - v) * 0.5f;
        float a0 = rv > 0 ? 90f : -90f;
        float sweep = bulge * rv > 0 ? -180f : 180f;
        return Arc(p.X, cv, MathF.Abs(bulge), MathF.Abs(rv), a0, a0 + sweep);
    }

    /// <summary>A half turn from the pen to (u, v) along u, bulging up or down by <paramref name="bulge"/>.</summary>
    public Sketch TurnV(float u, float bulge)
    {
        var p = Pen;
        float cu = (p.X + u) * 0.5f, ru = (p.X - u) * 0.5f;
        float a0 = ru > 0 ? 0f : 180f;
        float sweep = bulge * ru > 0 ? 180f : -180f;
        return Arc(cu, p.Y, MathF.Abs(ru), MathF.Abs(bulge), a0, a0 + sweep);
    }

    /// <summary>The stroke in world units, mirrored left to right when asked, as control points about one unit apart.</summary>
    public List<Vector2> Build(TrackBox box, bool mirror = false)
    {
        var world = _points.Select(p => box.Map(mirror ? -p.X : p.X, p.Y)).ToList();
        return Resample(world, CONTROL_SPACING);
    }

    /// <summary>Points along a polyline, <paramref name="spacing"/> apart, keeping both ends.</summary>
    public static List<Vector2> Resample(IReadOnlyList<Vector2> line, float spacing)
    {
        var result = new List<Vector2> { line[0] };
        float carried = 0f;
        for (int i = 1; i < line.Count; i++)
        {
            var a = line[i - 1];
            var b = line[i];
            float length = Vector2.Distance(a, b);
            float at = spacing - carried;
            while (at <= length)
            {
                result.Add(Vector2.Lerp(a, b, at / length));
                at += spacing;
            }

            carried = length - (at - spacing);
        }

        if (Vector2.Distance(result[^1], line[^1]) > spacing * 0.3f)
            result.Add(line[^1]);
        else
            result[^1] = line[^1];
        return result;
    }
}
