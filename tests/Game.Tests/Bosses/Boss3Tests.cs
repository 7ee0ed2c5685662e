/*
 * Checks that a shot from boss 3 adds one shield layer to the track ball it meets and is then
 * destroyed. The shot and cover templates are handed to the level's utils before the boss fires,
 * and the shot is found by its tag.
 */
using Beadfall.Game.Art;
using Beadfall.Game.Play.Bosses;
using Beadfall.Game.Templates;
using Beadfall.Game.Tests.Track;
using Beadfall.Game.Track;

namespace Beadfall.Game.Tests.Bosses;

public class Boss3Tests
{
    [Fact]
    public void A_shot_that_reaches_a_moving_ball_gives_it_a_shield_layer_and_burns_out()
    {
        var level = TrackLevel.Straight(0f);
        var utils = level.Utils;
        utils.boss3Fire = BossTemplates.Boss3Fire();
        utils.protectCover = DecorationTemplates.ProtectCover();
        utils.protectCoverSprites = CoverArt.ShieldSprites;
        var ball = level.HeadAt(6);

        // the boss hovers just above the ball, so its shot starts on the ball whichever way it is turned
        var boss = level.Engine.Instantiate(BossTemplates.Boss3(), ball.Transform.Position + new Vector3(0f, 0.7f, 0f)).GetComponent<Boss3>()!;
        boss.Fire();
        var shot = level.Engine.FindWithTag(Sphere.BOSS3_FIRE_TAG)!;
        level.Host.Step(2);
        Assert.Equal(1, ball.protectLayer);
        Assert.NotNull(ball.protectCover);

        Assert.True(level.Host.StepUntil(() => shot.IsDestroyed, 10));
        // Read again once the shot is gone, since overlapping the ball for several frames must not
        // add a second layer.
        Assert.Equal(1, ball.protectLayer);
    }
}
