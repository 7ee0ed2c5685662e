/*
 * Pins the starting values and counting rules of player progress, as read through LevelController,
 * CurrencyController, Utils and CPlayerPrefs. These share one static store, so each test first
 * builds a ProgressStore purely for its side effect of binding an empty one.
 */
using Beadfall.Game.Meta;

namespace Beadfall.Game.Tests.Progress;

public class ProgressTests
{
    [Fact]
    public void A_fresh_install_has_level_1_open_ten_coins_two_of_each_booster_and_nothing_counted()
    {
        _ = new ProgressStore();

        Assert.Equal(1, LevelController.GetCurrentLevel());
        Assert.Equal(1, LevelController.GetUnlockLevel());
        Assert.Equal(10, CurrencyController.GetBalance());
        Assert.Equal(0, LevelController.GetNumStar(1, 0));
        Assert.Equal(2, Utils.GetBoosterNumber(0));
        Assert.Equal(0, CPlayerPrefs.GetInt("num_attempt_level_1", 0));
    }

    [Fact]
    public void Stars_never_go_down()
    {
        _ = new ProgressStore();
        LevelController.SetNumStar(5, 3);
        // The lower result of 1 must leave the stored 3 alone; level 6 then shows that a first
        // result is still saved.
        LevelController.SetNumStar(5, 1);
        Assert.Equal(3, LevelController.GetNumStar(5, 0));
        LevelController.SetNumStar(6, 2);
        Assert.Equal(2, LevelController.GetNumStar(6, 0));
    }

    [Fact]
    public void Every_start_of_a_level_counts_one_attempt_of_that_level()
    {
        _ = new ProgressStore();
        Utils.IncreaseNumAttempts(7);
        Utils.IncreaseNumAttempts(7);
        Utils.IncreaseNumAttempts(12);
        Assert.Equal(2, CPlayerPrefs.GetInt("num_attempt_level_7", 0));
        Assert.Equal(1, CPlayerPrefs.GetInt("num_attempt_level_12", 0));
    }
}
