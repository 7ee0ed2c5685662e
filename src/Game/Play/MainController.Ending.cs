using Beadfall.Game.Meta.Dialogs;
using Beadfall.Game.Meta;
using Kelto.Ads;
using Kelto.Engagement;

namespace Beadfall.Game.Play;

public sealed partial class MainController
{
    /// <summary>Seconds between boss 2's death and the end of the level.</summary>
    public const float BOSS2_WIN_DELAY = 1.5f;

    /// <summary>Volume of the win and fail sounds.</summary>
    public const float END_SOUND_VOLUME = 0.5f;

    /// <summary>Paths whose chain has been cleared.</summary>
    public int numCompletePaths;

    /// <summary>Stars earned; set when the level is won.</summary>
    public int numStars;

    private CompleteDialog? _completeDialog;

    /// <summary>Called when boss 2 has lost its last heart: the level is won and ends after <see cref="BOSS2_WIN_DELAY"/> seconds.</summary>
    public void OnWin()
    {
        isWin = true;
        Invoke(CompleteOnceBonusLanded, BOSS2_WIN_DELAY);
    }

    /// <summary>
    /// Called when a ball that is neither a pusher nor a trace ball has fallen into a hole. The
    /// fifth ends the level at once as lost, unless it is already won; later balls change nothing.
    /// </summary>
    public void IncreaseFallingHole()
    {
        numBallFallHoles += 1;
        if (numBallFallHoles != MAX_FALLEN_BALLS || isWin)
            return;
        isWin = false;
        OnComplete();
    }

    /// <summary>
    /// Ends the level, once: a second call is ignored. The result is saved and written to disk
    /// before the dialog and the prompts, so quitting from the dialog keeps it. Points that land
    /// after the end (a match finishing in the same frame as the fifth ball falls, a bonus still
    /// in flight) still count: the dialog and the saved stars follow the score to its final value.
    /// </summary>
    public void OnComplete()
    {
        if (status == Status.Completed)
            return;
        status = Status.Completed;
        int reached = progress?.GetReachedTarget() ?? 0;
        ShowCompleteDialog(reached, LevelScore(), isWin);
        if (ScoreNumber.instance is { } scoreNumber)
            scoreNumber.ScoreAdded += OnScoreAfterEnd;
        if (isWin)
        {
            numStars = reached;
            LevelController.SetNumStar(level, numStars);
            if (level == LevelController.GetUnlockLevel())
                LevelController.SetUnlockLevel(level + 1);
            CPlayerPrefs.Save();
            Sound.instance?.Play(Sound.Others.Win, END_SOUND_VOLUME);
            BonusRateManager.TryToShowRate(LevelController.GetUnlockLevel());
        }
        else
        {
            CPlayerPrefs.Save();
            Sound.instance?.Play(Sound.Others.Fail, END_SOUND_VOLUME);
        }

        AdvertisementManager.ShowInterstitial(LevelController.GetUnlockLevel());
    }

    // the level's score: the number the HUD shows, or the bar's value in a scene without one
    private int LevelScore() => ScoreNumber.instance?.Number ?? (int)(progress?.Current ?? 0f);

    // points after the end: the dialog shows the new score and stars, and a win keeps any star they add
    private void OnScoreAfterEnd(int value)
    {
        if (IsDestroyed)
            return;
        int reached = progress?.GetReachedTarget() ?? 0;
        if (_completeDialog is { IsDestroyed: false } dialog)
            dialog.UpdateResult(reached, LevelScore());
        if (!isWin || reached <= numStars)
            return;
        numStars = reached;
        LevelController.SetNumStar(level, numStars);
        CPlayerPrefs.Save();
    }

    private void OnPathComplete(int pathIndex)
    {
        numCompletePaths += 1;
        // a path emptied by the fifth ball into its hole is cleared after the level was lost
        if (numCompletePaths != numPaths || status == Status.Completed)
            return;
        isWin = true;
        // the dialog waits until the last path's bonus points have been paid
        Invoke(CompleteOnceBonusLanded, MathF.Max(0f, completeTime - Engine.Time.Time));
    }

    // the end-of-level dialog, replacing any dialog up; a scene without dialogs only logs the result
    private void ShowCompleteDialog(int stars, int score, bool won)
    {
        var dialogs = DialogController.instance;
        if (dialogs is null)
        {
            Engine.Log.Info($"MainController >> level {level} {(won ? "won" : "lost")} with {stars} stars and {score} points; no dialogs in this scene");
            return;
        }

        var dialog = dialogs.GetDialog<CompleteDialog>(DialogType.Complete);
        if (dialog is null)
            return;
        dialog.numStars = stars;
        dialog.score = score;
        dialog.isWin = won;
        _completeDialog = dialog;
        dialogs.ShowDialog(dialog, DialogShow.REPLACE_CURRENT);
    }

    /// <summary>Opens the pause dialog in place of any open one: the back key's and the pause keys' way in.</summary>
    internal void ShowPauseDialog()
    {
        if (DialogController.instance is { } dialogs)
            dialogs.ShowDialog(DialogType.Pause, DialogShow.REPLACE_CURRENT);
        else
            Engine.Log.Info("MainController >> back key: no dialogs in this scene");
    }
}
