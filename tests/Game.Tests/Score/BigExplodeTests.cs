/*
 * Lays a row of balls by hand along a slanted line, passes it to BigExplode and finds the object
 * that the explosion template creates, to check its position and then its lifetime.
 */
using Beadfall.Engine.Core;
using Beadfall.Game.Play;
using Beadfall.Game.Tests.Track;
using Beadfall.Game.Track;

namespace Beadfall.Game.Tests.Score;

/// <summary>The long-match explosion: where it goes and how long it stays.</summary>
public class BigExplodeTests
{
    [Theory]
    [InlineData(3, null)]
    [InlineData(4, 1.5f)] // between the second and third balls
    [InlineData(5, 2f)] // on the third ball
    [InlineData(6, 2.5f)]
    public void A_match_of_four_or_more_explodes_at_its_middle_for_three_seconds(int count, float? x)
    {
        var level = TrackLevel.Straight(speed: 0f);
        level.Utils.longSameExplosion = new Template("long", e => e.CreateObject("long"));
        var balls = new List<Sphere>();
        for (int i = 0; i < count; i++)
        {
            var ball = level.HeadAt(1);
            // Ball i sits at (i, 2i), so the middle of the row is at x = (count - 1) / 2: 1.5 for
            // four balls, 2 for five.
            ball.Transform.Position = new Vector3(i, 2f * i, 0f);
            balls.Add(ball);
        }

        level.Main.BigExplode(balls);

        var explosion = level.Engine.Find("long");
        if (x is null)
        {
            Assert.Null(explosion);
            return;
        }

        Assert.Equal(new Vector3(x.Value, 2f * x.Value, 0f), explosion!.Transform.Position);
        // Stops two frames short of the full time, then goes two frames past it, so rounding in
        // the division can't decide the result.
        level.Host.Step((int)(MainController.BIG_EXPLODE_TIME / TrackLevel.STEP) - 2);
        Assert.False(explosion.IsDestroyed);
        level.Host.Step(4);
        Assert.True(explosion.IsDestroyed);
    }
}
