using Kelto.UI;

namespace Kelto.Vendors.Update;

/// <summary>
/// The desktop's update window, in place of the store's full-screen update: it names the new
/// version and the one being played and offers Download and Continue; the back key is Continue.
/// It reports its answer once, then removes itself with its canvas.
/// </summary>
public sealed partial class UpdateAvailablePopup : Popup
{
    private Action<UpdateWindowAnswer>? _answered;

    /// <summary>Download was pressed; the window hides and then reports it.</summary>
    public void OnDownloadClick() => Hide(false, [UpdateWindowAnswer.Download]);

    /// <summary>Continue was pressed; the window hides and then reports it.</summary>
    public void OnContinueClick() => Hide(false, [UpdateWindowAnswer.Continue]);

    public override void OnHiding() => Engine.Destroy(SceneObject);

    protected override void OnDestroy() => Answer(UpdateWindowAnswer.NoAnswer);

    private void Closed(bool cancelled, object[]? outData) =>
        Answer(!cancelled && outData is [UpdateWindowAnswer answer] ? answer : UpdateWindowAnswer.Continue);

    private void Answer(UpdateWindowAnswer answer)
    {
        var answered = _answered;
        _answered = null;
        answered?.Invoke(answer);
    }
}
