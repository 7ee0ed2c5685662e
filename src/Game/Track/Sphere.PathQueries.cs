namespace Beadfall.Game.Track;

public partial class Sphere
{
    /// <summary>
    /// The point at path distance <paramref name="distance"/> from <paramref name="other"/>, toward
    /// the start for side −1 and toward the hole otherwise, on this ball's path; none off the path.
    /// </summary>
    public Vector3? GetPosition(Sphere other, int side, float distance, out int index) =>
        controller!.GetPosition(other.Transform.Position, other.pathIndex, side, distance, out index);

    /// <summary>The straight distance from the ball to the waypoint that starts its segment.</summary>
    public float DistanceToIndex() => Vector3.Distance(Transform.Position, waypoints[pathIndex]);

    /// <summary>
    /// The path distance from <paramref name="a"/> forward to <paramref name="b"/>, which lies ahead
    /// of it. When a's segment index is past b's, only minus a's offset within its segment remains.
    /// </summary>
    public static float GetDistance(Sphere a, Sphere b)
    {
        if (a.pathIndex > b.pathIndex)
            return -a.DistanceToIndex();
        var path = a.waypoints;
        float sum = 0f;
        for (int i = a.pathIndex; i < b.pathIndex; i++)
            sum += Vector3.Distance(path[i + 1], path[i]);
        return sum + b.DistanceToIndex() - a.DistanceToIndex();
    }

    /// <summary>The path length from the start of the ball's segment to the hole (its offset within the segment is not taken off).</summary>
    public float GetDistanceToEnd()
    {
        var path = waypoints;
        float sum = 0f;
        for (int i = Math.Max(0, pathIndex); i < path.Count - 1; i++)
            sum += Vector3.Distance(path[i + 1], path[i]);
        return sum;
    }
}
