using Beadfall.Engine.Core;
using Beadfall.Game.Track;

namespace Beadfall.Game.Play.Bot;

/// <summary>
/// Picks the bot's next move from the chain balls it was given. In order: a ball of the loaded
/// colour that already has a same-colour neighbour (a shot there makes three), reachable on a
/// straight line from the muzzle, the one nearest the hole first; else a swap when the next ball
/// has such a target; else a lone ball of the loaded colour; else a shot into free space; else the
/// ball farthest from the hole. A careless decision shoots at any reachable ball instead.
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
        if (BestOf(cannon, b => HasPartner(b, loaded), true) is { } match)
            return match;
        if (maySwap && next is { } other && other != loaded && Sphere.IsNormalBall(other) && BestOf(cannon, b => HasPartner(b, other), true) is not null)
            return AimPlan.Swap;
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

    /// <summary>A ball of <paramref name="colour"/> next to another of its colour: a shot there makes a run of three.</summary>
    private static bool HasPartner(Sphere ball, Sphere.Type colour) =>
        ball.type == colour && (ball.leader?.type == colour || ball.follower?.type == colour);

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
