using Beadfall.Engine.Routines;
using Beadfall.Game.Play;

namespace Beadfall.Game.Track;

public partial class SphereController
{
    /// <summary>Path distance between two bonus points of a cleared path.</summary>
    public const float BONUS_SPACING = 2f;

    /// <summary>Seconds between two bonus compliments.</summary>
    public const float BONUS_INTERVAL = 0.2f;

    /// <summary>Seconds the win waits beyond the bonus compliments.</summary>
    public const float BONUS_GRACE = 1f;

    /// <summary>Points of each bonus compliment.</summary>
    public const int BONUS_POINTS = 1000;

    // the last ball of a path is gone: the end-of-path bonus, and the report to the level controller
    private void OnPathCleared(Sphere lastSphere)
    {
        GiveComplimentOnComplete(lastSphere);
        MainController.instance?.OnCompletePath(index);
    }

    /// <summary>
    /// The bonus of a cleared path: one compliment at the last ball's place and at every
    /// <see cref="BONUS_SPACING"/> on toward the hole, shown one by one; the win waits for them.
    /// </summary>
    public void GiveComplimentOnComplete(Sphere lastExplodeSphere)
    {
        var points = new List<Vector3> { lastExplodeSphere.Transform.Position };
        var path = waypoints;
        var marker = lastExplodeSphere.Transform.Position;
        int at = lastExplodeSphere.pathIndex;
        bool onWaypoint = false;
        while (GetPosition(marker, at, 1, BONUS_SPACING, out int found) is Vector3 point)
        {
            points.Add(point);

            // the next point is measured from the waypoint that starts the segment just found; on a
            // segment longer than the spacing that waypoint would give the same point for ever
            if (onWaypoint && found == at)
                break;
            marker = path[found];
            at = found;
            onWaypoint = true;
        }

        MainController.instance?.SetCompleteTime(Engine.Time.Time + BONUS_GRACE + BONUS_INTERVAL * points.Count);
        StartRoutine(IEGiveCompliment(points));
    }

    /// <summary>Shows a bonus compliment at each point in turn, <see cref="BONUS_INTERVAL"/> apart.</summary>
    public IEnumerator<object?> IEGiveCompliment(List<Vector3> positions)
    {
        foreach (var position in positions)
        {
            yield return Wait.Seconds(BONUS_INTERVAL);
            MainController.instance?.GiveCompliment(position, BONUS_POINTS);
        }
    }
}
