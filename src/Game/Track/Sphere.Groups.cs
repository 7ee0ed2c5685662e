namespace Beadfall.Game.Track;

public partial class Sphere
{
    /// <summary>
    /// The run through this ball, front first: neighbours of this ball's kind, or neighbours that a
    /// bomb marked next to a marked ball. It always holds this ball.
    /// </summary>
    public List<Sphere> GetTheSames()
    {
        var first = this;
        while (first._leader is { } l && Belongs(first, l))
            first = l;
        var run = new List<Sphere> { first };
        for (var s = first; s._follower is { } f && Belongs(s, f); s = f)
            run.Add(f);
        return run;
    }

    private bool Belongs(Sphere current, Sphere next) => next.type == type || (next.willExplode && current.willExplode);

    /// <summary>
    /// The best group a multi-colour ball makes with the runs beside it: the longest of the
    /// candidates, the earliest winning a tie; none when it has no usable neighbour. Hidden
    /// neighbours, and a pusher behind, are not usable.
    /// </summary>
    public List<Sphere>? GetTheSamesOfMultiColor()
    {
        var l = newLeader;
        var f = newFollower;
        if (l is not null && f is not null)
            return [.. l.GetTheSames(), this, .. f.GetTheSames()];

        var candidates = new List<List<Sphere>>(2);
        if (f is not null)
        {
            candidates.Add([this, .. f.GetTheSames()]);
            if (f.newFollower is { } ff)
                candidates.Add([this, f, ff]);
        }
        else if (l is not null)
        {
            candidates.Add([.. l.GetTheSames(), this]);
            if (l.newLeader is { } ll)
                candidates.Add([this, l, ll]);
        }

        List<Sphere>? best = null;
        foreach (var c in candidates)
        {
            if (best is null || c.Count > best.Count)
                best = c;
        }

        return best;
    }

    /// <summary>
    /// Up to <paramref name="n"/> leaders of <paramref name="sphere"/> (nearest first), the ball itself,
    /// then up to <paramref name="n"/> followers (nearest first), stopping before a pusher.
    /// </summary>
    public static List<Sphere> GetAroundSpheres(Sphere sphere, int n)
    {
        var around = new List<Sphere>(2 * n + 1);
        var s = sphere;
        for (int i = 0; i < n && s._leader is not null; i++)
        {
            s = s._leader;
            around.Add(s);
        }

        around.Add(sphere);
        s = sphere;
        for (int i = 0; i < n && s._follower is { type: not Type.Pusher }; i++)
        {
            s = s._follower;
            around.Add(s);
        }

        return around;
    }

    /// <summary>Links this ball between <paramref name="newLeader"/> and <paramref name="newFollower"/>.</summary>
    public void InsertBetween(Sphere newLeader, Sphere newFollower)
    {
        leader = newLeader;
        newFollower.leader = this;
    }

    /// <summary>
    /// Opens room for a ball being fitted behind its joint leader: the head of the part ahead is
    /// pushed on by <see cref="PUSH_SPEED"/> and the link behind the joint leader is cut.
    /// </summary>
    public void PushHeadToJoin()
    {
        if (jointLeader is null)
            return;
        var head = jointLeader.GetHead();
        speedBeforePushing = head.speed;
        head.StopSpeedTween();
        head.pushing = true;
        head.speed += PUSH_SPEED;
        jointLeader.OnCut();
    }
}
