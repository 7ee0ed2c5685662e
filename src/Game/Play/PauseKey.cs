using Beadfall.Engine.Core;
using Beadfall.Engine.Input;
using Beadfall.Game.Meta;
using Beadfall.Game.Meta.Dialogs;

namespace Beadfall.Game.Play;

/// <summary>
/// The pause keys of a level, P and the pad's Start: during play with no dialog up they open the
/// pause dialog as its button does; on the pause dialog they resume, as the back key does there.
/// Any other dialog in front keeps them from doing anything.
/// </summary>
public sealed class PauseKey : Component
{
    protected override void Update()
    {
        var input = Engine.Input;
        if (!input.GetKeyDown(Key.P) && !input.GetPadButtonDown(PadButton.Start))
            return;
        if (InputBlock.IsUp)
            return;
        if (DialogController.instance is not { } dialogs)
            return;
        if (dialogs.current is PauseDialog { isShowing: true } pause)
            pause.OnNoClick();
        else if (!dialogs.IsDialogShowing() && MainController.instance is { status: MainController.Status.Playing } main)
        {
            Sound.instance?.PlayButton(Sound.Button.Default);
            main.ShowPauseDialog();
        }
    }
}
