using Beadfall.Game.Track;

namespace Beadfall.Tools.Content.Tracks;

/// <summary>
/// The geometric rules every generated track must pass: it stays in the play area, clear of the
/// HUD, the footer and the cannon; it keeps its far-apart parts apart so a shot is never ambiguous;
/// two paths keep clear of each other; and the cannon can see most of it.
/// </summary>
public static class TrackCheck
{
    public const float MIN_X = -4.8f, MAX_X = 4.8f, MIN_Y = -5.5f, MAX_Y = 8.0f;
    public const float CLEARANCE = 1.2f;

    // parts of one path nearer than this along the track are neighbours, not overlaps
    private const float NEIGHBOUR_ARC = 3.0f;
    private const float CANNON_ROOM = 1.2f, CANNON_RADIUS = 1.0f, HOLE_FROM_CANNON = 3.0f;
    private const float SIGHT_HALF_WIDTH = 0.4f;

    /// <summary>Least share of the track the cannon must see directly.</summary>
    public const float MIN_VISIBLE = 0.08f;

    /// <summary>Most parts of the track that may stand between the cannon and any point of it.</summary>
    public const int MAX_LAYERS = 10;

    /// <summary>The smoothed waypoints of each path, as the level draws them.</summary>
    public static List<List<Vector2>> Smooth(IEnumerable<IReadOnlyList<Vector2>> paths) =>
        [.. paths.Select(p => Curver.MakeSmoothCurve([.. p.Select(q => new Vector3(q, 0f))], Paths.SMOOTH).Select(q => new Vector2(q.X, q.Y)).ToList())];

    /// <summary>Every broken rule, in words; empty when the track is sound.</summary>
    public static List<string> Problems(IReadOnlyList<IReadOnlyList<Vector2>> controlPoints, Vector2 cannon, bool vertical)
    {
        var problems = new List<string>();
        var paths = Smooth(controlPoints);
        for (int p = 0; p < paths.Count; p++)
        {
            var path = paths[p];
            string name = $"path {p + 1}";
            var outside = path.FindIndex(q => q.X < MIN_X || q.X > MAX_X || q.Y < MIN_Y || q.Y > MAX_Y);
            if (outside >= 0)
                problems.Add($"{name}: waypoint {outside + 1} at {Show(path[outside])} leaves the play area");
            var nearCannon = path.FindIndex(q => Vector2.Distance(q, cannon) < CANNON_RADIUS + CANNON_ROOM);
            if (nearCannon >= 0)
                problems.Add($"{name}: waypoint {nearCannon + 1} at {Show(path[nearCannon])} crowds the cannon");
            if (Vector2.Distance(path[^1], cannon) < HOLE_FROM_CANNON)
                problems.Add($"{name}: the hole at {Show(path[^1])} lies too near the cannon");
            var overlap = SelfOverlap(path);
            if (overlap is { } o)
                problems.Add($"{name}: the track comes back within {CLEARANCE} units of itself near {Show(path[o])}");
        }

        if (paths.Count == 2 && paths[0].SelectMany(a => paths[1], (a, b) => Vector2.Distance(a, b)).Min() < CLEARANCE)
            problems.Add("the two paths come within " + CLEARANCE + " units of each other");
        var (visible, layers) = Sight(paths, cannon, vertical);
        if (visible < MIN_VISIBLE)
            problems.Add($"the cannon sees only {visible:P0} of the track");
        if (layers > MAX_LAYERS)
            problems.Add($"a part of the track hides behind {layers} others");
        return problems;
    }

    private static int? SelfOverlap(List<Vector2> path)
    {
        var arc = Arc(path);
        for (int i = 0; i < path.Count; i++)
        {
            for (int j = i + 1; j < path.Count; j++)
            {
                if (arc[j] - arc[i] > NEIGHBOUR_ARC && Vector2.Distance(path[i], path[j]) < CLEARANCE)
                    return i;
            }
        }

        return null;
    }

    /// <summary>
    /// How the cannon sees the track: the share of it that a shot reaches before any other part
    /// of the track, and the most other parts of the track that lie across any shot. A part lies
    /// across a shot when it is not a neighbour of the target along the track. An up or down
    /// cannon slides under the point and shoots straight up.
    /// </summary>
    public static (float Visible, int Layers) Sight(List<List<Vector2>> paths, Vector2 cannon, bool vertical)
    {
        var all = paths.SelectMany((path, p) => Arc(path).Select((s, i) => (p, s, q: path[i]))).ToList();
        int seen = 0, layers = 0;
        foreach (var (p, s, q) in all)
        {
            var from = vertical ? new Vector2(q.X, cannon.Y) : cannon;
            var ray = q - from;
            float length = ray.Length();
            var dir = ray / length;
            // blocking samples grouped by path and by stretches of track, one group per part crossed
            int crossed = all.Where(o =>
            {
                if (o.p == p && MathF.Abs(o.s - s) < 1.0f)
                    return false;
                var rel = o.q - from;
                float along = Vector2.Dot(rel, dir);
                return along > 0f && along < length - 0.5f && MathF.Abs(rel.X * dir.Y - rel.Y * dir.X) < SIGHT_HALF_WIDTH;
            }).Select(o => (o.p, (int)(o.s / 2f))).Distinct().Count();
            if (crossed == 0)
                seen++;
            layers = Math.Max(layers, crossed);
        }

        return (seen / (float)all.Count, layers);
    }

    private static float[] Arc(List<Vector2> path)
    {
        var arc = new float[path.Count];
        for (int i = 1; i < path.Count; i++)
            arc[i] = arc[i - 1] + Vector2.Distance(path[i - 1], path[i]);
        return arc;
    }

    private static string Show(Vector2 p) => FormattableString.Invariant($"({p.X:0.##}, {p.Y:0.##})");
}
