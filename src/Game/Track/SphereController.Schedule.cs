using Beadfall.Engine.Routines;
using Beadfall.Game.Play;

namespace Beadfall.Game.Track;

public partial class SphereController
{
    /// <summary>Seconds before the tracer is placed.</summary>
    public const float TRACE_DELAY = 0.5f;

    /// <summary>Seconds between the tracer and the first attack's delay.</summary>
    public const float FIRST_ATTACK_DELAY = 3f;

    /// <summary>Step of the wait of an attack's delay.</summary>
    public const float DELAY_STEP = 0.2f;

    // the waits repeated while a delay runs are kept: they would otherwise be allocated every step
    private static readonly Wait _delayStep = Wait.Seconds(DELAY_STEP);
    private static readonly Wait _oneSecond = Wait.Seconds(1f);

    /// <summary>Path 1's first attack waits this many whole seconds more, drawn from 4 to 7.</summary>
    public const int PATH1_WAIT_MIN = 4;
    public const int PATH1_WAIT_MAX = 7;

    /// <summary>
    /// The spawn schedule, a timed routine on the controller: it places the tracer, then lays each
    /// attack once its delay has run, the pause item is over, no backward runs and the chain's tail
    /// has left room at the path start. It ends with <see cref="completeSpawning"/> set.
    /// </summary>
    public IEnumerator<object?> ScheduleSpawn()
    {
        yield return Wait.Seconds(TRACE_DELAY);
        PlaceTrace();
        yield return Wait.Seconds(FIRST_ATTACK_DELAY);
        var time = Engine.Time;
        for (int i = 0; i < attacks.attacks.Count; i++)
        {
            var attack = attacks.attacks[i];
            beginDelayTime = time.Time;
            while (time.Time - beginDelayTime < attack.delay)
            {
                yield return _delayStep;

                // a cleared path does not sit out the whole delay
                if (spheres.Count == 0)
                {
                    yield return _oneSecond;
                    break;
                }
            }

            if (i == 0 && index == 1)
                yield return Wait.Seconds(Engine.Random.Range(PATH1_WAIT_MIN, PATH1_WAIT_MAX + 1));
            while (isPausing && time.Time < endPausedTime)
                yield return Wait.Seconds(endPausedTime - time.Time);
            while (GameState.IsBackwarding() || (spheres.Count > 0 && DistanceToLast() < NEW_PIECE_DISTANCE))
                yield return _oneSecond;
            if (attack.IsRandom)
                yield return LayRandomAttack(attack);
            else
                yield return LayBallList(BallList.Parse(attack.listBalls));
        }

        OnSpawningComplete();
    }

    /// <summary>
    /// Lays an explicit ball list: the first ball at once as a new piece, each further one as a new
    /// piece or as a follower depending on the room at the path start, then the closing pusher.
    /// </summary>
    private IEnumerator<object?> LayBallList(IReadOnlyList<BallToken> tokens)
    {
        if (tokens.Count == 0)
            yield break;
        SpawnToken(true, tokens[0]);
        endSlowDownTime = Engine.Time.Time + GetSlowDownTime();
        for (int t = 1; t < tokens.Count; t++)
        {
            while (true)
            {
                if (spheres.Count == 0)
                {
                    SpawnToken(true, tokens[t]);
                    break;
                }

                float d = DistanceToLast();
                if (d >= Sphere.DIAMETER)
                {
                    SpawnToken(d >= NEW_PIECE_DISTANCE, tokens[t]);
                    break;
                }

                yield return Wait.NextFrame;
            }
        }

        // the pusher waits on the first waypoint until there is room behind the last ball
        if (spheres.Count > 0)
            Spawn(false, Sphere.Type.Pusher);
    }

    /// <summary>Lays a random attack of ballFrom to ballTo balls, one per frame as room allows, hidden and black balls at drawn places, ending with a pusher.</summary>
    private IEnumerator<object?> LayRandomAttack(Attack attack)
    {
        lastSphere = Engine.Random.Range(0, ColourCount);
        int n = Engine.Random.Range(attack.ballFrom, attack.ballTo + 1);
        var candidates = new List<int>();
        for (int c = 2; c <= n; c++)
            candidates.Add(c);
        var hidden = GetRandomValues(candidates, attack.numHidden);
        var black = GetRandomValues(candidates, attack.numBlack);
        Spawn(true, null);
        endSlowDownTime = Engine.Time.Time + GetSlowDownTime();
        yield return Wait.NextFrame;
        int k = n;
        while (k != 0)
        {
            if (spheres.Count == 0)
            {
                // an emptied path gets no lone pusher
                if (k == 1)
                {
                    k = 0;
                }
                else
                {
                    Spawn(true, null);
                    k--;
                }
            }
            else
            {
                float d = DistanceToLast();
                if (d >= NEW_PIECE_DISTANCE && k != 1)
                {
                    Spawn(true, null);
                    k--;
                }
                else if (d >= Sphere.DIAMETER)
                {
                    Sphere.Type? type = k == 1 ? Sphere.Type.Pusher : hidden.Contains(k) ? Sphere.Type.Hidden : black.Contains(k) ? Sphere.Type.Black : null;
                    Spawn(false, type);
                    k--;
                }
            }

            yield return Wait.NextFrame;
        }
    }

    /// <summary>Spawns the ball of one list token with its ice and shield layers.</summary>
    private void SpawnToken(bool isLeader, BallToken token)
    {
        Sphere.Type? type = token.UniformColour ? (Sphere.Type)Engine.Random.Range(0, Math.Min((int)Sphere.Type.Sphere5 + 1, ColourCount)) : token.Type;
        var sphere = Spawn(isLeader, type);
        if (sphere is null)
            return;
        sphere.iceLayer = token.IceLayer;
        sphere.protectLayer = token.ProtectLayer;
    }

    /// <summary>Places this path's tracer on the first waypoint; it is not one of the chain's balls.</summary>
    private void PlaceTrace()
    {
        var templates = MonoUtils.instance?.trace;
        int slot = attacks.numPaths - 1;
        if (templates is null || slot < 0 || slot >= templates.Length)
            return;
        var trace = Engine.Instantiate(templates[slot], Vector3.Zero, Quaternion.Identity).GetComponent<Sphere>();
        trace?.Init(this);
    }
}
