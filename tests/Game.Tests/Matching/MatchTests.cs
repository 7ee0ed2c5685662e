/*
 * Checks what happens once a group of balls has formed, from the explosion through score and chain
 * links to the roll back. Some tests shoot a ball and wait until it is fitted in; others call
 * OnListSpheresChanged on a laid piece to test the group rule without a flight. Index 0 is the
 * head, and a digit in a chain string is the colour's number, so '1' is Sphere1. A group of n
 * balls scores n * (n + 1) * 13.
 */
using Beadfall.Engine.Rendering;
using Beadfall.Game.Art;
using Beadfall.Game.Track;

namespace Beadfall.Game.Tests.Matching;

public class MatchTests
{
    /// <summary>
    /// A matched ball may still be shrinking or already be destroyed when a test looks, so both
    /// count.
    /// </summary>
    private static bool Gone(Sphere s) => s.status is Sphere.Status.Exploding or Sphere.Status.Destroyed;

    [Fact]
    public void A_run_of_three_explodes_scores_and_leaves_different_colours_standing_apart()
    {
        var m = new MatchLevel();
        var piece = m.Piece(14, MatchLevel.Types("1223"));
        var shot = m.Shoot(Sphere.Type.Sphere2, piece[2], 0.1f);

        Assert.True(m.UntilFitted(shot));

        Assert.All([piece[1], piece[2], shot], s => Assert.True(Gone(s)));
        Assert.Equal([piece[0], piece[3]], m.Chain.spheres);
        Assert.Null(piece[0].follower);
        Assert.Null(piece[3].leader);
        // Two laid balls and the shot make a group of three: 3 * 4 * 13 = 156.
        Assert.Equal(3 * 4 * 13, m.Score.Number);
        // The ends at the gap are a 1 and a 3, so nothing pulls the front ball back in the second
        // that follows.
        m.Level.Host.Step(60);
        Assert.Equal(0f, piece[0].speed);
        Assert.Equal(1, piece[0].direction);
        Assert.True(GameState.IsNormal());
    }

    [Fact]
    public void Equal_colours_across_the_gap_roll_back_together_and_match_again_at_the_seam()
    {
        var m = new MatchLevel();
        // The shot joins the threes at 2 to 4, and that group of four leaves the 2 at index 1
        // facing the twos at 5 and 6.
        var piece = m.Piece(16, MatchLevel.Types("1233322"));
        var shot = m.Shoot(Sphere.Type.Sphere3, piece[3], 0.1f);

        Assert.True(m.UntilFitted(shot));
        Assert.True(GameState.IsReversing());

        // the front piece waits while the balls shrink, then rolls back and meets the twos behind
        m.Level.Host.Step(10);
        Assert.Equal(0f, piece[1].speed);
        Assert.True(m.Level.Host.StepUntil(() => Gone(piece[1]), 120));

        Assert.All(piece.Skip(1).Append(shot), s => Assert.True(Gone(s)));
        Assert.Equal([piece[0]], m.Chain.spheres);
        // 260 for the four threes plus 156 for the three twos, 416 in all.
        Assert.Equal((4 * 5 * 13) + (3 * 4 * 13), m.Score.Number);
        Assert.True(GameState.IsNormal());
    }

    [Fact]
    public void An_iced_ball_in_a_group_loses_a_layer_and_stays_while_the_score_counts_it()
    {
        var m = new MatchLevel();
        var piece = m.Piece(14, MatchLevel.Types("1223"));
        piece[1].iceLayer = 2;
        var shot = m.Shoot(Sphere.Type.Sphere2, piece[2], 0.1f);

        Assert.True(m.UntilFitted(shot));

        // Ice takes the blast instead of the ball: one of two layers goes, and the ball stays
        // linked behind piece[0].
        Assert.Equal(1, piece[1].iceLayer);
        Assert.Equal(Sphere.Status.Moving, piece[1].status);
        Assert.True(Gone(piece[2]) && Gone(shot));
        Assert.Equal([piece[0], piece[1], piece[3]], m.Chain.spheres);
        Assert.Equal(piece[0], piece[1].leader);
        Assert.Equal(3 * 4 * 13, m.Score.Number);
    }

    [Fact]
    public void A_hidden_neighbour_shows_its_colour_but_a_hidden_run_never_explodes()
    {
        var m = new MatchLevel();
        var piece = m.Piece(14, MatchLevel.Types("H222HHH"));
        foreach (var s in piece.Where(s => s.type == Sphere.Type.Hidden))
            s.hiddenType = Sphere.Type.Sphere4;

        // The middle of three hidden balls with the same hiddenType: the run is long enough, but
        // the chain must keep all seven.
        m.Chain.OnListSpheresChanged(piece[5], 3);
        Assert.Equal(7, m.Chain.spheres.Count);

        // The twos at 1 to 3 explode and reveal only the balls touching them, 0 and 4; ball 5 is
        // one further and stays hidden.
        m.Chain.OnListSpheresChanged(piece[2], 3);
        Assert.Equal(Sphere.Type.Sphere4, piece[0].type);
        Assert.Equal(Sphere.Type.Sphere4, piece[4].type);
        Assert.Equal(Sphere.Type.Hidden, piece[5].type);
        Assert.Equal(BallPalette.Colors[3], piece[0].GetComponent<BallRenderer>()!.Tint);
        Assert.Equal([piece[0], piece[4], piece[5], piece[6]], m.Chain.spheres);
    }

    /// <summary>
    /// "11M33" joins two different colours through the ball, "M2221" prefers the run of three twos
    /// to a shorter group, and hidden balls and pushers do not count as partners.
    /// </summary>
    public static TheoryData<string, int, string?> MultiColorCandidates => new()
    {
        // the chain, the multi-colour ball's index, the group it makes (indices), or none
        { "11M33", 2, "01234" },
        { "M21", 0, "012" },
        { "M2221", 0, "0123" },
        { "11M", 2, "012" },
        { "1M", 1, "01" },
        { "HMP", 1, null },
        { "1MH", 1, "01" },
    };

    [Theory]
    [MemberData(nameof(MultiColorCandidates))]
    public void A_multi_colour_ball_takes_the_longest_candidate_earliest_first(string chain, int at, string? expected)
    {
        var m = new MatchLevel();
        var piece = m.Piece(14, MatchLevel.Types(chain));
        var group = piece[at].GetTheSamesOfMultiColor();
        if (expected is null)
        {
            Assert.Null(group);
            return;
        }

        // the three-ball candidate of "M21" lists the balls in slot order: the ball, then outward
        Assert.Equal(expected.Select(c => piece[c - '0']).OrderBy(s => piece.IndexOf(s)), group!.OrderBy(s => piece.IndexOf(s)));
        Assert.Equal(expected.Length, group!.Count);
    }

    [Fact]
    public void A_multi_colour_ball_between_two_runs_explodes_both_and_itself()
    {
        var m = new MatchLevel();
        var piece = m.Piece(14, MatchLevel.Types("411M334"));
        m.Chain.OnListSpheresChanged(piece[3], 3);

        Assert.Equal([piece[0], piece[6]], m.Chain.spheres);
        // Two ones, the multi-colour ball and two threes make one group of five, 5 * 6 * 13 = 390,
        // not two groups scored apart.
        Assert.Equal(5 * 6 * 13, m.Score.Number);
    }
}
