/*
 * Builds each track family in three boxes with four seeds and expects TrackCheck to find no
 * problem, then feeds TrackCheck hand-made bad tracks and expects it to name the fault. The two
 * tests lean on each other: an empty problem list means something only because the second test
 * shows that the rules do fire. Both measure against the same cannon position.
 */
using Beadfall.Engine.Core;
using Beadfall.Tools.Content.Tracks;

namespace Beadfall.Game.Tests.Content;

/// <summary>The track families, drawn for a few seeds into every box the generator uses.</summary>
public class LevelGeneratorTrackTests
{
    private static readonly Vector2 _cannon = new(0f, -7.3f);

    /// <summary>
    /// Passes names, not family objects, so each family is a separately named test case; the test
    /// looks the family up again.
    /// </summary>
    public static TheoryData<string> Families() => [.. TrackFamilies.all.Select(f => f.Name)];

    [Theory]
    [MemberData(nameof(Families))]
    public void Every_family_passes_the_track_rules_for_several_seeds_and_boxes(string name)
    {
        var family = TrackFamilies.Named(name);
        foreach (var box in new[] { TrackBox.Full, TrackBox.UnderBoss, TrackBox.AboveWalker })
        {
            // Three boxes by four seeds make 12 builds per family. The random source is new for
            // each build, so a failure can be repeated from the box and seed in its message.
            for (ulong seed = 1; seed <= 4; seed++)
            {
                var paths = family.Build(box, new GameRandom(seed));
                Assert.Equal(family.NumPaths, paths.Count);
                var problems = TrackCheck.Problems([.. paths], _cannon, vertical: false);
                Assert.True(problems.Count == 0, $"{name}, box {box}, seed {seed}: {string.Join("; ", problems)}");
            }
        }
    }

    [Fact]
    public void The_rules_catch_a_track_that_leaves_the_area_folds_back_or_ends_by_the_cannon()
    {
        // The first track peaks at y 9, the second runs back only 0.6 below its first leg (7 -
        // 6.4), and the third ends about 2.55 from the cannon.
        var cases = new (Vector2[] Points, string Problem)[]
        {
            ([new(-4f, 7f), new(0f, 9f), new(4f, 7f)], "leaves the play area"),
            ([new(-4f, 7f), new(4f, 7f), new(4f, 6.4f), new(-4f, 6.4f)], "comes back within"),
            ([new(-4f, 7f), new(-1f, 0f), new(0.5f, -4.8f)], "too near the cannon"),
        };
        foreach (var (points, problem) in cases)
            Assert.Contains(TrackCheck.Problems([points], _cannon, vertical: false), p => p.Contains(problem, StringComparison.Ordinal));
        // Two separate vertical paths 0.5 apart: neither folds back on itself, so only a check
        // between paths can report them.
        var crossing = TrackCheck.Problems([new Vector2[] { new(-4f, 7f), new(-4f, 0f) }, new Vector2[] { new(-3.5f, 7f), new(-3.5f, 0f) }], _cannon, false);
        Assert.Contains(crossing, p => p.Contains("two paths", StringComparison.Ordinal));
    }
}
