using Beadfall.Game.Meta;
using Beadfall.Game.Play;
using Kelto.Ads;

namespace Beadfall.Game.Tests.Level;

/// <summary>How a level is won, lost and ended, and what the end saves.</summary>
public class EndingTests
{
    [Fact]
    public void Two_paths_win_only_when_both_are_cleared_and_the_end_waits_for_the_later_bonus()
    {
        var l = new EndingLevel(numPaths: 2);
        var main = l.Main;
        main.SetCompleteTime(l.Now + 1.4f);
        main.OnCompletePath(0);
        l.Host.Step(120);
        Assert.False(main.isWin);
        Assert.Equal(MainController.Status.Playing, main.status);

        float later = l.Now + 2f;
        main.SetCompleteTime(later);
        main.SetCompleteTime(l.Now + 0.5f); // an earlier bonus never brings the end forward
        main.OnCompletePath(1);
        Assert.True(main.isWin);
        Assert.True(l.Host.StepUntil(() => main.status == MainController.Status.Completed, 300));
        Assert.InRange(l.Now, later - 0.001f, later + (2 * EndingLevel.STEP));
    }

    [Fact]
    public void A_path_emptied_by_the_fifth_ball_into_its_hole_leaves_the_level_lost()
    {
        var l = new EndingLevel();
        var main = l.Main;
        for (int i = 0; i < MainController.MAX_FALLEN_BALLS; i++)
            main.IncreaseFallingHole();
        main.OnCompletePath(0);
        l.Host.Step(120);

        Assert.Equal((MainController.Status.Completed, false, 0), (main.status, main.isWin, main.numStars));
    }

    [Fact]
    public void A_win_waits_for_bonus_points_still_flying_to_the_score()
    {
        var l = new EndingLevel();
        var main = l.Main;
        var score = l.Host.Engine.CreateObject("score").AddComponent<ScoreNumber>(s => s.progress = l.Progress);
        l.Host.Step();

        // the last bonus point of the path starts 14 units from the score: two seconds of flight
        main.GiveCompliment(new Vector3(0f, -14f, 0f), 1000);
        main.SetCompleteTime(l.Now + 1.2f);
        main.OnCompletePath(0);
        Assert.True(l.Host.StepUntil(() => main.status == MainController.Status.Completed, 300));

        Assert.True(l.Now >= 2f, "the end came before the points landed");
        Assert.Equal((1000, 3), (score.Number, main.numStars));
    }

    [Theory]
    [InlineData(false, 4, MainController.Status.Playing)]
    [InlineData(false, 5, MainController.Status.Completed)]
    [InlineData(false, 7, MainController.Status.Completed)]
    [InlineData(true, 5, MainController.Status.Playing)] // a level flagged as won is not lost by falling balls
    public void The_fifth_fallen_ball_ends_an_unwon_level_at_once(bool won, int fallen, MainController.Status expected)
    {
        var l = new EndingLevel();
        l.Save(unlocked: 3, stars: 0);
        l.Progress.Current = 650f; // two stars so far
        l.Main.isWin = won;
        for (int i = 0; i < fallen; i++)
            l.Main.IncreaseFallingHole();

        Assert.Equal(expected, l.Main.status);
        Assert.Equal(won, l.Main.isWin);
        // a lost level saves neither stars nor the unlock
        Assert.Equal((3, 0), (LevelController.GetUnlockLevel(), LevelController.GetNumStar(3, 0)));
    }

    [Theory]
    [InlineData(3, 3, 0, 650f, 4, 2)] // the newest level unlocks the next
    [InlineData(3, 5, 0, 650f, 5, 2)] // an older level unlocks nothing
    [InlineData(3, 3, 3, 350f, 4, 3)] // stars never go down
    [InlineData(3, 5, 1, 1000f, 5, 3)]
    public void A_win_saves_the_stars_and_the_unlocked_level(int level, int unlocked, int savedStars, float score, int expectedUnlocked, int expectedStars)
    {
        var l = new EndingLevel(level);
        l.Save(unlocked, savedStars);
        l.Progress.Current = score;
        l.Main.isWin = true;
        l.Main.OnComplete();

        Assert.Equal(expectedUnlocked, LevelController.GetUnlockLevel());
        Assert.Equal(expectedStars, LevelController.GetNumStar(level, 0));
        Assert.False(l.Host.Engine.Prefs.HasUnsavedChanges); // written at once, not at the next pause
    }

    [Fact]
    public void A_second_end_changes_nothing()
    {
        var l = new EndingLevel();
        l.Save(unlocked: 3, stars: 0);
        l.Progress.Current = 1000f;
        for (int i = 0; i < 5; i++)
            l.Main.IncreaseFallingHole(); // lost at once
        int interstitials = AdvertisementManager.InterstitialRequests;

        l.Main.isWin = true; // a win arriving late, as a delayed end after the loss would
        l.Main.OnComplete();

        Assert.Equal(interstitials, AdvertisementManager.InterstitialRequests);
        Assert.Equal((3, 0), (LevelController.GetUnlockLevel(), LevelController.GetNumStar(3, 0)));
    }
}
