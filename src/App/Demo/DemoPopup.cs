using Beadfall.Engine.UI;
using Kelto.UI;

namespace Beadfall.App.Demo;

/// <summary>The show-room's popup: it stays after hiding, so it can be shown again and again.</summary>
internal sealed class DemoPopup : Popup
{
    /// <summary>The line under the popup that says how it was last closed.</summary>
    public Text? status;

    public override void OnShowing(object[]? inData)
    {
        if (status is not null)
            status.Value = "showing…";
    }

    public override void OnHiding()
    {
        // kept for the next show: it is already switched off and hidden
    }
}
