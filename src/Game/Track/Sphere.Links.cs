namespace Beadfall.Game.Track;

public partial class Sphere
{
    /// <summary>The head of this ball's piece (this ball when it has no leader).</summary>
    public Sphere GetHead() => GetHead(this)!;

    /// <summary>The tail of this ball's piece (this ball when it has no follower).</summary>
    public Sphere GetTail() => GetTail(this)!;

    /// <summary>Follows leader links from <paramref name="s"/> to the head of its piece; none for none.</summary>
    public static Sphere? GetHead(Sphere? s)
    {
        if (s is null)
            return null;
        while (s._leader is not null)
            s = s._leader;
        return s;
    }

    /// <summary>Follows follower links from <paramref name="s"/> to the tail of its piece; none for none.</summary>
    public static Sphere? GetTail(Sphere? s)
    {
        if (s is null)
            return null;
        while (s._follower is not null)
            s = s._follower;
        return s;
    }

    /// <summary>The ball before this one in the controller's list (toward the hole), or none.</summary>
    public Sphere? GetNext() => controller is null ? null : GetNext(spheres.IndexOf(this));

    /// <summary>The ball after this one in the controller's list (toward the start), or none.</summary>
    public Sphere? GetPrevious() => controller is null ? null : GetPrevious(spheres.IndexOf(this));

    /// <summary>The ball at <paramref name="index"/> − 1 of the controller's list, or none (also for index −1, a ball not in the list).</summary>
    public Sphere? GetNext(int index) => controller is not null && index >= 1 && index - 1 < spheres.Count ? spheres[index - 1] : null;

    /// <summary>The ball at <paramref name="index"/> + 1 of the controller's list, or none (also for index −1, a ball not in the list).</summary>
    public Sphere? GetPrevious(int index) => controller is not null && index >= 0 && index + 1 < spheres.Count ? spheres[index + 1] : null;

    /// <summary>Takes the motion of <paramref name="other"/>, the ball ahead: speed, speed target, direction and pause.</summary>
    public void CopyArgs(Sphere other)
    {
        speed = other.speed;
        tweeningTo = other.tweeningTo;
        direction = other.direction;
        isPausing = other.isPausing;
    }

    /// <summary>Cuts the link to the follower on both sides, so the balls behind form a piece of their own.</summary>
    public void OnCut()
    {
        if (_follower is null)
            return;
        _follower.leader = null;
        follower = null;
    }
}
