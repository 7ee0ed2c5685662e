using Beadfall.Engine.Core;
using Beadfall.Engine.Headless;
using Beadfall.Engine.Input;
using Beadfall.Game.Meta;
using Beadfall.Game.Meta.Dialogs;
using Beadfall.Game.Play;
using Beadfall.Game.Scenes;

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
    public void During_play_the_back_key_opens_a_fresh_pause_dialog_and_at_the_end_it_does_nothing()
    {
        var host = new HeadlessHost(new EngineOptions { ContentDirectory = _devContent, Seed = 7 });
        host.Engine.Scenes.Add(LevelScene.Definition(1));
        host.Engine.Scenes.LoadNow(0);
        host.Step(30);
        var dialogs = DialogController.instance!;

        // the round pause button in the bottom right corner opens it too; the back key then replaces it
        host.Tap(host.Engine.App.DesignWidth - 98f, 98f);
        var tapped = Assert.IsType<PauseDialog>(dialogs.current);
        host.Step(DialogRig.Frames(DialogAnimations.SHOW_TIME));
        Back(host);
        var first = dialogs.current;
        Assert.IsType<PauseDialog>(first);
        Assert.NotSame(tapped, first);
        host.Step(DialogRig.Frames(DialogAnimations.SHOW_TIME));
        Back(host);
        Assert.IsType<PauseDialog>(dialogs.current);
        Assert.NotSame(first, dialogs.current);
        Assert.False(first!.isShowing);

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
