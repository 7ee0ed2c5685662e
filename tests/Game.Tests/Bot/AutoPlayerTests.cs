using Beadfall.Engine.Core;
using Beadfall.Engine.Headless;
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
        Assert.Equal("won", run.Result);
        Assert.True(run.Score > 0 && run.Matches > 0, $"won with score {run.Score} and {run.Matches} matches");
        Assert.InRange(run.Stars, 1, 3);
    }

    [Theory]
    [InlineData(57, 1UL)] // two paths
    [InlineData(21, 1UL)] // a spiral that winds inward
    public void The_default_bot_wins_a_two_path_and_a_spiral_level(int level, ulong seed)
    {
        var run = Play(BotSkill.DEFAULT_LEVEL, seed, level);
        Assert.Equal("won", run.Result);
        Assert.InRange(run.Stars, 1, 3);
    }

    [Fact]
    public void A_bot_of_skill_0_never_shoots_and_the_chain_reaches_the_hole()
    {
        var run = Play(skill: 0f, seed: 1);
        Assert.Equal("lost", run.Result);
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

    private static Run Play(float skill, ulong seed, int level = 1)
    {
        var host = new HeadlessHost(new EngineOptions
        {
            ContentDirectory = Path.Combine(AppContext.BaseDirectory, "content"),
            DataDirectory = Path.Combine(Path.GetTempPath(), "beadfall-bot-" + Guid.NewGuid().ToString("N")),
            Seed = seed,
        });
        host.Engine.Scenes.Add(LevelScene.Definition(level));
        host.Engine.Scenes.LoadNow(0);
        var bot = new AutoPlayer(host.Engine, host.Pointer, new BotSkill(skill), seed);

        // every ball the cannon lets go counts, whoever pressed
        int fired = 0;
        Sphere? lastFlying = null;
        while (host.Engine.Time.Time < LIMIT_SECONDS && bot.Result == "playing")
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
        return new Run(bot.Result, ScoreNumber.instance?.Number ?? 0, main.numStars, bot.Shots, bot.Matches, fired, host.Engine.Time.FrameCount);
    }

    private sealed record Run(string Result, int Score, int Stars, int Shots, int Matches, int Fired, int Frames);
}
