/*
 * Runs the real scene of level 1 with a fixed seed and drives its controller directly, without
 * shooting a ball. The constructor loads the scene and steps until the first chain is long enough;
 * the tests then add points or hand some of its balls to GiveCompliment, and step the host to see
 * badges, texts and flights play out. The controller and the score number are reached through
 * static instances that belong to the loaded scene, so they are valid only after the constructor
 * has run.
 */
using Beadfall.Engine.Core;
using Beadfall.Engine.Headless;
using Beadfall.Game.Play;
using Beadfall.Game.Scenes;
using Beadfall.Game.Templates;
using Beadfall.Game.Tests.Texts;
using Beadfall.Game.Track;

namespace Beadfall.Game.Tests.Score;

/// <summary>The score, the bar, the compliments and the bonus flights in the level scene of dev level 1.</summary>
public class ScoreFlowTests
{
    private const float STEP = 1f / 60f;

    private static readonly string _devContent = Path.Combine(AppContext.BaseDirectory, "content");

    private readonly HeadlessHost _host;

    public ScoreFlowTests()
    {
        _host = new HeadlessHost(new EngineOptions { ContentDirectory = _devContent, Seed = 1 }, STEP);
        TestTexts.Load(_host.Engine);
        _host.Engine.Scenes.Add(LevelScene.Definition(1));
        _host.Engine.Scenes.LoadNow(0);
        // Nine balls are enough for the largest match taken here, which is seven. The limit of
        // 3000 frames is 50 seconds of game time.
        Assert.True(_host.StepUntil(() => MainController.instance?.sphereControllers is [{ spheres.Count: >= 9 }, ..], 3000));
    }

    private static MainController Main => MainController.instance!;

    private static ScoreNumber Score => ScoreNumber.instance!;

    private static Compliment Compliments => Main.compliment!;

    /// <summary>
    /// The list is new, but the balls in it are the chain's own and stay in the chain.
    /// </summary>
    private static List<Sphere> Match(int balls) => [.. Main.sphereControllers[0].spheres.Take(balls)];

    private int BonusTexts()
    {
        var texts = new List<BonusText>();
        _host.Engine.FindObjectsOfType(texts);
        return texts.Count;
    }

    [Fact]
    public void Added_points_show_as_the_number_and_feed_the_bar_toward_the_level_target()
    {
        var bar = Main.progress!;
        float target = LevelRecords.Load(_host.Engine.Resources, 1).Record!.score;
        Assert.Equal(target, bar.maxProgress);
        Assert.Equal((0, "0"), (Score.Number, Score.Shown));

        Score.AddScore(156);
        Score.AddScore(260);
        Assert.Equal((416, "416", 416f), (Score.Number, Score.Shown, bar.Current));
        Assert.Equal(0, bar.GetReachedTarget());

        // The 416 points already added are subtracted, so the total lands on the first threshold,
        // cut to a whole number.
        Score.AddScore((int)(target * HudTemplate.StarThresholds[0]) - 416);
        Assert.Equal(1, bar.GetReachedTarget());

        // setting the number shows it but leaves the bar alone
        float before = bar.Current;
        Score.Number = 12480;
        Assert.Equal("12,480", Score.Shown);
        Assert.Equal(before, bar.Current);
    }

    [Fact]
    public void A_run_of_small_matches_earns_compliments_from_the_third_and_points_from_the_fifth()
    {
        var badges = Compliments.sprites;
        var match = Match(3);
        for (int run = 1; run <= 5; run++)
        {
            // A badge still on screen would keep the next one from showing, so each run waits for
            // it to end. The wait does not break the run of matches.
            Assert.True(_host.StepUntil(Compliments.IsAvailable2Show, 200));
            int before = Score.Number;
            // Taken before the match is reported, because the chain moves on in the next step and
            // the flight length below is measured from here.
            var begin = match[1].Transform.Position;
            Main.GiveCompliment(match);
            _host.Step();

            Assert.Equal(run, Main.numContinuousExplode);
            // The time was stored before the single step above, so it is one STEP behind the
            // clock.
            Assert.Equal(Main.lastSuccessShootTime, _host.Engine.Time.Time - STEP, 1e-4f);
            var expected = run switch { 3 => badges[0], 4 => badges[1], 5 => badges[2], _ => null };
            Assert.Equal(expected is not null, !Compliments.IsAvailable2Show());
            if (expected is not null)
                Assert.Same(expected, Compliments.sRenderer!.Sprite);

            // the bonus lands when its flight reaches the score, not before
            float flight = Vector3.Distance(MonoUtils.instance!.scoreMoveTarget!.Transform.Position, begin) / MainController.BONUS_FLIGHT_SPEED;
            // Flight time is distance over speed. One frame has already passed, so the first check
            // comes about a frame before arrival and the second about three frames after it.
            _host.Step((int)(flight / STEP) - 2);
            Assert.Equal(before, Score.Number);
            _host.Step(4);
            Assert.Equal(before + (run == 5 ? 500 : 0), Score.Number);
        }
    }

    [Fact]
    public void Two_large_matches_inside_one_compliment_show_it_once_and_pay_both_bonuses()
    {
        Main.GiveCompliment(Match(6));
        // Ten frames later the first badge is still up, so the match of seven adds its text and
        // its points but leaves the badge of the six, sprites[4].
        _host.Step(10);
        Main.GiveCompliment(Match(7));
        _host.Step();

        Assert.Same(Compliments.sprites[4], Compliments.sRenderer!.Sprite);
        Assert.Equal("Amazing!", Compliments.label!.Value);
        Assert.Equal(2, BonusTexts());
        Assert.NotNull(_host.Engine.Find("BonusFlight"));

        _host.Step(180);
        Assert.Equal(1000 + 2000, Score.Number);
        Assert.Equal(0, BonusTexts()); // each "+N" removed itself when its rise ended
        Assert.Null(_host.Engine.Find("BonusFlight")); // every spark removed itself on arrival
        Assert.True(Compliments.IsAvailable2Show());
    }

    [Fact]
    public void A_bonus_flight_bends_toward_the_middle_of_the_screen()
    {
        var begin = new Vector3(2f, 0f, 0f);
        var end = new Vector3(2f, 4f, 0f);
        // The straight middle is (2, 2); the result is half a unit nearer to x = 0. The mirrored
        // flight, running downward, bends the other way, and a flight of no length has no bend.
        Assert.Equal(new Vector3(1.5f, 2f, 0f), MainController.FlightMiddle(begin, end));
        Assert.Equal(new Vector3(-1.5f, 2f, 0f), MainController.FlightMiddle(new Vector3(-2f, 4f, 0f), new Vector3(-2f, 0f, 0f)));
        Assert.Equal(begin, MainController.FlightMiddle(begin, begin));
    }
}
