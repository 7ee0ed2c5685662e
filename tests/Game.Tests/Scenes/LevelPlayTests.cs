/*
 * Fires twelve shots at a running level 1 by pressing and releasing the pointer, then requires at
 * least six to land and some score to be made. A fixed seed keeps the random choices repeatable,
 * and each shot waits for the normal game state first.
 */
using Beadfall.Game.Play;
using Beadfall.Game.Track;

namespace Beadfall.Game.Tests.Scenes;

/// <summary>The real level scene with its real templates, played through the pointer as a player would.</summary>
public class LevelPlayTests
{
    [Fact]
    public void Shots_from_the_cannon_land_in_the_chain_and_matches_score()
    {
        using var data = new TempFolder();
        var host = RealLevel.Open(1, seed: 3, data.Path);
        host.Step(600);

        int landed = 0;
        for (int shot = 0; shot < 12; shot++)
        {
            host.StepUntil(GameState.IsNormal, 600);
            host.Pointer.Press(300 + shot * 40, 1500);
            host.Step(2);
            host.Pointer.Release();
            // Held locally so the same ball is followed after release; a null ends the wait at
            // once and counts as a miss.
            var ball = BallShooter.instance!.flyingBall;
            host.StepUntil(() => ball is null || ball.status != Sphere.Status.Flying, 240);
            if (ball is not null && ball.status is Sphere.Status.Joining or Sphere.Status.Moving or Sphere.Status.Exploding or Sphere.Status.Destroyed
                && ball.Transform.Position.Y < 8f)
                landed++;
        }

        Assert.True(landed >= 6, $"only {landed} of 12 shots landed in the chain");
        Assert.True(ScoreNumber.instance!.Number > 0, "no shot made a match");
    }
}
