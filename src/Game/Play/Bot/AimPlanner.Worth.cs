using Beadfall.Game.Track;

namespace Beadfall.Game.Play.Bot;

public sealed partial class AimPlanner
{
    /// <summary>What every match is worth before its size and place are counted: more than any other move.</summary>
    public const float MATCH_WORTH = 10f;

    /// <summary>What a roll-back that explodes again adds to a match's worth.</summary>
    public const float REACTION_WORTH = 4f;

    /// <summary>What a roll-back that only closes the gap adds: the front piece goes back.</summary>
    public const float ROLL_BACK_WORTH = 1f;

    /// <summary>What a match right at the hole adds to its worth, falling to 0 at <see cref="DANGER_DISTANCE"/>.</summary>
    public const float URGENCY_WORTH = 8f;

    /// <summary>Path distance to the hole (world units) below which a shot's place counts as urgent.</summary>
    public const float DANGER_DISTANCE = 10f;

    /// <summary>A pair built far from the hole: the next ball of that colour makes a match of it.</summary>
    public const float PAIR_WORTH = 1f;

    /// <summary>What a pair adds when the waiting ball has its colour and can finish it next.</summary>
    public const float SETUP_WORTH = 1.5f;

    /// <summary>What a ball that makes nothing costs far from the hole, up to three times as much at the hole.</summary>
    public const float LENGTHEN_COST = 2f;

    /// <summary>A shot into free space makes nothing and costs only the time of its flight.</summary>
    public const float DISCARD_WORTH = -1f;

    /// <summary>Shots into free space in a row before they start to lose their appeal.</summary>
    public const int PATIENT_DISCARDS = 4;

    /// <summary>
    /// What each shot into free space after <see cref="PATIENT_DISCARDS"/> in a row takes off the
    /// next one's worth while every ball on screen stands still: a chain that has come to rest never
    /// ends unless balls go into it.
    /// </summary>
    public const float IMPATIENCE = 0.5f;

    /// <summary>Speed (world units per second) below which a ball counts as standing still.</summary>
    public const float REST_SPEED = 0.01f;

    /// <summary>
    /// What each world unit a target moves while the shot flies takes off a move's worth: the lead
    /// is straight, and a fast ball on a bend is easily missed.
    /// </summary>
    public const float LEAD_COST = 1f;

    /// <summary>How much more the waiting ball's best move must be worth before the bot swaps for it.</summary>
    public const float SWAP_MARGIN = 1.5f;

    // while the chain rolls, discarding stays cheap; a chain at rest is only ended by balls that go into it
    private float DiscardWorth => AllAtRest() ? DISCARD_WORTH - (IMPATIENCE * Math.Max(0, _discards - PATIENT_DISCARDS)) : DISCARD_WORTH;

    private bool AllAtRest()
    {
        foreach (var ball in _balls)
        {
            if (_facts[ball].Velocity.LengthSquared() > REST_SPEED * REST_SPEED)
                return false;
        }

        return true;
    }

    /// <summary>
    /// The reachable ball where a shot of <paramref name="colour"/> does most good, with that worth
    /// (less for a target that moves far while the shot flies) and whether the shot makes a match;
    /// null when no ball is reachable.
    /// </summary>
    private (Sphere Ball, float Worth, bool Matches)? BestMove(CannonGeometry cannon, Sphere.Type colour, Sphere.Type? after)
    {
        (Sphere Ball, float Worth, bool Matches)? best = null;
        foreach (var ball in _balls)
        {
            var (position, velocity, _) = _facts[ball];
            float made = MoveWorth(ball, colour, after);
            float worth = made - (LEAD_COST * velocity.Length() * cannon.FlightTime(position));
            if ((best is { } b && b.Worth >= worth) || !IsReachable(cannon, ball))
                continue;
            best = (ball, worth, made >= MATCH_WORTH);
        }

        return best;
    }

    /// <summary>
    /// The worth of a shot of <paramref name="colour"/> fitted beside <paramref name="ball"/>, with
    /// <paramref name="after"/> the ball that comes next. A match is worth <see cref="MATCH_WORTH"/>
    /// plus the balls it removes, more when the pieces that roll back together explode as well, and
    /// more the nearer it is to the hole.
    /// </summary>
    private float MoveWorth(Sphere ball, Sphere.Type colour, Sphere.Type? after)
    {
        float closeness = Closeness(ball);
        if (ball.type != colour)
            return -LENGTHEN_COST * (1f + 2f * closeness);
        var first = ball;
        while (first.leader is { } l && l.type == colour)
            first = l;
        var last = ball;
        int run = 0;
        int removed = 1;
        for (Sphere? s = first; s is not null && s.type == colour; s = s.follower)
        {
            last = s;
            run++;
            if (s.iceLayer == 0 && s.protectLayer == 0)
                removed++;
        }

        if (run < 2)
            return (PAIR_WORTH * (1f - closeness)) - (LENGTHEN_COST * closeness) + (after == colour ? SETUP_WORTH : 0f);
        float worth = MATCH_WORTH + removed + (URGENCY_WORTH * closeness);
        if (removed == run + 1 && first.leader is { } before && last.follower is { } behind && before.type == behind.type && Sphere.IsNormalBall(before.type))
        {
            bool explodes = RunLength(before, before.type, s => s.leader) + RunLength(behind, behind.type, s => s.follower) >= 3;
            worth += explodes ? REACTION_WORTH : ROLL_BACK_WORTH;
        }

        return worth;
    }

    /// <summary>1 for a ball at the hole, falling to 0 at <see cref="DANGER_DISTANCE"/> from it and beyond.</summary>
    private float Closeness(Sphere ball) => MathF.Max(0f, 1f - (_facts[ball].ToHole / DANGER_DISTANCE));

    /// <summary>Balls of <paramref name="colour"/> from <paramref name="from"/> on, stepping with <paramref name="step"/>.</summary>
    private static int RunLength(Sphere from, Sphere.Type colour, Func<Sphere, Sphere?> step)
    {
        int count = 0;
        for (Sphere? s = from; s is not null && s.type == colour; s = step(s))
            count++;
        return count;
    }
}
