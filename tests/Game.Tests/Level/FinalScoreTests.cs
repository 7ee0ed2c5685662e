using Beadfall.Engine.Core;
using Beadfall.Engine.Headless;
using Beadfall.Game.Meta;
using Beadfall.Game.Meta.Dialogs;
using Beadfall.Game.Play;
using Beadfall.Game.Scenes;
using Beadfall.Game.Templates;
using Beadfall.Game.Tests.Dialogs;

namespace Beadfall.Game.Tests.Level;

/// <summary>
/// Points that land after the level has ended, in the real level scene of dev level 1: the
/// end-of-level dialog shows the level's final score, the one the HUD shows, and its stars.
/// </summary>
public class FinalScoreTests
{
    private static readonly string _devContent = Path.Combine(AppContext.BaseDirectory, "content");

    private readonly HeadlessHost _host;

    public FinalScoreTests()
    {
        _host = new HeadlessHost(new EngineOptions { ContentDirectory = _devContent, Seed = 1 });
        _host.Engine.Scenes.Add(LevelScene.Definition(1));
        _host.Engine.Scenes.LoadNow(0);
        Assert.True(_host.StepUntil(() => MainController.instance?.sphereControllers is { Length: > 0 }, 120));
        _host.Step(10);
    }

    private static MainController Main => MainController.instance!;

    private static ScoreNumber Score => ScoreNumber.instance!;

    [Fact]
    public void A_match_finishing_in_the_frame_the_fifth_ball_falls_is_in_the_dialog()
    {
        Score.AddScore(6906);
        for (int i = 0; i < MainController.MAX_FALLEN_BALLS; i++)
            Main.IncreaseFallingHole();
        Score.AddScore(156); // the last shot's match, later in the same frame
        var dialog = Assert.IsType<CompleteDialog>(DialogController.instance!.current);

        Assert.True(_host.StepUntil(() => dialog.scoreAnim!.CurrentStateName == "Animate", DialogRig.Frames(5f)));
        Assert.Equal((7062, 7062, "7,062"), (dialog.score, dialog.ShownScore, dialog.scoreText!.Value));
        Assert.Equal("7,062", Score.Shown);
    }

    [Fact]
    public void A_bonus_landing_after_a_won_dialog_has_counted_raises_its_score_its_stars_and_the_saved_stars()
    {
        float target = Main.progress!.maxProgress;
        Score.AddScore((int)(target * 0.35f)); // one star at the end
        Main.isWin = true;
        Main.OnComplete();
        var dialog = Assert.IsType<CompleteDialog>(DialogController.instance!.current);
        _host.Step(DialogRig.Frames(3f));
        Assert.Equal((1, "One"), (dialog.numStars, dialog.starsAnim!.CurrentStateName));
        Assert.Equal(Score.Number, dialog.ShownScore);

        // a bonus still flying to the score when the level ended: it fills the bar
        int bonus = (int)target;
        Main.GiveCompliment(new Vector3(0f, -10f, 0f), bonus);
        Assert.True(_host.StepUntil(() => dialog.ShownScore == Score.Number && Score.Number > bonus, DialogRig.Frames(6f)));
        _host.Step(DialogRig.Frames(1f));

        Assert.Equal(Score.Number, dialog.score);
        Assert.Equal((3, 3, 3), (dialog.numStars, Main.numStars, LevelController.GetNumStar(1, 0)));
        Assert.Equal(CompleteStars.StepUpState(1, 3), dialog.starsAnim.CurrentStateName);
        Assert.Equal(Score.Shown, dialog.scoreText!.Value);
    }
}
