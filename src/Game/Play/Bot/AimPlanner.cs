using Beadfall.Engine.Core;
using Beadfall.Game.Track;

namespace Beadfall.Game.Play.Bot;

/// <summary>
/// Picks the bot's next move from the chain balls it was given. In order: the most valuable
/// reachable run of the loaded colour that a shot makes three or more (longer runs, runs whose
/// removal sets off a roll-back that explodes too, and runs near the hole are worth more), unless
/// the waiting ball has a clearly better one, which makes it swap; else a lone ball of the loaded
/// colour; else a shot into free space; else the ball farthest from the hole. A careless decision
/// shoots at any reachable ball instead.
/// </summary>
public sealed partial class AimPlanner
{
    /// <summary>A shot touches a ball whose centre passes closer than two radii.</summary>
    public const float HIT_DISTANCE = Sphere.RADIUS + Sphere.RADIUS;

    private readonly List<Sphere> _balls = [];
    private readonly Dictionary<Sphere, (Vector3 Position, Vector3 Velocity, float ToHole)> _facts = [];
    private readonly List<Sphere> _reachable = [];

    /// <summary>Balls given since the last <see cref="Clear"/>.</summary>
    public int Count => _balls.Count;

    /// <summary>Called before each decision: forgets the balls of the previous one.</summary>
    public void Clear()
    {
        _balls.Clear();
        _facts.Clear();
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
    public AimPlan Plan(CannonGeometry cannon, Sphere.Type loaded, Sphere.Type? next, bool maySwap, bool careless, GameRandom random)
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

        // a special ball (multi-colour, bomb, colour changer) does most good near the hole
        if (!Sphere.IsNormalBall(loaded))
            return BestOf(cannon, _ => true, true) ?? FreeShot(cannon) ?? AimPlan.Wait;
        var match = BestMatch(cannon, loaded);
        if (maySwap && next is { } other && other != loaded && Sphere.IsNormalBall(other)
            && BestMatch(cannon, other) is { } swapped && swapped.Worth > (match?.Worth ?? -SWAP_MARGIN) + SWAP_MARGIN)
            return AimPlan.Swap;
        if (match is { } m)
            return Aim(cannon, m.Ball, true);
        if (BestOf(cannon, b => b.type == loaded, false) is { } single)
            return single;
        if (FreeShot(cannon) is { } free)
            return free;
        FindReachable(cannon, _ => true);
        if (_reachable.Count == 0)
            return Aim(cannon, _balls[0], false);
        var tail = _reachable[0];
        foreach (var b in _reachable)
        {
            if (_facts[b].ToHole > _facts[tail].ToHole)
                tail = b;
        }

        return Aim(cannon, tail, false);
    }

    /// <summary>The reachable ball nearest the hole among those that pass <paramref name="wanted"/>, as a shot.</summary>
    private AimPlan? BestOf(CannonGeometry cannon, Func<Sphere, bool> wanted, bool makesMatch)
    {
        FindReachable(cannon, wanted);
        if (_reachable.Count == 0)
            return null;
        var best = _reachable[0];
        foreach (var b in _reachable)
        {
            if (_facts[b].ToHole < _facts[best].ToHole)
                best = b;
        }

        return Aim(cannon, best, makesMatch);
    }

    private AimPlan Aim(CannonGeometry cannon, Sphere ball, bool makesMatch) => AimPlan.Shoot(Lead(cannon, ball), makesMatch);
}
