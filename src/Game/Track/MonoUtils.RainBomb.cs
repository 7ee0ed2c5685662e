using Beadfall.Engine.Core;
using Beadfall.Engine.Routines;
using Beadfall.Engine.Tweening;
using Beadfall.Game.Meta;
using Beadfall.Game.Play.Items;

namespace Beadfall.Game.Track;

public sealed partial class MonoUtils
{
    /// <summary>Bombs of one rain.</summary>
    public const int RAIN_BOMBS = 6;

    /// <summary>Least seconds between two bombs of a rain, and the wait after its last bomb.</summary>
    public const float RAIN_GAP = 0.6f;

    /// <summary>Seconds a bomb takes to fall onto its target.</summary>
    public const float RAIN_FALL_TIME = 0.7f;

    /// <summary>Where a bomb appears, from its target: up, to the left and toward the viewer.</summary>
    public static readonly Vector3 RAIN_START_OFFSET = new(-3f, 8f, -4f);

    // how often the rain looks again while it waits
    private const float RAIN_POLL = 0.1f;

    /// <summary>The bomb flower's plant; a record's flowers are copies of it.</summary>
    public Template? hoaBooter;

    /// <summary>The falling seed, for targets below the plant's head.</summary>
    public Template? flowerboster;

    /// <summary>The flying seed, for targets level with or above the plant's head.</summary>
    public Template? flowerdan;

    /// <summary>What flies from a coin item to the coin counter.</summary>
    public Template? coinFlight;

    /// <summary>Starts a rain of bombs on this holder; rains may overlap.</summary>
    public void StartRainBomb() => StartRoutine(RainBomb());

    /// <summary>
    /// The rain of bombs: up to six bombs, at least 0.6 s apart, each dropped while the chains are
    /// at rest onto a chain ball, mostly on the fifth or sixth ball of the interleaved list and never
    /// on its last. The cannon does not fire while a rain falls, and the rain waits while a dialog
    /// freezes the chains. It ends early when the track is empty.
    /// </summary>
    public IEnumerator<object?> RainBomb()
    {
        numDroppingBomb++;
        int dropped = 0;
        float lastDropTime = 0f;
        while (true)
        {
            if (GetTotalBalls() == 0)
            {
                yield return Wait.Seconds(RAIN_GAP);
                break;
            }

            // a dialog that freezes the chains holds the rain too, so no bomb falls unseen behind it
            if (GameState.IsNormal() && !GameState.pauseGame && Engine.Time.Time - lastDropTime >= RAIN_GAP)
            {
                var positions = GetPositions();
                DropBomb(positions[PickRainTarget(Engine.Random, positions.Count)]);
                lastDropTime = Engine.Time.Time;
                dropped++;
                if (dropped >= RAIN_BOMBS)
                {
                    yield return Wait.Seconds(RAIN_GAP);
                    break;
                }
            }

            yield return Wait.Seconds(RAIN_POLL);
        }

        numDroppingBomb--;
    }

    /// <summary>
    /// The index of the position a bomb falls on, of <paramref name="count"/> (at least 1): six times
    /// in ten the fifth or sixth when there are more than five; else the first of two, or any but
    /// the last.
    /// </summary>
    public static int PickRainTarget(GameRandom random, int count)
    {
        ArgumentNullException.ThrowIfNull(random);
        ArgumentOutOfRangeException.ThrowIfLessThan(count, 1);
        if (random.Range(0, 10) < 6 && count > 5)
            return 4 + random.Range(0, 2);
        if (count == 2)
            return 0;
        return random.Range(0, count > 1 ? count - 1 : count);
    }

    private void DropBomb(Vector3 target)
    {
        if (rainBomb is null)
        {
            Engine.Log.Warning("MonoUtils >> RainBomb: no rain-bomb template; the bomb is skipped");
            return;
        }

        var bomb = Engine.Instantiate(rainBomb, target + RAIN_START_OFFSET, Quaternion.Identity);
        Sound.instance?.Play(Sound.Others.FireBall, Sphere.SOUND_VOLUME);
        var falling = bomb.GetComponent<FallingBomb>();
        Engine.Tweens.MoveTo(bomb, target, RAIN_FALL_TIME)
            .SetEase(Ease.Linear)
            .OnComplete(() => falling?.Land());
    }
}
