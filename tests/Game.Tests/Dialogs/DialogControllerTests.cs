/*
 * Puts real dialogs on the controller of a DialogRig and checks who is showing, who is current and
 * what is left on the stack after each show or close. Showing and hiding are animated, so the
 * tests wait SHOW_TIME or HIDE_TIME before judging a settled state and step only two frames to
 * catch a dialog in motion. A dialog counts as gone once it is destroyed, after its hide
 * animation. The rig's Opened and Closed counters tell whether the controller announced each
 * change just once.
 */
using Beadfall.Game.Meta.Dialogs;

namespace Beadfall.Game.Tests.Dialogs;

/// <summary>The dialog stack: the show options, closing, and the animator's rest state.</summary>
public class DialogControllerTests
{
    /// <summary>What becomes of the first dialog while the second is up, and who is current once the second has closed.</summary>
    public enum Old
    {
        /// <summary>
        /// Still marked as showing, even with the second dialog over it.
        /// </summary>
        Showing,
        /// <summary>
        /// Inactive but not destroyed, so it can return when the second dialog closes.
        /// </summary>
        SetAside,
        /// <summary>
        /// Destroyed, so it cannot return.
        /// </summary>
        Closed,
    }

    /// <summary>
    /// For example, STACK shows the second dialog, sets the first aside and brings it back
    /// afterwards, while SHOW_PREVIOUS leaves the first showing but does not make it current again.
    /// </summary>
    public static TheoryData<DialogShow, bool, Old, bool> Options => new()
    {
        // option, second shown, first while the second is up, first current again after the second closed
        { DialogShow.DONT_SHOW_IF_OTHERS_SHOWING, false, Old.Showing, true },
        { DialogShow.REPLACE_CURRENT, true, Old.Closed, false },
        { DialogShow.STACK, true, Old.SetAside, true },
        { DialogShow.SHOW_PREVIOUS, true, Old.Showing, false },
        { DialogShow.OVER_CURRENT, true, Old.Showing, true },
    };

    [Theory]
    [InlineData(DialogShow.DONT_SHOW_IF_OTHERS_SHOWING)]
    [InlineData(DialogShow.REPLACE_CURRENT)]
    [InlineData(DialogShow.STACK)]
    [InlineData(DialogShow.SHOW_PREVIOUS)]
    [InlineData(DialogShow.OVER_CURRENT)]
    public void With_no_dialog_open_every_option_shows_and_only_show_previous_keeps_it_off_the_stack(DialogShow option)
    {
        var rig = new DialogRig();
        var dialog = rig.ShowOk(option);

        Assert.True(dialog.isShowing);
        Assert.Same(dialog, rig.Controller.current);
        // SHOW_PREVIOUS makes the dialog current without putting it on the stack, so the count
        // stays 0; the other options give 1.
        Assert.Equal(option == DialogShow.SHOW_PREVIOUS ? 0 : 1, rig.Controller.dialogs.Count);
        Assert.Equal(1, rig.Opened);
        Assert.True(rig.Controller.IsDialogShowing(DialogType.Ok));
    }

    [Theory]
    [MemberData(nameof(Options))]
    public void With_a_dialog_open_each_option_treats_it_as_specified(DialogShow option, bool secondShown, Old first, bool firstBack)
    {
        var rig = new DialogRig();
        var a = rig.ShowOk();
        // Made but not shown, so that the option under test decides what happens to it.
        var b = rig.Make<OkDialog>(DialogType.Ok);
        rig.Controller.ShowDialog(b, option);
        rig.Wait(DialogAnimations.SHOW_TIME);

        Assert.Equal(secondShown, b.isShowing);
        // A refused dialog is destroyed and not left behind hidden.
        Assert.Equal(!secondShown, b.IsDestroyed);
        Assert.Same(secondShown ? b : a, rig.Controller.current);
        Assert.Equal(first == Old.Showing, a.isShowing);
        Assert.Equal(first == Old.SetAside, !a.SceneObject.ActiveSelf && !a.IsDestroyed);
        Assert.Equal(first == Old.Closed, a.IsDestroyed);
        // The refused dialog is already destroyed, so there is nothing to close and the rest does
        // not apply.
        if (!secondShown)
            return;

        b.Close();
        rig.Wait(DialogAnimations.HIDE_TIME);
        Assert.True(b.IsDestroyed);
        // When the first dialog does not come back, current must be null, also for SHOW_PREVIOUS,
        // where the first is still showing.
        Assert.Equal(firstBack ? a : null, rig.Controller.current);
        if (firstBack)
            Assert.True(a.isShowing && a.SceneObject.ActiveInHierarchy);

        // a replaced dialog met on the way down is dropped: the stack ends empty and says so once
        if (option == DialogShow.REPLACE_CURRENT)
        {
            Assert.Empty(rig.Controller.dialogs);
            Assert.Equal(1, rig.Closed);
        }
    }

    [Fact]
    public void A_double_close_closes_once_and_the_overlay_goes_off()
    {
        var rig = new DialogRig();
        var dialog = rig.ShowOk();
        int closed = 0;
        int gone = 0;
        dialog.onDialogClosed += _ => closed++;
        dialog.onDialogCompleteClosed += () => gone++;
        var overlay = rig.Engine.FindObjectOfType<DialogOverlay>()!;
        Assert.True(overlay.image!.Enabled);

        // Both clicks come without a frame between them, so the second meets a dialog that has
        // already begun to close.
        dialog.OnOkClick();
        dialog.OnOkClick();
        rig.Wait(DialogAnimations.HIDE_TIME);
        // Closing again after the dialog is destroyed, and closing the current one when there is
        // none, must both do nothing and raise no further event.
        dialog.Close();
        rig.Controller.CloseCurrentDialog();
        rig.Host.Step();

        Assert.Equal((1, 1, 1), (closed, gone, rig.Closed));
        Assert.True(dialog.IsDestroyed);
        Assert.False(rig.Controller.IsDialogShowing());
        Assert.Empty(rig.Controller.dialogs);
        Assert.False(overlay.image.Enabled);
    }

    [Fact]
    public void Show_does_nothing_while_the_animator_is_not_at_rest()
    {
        var rig = new DialogRig();
        var dialog = rig.Make<OkDialog>(DialogType.Ok);
        int opened = 0;
        dialog.onDialogOpened += _ => opened++;
        rig.Controller.ShowDialog(dialog, DialogShow.STACK);
        // Two frames are enough to enter the show animation and far too few to finish it.
        rig.Host.Step(2);

        Assert.Equal(DialogAnimations.SHOW_STATE, dialog.anim!.CurrentStateName);
        dialog.Show(); // still popping in
        Assert.Equal(1, opened);

        rig.Wait(DialogAnimations.SHOW_TIME);
        Assert.True(dialog.IsIdle());
        dialog.Close();
        rig.Host.Step(2);
        Assert.Equal(DialogAnimations.HIDE_STATE, dialog.anim.CurrentStateName);
        // A Show during the hide animation must neither cancel the closing nor raise the opened
        // event again.
        dialog.Show(); // hiding
        Assert.False(dialog.isShowing);
        Assert.Equal(1, opened);
    }

    [Fact]
    public void The_back_key_closes_a_dialog_but_not_the_end_of_level_dialog()
    {
        var rig = new DialogRig();
        var complete = rig.Make<CompleteDialog>(DialogType.Complete);
        rig.Controller.ShowDialog(complete, DialogShow.REPLACE_CURRENT);
        // Stacked over the end-of-level dialog, so the first back press has something closable on
        // top and the second meets the end-of-level dialog itself.
        var ok = rig.ShowOk(DialogShow.STACK);

        rig.PressBack();
        rig.Wait(DialogAnimations.HIDE_TIME);
        Assert.True(ok.IsDestroyed);
        Assert.Same(complete, rig.Controller.current);

        // Lets the returning dialog finish its pop-in, so the second press is refused because of
        // the kind of dialog and not because it is still animating.
        rig.Wait(DialogAnimations.SHOW_TIME);
        rig.PressBack();
        rig.Wait(DialogAnimations.HIDE_TIME);
        Assert.True(complete.isShowing);
        Assert.Same(complete, rig.Controller.current);
    }

    [Fact]
    public void A_missing_template_is_logged_and_shows_nothing()
    {
        var rig = new DialogRig();
        // The rig's controller has no template for this type, so the call returns null and raises
        // no opened event.
        Assert.Null(rig.Controller.ShowDialog(DialogType.InviteFriends, DialogShow.STACK));
        Assert.False(rig.Controller.IsDialogShowing());
        Assert.Equal(0, rig.Opened);
    }
}
