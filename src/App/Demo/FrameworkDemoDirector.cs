using Beadfall.Engine.Core;
using Beadfall.Engine.Routines;
using Kelto.UI;

namespace Beadfall.App.Demo;

/// <summary>
/// Runs the framework show-room on the real clock: every seven seconds the popup opens and closes,
/// the three buttons shake, pulse and twist in turn, two toasts follow each other and the input
/// block shows. The buttons do the same at any time.
/// </summary>
internal sealed class FrameworkDemoDirector : Component
{
    public const float TOAST_TIME = 1.2f;

    public DemoPopup? popup;

    public UIComponent? shakeButton;

    public UIComponent? pulseButton;

    public UIComponent? twistButton;

    public float shakeHome;

    public void ShowPopup()
    {
        if (popup is null)
            return;
        popup.Show(null, (cancelled, outData) =>
        {
            if (popup.status is not null)
                popup.status.Value = cancelled ? "closed with Esc (cancelled)" : $"closed by {outData?[0] ?? "code"}";
        });
    }

    public void HidePopup(string by) => popup?.Hide(false, [by]);

    public void Shake() => shakeButton?.Shake(shakeHome, 6, 22f, 0.05f);

    public void Pulse() => pulseButton?.Pulse(1f, 2, 1.15f, 0.36f);

    public void Twist() => twistButton?.Twist(4, 9f, 0.07f);

    /// <summary>Two toasts, the second after the first has gone; none while toasts are still showing.</summary>
    public void ShowToasts()
    {
        if (KeltoToast.instance is not { isShowing: false } toast)
            return;
        toast.ShowMessage("First toast", TOAST_TIME);
        toast.ShowMessage("Second toast, after the first", TOAST_TIME);
    }

    public const float BLOCK_TIME = 2f;

    /// <summary>Blocks input for two seconds with the input block's spinner.</summary>
    public void ShowBlock()
    {
        if (UIBlock.Instance is not { } block)
            return;
        block.BlockUi();
        StartRoutine(UnblockAfter(block));
    }

    private static IEnumerator<object?> UnblockAfter(UIBlock block)
    {
        yield return Wait.Realtime(BLOCK_TIME);
        block.UnblockUi();
    }

    protected override void Start() => StartRoutine(Tour());

    private IEnumerator<object?> Tour()
    {
        while (true)
        {
            yield return Wait.Realtime(0.3f);
            ShowPopup();
            yield return Wait.Realtime(0.2f);
            ShowToasts();
            yield return Wait.Realtime(0.3f);
            Shake();
            yield return Wait.Realtime(0.8f);
            Pulse();
            yield return Wait.Realtime(0.8f);
            Twist();
            yield return Wait.Realtime(0.2f);
            HidePopup("the timer");
            yield return Wait.Realtime(0.6f);
            ShowBlock();
            yield return Wait.Realtime(3.8f);
        }
    }
}
