using Beadfall.Game.Track;

namespace Beadfall.Game.Play.Bot;

public sealed partial class AimPlanner
{
    /// <summary>What each black or hidden ball a bomb or colour changer takes adds to that shot's worth.</summary>
    public const float STUCK_WORTH = 4f;

    /// <summary>
    /// The reachable ball where a special ball does most good: a multi-colour ball beside the longest
    /// run near the hole, a bomb or colour changer near the hole and among balls no match can take
    /// (black and hidden ones). Null when none is reachable.
    /// </summary>
    private Sphere? BestSpecial(CannonGeometry cannon, Sphere.Type kind)
    {
        Sphere? best = null;
        float bestWorth = float.NegativeInfinity;
        foreach (var ball in _balls)
        {
            float closeness = Closeness(ball);
            float worth = kind == Sphere.Type.MultiColor
                ? RunThrough(ball) + (URGENCY_WORTH * closeness)
                : (URGENCY_WORTH * closeness) + (STUCK_WORTH * StuckAround(ball)) - (_facts[ball].ToHole / 100f);
            if (worth <= bestWorth || !IsReachable(cannon, ball))
                continue;
            best = ball;
            bestWorth = worth;
        }

        return best;
    }

    /// <summary>Black and hidden balls among <paramref name="ball"/> and the two on each side of it, which a bomb blows up and a colour changer repaints.</summary>
    private static int StuckAround(Sphere ball)
    {
        int count = IsStuck(ball) ? 1 : 0;
        var s = ball;
        for (int i = 0; i < Sphere.AROUND && s.leader is { } l; i++, s = l)
            count += IsStuck(l) ? 1 : 0;
        s = ball;
        for (int i = 0; i < Sphere.AROUND && s.follower is { type: not Sphere.Type.Pusher } f; i++, s = f)
            count += IsStuck(f) ? 1 : 0;
        return count;
    }

    /// <summary>One more than the length of the run through <paramref name="ball"/> (the ball is counted from both sides); 0 for a ball of no colour.</summary>
    private static int RunThrough(Sphere ball) =>
        Sphere.IsNormalBall(ball.type) ? RunLength(ball, ball.type, s => s.leader) + RunLength(ball, ball.type, s => s.follower) : 0;

    /// <summary>Whether no plain match can take <paramref name="ball"/>: a black ball, or a hidden one until a match beside it shows its colour.</summary>
    internal static bool IsStuck(Sphere ball) => ball.type is Sphere.Type.Black or Sphere.Type.Hidden;
}
