/*
 * Checks that game states are counted, not just switched: after two begins of backwarding, one end
 * leaves the state in force and the second restores normal. An end without a begin must leave the
 * normal state as it was.
 */
using Beadfall.Engine.Headless;
using Beadfall.Game.Track;

namespace Beadfall.Game.Tests;

public class GameStateTests
{
    [Fact]
    public void Overlapping_activities_are_counted_and_unmatched_ends_remove_nothing()
    {
        _ = new HeadlessHost();
        Assert.Equal(GameState.State.Normal, GameState.GetLastState());
        GameState.EndFlying();
        Assert.True(GameState.IsNormal());

        GameState.BeginBackwarding();
        GameState.BeginBackwarding();
        GameState.EndBackwarding();
        Assert.False(GameState.IsNormal());
        Assert.True(GameState.IsBackwarding());
        GameState.EndBackwarding();
        Assert.True(GameState.IsNormal());

        GameState.BeginFlying();
        Assert.False(GameState.IsNormal());
        Assert.Equal(GameState.State.Flying, GameState.GetLastState());
    }
}
