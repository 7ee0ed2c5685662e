using Beadfall.Engine.Time;
using Beadfall.Game.Meta;
using Beadfall.Game.Meta.Dialogs;
using Beadfall.Game.Track;

namespace Beadfall.Game.Tests.Dialogs;

/// <summary>An ad's pause of game time and audio over the pause dialog's freeze of the chains: neither undoes the other.</summary>
public class PauseHoldersTests
{
    [Theory]
    [InlineData(true)]  // the ad ends while the dialog is open
    [InlineData(false)] // the dialog is closed while the ad is on
    public void An_ad_over_the_pause_dialog_leaves_play_frozen_by_the_dialog_and_the_dialog_closable(bool adEndsFirst)
    {
        var rig = new DialogRig();
        var pause = (PauseDialog)rig.Controller.ShowDialog(DialogType.Pause, DialogShow.REPLACE_CURRENT)!;
        rig.Wait(PauseDialog.PAUSE_DELAY + 0.1f);
        Assert.True(GameState.pauseGame);

        var ad = rig.Engine.Pause.Take("ad", PauseHold.All);
        rig.Wait(0.5f);
        Assert.Equal(0f, rig.Engine.Time.TimeScale);
        Assert.True(rig.Engine.Audio.Paused);

        if (adEndsFirst)
        {
            ad.Release();
            Assert.Equal(1f, rig.Engine.Time.TimeScale);
            Assert.False(rig.Engine.Audio.Paused);
            rig.Wait(0.5f);
            Assert.True(GameState.pauseGame);
            Assert.True(rig.Controller.IsDialogShowing(DialogType.Pause));
        }

        // the dialog runs on real time: it closes whether or not game time runs
        pause.OnNoClick();
        rig.Wait(DialogAnimations.HIDE_TIME + 0.1f);
        Assert.False(GameState.pauseGame);
        Assert.False(rig.Controller.IsDialogShowing());
        Assert.Equal(adEndsFirst ? 1f : 0f, rig.Engine.Time.TimeScale);

        ad.Release();
        Assert.Equal(1f, rig.Engine.Time.TimeScale);
        Assert.False(rig.Engine.Audio.Paused);
        Assert.Empty(rig.Engine.Pause.Tokens);
    }
}
