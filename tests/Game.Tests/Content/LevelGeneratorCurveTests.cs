/*
 * Holds the committed level records to the rules of the difficulty curve, with DesignTable giving
 * the teaching range, the show levels and the bands. The tests read one shared list, ordered by
 * level, and turn positions into level numbers by adding 1. Special and Tokens look inside a
 * record's attacks on their behalf.
 */
using Beadfall.Tools.Content;
using Beadfall.Game.Play;
using Beadfall.Game.Track;

namespace Beadfall.Game.Tests.Content;

/// <summary>The structural rules of the difficulty curve, on the committed records.</summary>
public class LevelGeneratorCurveTests
{
    /// <summary>
    /// Loaded once for the class and only read. Index 0 is level 1.
    /// </summary>
    private static readonly List<Attacks> _levels = LevelGeneratorTests.Committed();

    /// <summary>
    /// An attack with a written-out ball list counts as special by itself, even if its balls are
    /// plain.
    /// </summary>
    private static bool Special(Attacks a) =>
        a.attacks.Any(x => !x.IsRandom || x.numHidden > 0 || x.numBlack > 0) || a.boss1 || a.friend1 || a.boss2 || a.boss3
        || a.obstacles.Length > 0 || a.bombFlowers.Length > 0 || a.shooterType != BallShooter.Type.Rotate;

    [Fact]
    public void The_teaching_levels_have_one_path_few_colours_and_nothing_special()
    {
        foreach (var (level, number) in _levels.Take(DesignTable.LAST_TEACHING_LEVEL).Select((l, i) => (l, i + 1)))
        {
            Assert.True(level.numPaths == 1 && level.numColors <= 4, $"level {number}: {level.numPaths} paths, {level.numColors} colours");
            Assert.False(Special(level), $"level {number} has special balls, bosses or another cannon");
        }
    }

    [Fact]
    public void New_ideas_first_appear_in_the_order_of_the_curve()
    {
        // The order of these entries is the order being tested; moving one changes the rule.
        var ideas = new (string Name, Func<Attacks, bool> Has)[]
        {
            ("five colours", a => a.numColors == 5),
            ("hidden balls", a => a.attacks.Any(x => x.numHidden > 0)),
            ("black balls", a => a.attacks.Any(x => x.numBlack > 0)),
            ("ice", a => Tokens(a).Any(t => t.IceLayer > 0)),
            ("shields", a => Tokens(a).Any(t => t.ProtectLayer > 0)),
            ("two paths", a => a.numPaths == 2),
            ("a sliding cannon", a => a.shooterType != BallShooter.Type.Rotate),
            ("boss 1", a => a.boss1),
            ("boss 2", a => a.boss2),
            ("boss 3", a => a.boss3),
            ("obstacles", a => a.obstacles.Length > 0),
        };
        // the show levels bring bosses, obstacles and items early, outside the curve
        var curve = _levels.Select((l, i) => (l, n: i + 1)).Where(x => !DesignTable.showLevels.Contains(x.n)).ToList();
        // First throws when no level outside the show levels has the idea, so each idea must also
        // appear somewhere on the curve.
        var firsts = ideas.Select(idea => (idea.Name, First: curve.First(x => idea.Has(x.l)).n)).ToList();
        // Comparing neighbours is enough to order the whole list. Equal numbers pass, so two ideas
        // may start on the same level.
        for (int i = 1; i < firsts.Count; i++)
            Assert.True(firsts[i - 1].First <= firsts[i].First, $"{firsts[i].Name} (level {firsts[i].First}) comes before {firsts[i - 1].Name} (level {firsts[i - 1].First})");

        // Indexes run one behind the levels: these are levels 6, 7 and 8, and the next line is
        // level 9.
        Assert.True(_levels[5].boss1 && _levels[5].friend1 && _levels[6].boss2 && _levels[7].boss3 && _levels[7].obstacles.Length > 0);
        Assert.True(_levels[8].bombFlowers.Length > 0 && _levels[8].itemConfig.minExplodeBalls == 3);
    }

    [Fact]
    public void Each_band_of_twenty_levels_shows_its_region()
    {
        // With bands of twenty, band 1 skips 20 records and takes levels 21 to 40.
        for (int band = 0; band < CommonConst.TOTAL_LEVELS / DesignTable.BAND_SIZE; band++)
        {
            var levels = _levels.Skip(band * DesignTable.BAND_SIZE).Take(DesignTable.BAND_SIZE).ToList();
            Assert.All(levels, l => Assert.Equal(DesignTable.bands[band].Theme, l.quad));
        }

    }

    /// <summary>
    /// Random attacks are left out, as only the others are read from a ball list. Parsing is lazy,
    /// so Any stops at the first match.
    /// </summary>
    private static IEnumerable<BallToken> Tokens(Attacks a) => a.attacks.Where(x => !x.IsRandom).SelectMany(x => BallList.Parse(x.listBalls));
}
