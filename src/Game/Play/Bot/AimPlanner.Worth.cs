using Beadfall.Game.Track;

namespace Beadfall.Game.Play.Bot;

public sealed partial class AimPlanner
{
    /// <summary>What a roll-back that explodes again adds to a match's worth.</summary>
    public const float REACTION_WORTH = 4f;

    /// <summary>What a match right at the hole adds to its worth, falling to 0 at <see cref="DANGER_DISTANCE"/>.</summary>
    public const float URGENCY_WORTH = 6f;

    /// <summary>Path distance to the hole (world units) below which a match gains urgency.</summary>
    public const float DANGER_DISTANCE = 8f;

    /// <summary>How much more a match of the waiting ball must be worth before the bot swaps for it.</summary>
    public const float SWAP_MARGIN = 3f;

    /// <summary>
    /// The reachable ball beside which a shot of <paramref name="colour"/> makes the most valuable
    /// run of three or more, with that worth; null when no shot of that colour makes one.
    /// </summary>
    private (Sphere Ball, float Worth)? BestMatch(CannonGeometry cannon, Sphere.Type colour)
    {
        (Sphere Ball, float Worth)? best = null;
        foreach (var ball in _balls)
        {
            if (MatchWorth(ball, colour) is not float worth || (best is { } b && b.Worth >= worth))
                continue;
            if (IsReachable(cannon, ball))
                best = (ball, worth);
        }

        return best;
    }

    /// <summary>
    /// The worth of a shot of <paramref name="colour"/> fitted beside <paramref name="ball"/>: the
    /// length of the run it completes, more when the pieces that roll back together explode as
    /// well, and more the nearer the run is to the hole. Null when the run stays below three.
    /// </summary>
    private float? MatchWorth(Sphere ball, Sphere.Type colour)
    {
        if (ball.type != colour)
            return null;
        var first = ball;
        while (first.leader is { } l && l.type == colour)
            first = l;
        var last = ball;
        while (last.follower is { } f && f.type == colour)
            last = f;
        int run = RunLength(first, colour, s => s.follower);
        if (run < 2)
            return null;
        float worth = run + 1;
        if (first.leader is { } before && last.follower is { } after && before.type == after.type && Sphere.IsNormalBall(before.type)
            && RunLength(before, before.type, s => s.leader) + RunLength(after, after.type, s => s.follower) >= 3)
            worth += REACTION_WORTH;
        worth += URGENCY_WORTH * MathF.Max(0f, 1f - (_facts[ball].ToHole / DANGER_DISTANCE));
        return worth;
    }

    /// <summary>Balls of <paramref name="colour"/> from <paramref name="from"/> on, stepping with <paramref name="step"/>.</summary>
    private static int RunLength(Sphere from, Sphere.Type colour, Func<Sphere, Sphere?> step)
    {
        int count = 0;
        for (Sphere? s = from; s is not null && s.type == colour; s = step(s))
            count++;
        return count;
    }
}
