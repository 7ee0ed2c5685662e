/*
 * Lets a full-skill bot play a real level until it has fired twice, then opens the pause menu and
 * counts the frames in which the engine sees the pointer held. Both loops tick the bot before they
 * run the frame, and the pointer is read after it.
 */
using Beadfall.Game.Meta.Dialogs;
using Beadfall.Game.Play;
using Beadfall.Game.Play.Bot;
using Beadfall.Game.Tests.Scenes;

namespace Beadfall.Game.Tests.Bot;

/// <summary>A bot playing in the window leaves a dialog to the player: it never presses while one is in front.</summary>
public class BotAndDialogsTests
{
    [Fact]
    public void The_bot_keeps_its_pointer_up_while_the_pause_menu_is_open()
    {
        using var data = new TempFolder();
        var host = RealLevel.Open(3, seed: 2, data.Path);
        host.Step(5);
        var bot = new AutoPlayer(host.Engine, host.Pointer, new BotSkill(1f), 2);
        // The cap is 60 * 20 = 1200 frames, so a bot that never fires ends in the assertion below
        // instead of looping for ever.
        for (int frame = 0; frame < 60 * 20 && bot.Shots < 2; frame++)
        {
            bot.Tick();
            host.Engine.RunFrame();
        }

        // Without proof that this bot does press, a count of zero during the pause would also pass
        // for an idle one.
        Assert.True(bot.Shots >= 2, "the bot never shot before the pause");
        DialogController.instance!.ShowDialog(DialogType.Pause, DialogShow.REPLACE_CURRENT);
        int pressedFrames = 0;
        for (int frame = 0; frame < 180; frame++)
        {
            bot.Tick();
            host.Engine.RunFrame();
            pressedFrames += host.Engine.Input.PointerHeld ? 1 : 0;
        }

        Assert.Equal(0, pressedFrames);
        Assert.True(DialogController.instance.IsDialogShowing(DialogType.Pause));
        Assert.Equal(MainController.Status.Playing, MainController.instance!.status);
    }
}
