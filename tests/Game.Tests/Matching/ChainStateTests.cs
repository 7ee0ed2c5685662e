/*
 * Checks how the chain leaves its temporary states: backward, pause, a bomb's flight and rolling
 * back. The tests lay pieces by hand on a MatchLevel, start an effect and step frames, then read
 * the ball fields and the static GameState and SphereController. Several remove or relink a ball
 * between an event and its delayed check, since a state left behind would keep GameState from
 * returning to normal.
 */
using Beadfall.Game.Track;

namespace Beadfall.Game.Tests.Matching;

public class ChainStateTests
{
    private const int FPS = 60;

    [Fact]
    public void Overlapping_backwards_each_keep_their_own_end_and_a_still_piece_returns_to_rest()
    {
        var m = new MatchLevel();
        var head = m.Piece(14, MatchLevel.Types("12"))[0];
        m.Level.Host.Step();
        float x = head.Transform.Position.X;

        SphereController.Backward();
        // The second use starts 0.5 s after the first, so their ends lie about 0.5 s apart.
        m.Level.Host.Step(FPS / 2);
        Assert.Equal(Sphere.BACKWARD_SPEED, head.speed);
        Assert.Equal(-1, head.direction);
        SphereController.Backward();
        Assert.Equal(2, GameState.states.Count(s => s == GameState.State.Backwarding));

        // the first use ends 1.3 s after it began; the second still holds the chain back
        m.Level.Host.Step(FPS);
        Assert.Equal(1, GameState.states.Count(s => s == GameState.State.Backwarding));
        Assert.False(GameState.IsNormal());
        // Now the second use is 1.5 s old and past its 1.3 s as well.
        m.Level.Host.Step(FPS / 2);
        Assert.True(GameState.IsNormal());

        // The ball is read one frame after the state has cleared; its resting speed is 0 because
        // the level's speed is 0.
        m.Level.Host.Step();
        Assert.Equal(0f, head.speed);
        Assert.Equal(1, head.direction);
        Assert.False(head.isBackwarding);
        Assert.True(head.Transform.Position.X < x - 1f);
    }

    [Fact]
    public void A_second_pause_moves_the_end_but_the_first_still_clears_the_flag_at_its_own_time()
    {
        var m = new MatchLevel(speed: 1f);
        var head = m.Piece(6, MatchLevel.Types("1"))[0];
        m.Level.Host.Step();

        float start = m.Level.Now;
        SphereController.Pause();
        m.Level.Host.Step(2);
        float x = head.Transform.Position.X;
        Assert.True(head.isPausing);
        m.Level.Host.Step(2 * FPS);
        SphereController.Pause();
        // The second pause comes about 2 s in, so endPausedTime moves to about start + 7.
        Assert.Equal(m.Level.Now + 5f, SphereController.endPausedTime, 3);
        Assert.Equal(x, head.Transform.Position.X);

        // The flag still falls at about start + 5, and the chain is moving half a second later,
        // before endPausedTime.
        m.Level.Host.StepUntil(() => !SphereController.isPausing, 10 * FPS);
        Assert.Equal(start + 5f, m.Level.Now, 1);
        m.Level.Host.Step(FPS / 2);
        Assert.True(head.Transform.Position.X > x);
    }

    [Fact]
    public void A_bomb_whose_ball_is_gone_before_its_delayed_check_still_ends_the_flight()
    {
        var m = new MatchLevel();
        var piece = m.Piece(14, MatchLevel.Types("1231"));
        var bomb = m.Shoot(Sphere.Type.Bomb, piece[2]);
        Assert.True(m.Level.Host.StepUntil(() => bomb.status == Sphere.Status.Destroyed, 30));

        // The bomb is spent but its check comes a frame later; the ball it hit vanishes in
        // between.
        piece[2].MyDestroy();
        m.Level.Host.Step(2);

        Assert.True(GameState.IsNormal());
        Assert.Equal(0, m.Score.Number);
    }

    [Fact]
    public void A_rolled_back_piece_whose_seam_ball_is_gone_before_the_delayed_check_still_ends_reversing()
    {
        var m = new MatchLevel();
        var front = m.Piece(14, MatchLevel.Types("12"));
        var back = m.Piece(10, MatchLevel.Types("23"));
        m.Level.Host.Step();
        // Sets up a roll back by hand: speed, direction and the game state must all be set for the
        // front piece to run into the back one.
        front[0].SetSpeedAtOnce(Sphere.REVERSE_SPEED);
        front[0].direction = -1;
        GameState.BeginReversing();

        Assert.True(m.Level.Host.StepUntil(() => back[0].leader is not null, 60));
        back[0].MyDestroy();
        m.Level.Host.Step(2);

        Assert.False(GameState.IsReversing());
        Assert.True(GameState.IsNormal());
    }

    [Fact]
    public void A_delayed_roll_back_is_dropped_when_the_gap_closed_from_behind()
    {
        var m = new MatchLevel();
        var front = m.Piece(14, MatchLevel.Types("12"));
        var back = m.Piece(10, MatchLevel.Types("23"));
        m.Level.Host.Step();

        m.Chain.Reverse(front[1], isExploding: true);
        Assert.Equal(0f, front[0].speed);
        // Linking the back piece to the front one closes the gap while the roll back is still
        // waiting, so it has nothing left to do.
        back[0].leader = front[1];
        m.Level.Host.Step(FPS / 2);

        Assert.Equal(1, front[0].direction);
        Assert.Equal(0f, front[0].speed);
        Assert.False(GameState.IsReversing());
    }
}
