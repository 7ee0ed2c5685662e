using Beadfall.Game.Track;

namespace Beadfall.Game.Play;

public sealed partial class MainController
{
    /// <summary>No compliment for the match.</summary>
    public const int NO_COMPLIMENT = -1;

    /// <summary>Matches of this size or more set off the long-match explosion.</summary>
    public const int BIG_EXPLODE_MIN_BALLS = 4;

    /// <summary>Seconds the long-match explosion stays.</summary>
    public const float BIG_EXPLODE_TIME = 3f;

    // (balls in the match or matches in the run, compliment, bonus points), checked in this order
    private static readonly (int Count, int Compliment, int Bonus)[] _bonusCompliments =
    [
        (5, 2, 500), (6, 4, 1000), (7, 3, 2000), (8, 5, 4000),
    ];

    private const int TOP_COMPLIMENT_COUNT = 9;
    private const int TOP_COMPLIMENT = 6;
    private const int TOP_BONUS = 8000;

    /// <summary>The score bar with its star thresholds.</summary>
    public CProgress? progress;

    /// <summary>The compliment display.</summary>
    public Compliment? compliment;

    /// <summary>Time of the last shot; a shot before any match leaves the run where it is.</summary>
    public float lastShootTime = -1f;

    /// <summary>Time of the last match.</summary>
    public float lastSuccessShootTime = -2f;

    /// <summary>Matches in the current run of successful shots, chain reactions included.</summary>
    public int numContinuousExplode;

    /// <summary>
    /// The compliment earned by a match of <paramref name="numBalls"/> balls that brings the run to
    /// <paramref name="numContinuous"/> matches, or <see cref="NO_COMPLIMENT"/>; <paramref name="bonusScore"/>
    /// gets its bonus points (0 for none). The match size and the run length count alike; the first
    /// rule that applies decides: 5, 6, 7 and 8 in that order, then 9 or more, then runs of 4 and of 3.
    /// </summary>
    public static int ChooseCompliment(int numBalls, int numContinuous, out int bonusScore)
    {
        foreach (var (count, type, bonus) in _bonusCompliments)
        {
            if (numBalls == count || numContinuous == count)
            {
                bonusScore = bonus;
                return type;
            }
        }

        bonusScore = 0;
        if (numBalls >= TOP_COMPLIMENT_COUNT || numContinuous >= TOP_COMPLIMENT_COUNT)
        {
            bonusScore = TOP_BONUS;
            return TOP_COMPLIMENT;
        }

        return numContinuous switch
        {
            4 => 1,
            3 => 0,
            _ => NO_COMPLIMENT,
        };
    }

    /// <summary>
    /// The middle of a match: the middle ball of an odd count, halfway between the two middle balls
    /// of an even one; the origin for an empty match.
    /// </summary>
    public static Vector3 GetMiddlePosition(IReadOnlyList<Sphere> explodedBalls)
    {
        int count = explodedBalls.Count;
        if (count == 0)
            return Vector3.Zero;
        var middle = explodedBalls[count / 2].Transform.Position;
        return count % 2 == 1 ? middle : (explodedBalls[(count / 2) - 1].Transform.Position + middle) * 0.5f;
    }

    private void OnBigExplode(List<Sphere> explodedBalls)
    {
        if (explodedBalls.Count < BIG_EXPLODE_MIN_BALLS)
            return;
        var effect = MonoUtils.instance?.longSameExplosion;
        if (effect is null)
        {
            Engine.Log.Warning("MainController >> BigExplode: no long-match explosion template; skipped");
            return;
        }

        var explosion = Engine.Instantiate(effect, GetMiddlePosition(explodedBalls));
        Engine.Destroy(explosion, BIG_EXPLODE_TIME);
    }

    private void OnGiveCompliment(List<Sphere> explodedBalls)
    {
        lastSuccessShootTime = Engine.Time.Time;
        numContinuousExplode += 1;
        int numBalls = explodedBalls.Count;
        int type = ChooseCompliment(numBalls, numContinuousExplode, out int bonusScore);
        if (type == NO_COMPLIMENT)
            return;
        compliment?.DoTask(type);
        if (bonusScore > 0)
        {
            // the flight starts at the match's middle ball
            var begin = numBalls > 0 ? explodedBalls[numBalls / 2].Transform.Position : ScoreTargetPosition();
            GiveCompliment(begin, bonusScore);
        }
    }
}
