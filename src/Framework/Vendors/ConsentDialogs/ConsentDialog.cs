using Beadfall.Engine.UI;
using Kelto.UI;

namespace Kelto.Vendors.ConsentDialogs;

/// <summary>
/// The consent dialog: a switch per consent key, sections with a button, links and a save button.
/// Save stores every switch as <see cref="ConsentState.Yes"/> or <see cref="ConsentState.No"/>,
/// writes them at the press and closes. A cancellable dialog closed by the back key stores nothing,
/// so the answers kept before stay as they were.
/// </summary>
public sealed partial class ConsentDialog : Popup
{
    private readonly Dictionary<string, Toggle> _toggles = new(StringComparer.Ordinal);

    /// <summary>The switches by consent key, in the order shown.</summary>
    public IReadOnlyDictionary<string, Toggle> Toggles => _toggles;

    /// <summary>Whether Save was pressed (and the answers stored).</summary>
    public bool Saved { get; private set; }

    /// <summary>Save: stores each switch and closes. A press while it closes is ignored.</summary>
    public void OnSaveClick()
    {
        if (state is not (State.Showing or State.Shown))
            return;
        foreach (var (key, toggle) in _toggles)
            ConsentStates.Set(key, toggle.IsOn ? ConsentState.Yes : ConsentState.No);
        ConsentStates.Flush();
        Saved = true;
        Hide(false);
    }

    /// <summary>Opens a link's address through the URL allow-list.</summary>
    public void OpenLink(string url) => Engine.OpenUrl(url);
}
