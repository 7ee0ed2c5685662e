using Beadfall.Engine.Core;
using Beadfall.Engine.Headless;
using Beadfall.Game.Meta;
using Beadfall.Game.Play;
using Beadfall.Game.Play.Bot;
using Beadfall.Game.Scenes;
using Beadfall.Game.Track;

namespace Beadfall.Game.Tests.Bot;

/// <summary>The bot plays the real dev levels through the scripted pointer, bounded by game time.</summary>
public class AutoPlayerTests
{
    private const float LIMIT_SECONDS = 600f;

    [Fact]
    public void A_skilled_bot_wins_dev_level_1()
    {
        var run = Play(skill: 1f, seed: 1);
        Assert.Equal(BotResult.Won, run.Result);
        Assert.True(run.Score > 0 && run.Matches > 0, $"won with score {run.Score} and {run.Matches} matches");
        Assert.InRange(run.Stars, 1, 3);
    }

    [Theory]
    [InlineData(57, 1UL)] // two paths
    [InlineData(21, 1UL)] // a spiral that winds inward
    public void The_default_bot_wins_a_two_path_and_a_spiral_level(int level, ulong seed)
    {
        var run = Play(BotSkill.DEFAULT_LEVEL, seed, level);
        Assert.Equal(BotResult.Won, run.Result);
        Assert.InRange(run.Stars, 1, 3);
    }

    [Fact]
    public void The_strongest_bot_spends_a_bomb_on_a_black_ball_left_alone_instead_of_waiting_for_it_to_reach_the_hole()
    {
        // level 24, seed 1: a black ball and the last pusher are all that is left of the last wave
        var run = Play(skill: 1f, seed: 1, level: 24);
        Assert.Equal(BotResult.Won, run.Result);
        Assert.Equal(Utils.DEFAULT_BOOSTER_NUMBER - 1, run.Bombs);
        Assert.True(run.Score > 10000, $"the last pusher's points were lost: {run.Score}");

        // the default bot keeps its boosters
        Assert.Equal(Utils.DEFAULT_BOOSTER_NUMBER, Play(BotSkill.DEFAULT_LEVEL, seed: 1, level: 24).Bombs);
    }

    [Fact]
    public void A_bot_of_skill_0_never_shoots_and_the_chain_reaches_the_hole()
    {
        var run = Play(skill: 0f, seed: 1);
        Assert.Equal(BotResult.Lost, run.Result);
        Assert.Equal((0, 0, 0), (run.Shots, run.Score, run.Fired));
    }

    [Fact]
    public void The_same_seed_plays_the_same_game()
    {
        var first = Play(skill: 0.7f, seed: 5);
        var second = Play(skill: 0.7f, seed: 5);
        Assert.True(first.Shots > 0, "the bot never fired");
        Assert.Equal(first, second);
    }

    // the planner on a still row of balls one unit apart above a turning cannon, front (nearest the
    // hole) first; "1" … "5" are the colours, and loaded, next and the expected ball are indices
    [Theory]
    [InlineData("1 2 3 4", 1, 0, 1.2f, true, 1, "free", -1)] // nothing matches near the hole: discard, do not lengthen
    [InlineData("1 1 2 3", 2, 0, 20f, true, 1, "swap", -1)] // only the waiting ball matches
    [InlineData("1 1 2 3", 2, 0, 20f, false, 1, "pair", 3)] // …which the bot ignores without foresight
    [InlineData("1 1 3 2 1 1", 0, 1, 1.2f, true, 1, "match", 0)] // two pairs of the loaded colour: the one at the hole
    [InlineData("2 1 1 2 2 3 1 1 4", 0, 2, 20f, true, 1, "match", 1)] // the pair whose removal closes 2 | 2 2 into a run of three
    [InlineData("1 2 3 4", 1, 0, 1.2f, true, 12, "pair", 1)] // a chain at rest: after a run of discards the bot builds a pair
    public void The_planner_weighs_matches_discards_and_the_waiting_ball(
        string row, int loaded, int next, float frontToHole, bool foresight, int rounds, string expected, int expectedBall)
    {
        var host = new HeadlessHost(new EngineOptions { Seed = 1 });
        var colours = row.Split(' ');
        var balls = new List<Sphere>();
        var places = new List<Vector3>();
        for (int i = 0; i < colours.Length; i++)
        {
            var type = (Sphere.Type)(colours[i][0] - '1');
            var ball = host.Engine.CreateObject($"ball{i}").AddComponent<Sphere>(s => s.type = type);
            if (i > 0)
                ball.leader = balls[^1];
            balls.Add(ball);
            places.Add(new Vector3(((colours.Length - 1) * 0.5f) - i, 2f, 0f));
        }

        var planner = new AimPlanner();
        var cannon = new CannonGeometry(new Vector3(0f, -7f, 0f), 0.5f, false);
        var random = new GameRandom(1);
        AimPlan plan = default;
        for (int round = 0; round < rounds; round++)
        {
            planner.Clear();
            for (int i = 0; i < balls.Count; i++)
                planner.Add(balls[i], places[i], Vector3.Zero, frontToHole + i);
            plan = planner.Plan(cannon, (Sphere.Type)loaded, (Sphere.Type)next, maySwap: true, careless: false, foresight, random);
        }

        int hit = -1;
        float nearest = float.MaxValue;
        for (int i = 0; i < places.Count; i++)
        {
            float d = Vector3.Distance(plan.Target, places[i]);
            if (d < nearest)
                (nearest, hit) = (d, i);
        }

        var what = plan.Kind switch
        {
            AimPlanKind.Swap => "swap",
            AimPlanKind.Shoot when nearest > 1f => "free",
            AimPlanKind.Shoot => plan.MakesMatch ? "match" : "pair",
            _ => "wait",
        };
        Assert.Equal((expected, expectedBall), (what, what is "match" or "pair" ? hit : -1));
    }

    [Fact]
    public async Task The_same_level_and_seed_played_on_two_threads_at_once_give_the_same_game()
    {
        var alone = Play(BotSkill.DEFAULT_LEVEL, 3, 57);
        var together = await Task.WhenAll(Enumerable.Range(0, 2)
            .Select(_ => Task.Factory.StartNew(() => Play(BotSkill.DEFAULT_LEVEL, 3, 57), System.Threading.CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default)));

        Assert.Equal(alone, together[0]);
        Assert.Equal(alone, together[1]);
    }

    private static Run Play(float skill, ulong seed, int level = 1)
    {
        using var data = new TempFolder();
        var host = new HeadlessHost(new EngineOptions
        {
            ContentDirectory = Path.Combine(AppContext.BaseDirectory, "content"),
            DataDirectory = data.Path,
            Seed = seed,
        });
        host.Engine.Scenes.Add(LevelScene.Definition(level));
        host.Engine.Scenes.LoadNow(0);
        var bot = new AutoPlayer(host.Engine, host.Pointer, new BotSkill(skill), seed);

        // every ball the cannon lets go counts, whoever pressed
        int fired = 0;
        Sphere? lastFlying = null;
        while (host.Engine.Time.Time < LIMIT_SECONDS && bot.Result == BotResult.Playing)
        {
            bot.Tick();
            host.Step();
            if (BallShooter.instance?.flyingBall is { } flying && flying != lastFlying)
            {
                fired++;
                lastFlying = flying;
            }
        }

        var main = MainController.instance!;
        return new Run(bot.Result, ScoreNumber.instance?.Number ?? 0, main.numStars, bot.Shots, bot.Matches, fired, host.Engine.Time.FrameCount, Utils.GetBoosterNumber(1));
    }

    private sealed record Run(BotResult Result, int Score, int Stars, int Shots, int Matches, int Fired, int Frames, int Bombs);
}
