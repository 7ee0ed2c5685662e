/*
 * Checks when a chain controller lays its attacks, what each attack puts on the path, and when the
 * smoke at the hole comes and goes. Most tests build a level from attack data and step the
 * headless host until a condition holds or a frame limit runs out; at 60 steps a second, 600 steps
 * are ten seconds. The completeSpawning flag tells them that the schedule has laid everything. The
 * smoke test uses a level without attacks and moves one ball by hand.
 */
using Beadfall.Game.Play;
using Beadfall.Game.Track;

namespace Beadfall.Game.Tests.Track;

public class SpawnScheduleTests
{
    /// <summary>
    /// Both paths are supplied every time, but numPaths decides how many chain controllers
    /// TrackLevel creates, so the second path stays idle unless a test asks for two.
    /// </summary>
    private static Attacks Level(float speed = 0.5f, int numPaths = 1, params Attack[] attacks) => new()
    {
        speed = speed,
        numPaths = numPaths,
        attacks = [.. attacks],
        paths = [[Vector3.Zero, new Vector3(30f, 0f, 0f)], [new Vector3(0f, 3f, 0f), new Vector3(30f, 3f, 0f)]],
    };

    [Fact]
    public void Path_one_starts_its_first_attack_four_to_seven_whole_seconds_after_path_zero()
    {
        var waits = new HashSet<int>();
        for (ulong seed = 1; seed <= 6; seed++)
        {
            var level = new TrackLevel(Level(numPaths: 2, attacks: new Attack { listBalls = "1 2" }), seed);
            var second = level.Main.sphereControllers[1];
            Assert.True(level.Host.StepUntil(() => level.Chain.spheres.Count > 0, 600));
            float first = level.Now;
            Assert.Equal(3.5f, first, 1);
            Assert.Empty(second.spheres);
            Assert.True(level.Host.StepUntil(() => second.spheres.Count > 0, 900));
            float wait = level.Now - first;
            // Times are seen only at frame ends, so the range leaves a little more than one frame
            // above 7 seconds and a hair below 4.
            Assert.InRange(wait, 3.99f, 7.02f);
            Assert.Equal(MathF.Round(wait), wait, 1);
            waits.Add((int)MathF.Round(wait));
        }

        Assert.True(waits.Count > 1, "the wait is drawn, not fixed");
    }

    [Fact]
    public void A_new_attack_waits_until_the_tail_is_clear_of_the_path_start_and_no_backward_runs()
    {
        var level = new TrackLevel(Level(attacks: [new Attack { listBalls = "1 2" }, new Attack { listBalls = "3" }]));
        var chain = level.Chain;
        // Three balls are the two listed ones and their pusher, which makes index 2 the tail that
        // the next attack has to wait for.
        Assert.True(level.Host.StepUntil(() => chain.spheres.Count == 3, 600));
        Assert.Equal(Sphere.Type.Pusher, chain.spheres[2].type);
        Assert.True(level.Host.StepUntil(() => chain.spheres.Count > 3, 600));

        // the previous tail, the pusher, was at least 1.04 from the start when the new head entered
        Assert.True(Vector3.Distance(chain.waypoints[0], chain.spheres[2].Transform.Position) >= SphereController.NEW_PIECE_DISTANCE);
        // Stepping stops as soon as a fourth ball exists, so this also requires the new ball and
        // its pusher to arrive in the same step.
        Assert.Equal([Sphere.Type.Sphere3, Sphere.Type.Pusher], chain.spheres.Skip(3).Select(s => s.type));
        // The new head is not linked to the pusher in front of it: each attack starts a piece of
        // its own.
        Assert.Null(chain.spheres[3].leader);

        var held = new TrackLevel(Level(attacks: new Attack { listBalls = "1" }));
        GameState.BeginBackwarding();
        // Ten seconds is far beyond the usual start at about 3.5 seconds, so an empty path shows
        // that the backward run holds the attack. Once it ends, the ball must enter within 61
        // steps, one second and a frame.
        held.Host.Step(600);
        Assert.Empty(held.Chain.spheres);
        GameState.EndBackwarding();
        Assert.True(held.Host.StepUntil(() => held.Chain.spheres.Count > 0, 61));
    }

    [Fact]
    public void Every_laid_group_ends_with_a_pusher_and_list_tokens_carry_their_layers()
    {
        // The digit after "i" becomes the ice layers and the digit after "p" the protection
        // layers: "1i2" gives (2, 0), "np1" gives (0, 1) and a bare "3" gives neither.
        var listed = new TrackLevel(Level(attacks: new Attack { listBalls = "1i2 np1 3" }));
        Assert.True(listed.Host.StepUntil(() => listed.Chain.completeSpawning, 900));
        var balls = listed.Chain.spheres;
        Assert.Equal(4, balls.Count);
        Assert.Equal((2, 0), (balls[0].iceLayer, balls[0].protectLayer));
        Assert.Equal((0, 1), (balls[1].iceLayer, balls[1].protectLayer));
        Assert.Equal((Sphere.Type.Sphere3, 0, 0), (balls[2].type, balls[2].iceLayer, balls[2].protectLayer));
        Assert.Equal(Sphere.Type.Pusher, balls[3].type);
        Assert.Same(balls[2], balls[3].leader);
        Assert.Equal([balls[3]], listed.Chain.listPushers);

        // Equal bounds pin the number of balls to 6. The hidden and the black ball are among those
        // six, so with the pusher the chain holds 7.
        var random = new TrackLevel(Level(attacks: new Attack { ballFrom = 6, ballTo = 6, numHidden = 1, numBlack = 1 }));
        Assert.True(random.Host.StepUntil(() => random.Chain.completeSpawning, 900));
        balls = random.Chain.spheres;
        Assert.Equal(7, balls.Count);
        Assert.True(balls[0].IsNormalBall());
        Assert.Single(balls, b => b.type == Sphere.Type.Hidden);
        Assert.Single(balls, b => b.type == Sphere.Type.Black);
        Assert.Equal(Sphere.Type.Pusher, balls[^1].type);
        for (int i = 1; i < balls.Count; i++)
            Assert.Same(balls[i - 1], balls[i].leader);
    }

    [Fact]
    public void A_list_of_only_white_space_lays_one_ball_of_random_colour_then_the_pusher()
    {
        // The text contains no token, yet one ball is laid, without layers, and a pusher behind
        // it: two balls in all.
        var level = new TrackLevel(Level(attacks: new Attack { listBalls = " \t " }));
        Assert.True(level.Host.StepUntil(() => level.Chain.completeSpawning, 900));
        var balls = level.Chain.spheres;
        Assert.Equal(2, balls.Count);
        Assert.True(balls[0].IsNormalBall());
        Assert.Equal((0, 0), (balls[0].iceLayer, balls[0].protectLayer));
        Assert.Equal(Sphere.Type.Pusher, balls[1].type);
        Assert.Same(balls[0], balls[1].leader);
    }

    [Fact]
    public void A_random_attack_lays_no_pusher_on_a_path_that_was_emptied_and_the_path_still_completes()
    {
        var level = new TrackLevel(Level(attacks: new Attack { ballFrom = 3, ballTo = 3 }));
        var seen = new HashSet<Sphere>();
        for (int frame = 0; frame < 600 && !level.Chain.completeSpawning; frame++)
        {
            level.Host.Step();
            // MyDestroy takes the ball out of chain.spheres, so the loop walks a copy; changing
            // the list while enumerating it would throw.
            foreach (var ball in level.Chain.spheres.ToArray())
            {
                seen.Add(ball);
                ball.MyDestroy();
            }
        }

        Assert.True(level.Chain.completeSpawning);
        Assert.Equal(3, seen.Count);
        Assert.DoesNotContain(seen, b => b.type == Sphere.Type.Pusher);
        // The search covers the whole engine, so a pusher that was created but never joined the
        // chain would be found too.
        Assert.Null(level.Engine.FindObjectOfType<Pusher>());

        // no ball is left to leave the path, so the end of the schedule reports it cleared
        Assert.Equal(1, level.Main.numCompletePaths);
    }

    [Fact]
    public void The_smoke_at_the_hole_is_made_and_removed_only_on_its_tick()
    {
        // At speed 0 the ball stays where it is put, so only Place changes its distance to the
        // hole.
        var level = TrackLevel.Straight(speed: 0f);
        float started = level.Now;
        // Segment 17 starts at x = 9, one unit before the hole at x = 10.
        var ball = level.HeadAt(17);
        var hole = level.Chain.waypoints[^1];

        Assert.True(level.Host.StepUntil(() => level.Chain.smokeHole is not null, 200));
        Assert.InRange(level.Now - started, SphereController.SMOKE_FIRST_CHECK - 1e-3f, SphereController.SMOKE_FIRST_CHECK + TrackLevel.STEP);
        Assert.Equal(hole + new Vector3(0f, 0f, -0.4f), level.Chain.smokeHole!.Transform.Position);
        // The controller drops its own reference on removal, so the object is kept here to check
        // that it was really destroyed.
        var smoke = level.Chain.smokeHole;

        // The ball now stands at x = 1.5, far from the hole, but the smoke outlives the move by 17
        // steps and is gone after 19, so the next check falls about 0.3 seconds later.
        level.Place(ball, 2, 0f);
        level.Host.Step(17);
        Assert.False(smoke.IsDestroyed);
        level.Host.Step(2);
        Assert.True(smoke.IsDestroyed);
        Assert.Null(level.Chain.smokeHole);
    }
}
