/*
 * Shows the end-of-level dialog for level 1 with a given saved best and a given score, then reads
 * the best line twice: while the score is still counting up and once the count has ended. The
 * level is marked as lost, so the rows also show that a lost game can set a new best.
 */
using Beadfall.Game.Meta;
using Beadfall.Game.Meta.Dialogs;
using Beadfall.Game.Tests.Dialogs;

namespace Beadfall.Game.Tests.Teaching;

/// <summary>The end-of-level dialog's best score line and the best it keeps.</summary>
public class BestScoreTests
{
    [Theory]
    [InlineData(0, 5000, "Best", "New best!", 5000)] // a first finish beats nothing saved
    [InlineData(8000, 5000, "Best 8,000", "Best 8,000", 8000)]
    [InlineData(4000, 5000, "Best 4,000", "New best!", 5000)]
    [InlineData(5000, 5000, "Best 5,000", "Best 5,000", 5000)] // a tie is no new best
    public void The_dialog_shows_the_saved_best_and_New_best_once_the_count_beats_it(int saved, int score, string whileCounting, string atTheEnd, int keptBest)
    {
        var rig = new DialogRig();
        // Zero stands for a player with no saved best, so the key is left absent.
        if (saved > 0)
            CPlayerPrefs.SetInt(BestScore.Key(1), saved);
        var dialog = rig.Make<CompleteDialog>(DialogType.Complete);
        dialog.score = score;
        dialog.isWin = false;
        rig.Controller.ShowDialog(dialog, DialogShow.REPLACE_CURRENT);
        rig.Host.Step(2);

        // In the first row "Best" means that the line stays empty during the count.
        Assert.Equal(whileCounting == "Best" ? string.Empty : whileCounting, dialog.bestText!.Value);
        Assert.True(rig.Host.StepUntil(() => dialog.scoreAnim!.CurrentStateName == "Animate", DialogRig.Frames(5f)));
        Assert.Equal(atTheEnd, dialog.bestText.Value);
        Assert.Equal(keptBest, BestScore.Get(1));
    }
}
