/*
 * Checks how a rain of bombs picks its targets and how it runs in a real level. The first two
 * tests call PickRainTarget directly with a seeded random source and look at the spread of
 * indexes. The others start a rain with StartRainBomb and step the host, following
 * numDroppingBomb, which is 1 while the rain runs and 0 once it has ended.
 */
using Beadfall.Engine.Core;
using Beadfall.Game.Play.Items;
using Beadfall.Game.Track;

namespace Beadfall.Game.Tests.Items;

public class RainBombTests
{
    [Fact]
    public void With_one_chain_of_twelve_about_six_bombs_in_ten_fall_on_the_fifth_and_sixth_balls_and_never_on_the_last()
    {
        var random = new GameRandom(7);
        var counts = new int[12];
        const int DRAWS = 20000;
        for (int i = 0; i < DRAWS; i++)
            counts[MonoUtils.PickRainTarget(random, 12)]++;

        // six in ten go to 4 or 5 at once; the other four spread over the first eleven, 4 and 5 among them
        float onFourAndFive = (counts[4] + counts[5]) / (float)DRAWS;
        // 0.6 + 0.4 * 2 / 11 is about 0.673, so the share must lie between 0.653 and 0.693.
        Assert.InRange(onFourAndFive, 0.6f + (0.4f * 2f / 11f) - 0.02f, 0.6f + (0.4f * 2f / 11f) + 0.02f);
        Assert.Equal(0, counts[11]);
        Assert.All(counts[..11], c => Assert.True(c > 0));
    }

    /// <summary>
    /// Two or three balls leave out the last one. With six, the last is index 5, one of the two
    /// favoured places, so it can be hit after all.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(2, 0, 0)]
    [InlineData(3, 0, 1)]
    [InlineData(6, 0, 5)]
    public void Short_lists_keep_to_their_rules(int count, int lowest, int highest)
    {
        var random = new GameRandom(3);
        var seen = Enumerable.Range(0, 400).Select(_ => MonoUtils.PickRainTarget(random, count)).ToHashSet();
        Assert.Equal(lowest, seen.Min());
        Assert.Equal(highest, seen.Max());
    }

    [Fact]
    public void A_rain_drops_six_bombs_apart_onto_the_chains_and_then_ends()
    {
        // the two-path level, so the targets come from both chains
        using var rig = new ItemRig(level: 188);
        Assert.True(rig.Host.StepUntil(() => MonoUtils.GetTotalBalls() > 50, 3600), "the chains never grew long");
        int ballsBefore = MonoUtils.GetTotalBalls();
        var bombs = new HashSet<FallingBomb>();
        var dropTimes = new List<float>();

        ItemRig.Utils.StartRainBomb();
        rig.Host.Step();
        Assert.Equal(1, ItemRig.Utils.numDroppingBomb);
        for (int frame = 0; frame < 1800 && ItemRig.Utils.numDroppingBomb > 0; frame++)
        {
            foreach (var bomb in rig.All<FallingBomb>())
            {
                // The same bomb is found again in later frames; Add returns true only the first
                // time, so it gets one drop time.
                if (bombs.Add(bomb))
                    dropTimes.Add(rig.Engine.Time.Time);
            }

            rig.Host.Step();
        }

        Assert.Equal(0, ItemRig.Utils.numDroppingBomb);
        Assert.True(bombs.Count == MonoUtils.RAIN_BOMBS, $"{bombs.Count} bombs at {string.Join(", ", dropTimes)}; now {rig.Engine.Time.Time}, balls {MonoUtils.GetTotalBalls()}");
        // Pairs neighbouring times, so six drops give five gaps. The 0.02 s allows for the frame
        // of 1/60 s by which a sighting can shift.
        Assert.All(dropTimes.Zip(dropTimes.Skip(1)), t => Assert.True(t.Second - t.First >= MonoUtils.RAIN_GAP - 0.02f, $"bombs {t.Second - t.First:0.00} s apart"));

        // the rain ends 0.6 s after its last drop, while that bomb is still falling for a moment
        rig.Host.Step(10);
        Assert.All(bombs, b => Assert.True(b.IsDestroyed));
        // At least seven balls fewer, which is more than one for each of the six bombs.
        Assert.True(MonoUtils.GetTotalBalls() < ballsBefore - 6, $"{ballsBefore} balls before the rain, {MonoUtils.GetTotalBalls()} after");
    }

    [Fact]
    public void A_rain_waits_while_a_dialog_freezes_the_chains()
    {
        using var rig = new ItemRig();
        GameState.pauseGame = true;
        ItemRig.Utils.StartRainBomb();
        rig.Host.Step(120);
        Assert.Empty(rig.All<FallingBomb>());

        GameState.pauseGame = false;
        rig.Host.Step(10);
        // Just one bomb: the rain begins with its first drop and does not make up for the two
        // seconds it waited.
        Assert.Single(rig.All<FallingBomb>());
    }
}
