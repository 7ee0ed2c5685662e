/*
 * Checks how a flying ball joins the chain: which side of the touched ball it takes, and the links
 * and spacing it leaves. The side rule is tested alone on two slots, then through real shots on a
 * MatchLevel. Two more shots cover long frames and contact with a pusher, which must not take the
 * ball in. Ahead means toward +x and a lower index in the chain list.
 */
using Beadfall.Game.Track;

namespace Beadfall.Game.Tests.Matching;

public class ShotInsertionTests
{
    /// <summary>
    /// At x 0.45 the slots are about 0.31 and 1.02 away, so distance decides. At x 0.02 they are
    /// about 0.78 and 0.81 away, too close to call, so the aim decides, and an aim near straight
    /// down falls back to the nearer slot.
    /// </summary>
    public static TheoryData<string, float, float, float, bool> Sides => new()
    {
        // label, shot x (slots at ±0.52 on y = 0), shot y, aim x, ahead?
        { "clearly nearer ahead", 0.45f, 0.3f, 0f, true },
        { "clearly nearer behind", -0.45f, 0.3f, 0f, false },
        { "similar distances, aimed ahead", 0.02f, 0.6f, 0.7f, true },
        { "similar distances, aimed behind", 0.02f, 0.6f, -0.7f, false },
        { "similar distances, no clear aim: the nearer", 0.02f, 0.6f, 0.01f, true },
        { "similar distances, no clear aim behind: the nearer", -0.02f, 0.6f, -0.01f, false },
    };

    [Theory]
    [MemberData(nameof(Sides))]
    public void The_side_rule_prefers_a_clearly_nearer_then_a_clearly_better_aimed_slot(string label, float x, float y, float aimX, bool ahead)
    {
        var direction = Vector3.Normalize(new Vector3(aimX, -1f, 0f));
        Assert.True(ahead == Sphere.ChooseAhead(new Vector3(x, y, 0f), direction, new Vector3(0.52f, 0f, 0f), new Vector3(-0.52f, 0f, 0f)), label);
    }

    [Theory]
    [InlineData(0.15f, true)]
    [InlineData(-0.15f, false)]
    public void A_shot_is_fitted_ahead_of_or_behind_the_touched_ball(float dx, bool ahead)
    {
        var m = new MatchLevel();
        var piece = m.Piece(12, MatchLevel.Types("12345"));
        var touched = piece[2];
        var shot = m.Shoot(Sphere.Type.Sphere1, touched, dx);

        Assert.True(m.UntilFitted(shot));
        // Half a second lets the push that makes room run out before spacing and speeds are read.
        m.Level.Host.Step(30);

        var expected = new List<Sphere>(piece);
        // Inserting at 2 puts the shot before the touched ball, whose index was 2; at 3 it comes
        // right after it.
        expected.Insert(ahead ? 2 : 3, shot);
        Assert.Equal(expected, m.Chain.spheres);
        Assert.Equal(ahead ? piece[1] : touched, shot.leader);
        Assert.Equal(ahead ? touched : piece[3], shot.follower);
        for (int i = 1; i < expected.Count; i++)
        {
            Assert.Equal(expected[i - 1], expected[i].leader);
            Assert.Equal(Sphere.DIAMETER, Sphere.GetDistance(expected[i], expected[i - 1]), 3);
        }

        // the push that opened the slot is over, the chain stands still again, and the fit left no state behind
        Assert.All(expected, s => Assert.Equal(0f, s.speed, 4));
        Assert.False(piece[0].pushing);
        Assert.True(GameState.IsNormal());
    }

    [Fact]
    public void A_shot_still_meets_the_chain_when_the_frames_come_ten_a_second()
    {
        // a slow machine: at a tenth of a second per frame a shot would jump 1.2 units, past a ball
        var m = new MatchLevel();
        var piece = m.Piece(8, MatchLevel.Types("12341234"));
        // Starting 3 units up leaves room for more than one long frame before the shot reaches the
        // chain.
        m.Level.Host.Platform.TimeStep = 0.1f;
        var shot = m.Shoot(Sphere.Type.Sphere1, piece[3], height: 3f);

        Assert.True(m.UntilFitted(shot));
        Assert.Contains(shot, m.Chain.spheres);
    }

    [Fact]
    public void A_shot_that_touches_a_pusher_flies_on_and_forgets_it_once_clear()
    {
        var m = new MatchLevel();
        var piece = m.Piece(12, MatchLevel.Types("12P"));
        var shot = m.Shoot(Sphere.Type.Sphere3, piece[2], height: 0.6f, direction: new Vector3(0f, -1f, 0f));
        // Aims down and back past the tail, where the pusher is last, so the shot touches no
        // coloured ball on its way out.
        shot.flyingDirection = Vector3.Normalize(new Vector3(-1f, -0.9f, 0f));

        Assert.True(m.Level.Host.StepUntil(() => shot.touchedPusher is not null, 30));
        Assert.Equal(Sphere.Status.Flying, shot.status);
        Assert.True(m.Level.Host.StepUntil(() => shot.touchedPusher is null, 60));
        Assert.Equal(Sphere.Status.Flying, shot.status);
        // Two balls and the pusher: the shot was never added.
        Assert.Equal(3, m.Chain.spheres.Count);
    }
}
