/*
 * Checks the shots and balls with their own rules: the bomb, the colour ball, a pusher left alone,
 * and the last ball of a level. A special shot is destroyed on contact, so the tests wait for that
 * status and then read its effect on the laid piece. The bomb's blast comes one frame later, while
 * repainting is done by the time the shot is gone.
 */
using Beadfall.Engine.Rendering;
using Beadfall.Game.Art;
using Beadfall.Game.Track;

namespace Beadfall.Game.Tests.Matching;

public class SpecialShotTests
{
    private static bool Gone(Sphere s) => s.status is Sphere.Status.Exploding or Sphere.Status.Destroyed;

    [Fact]
    public void A_bomb_marks_the_balls_around_and_a_frame_later_blows_them_up_with_the_colour_run_beyond()
    {
        var m = new MatchLevel();
        var piece = m.Piece(16, MatchLevel.Types("155354P"));
        var bomb = m.Shoot(Sphere.Type.Bomb, piece[4]);

        Assert.True(m.Level.Host.StepUntil(() => bomb.status == Sphere.Status.Destroyed, 30));

        // two on each side of the hit ball, but never the pusher behind
        Assert.Equal([false, false, true, true, true, true, false], piece.Select(s => s.willExplode));
        // Between the hit and the blast the flight still counts as running and the chain keeps all
        // seven balls.
        Assert.Contains(GameState.State.Flying, GameState.states);
        Assert.Equal(7, m.Chain.spheres.Count);

        m.Level.Host.Step();
        Assert.DoesNotContain(GameState.State.Flying, GameState.states);
        // Ball 1 was not marked, but it is a 5 like marked ball 2, so it goes too: five balls, 5 *
        // 6 * 13 = 390.
        Assert.Equal([piece[0], piece[6]], m.Chain.spheres);
        Assert.All(piece.Skip(1).Take(5), s => Assert.True(Gone(s)));
        Assert.Equal(5 * 6 * 13, m.Score.Number);
    }

    [Fact]
    public void A_colour_ball_repaints_the_balls_around_the_one_it_hits()
    {
        var m = new MatchLevel();
        var piece = m.Piece(16, MatchLevel.Types("1234512"));
        var shot = m.Shoot(Sphere.Type.Color, piece[3]);
        shot.colorIndex = 2;

        Assert.True(m.Level.Host.StepUntil(() => shot.status == Sphere.Status.Destroyed, 30));

        // The hit ball and two on each side, indices 1 to 5, turn into Sphere3, as colorIndex
        // counts from 0.
        Assert.Equal(MatchLevel.Types("1333332"), piece.Select(s => s.type));
        Assert.Equal(BallPalette.Colors[2], piece[1].GetComponent<BallRenderer>()!.Tint);
        var counts = SphereController.currentTypes.ToDictionary(t => t.type, t => t.number);
        Assert.Equal(new Dictionary<Sphere.Type, int> { [Sphere.Type.Sphere1] = 1, [Sphere.Type.Sphere2] = 1, [Sphere.Type.Sphere3] = 5 }, counts);
        // The five equal balls stay: repainting alone sets off no match.
        Assert.Equal(7, m.Chain.spheres.Count);
        Assert.True(GameState.IsNormal());
    }

    [Fact]
    public void A_pusher_left_alone_at_the_front_explodes_for_10000()
    {
        var m = new MatchLevel();
        var piece = m.Piece(14, MatchLevel.Types("22P"));
        var shot = m.Shoot(Sphere.Type.Sphere2, piece[0], 0.15f);

        Assert.True(m.UntilFitted(shot));

        Assert.True(Gone(piece[2]));
        Assert.Empty(m.Chain.spheres);
        Assert.Empty(m.Chain.listPushers);
        // 156 for the three twos plus 10000 for the pusher, 10156 in all.
        Assert.Equal((3 * 4 * 13) + 10000, m.Score.Number);
    }

    [Fact]
    public void The_last_ball_of_a_finished_schedule_completes_the_path_and_the_win_waits_for_the_bonus()
    {
        var m = new MatchLevel();
        var piece = m.Piece(4, MatchLevel.Types("1"));
        m.Level.Host.Step();
        // Must be set before the explosion: an empty chain completes the path only when no more
        // balls are due.
        m.Chain.completeSpawning = true;

        piece[0].Explode();

        // the ball's segment starts at 2.5 on a path of length 10: points at the ball and every 2 toward the hole
        float now = m.Level.Now;
        // One second plus 0.2 s for each of four to six points, so the win falls 1.8 to 2.2 s from
        // now.
        Assert.InRange(m.Level.Main.completeTime, now + 1f + (0.2f * 4), now + 1f + (0.2f * 6));
    }
}
