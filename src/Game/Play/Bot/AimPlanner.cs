using Beadfall.Engine.Core;
using Beadfall.Game.Track;

namespace Beadfall.Game.Play.Bot;

/// <summary>
/// Picks the bot's next move from the chain balls it was given. Every reachable ball is weighed as
/// a landing place for the loaded ball and for the waiting one: a run made three or more is worth
/// most (longer runs, runs whose removal sets off a roll-back that explodes too, and runs near the
/// hole more so); a pair built far from the hole is worth a little; lengthening the chain costs,
/// and costs more the nearer the hole it lands. A shot into free space costs only its time, so it
/// beats lengthening the chain. The waiting ball's best move makes the bot swap when it is clearly
/// better. A falling item is worth a shot unless a match does more. A special ball goes where it
/// does most good. A careless decision shoots at any reachable ball instead.
/// </summary>
public sealed partial class AimPlanner
{
    /// <summary>A shot touches a ball whose centre passes closer than two radii.</summary>
    public const float HIT_DISTANCE = Sphere.RADIUS + Sphere.RADIUS;

    private readonly List<Sphere> _balls = [];
    private readonly Dictionary<Sphere, (Vector3 Position, Vector3 Velocity, float ToHole)> _facts = [];
    private readonly List<Sphere> _reachable = [];
    private int _discards;

    /// <summary>Balls given since the last <see cref="Clear"/>.</summary>
    public int Count => _balls.Count;

    /// <summary>Called before each decision: forgets the balls of the previous one.</summary>
    public void Clear()
    {
        _balls.Clear();
        _facts.Clear();
        _items.Clear();
    }

    /// <summary>
    /// Adds a chain ball on screen with its position on the plane z = 0, its velocity (to lead the
    /// shot) and its path distance to the hole (smaller is more urgent).
    /// </summary>
    public void Add(Sphere ball, Vector3 position, Vector3 velocity, float toHole)
    {
        ArgumentNullException.ThrowIfNull(ball);
        if (_facts.TryAdd(ball, (position, velocity, toHole)))
            _balls.Add(ball);
    }

    /// <summary>
    /// The move for a cannon with <paramref name="loaded"/> ready and <paramref name="next"/> waiting.
    /// <paramref name="maySwap"/> is false right after a swap, so the bot never swaps back and forth.
    /// </summary>
    /// <remarks>
    /// Without <paramref name="foresight"/> the bot looks only at the loaded ball: it neither swaps
    /// nor goes for items, and a shot into free space goes up the middle.
    /// </remarks>
    public AimPlan Plan(CannonGeometry cannon, Sphere.Type loaded, Sphere.Type? next, bool maySwap, bool careless, bool foresight, GameRandom random)
    {
        ArgumentNullException.ThrowIfNull(random);
        // with no chain on screen a shot would only be wasted
        if (_balls.Count == 0)
            return AimPlan.Wait;
        if (careless)
        {
            FindReachable(cannon, _ => true);
            if (_reachable.Count > 0)
                return Aim(cannon, _reachable[random.Range(0, _reachable.Count)], false);
        }

        if (!Sphere.IsNormalBall(loaded))
            return BestSpecial(cannon, loaded) is { } special ? Shot(Aim(cannon, special, true)) : FreeShot(cannon, foresight) ?? AimPlan.Wait;

        var free = FreeShot(cannon, foresight);
        float freeWorth = free is null ? float.NegativeInfinity : DiscardWorth;
        var mine = BestMove(cannon, loaded, foresight ? next : null);
        float mineWorth = MathF.Max(mine?.Worth ?? float.NegativeInfinity, freeWorth);
        if (foresight && maySwap && next is { } other && other != loaded && Sphere.IsNormalBall(other)
            && BestMove(cannon, other, loaded) is { } theirs && theirs.Worth > mineWorth + SWAP_MARGIN)
            return AimPlan.Swap;
        if (foresight && ReachableItem(cannon) is { } item && ITEM_WORTH > mineWorth)
            return Shot(AimPlan.Shoot(item, false));
        if (mine is { } m && m.Worth >= freeWorth)
            return Shot(Aim(cannon, m.Ball, m.Matches));
        if (free is { } shot)
        {
            _discards++;
            return shot;
        }

        // nothing reachable and no free line: the shot goes at the ball farthest from the hole
        var tail = _balls[0];
        foreach (var ball in _balls)
        {
            if (_facts[ball].ToHole > _facts[tail].ToHole)
                tail = ball;
        }

        return Shot(Aim(cannon, tail, false));
    }

    // any shot but one into free space ends a run of discards
    private AimPlan Shot(AimPlan plan)
    {
        _discards = 0;
        return plan;
    }

    private AimPlan Aim(CannonGeometry cannon, Sphere ball, bool makesMatch) => AimPlan.Shoot(Lead(cannon, ball), makesMatch);
}
