/*
 * Checks behaviour that depends on time: the delayed freeze behind the pause dialog, the score
 * count and stars of the end-of-level dialog, and the fader's curtain before a scene load. Each
 * test builds a DialogRig, whose fixed step of 1/60 s turns seconds into frames.
 * GameState.pauseGame is static and outlives a rig, so the freeze test ends by resuming. The
 * settings are read back through CPlayerPrefs, the store the dialog writes to.
 */
using Beadfall.Engine.Core;
using Beadfall.Game.Meta;
using Beadfall.Game.Meta.Dialogs;
using Beadfall.Game.Templates;
using Beadfall.Game.Track;

namespace Beadfall.Game.Tests.Dialogs;

/// <summary>The pause dialog's freeze and switches, the end-of-level dialog's count and stars, and loads through the fader.</summary>
public class PauseAndCompleteTests
{
    [Fact]
    public void The_chains_freeze_half_a_second_after_the_pause_dialog_opens_only_if_it_is_still_open()
    {
        // resumed after 0.4 s, so it is still hiding at 0.5 s: its timer must not freeze the chains
        var rig = new DialogRig();
        var pause = (PauseDialog)rig.Controller.ShowDialog(DialogType.Pause, DialogShow.REPLACE_CURRENT)!;
        rig.Wait(0.4f);
        // Guards the premise: the freeze must fall due while the dialog is still hiding. If the
        // constants changed so that it was already gone, the case would no longer test the timer.
        Assert.True(PauseDialog.PAUSE_DELAY < 0.4f + DialogAnimations.HIDE_TIME);
        pause.OnNoClick();
        rig.Wait(0.7f);
        Assert.False(GameState.pauseGame);
        Assert.False(rig.Controller.IsDialogShowing());

        // replaced by a fresh one after 0.4 s: frozen 0.5 s after the fresh one opened, not before
        var first = rig.Controller.ShowDialog(DialogType.Pause, DialogShow.REPLACE_CURRENT)!;
        rig.Wait(0.4f);
        var fresh = rig.Controller.ShowDialog(DialogType.Pause, DialogShow.REPLACE_CURRENT)!;
        // About 0.7 s after the first dialog opened but 0.3 s after the fresh one, so a timer left
        // over from the first would already have frozen the chains.
        rig.Wait(0.3f);
        Assert.False(GameState.pauseGame);
        // Brings the fresh dialog to about 0.55 s, just past its own delay of half a second.
        rig.Wait(0.25f);
        Assert.True(GameState.pauseGame);
        Assert.True(first.IsDestroyed);

        ((PauseDialog)fresh).OnNoClick();
        // No frame is stepped in between: resuming unfreezes at once, without waiting for the hide
        // animation.
        Assert.False(GameState.pauseGame);
    }

    [Fact]
    public void The_switches_show_the_saved_settings_and_are_saved_as_they_are_flipped()
    {
        var rig = new DialogRig();
        // Saved before the dialog is made, since it takes its switches from the store. Sound is
        // left unset and must show as on.
        CPlayerPrefs.SetBool(Music.ENABLED_KEY, false);
        var pause = (PauseDialog)rig.Controller.ShowDialog(DialogType.Pause, DialogShow.REPLACE_CURRENT)!;
        rig.Host.Step();
        Assert.False(pause.music!.IsOn);
        Assert.True(pause.sound!.IsOn);

        pause.music.IsOn = true;
        pause.sound.IsOn = false;
        // Each default is the opposite of the expected value, so a setting that was never saved
        // fails the check.
        Assert.True(CPlayerPrefs.GetBool(Music.ENABLED_KEY, false));
        Assert.False(CPlayerPrefs.GetBool(Sound.ENABLED_KEY, true));
        pause.OnNoClick();

        // Read again because closing also writes the switches, and that must not undo the flips.
        Assert.True(CPlayerPrefs.GetBool(Music.ENABLED_KEY, false));
        Assert.False(CPlayerPrefs.GetBool(Sound.ENABLED_KEY, true));
    }

    /// <summary>
    /// A win without stars and a loss with 3 both leave the stars idle, and 5 stars play the same
    /// state as 3.
    /// </summary>
    [Theory]
    [InlineData(0, true, 0, CompleteStars.IDLE_STATE)]
    [InlineData(1, true, 1, "One")]
    [InlineData(51, true, 2, "Two")]
    [InlineData(52, false, 3, CompleteStars.IDLE_STATE)]
    [InlineData(156, true, 5, "Three")]
    [InlineData(48250, true, 3, "Three")]
    public void The_score_counts_up_to_exactly_the_score_and_a_win_pops_its_stars(int score, bool win, int stars, string starState)
    {
        var rig = new DialogRig();
        var dialog = rig.Make<CompleteDialog>(DialogType.Complete);
        // The results are set before the dialog is shown, because showing it starts the count.
        dialog.score = score;
        dialog.isWin = win;
        dialog.numStars = stars;
        rig.Controller.ShowDialog(dialog, DialogShow.REPLACE_CURRENT);

        // The score animator enters this state when the count is over, so the shown number must by
        // then equal the score exactly; 48250 reads "48,250".
        Assert.True(rig.Host.StepUntil(() => dialog.scoreAnim!.CurrentStateName == "Animate", DialogRig.Frames(5f)));
        Assert.Equal(score, dialog.ShownScore);
        Assert.Equal(score.ToString("N0", System.Globalization.CultureInfo.InvariantCulture), dialog.scoreText!.Value);
        rig.Wait(CompleteDialog.STARS_DELAY);
        Assert.Equal(starState, dialog.starsAnim!.CurrentStateName);
        Assert.Equal(win, dialog.complete!.ActiveSelf);
        Assert.Equal(!win, dialog.fail!.ActiveSelf);
    }

    [Fact]
    public void A_load_through_the_fader_waits_for_the_curtain_and_a_missing_scene_is_only_logged()
    {
        var rig = new DialogRig();
        var log = new MemoryLogSink();
        rig.Engine.Log.AddSink(log);
        int target = rig.Engine.Scenes.Add(new SceneDefinition("Target", _ => { }));
        rig.Wait(ScreenFader.DURATION); // the curtain lifts first

        using (rig.Host.ExpectingErrors("no scene with build index"))
        {
            // The target was the last scene added, so any index above it has no scene. The load
            // must be logged as an error without starting a fade.
            ScreenFader.LoadScene(rig.Engine, PauseDialog.MAP_SCENE + target + 1, useScreenFader: true);
            rig.Host.Step();
        }

        Assert.False(ScreenFader.instance!.IsFading);
        Assert.Contains(log.Lines, l => l.Message.Contains("no scene with build index", StringComparison.Ordinal));

        ScreenFader.LoadScene(rig.Engine, target, useScreenFader: true);
        // Stops just short of the curtain's full time, when no load may have happened; the three
        // frames after it must bring exactly one.
        rig.Host.Step(DialogRig.Frames(ScreenFader.DURATION) - 3);
        Assert.Equal(0, rig.Engine.Scenes.LoadCount);
        rig.Host.Step(3);
        Assert.Equal(1, rig.Engine.Scenes.LoadCount);
        Assert.Equal("Target", rig.Engine.Scenes.ActiveName);
    }
}
