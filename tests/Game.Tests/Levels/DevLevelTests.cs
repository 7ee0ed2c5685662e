/*
 * Checks the shipped level records as content, not the loader. LoadAll validates every level and
 * then loads them in level order, and both tests work on that list. One test asks whether the
 * levels together use each feature of the format; the other smooths each path into a track and
 * tests its shape with Cross.
 */
using Beadfall.Engine.Core;
using Beadfall.Engine.Headless;
using Beadfall.Game.Play;
using Beadfall.Game.Track;

namespace Beadfall.Game.Tests.Levels;

/// <summary>The levels shipped in content/levels, as copied beside the tests.</summary>
public class DevLevelTests
{
    private const int DEV_LEVELS = CommonConst.TOTAL_LEVELS;
    private static readonly Vector3 _cannon = new(0f, -7.3f, 0f);

    private static List<Attacks> LoadAll()
    {
        var engine = new HeadlessHost(new EngineOptions { ContentDirectory = Path.Combine(AppContext.BaseDirectory, "content") }).Engine;
        // Validation comes first so that a broken level fails here with its errors spelled out,
        // and so that Record is not null below.
        Assert.Empty(LevelRecords.ValidateAll(engine.Resources, DEV_LEVELS).Select(e => e.ToString()));
        return [.. Enumerable.Range(1, DEV_LEVELS).Select(level => LevelRecords.Load(engine.Resources, level).Record!)];
    }

    [Fact]
    public void Shipped_levels_load_and_cover_one_and_two_paths_every_token_kind_and_hidden_and_black_balls()
    {
        var levels = LoadAll();
        Assert.Contains(levels, l => l.numPaths == 1);
        Assert.Contains(levels, l => l.numPaths == 2);
        Assert.Contains(levels, l => l.attacks.Any(a => a.IsRandom && a.numHidden > 0 && a.numBlack > 0));

        var tokens = levels.SelectMany(l => l.attacks).SelectMany(a => BallList.Parse(a.listBalls)).ToList();
        // Superset takes the required set first: each type in Const.ballTypes must occur in some
        // list, and further types may too.
        Assert.Superset(Const.ballTypes.ToHashSet(), tokens.Where(t => t.Type is not null).Select(t => t.Type!.Value).ToHashSet());
        Assert.Contains(tokens, t => t.UniformColour);
        Assert.Contains(tokens, t => t.RandomColour && t.IceLayer == 0 && t.ProtectLayer == 0);
        Assert.Contains(tokens, t => t.IceLayer > 0 && t.ProtectLayer > 0);
        Assert.Superset(new HashSet<int> { 1, 2, 3 }, tokens.Select(t => t.IceLayer).ToHashSet());
        Assert.Superset(new HashSet<int> { 1, 2 }, tokens.Select(t => t.ProtectLayer).ToHashSet());
    }

    [Fact]
    public void Shipped_tracks_stay_in_the_play_area_never_cross_themselves_and_end_away_from_the_cannon()
    {
        foreach (var (level, number) in LoadAll().Select((l, i) => (l, i + 1)))
        {
            var tracks = level.paths.Select(p => Curver.MakeSmoothCurve([.. p], Paths.SMOOTH)).ToList();
            foreach (var track in tracks)
            {
                Assert.All(track, p => Assert.True(p.X is >= -4.8f and <= 4.8f && p.Y is >= -5.5f and <= 8.0f, $"level {number}: {p} lies outside the play area"));
                for (int i = 0; i + 1 < track.Count; i++)
                {
                    // Segment i + 1 shares a point with segment i, so pairs start two apart. As j
                    // stays above i, each pair is tested once.
                    for (int j = i + 2; j + 1 < track.Count; j++)
                        Assert.False(Cross(track[i], track[i + 1], track[j], track[j + 1]), $"level {number}: segments {i} and {j} cross");
                }

                Assert.True(Vector3.Distance(track[^1], _cannon) > 3f, $"level {number}: the hole lies too near the cannon");
            }

            // Zipping a track with itself shifted by one point gives its segments, and each is
            // tested against those of the other track.
            if (tracks.Count == 2)
                Assert.DoesNotContain(tracks[0].Zip(tracks[0].Skip(1)), a => tracks[1].Zip(tracks[1].Skip(1)).Any(b => Cross(a.First, a.Second, b.First, b.Second)));
        }
    }

    private static bool Cross(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        // The sign tells on which side of the line p-q the point r lies, and 0 means on it.
        // Segments cross when each has its ends on both sides of the other. For (0,0)-(2,2) and
        // (0,2)-(2,0) both products are 4 * -4 = -16, so they cross. Mere touching gives 0 and
        // does not count. Z is ignored.
        static float Side(Vector3 p, Vector3 q, Vector3 r) => (q.X - p.X) * (r.Y - p.Y) - (q.Y - p.Y) * (r.X - p.X);
        return Side(a, b, c) * Side(a, b, d) < 0f && Side(c, d, a) * Side(c, d, b) < 0f;
    }
}
