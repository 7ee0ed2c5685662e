using Beadfall.Engine.Core;
using Beadfall.Engine.Headless;
using Beadfall.Engine.Input;
using Beadfall.Game.Meta;
using Beadfall.Game.Meta.Dialogs;
using Beadfall.Game.Templates;
using Beadfall.Game.Tests.Texts;
using Beadfall.Game.Track;

namespace Beadfall.Game.Tests.Dialogs;

/// <summary>
/// A scene holding only the game's dialog layer (the controller with the real templates, the
/// overlay and the fader), on a fixed step and a bound, empty store, with the English texts. It counts the controller's events.
/// </summary>
internal sealed class DialogRig
{
    public const float STEP = 1f / 60f;

    public DialogRig()
    {
        Host = new HeadlessHost(new EngineOptions { Seed = 1, ContentDirectory = TestTexts.Content }, STEP);
        TestTexts.Load(Engine);
        DialogController controller = null!;
        Engine.Build(() => controller = DialogTemplates.Create(Engine));
        Controller = controller;
        Controller.onDialogsOpened += () => Opened++;
        Controller.onDialogsClosed += () => Closed++;
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public GameEngine Engine => Host.Engine;

    public DialogController Controller { get; }

    public int Opened { get; private set; }

    public int Closed { get; private set; }

    /// <summary>Frames in <paramref name="seconds"/>, rounded up.</summary>
    public static int Frames(float seconds) => (int)MathF.Ceiling(seconds / STEP) + 1;

    public void Wait(float seconds) => Host.Step(Frames(seconds));

    public T Make<T>(DialogType type)
        where T : Dialog => Controller.GetDialog<T>(type)!;

    /// <summary>Shows a plain message dialog and lets its pop-in finish, so it is at rest.</summary>
    public OkDialog ShowOk(DialogShow option = DialogShow.STACK)
    {
        var dialog = Make<OkDialog>(DialogType.Ok);
        Controller.ShowDialog(dialog, option);
        Wait(DialogAnimations.SHOW_TIME);
        return dialog;
    }

    public void PressBack()
    {
        Host.Pointer.SetKey(Key.Escape, true);
        Host.Step();
        Host.Pointer.SetKey(Key.Escape, false);
        Host.Step();
    }
}
