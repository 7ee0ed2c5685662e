namespace Beadfall.Game.Track;

public partial class SphereController
{
    /// <summary>The smoke shows while the front ball is nearer the hole than this, along the path.</summary>
    public const float SMOKE_DISTANCE = 2.5f;

    /// <summary>
    /// Moves the chain, front to back, so a leader has always moved before its followers are placed;
    /// then finishes the fits that ended in this pass. A ball that leaves the list during the pass
    /// shifts it, so the ball behind it waits for the next frame.
    /// </summary>
    protected override void Update()
    {
        for (int i = 0; i < spheres.Count; i++)
            spheres[i].MyUpdate();
        while (lateUpdateSpheres.Count > 0)
        {
            lateUpdateSpheres[0].MyLateUpdate();
            lateUpdateSpheres.RemoveAt(0);
        }

        KeepLastPieceRolling();
        EndPushesWithNoFit();
        EndRollBacksAtTheStart();
    }


    /// <summary>
    /// Called by every ball of the path when it is destroyed: it leaves the list and the colour counts,
    /// and the last ball of a finished schedule completes the path.
    /// </summary>
    public void OnSphereDestroyed(Sphere sphere)
    {
        spheres.Remove(sphere);
        _lastGone = sphere;
        if (sphere.IsNormalBall())
            RemoveFromListTypes(sphere.type);
        else if (sphere.type == Sphere.Type.Pusher)
            listPushers.Remove(sphere);
        else if (sphere.type == Sphere.Type.MultiColor)
            listMultiColors.Remove(sphere);
        else if (sphere.type == Sphere.Type.Hidden)
            RemoveFromListTypes(sphere.hiddenType);
        if (spheres.Count == 0 && completeSpawning)
            OnPathCleared(sphere);
    }

    /// <summary>Every 0.3 s: smoke at the hole while the front ball is near it, none otherwise.</summary>
    public void IUpdateSmokeHole()
    {
        if (spheres.Count == 0)
            return;
        bool hasSmoke = smokeHole is not null && !smokeHole.IsDestroyed;
        float distance = spheres[0].GetDistanceToEnd();
        var template = MonoUtils.instance?.smokeHoleTemplate;
        if (distance < SMOKE_DISTANCE && !hasSmoke && template is not null)
        {
            var path = waypoints;
            smokeHole = Engine.Instantiate(template, path[^1] + new Vector3(0f, 0f, -0.4f), Quaternion.Identity);
        }
        else if (distance >= SMOKE_DISTANCE && hasSmoke)
        {
            Engine.Destroy(smokeHole);
            smokeHole = null;
        }
    }

    /// <summary>
    /// Called when the schedule has laid its last attack. A path the player emptied while that
    /// attack was still being laid hears of no further ball leaving, so it completes here.
    /// </summary>
    private void OnSpawningComplete()
    {
        completeSpawning = true;
        if (spheres.Count == 0 && _lastGone is { } last)
            OnPathCleared(last);
    }
}
