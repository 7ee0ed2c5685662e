namespace Beadfall.Game.Track;

/// <summary>The chain never stands still for good, nor rushes on without cause: the ways it could are caught after every pass.</summary>
public partial class SphereController
{
    /// <summary>
    /// The rearmost piece drives the chain toward the hole: its pusher pushes it, and once every
    /// attack is laid no later attack will. A fit that ends against a standing piece can hand its
    /// speed of 0 to every ball behind it, the pusher included, and a last piece whose pusher has
    /// gone stands and waits for an attack that never comes, or that cannot be laid because the
    /// piece still stands on the path start; in each case nothing would ever start the chain
    /// again. Such a piece rolls on at the level speed.
    /// </summary>
    private void KeepLastPieceRolling()
    {
        if (spheres.Count == 0 || spheres[^1] is not { status: Sphere.Status.Moving, speed: 0f } last)
            return;
        if (last.type != Sphere.Type.Pusher && !completeSpawning && DistanceToLast() >= NEW_PIECE_DISTANCE)
            return;
        var head = last;
        while (head.leader is { } l)
            head = l;
        if (head.status == Sphere.Status.Moving && head.speed == 0f && head.direction > 0)
            head.SetSpeed(defaultSpeed);
    }

    /// <summary>
    /// A ball being fitted in pushes the piece ahead of it at <see cref="Sphere.PUSH_SPEED"/> more,
    /// and the end of the fit takes the push off again. A fit that finds no place left to go to is
    /// dropped with its ball, and its push would carry the piece on at the pushed speed straight
    /// into the hole. Once no fit is under way, such a push is taken off, and a head still slowing
    /// from its entry slows on to the level speed.
    /// </summary>
    private void EndPushesWithNoFit()
    {
        if (GameState.IsJoining())
            return;
        for (int i = 0; i < spheres.Count; i++)
        {
            var head = spheres[i];
            if (!head.pushing || head.leader is not null)
                continue;
            head.pushing = false;
            head.SetSpeed(MathF.Max(0f, head.speed - Sphere.PUSH_SPEED));
        }
    }

    /// <summary>
    /// A piece rolls back to meet the piece behind it. When that piece is gone before they meet (a
    /// lone pusher that went on into the hole), the roll-back reaches the path start with nothing
    /// to meet, and the cannon would wait for its end for ever. There it ends, and the piece rolls
    /// on toward the hole at the level speed.
    /// </summary>
    private void EndRollBacksAtTheStart()
    {
        var path = waypoints;
        if (path.Count == 0 || !GameState.IsReversing())
            return;
        for (int i = 0; i < spheres.Count; i++)
        {
            var head = spheres[i];
            if (head.leader is not null || head.direction > 0 || head.isBackwarding || head.status != Sphere.Status.Moving)
                continue;
            var tail = head;
            while (tail.follower is { } f)
                tail = f;
            if (tail.pathIndex > 1 || Vector3.Distance(path[0], tail.Transform.Position) > Sphere.RADIUS)
                continue;
            GameState.EndReversing();
            for (Sphere? s = head; s is not null; s = s.follower)
            {
                s.direction = 1;
                s.OnDirectionChanged();
            }

            head.SetSpeedAtOnce(defaultSpeed);
            return;
        }
    }
}
