using Beadfall.Game.Play;
using Beadfall.Game.Play.Bot;
using Beadfall.Game.Tests.Scenes;
using Beadfall.Game.Track;

namespace Beadfall.Game.Tests.Bot;

/// <summary>A bot game on the real level scene never leaves the cannon locked by a stuck activity.</summary>
public class CannonLockTests
{
    [Fact]
    public void Shots_that_pass_the_path_marker_leave_the_chain_at_rest_again()
    {
        // this seed's first shot crosses the path marker at the track start; it used to be fitted
        // against the marker, off the path, and the fit never ended
        using var data = new TempFolder();
        var host = RealLevel.Open(3, seed: 2, data.Path);
        host.Step(5);
        var bot = new AutoPlayer(host.Engine, host.Pointer, new BotSkill(1f), 2);

        int busyFrames = 0, longestBusy = 0;
        for (int frame = 0; frame < 60 * 60 && MainController.instance!.status == MainController.Status.Playing; frame++)
        {
            bot.Tick();
            host.Engine.RunFrame();
            busyFrames = GameState.IsNormal() ? 0 : busyFrames + 1;
            longestBusy = Math.Max(longestBusy, busyFrames);
        }

        Assert.True(longestBusy < 60 * 6, $"the chain was busy for {longestBusy / 60f:0.0} s in a row");
    }
}
