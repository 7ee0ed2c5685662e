/*
 * Tests the thrower component that boss 1 and the friend share: when it throws, what it throws and
 * how fast. The timing test runs a real level and uses the shared GameState to pretend that a
 * player's ball is in flight, which holds both throwers back until EndFlying is called. The other
 * two need no level: one draws kinds from a lone component, the other calls the static velocity
 * calculation.
 */
using Beadfall.Engine.Animation;
using Beadfall.Engine.Core;
using Beadfall.Engine.Headless;
using Beadfall.Game.Play.Bosses;
using Beadfall.Game.Tests.Scenes;
using Beadfall.Game.Track;

namespace Beadfall.Game.Tests.Bosses;

/// <summary>Boss 1 and the friend on their dev level: boss 1 throws every 7 s, the friend every 10 s.</summary>
public class Boss1Tests
{
    private const int LEVEL = 6;
    /// <summary>
    /// Length of one frame, allowed as slack because a retry can only be noticed on a frame
    /// boundary.
    /// </summary>
    private const float STEP = 1f / 60f;

    [Fact]
    public void The_throwers_wait_while_a_ball_flies_and_throw_within_a_retry_of_the_track_coming_to_rest()
    {
        using var data = new TempFolder();
        var host = RealLevel.Open(LEVEL, 3, data.Path);
        host.Step(2);
        var throwers = new List<Boss1>();
        host.Engine.FindObjectsOfType(throwers);
        Assert.Equal(2, throwers.Count);
        // Both throwers are Boss1 components; the boss is the one whose ballType is Hidden.
        var boss = throwers.Single(t => t.ballType == Sphere.Type.Hidden);
        var animator = boss.SceneObject.GetComponentInChildren<Animator>()!;

        // a player's ball in flight from before the first throw is due until well after both are
        GameState.BeginFlying();
        // Twelve seconds is past both first throws, due at 7 s and 10 s; the limit of 800 frames
        // is about 13.3 s, enough to get there.
        Assert.True(host.StepUntil(() => host.Engine.Time.Time >= 12f, 800));
        Assert.All(throwers, t => Assert.Equal(0, t.numThrown));
        Assert.True(animator.IsInState("Idle"));

        GameState.EndFlying();
        float rest = host.Engine.Time.Time;
        Assert.True(host.StepUntil(() => animator.IsInState("Fire"), 10));
        Assert.InRange(host.Engine.Time.Time - rest, 0f, Boss1.BUSY_RETRY + STEP + 0.001f);

        // the ball leaves the hand half a second later and flies like a shot: the player cannot fire meanwhile
        Assert.True(host.StepUntil(() => boss.numThrown == 1, 40));
        Assert.Contains(GameState.State.Flying, GameState.states);
        Assert.False(GameState.IsNormal());
    }

    [Theory]
    [InlineData(new Sphere.Type[0], Sphere.Type.Hidden, new[] { Sphere.Type.Hidden })]
    [InlineData(new Sphere.Type[0], Sphere.Type.Bomb, new[] { Sphere.Type.Bomb })]
    [InlineData(new[] { Sphere.Type.Sphere2, Sphere.Type.MultiColor }, Sphere.Type.Hidden, new[] { Sphere.Type.Sphere2, Sphere.Type.MultiColor })]
    public void The_thrown_kind_is_ballType_without_a_list_and_every_entry_of_the_list_otherwise(Sphere.Type[] ballTypes, Sphere.Type ballType, Sphere.Type[] expected)
    {
        var host = new HeadlessHost(new EngineOptions { Seed = 5 });
        var boss = host.Engine.CreateObject("boss").AddComponent<Boss1>(b =>
        {
            b.ballTypes = ballTypes;
            b.ballType = ballType;
        });

        // Sixty draws on a fixed seed give each listed kind room to appear. Comparing sets also
        // catches a kind that should not be drawn, such as Hidden when the list leaves it out.
        var drawn = Enumerable.Range(0, 60).Select(_ => boss.getBallType()).ToHashSet();
        Assert.Equal(expected.ToHashSet(), drawn);
    }

    [Fact]
    public void A_throw_is_six_times_the_aim_turned_by_the_drawn_angle()
    {
        // The two points differ by 0.125 in y alone. Six times that is 0.75, and the quarter turn
        // moves all of it onto x.
        var velocity = Boss1.ThrowVelocity(new Vector3(1f, 2f, 0f), new Vector3(1f, 1.875f, 0f), 90);
        Assert.Equal(0.75f, velocity.X, 4);
        Assert.Equal(0f, velocity.Y, 4);
    }
}
