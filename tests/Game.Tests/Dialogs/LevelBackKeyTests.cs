using Beadfall.Engine.Core;
using Beadfall.Engine.Headless;
using Beadfall.Engine.Input;
using Beadfall.Game.Meta;
using Beadfall.Game.Meta.Dialogs;
using Beadfall.Game.Play;
using Beadfall.Game.Scenes;
using Beadfall.Game.Track;

namespace Beadfall.Game.Tests.Dialogs;

/// <summary>The back key and the end of the level in the real level scene, headless.</summary>
public class LevelBackKeyTests
{
    private static readonly string _devContent = Path.Combine(AppContext.BaseDirectory, "content");

    private static void Back(HeadlessHost host)
    {
        host.Pointer.SetKey(Key.Escape, true);
        host.Step();
        host.Pointer.SetKey(Key.Escape, false);
        host.Step();
    }

    [Fact]
    public void One_press_of_the_back_key_does_one_thing_top_most_first()
    {
        var host = new HeadlessHost(new EngineOptions { ContentDirectory = _devContent, Seed = 7 });
        host.Engine.Scenes.Add(LevelScene.Definition(1));
        host.Engine.Scenes.LoadNow(0);
        host.Step(30);
        var dialogs = DialogController.instance!;

        // during play the key opens the pause menu; once it has frozen the chains, the key is Resume
        Back(host);
        var pause = Assert.IsType<PauseDialog>(dialogs.current);
        host.Step(DialogRig.Frames(PauseDialog.PAUSE_DELAY));
        Assert.True(GameState.pauseGame);
        Back(host);
        host.Step(DialogRig.Frames(DialogAnimations.HIDE_TIME));
        Assert.True(pause.IsClosed);
        Assert.Null(dialogs.current);
        Assert.False(GameState.pauseGame);

        // a question stacked over the pause menu goes first, and the menu comes back
        host.Tap(host.Engine.App.DesignWidth - 98f, 98f);
        pause = Assert.IsType<PauseDialog>(dialogs.current);
        host.Step(DialogRig.Frames(DialogAnimations.SHOW_TIME));
        var question = dialogs.GetDialog<YesNoDialog>(DialogType.YesNo)!;
        dialogs.ShowDialog(question, DialogShow.STACK);
        host.Step(DialogRig.Frames(DialogAnimations.SHOW_TIME));
        Back(host);
        host.Step(DialogRig.Frames(DialogAnimations.HIDE_TIME + DialogAnimations.SHOW_TIME));
        Assert.True(question.IsClosed);
        Assert.Same(pause, dialogs.current);
        Assert.True(pause.isShowing);

        // losing behind the pause dialog: the end-of-level dialog replaces it, and the back key leaves it up
        MainController.instance!.OnComplete();
        var complete = Assert.IsType<CompleteDialog>(dialogs.current);
        host.Step(DialogRig.Frames(DialogAnimations.SHOW_TIME));
        Back(host);
        host.Step(DialogRig.Frames(DialogAnimations.HIDE_TIME));
        Assert.Same(complete, dialogs.current);
        Assert.True(complete.isShowing);
        Assert.Single(dialogs.dialogs, d => !d.IsClosing);
    }
}
