/*
 * Checks when a new kind of ball or boss is introduced and which tip follows a loss. Two tests
 * read the level records without playing them: one walks through the levels while remembering the
 * kinds already seen, the other asks for the tip of a single record. The remaining test plays
 * level 6, closes its cards one after the other, and then reopens the level on the same data and
 * once more for the bot on fresh data.
 */
using Beadfall.Engine.Core;
using Beadfall.Engine.Headless;
using Beadfall.Game.Meta.Dialogs;
using Beadfall.Game.Play;
using Beadfall.Game.Play.Teaching;
using Beadfall.Game.Tests.Scenes;
using Beadfall.Game.Tests.Texts;
using Beadfall.Game.Track;

namespace Beadfall.Game.Tests.Teaching;

/// <summary>The one-time cards of new kinds, on the shipped level records, and the tip after a loss.</summary>
public class NewKindCardTests
{
    private static readonly string _content = Path.Combine(AppContext.BaseDirectory, "content");

    private static Attacks Record(GameEngine engine, int level) => LevelRecords.Load(engine.Resources, level).Record!;

    [Fact]
    public void Playing_the_levels_in_order_shows_each_card_on_the_first_level_with_its_kind()
    {
        var host = new HeadlessHost(new EngineOptions { ContentDirectory = _content });
        var seen = new HashSet<NewKind>();
        var firstLevel = new Dictionary<NewKind, int>();
        for (int level = 1; level <= CommonConst.TOTAL_LEVELS; level++)
        {
            foreach (var kind in NewKinds.Unseen(Record(host.Engine, level), seen.Contains))
            {
                // A kind joins the seen set as soon as it is reported, so later levels leave it
                // out and this entry keeps the first level.
                firstLevel[kind] = level;
                seen.Add(kind);
            }
        }

        var expected = new Dictionary<NewKind, int>
        {
            [NewKind.Boss1] = 6, // it throws mystery balls, so their card comes with it
            [NewKind.Hidden] = 6,
            [NewKind.Boss2] = 7,
            [NewKind.Boss3] = 8, // its orbs put shields on balls
            [NewKind.Shield] = 8,
            [NewKind.Black] = 22,
            [NewKind.Ice] = 27,
        };
        // Both sides are sorted by kind because a dictionary promises no order. A kind missing
        // from the table, or one too many, fails the test as well.
        Assert.Equal(expected.OrderBy(e => e.Key), firstLevel.OrderBy(e => e.Key));
    }

    [Fact]
    public void A_new_kinds_card_stops_the_chains_shows_once_and_never_comes_to_the_bot()
    {
        using var data = new TempFolder();
        // The language is fixed because the card titles are compared as English text below.
        var host = RealLevel.Open(6, seed: 5, data.Path, playerAtControls: true, language: "en");
        var shown = new List<string>();
        // Level 6 brings two new kinds, and the second card comes up after the first has been
        // closed with OK.
        for (int card = 0; card < 2; card++)
        {
            Assert.True(host.StepUntil(() => DialogController.instance!.current is NewKindCardDialog { isShowing: true }, 120));
            var dialog = (NewKindCardDialog)DialogController.instance!.current!;
            shown.Add(dialog.title!.Value);
            host.Step(30);
            // Still paused after 30 more frames, so the stop lasts as long as the card is open.
            Assert.True(GameState.pauseGame);
            dialog.OnOkClick();
            host.Step();
            Assert.False(GameState.pauseGame);
        }

        Assert.Equal(["The Ball Thrower", "Mystery Balls"], shown);
        host.Step(60);
        Assert.Null(DialogController.instance!.current);
        host.Engine.Shutdown();

        // Same folder as before, so the cards are already marked as shown.
        var again = RealLevel.Open(6, seed: 5, data.Path, playerAtControls: true);
        again.Step(120);
        Assert.Null(DialogController.instance!.current);
        again.Engine.Shutdown();

        // The bot gets an empty folder. On the first one the cards would stay away anyway, and the
        // test would prove nothing about the bot.
        using var botData = new TempFolder();
        var bot = RealLevel.Open(6, seed: 5, botData.Path);
        bot.Step(120);
        Assert.Null(DialogController.instance!.current);
    }

    /// <summary>
    /// Levels 6 and 8 each bring two new kinds, so their rows also fix which one the tip is about:
    /// the thrower before the mystery balls, and the shields before the boss that makes them.
    /// </summary>
    [Theory]
    [InlineData(1, "Aim for pairs of your colour: every shot that makes three holds the chain back.")]
    [InlineData(6, "Clear the balls the thrower adds before they pile up near the hole.")]
    [InlineData(7, "Make matches of only red balls: each one sends a missile at the boss.")]
    [InlineData(8, "Shielded balls need one more match each; pop the runs nearest the hole first.")]
    [InlineData(22, "Black balls never match: a Bomb ball or a Colour changer gets rid of them.")]
    [InlineData(9, "A fast chain! Use Push back to buy time, and clear the balls nearest the hole first.")]
    public void The_tip_after_a_loss_fits_the_level(int level, string tip)
    {
        var host = new HeadlessHost(new EngineOptions { ContentDirectory = _content });
        // The tip comes back as finished text, so the English texts have to be loaded first.
        TestTexts.Load(host.Engine);
        Assert.Equal(tip, FailTips.Choose(Record(host.Engine, level)));
    }
}
