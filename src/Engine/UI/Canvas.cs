using Beadfall.Engine.Core;

namespace Beadfall.Engine.UI;

/// <summary>
/// The root of a UI tree. Its rectangle is the whole design frame whatever its own transform says;
/// everything below it is laid out from there. While live it is in <see cref="UiSystem.Canvases"/>:
/// canvases draw in ascending <see cref="SortOrder"/> (creation order breaks ties) and the
/// top-most one gets the pointer first.
/// </summary>
public sealed class Canvas : Component
{
    private int _sortOrder;

    /// <summary>Design-frame width in pixels (1080).</summary>
    public int ReferenceWidth => Engine.App.DesignWidth;

    /// <summary>Design-frame height in pixels (1920).</summary>
    public int ReferenceHeight => Engine.App.DesignHeight;

    /// <summary>Higher canvases draw on top of lower ones and are hit-tested before them; takes effect at once.</summary>
    public int SortOrder
    {
        get => _sortOrder;
        set
        {
            if (_sortOrder == value)
                return;
            _sortOrder = value;
            if (IsLive)
                Engine.Ui.Reorder(this);
        }
    }

    /// <summary>The rectangle children are laid out in: the design frame.</summary>
    public UiRect Rect => UiLayout.Frame(Engine);

    protected internal override void OnEnable() => Engine.Ui.Register(this);

    protected internal override void OnDisable() => Engine.Ui.Unregister(this);
}
