using Beadfall.Engine.Core;

namespace Beadfall.Game.Track;

public partial class SphereController
{
    /// <summary>How far the chain's tail must have moved from the path start before a new piece may enter.</summary>
    public const float NEW_PIECE_DISTANCE = 1.04f;

    /// <summary>
    /// The point at path distance <paramref name="distance"/> from <paramref name="marker"/>, which lies
    /// on segment <paramref name="pathMarker"/>: walking back toward the start for side −1, toward the
    /// hole for any other side. None when that point lies off the path; otherwise it lies on segment
    /// <paramref name="pathIndex"/> (−1 when there is none).
    /// </summary>
    public Vector3? GetPosition(Vector3 marker, int pathMarker, int side, float distance, out int pathIndex)
    {
        var path = waypoints;
        int count = path.Count;
        pathIndex = -1;
        float sum = 0f;
        int j = pathMarker;
        if (side == -1)
        {
            if (j < 0 || j >= count)
                return null;
            while (true)
            {
                var p = path[j];
                sum += j == pathMarker ? Vector3.Distance(p, marker) : Vector3.Distance(p, path[j + 1]);
                if (distance <= sum)
                    break;
                j--;
                if (j < 0)
                    return null;
            }

            pathIndex = j;
            var ahead = j + 1 < count ? path[j + 1] - path[j] : Vector3.Zero;
            return path[j] + (sum - distance) * MathUtil.NormalizeOrZero(ahead);
        }

        while (true)
        {
            if (j + 1 >= count)
                return null;
            var p = path[j + 1];
            sum += j == pathMarker ? Vector3.Distance(p, marker) : Vector3.Distance(p, path[j]);
            if (sum >= distance)
                break;
            j++;
        }

        pathIndex = j;
        var back = j >= 0 ? path[j] - path[j + 1] : Vector3.Zero;
        return path[j + 1] + (sum - distance) * MathUtil.NormalizeOrZero(back);
    }

    /// <summary>How far the last ball of the list is from the path start, in a straight line; 0 with no balls or no path.</summary>
    public float DistanceToLast()
    {
        var path = waypoints;
        if (spheres.Count == 0 || path.Count == 0)
            return 0f;
        return Vector3.Distance(path[0], spheres[^1].Transform.Position);
    }
}
