using Beadfall.Engine.Core;

namespace Beadfall.Engine.UI;

/// <summary>
/// The engine's UI: the live canvases, the pointer pass that runs right after input is polled
/// (before the clocks and every update, so the UI gets the pointer before the world does), and
/// the read-only walk the backend draws from.
/// </summary>
public sealed partial class UiSystem
{
    private readonly GameEngine _engine;
    private readonly List<Canvas> _canvases = [];
    private readonly List<UiNode> _pointerNodes = [];
    private readonly List<UiNode> _drawNodes = [];

    internal UiSystem(GameEngine engine)
    {
        _engine = engine;
        Focus = new FocusNavigator(engine);
    }

    /// <summary>The keyboard and pad's reach for the buttons.</summary>
    public FocusNavigator Focus { get; }

    /// <summary>Live canvases in drawing order: ascending sort order, ties in the order they went live.</summary>
    public IReadOnlyList<Canvas> Canvases => _canvases;

    /// <summary>The graphic the pointer lay over at this frame's pointer pass, or null.</summary>
    public Graphic? HoveredGraphic { get; private set; }

    /// <summary>The button or toggle that holds the current press (from press until release or drag), or null.</summary>
    public Selectable? PointerTarget => _pressed;

    internal void Register(Canvas canvas)
    {
        if (!_canvases.Contains(canvas))
            Insert(canvas);
    }

    internal void Unregister(Canvas canvas) => _canvases.Remove(canvas);

    internal void Reorder(Canvas canvas)
    {
        if (_canvases.Remove(canvas))
            Insert(canvas);
    }

    private void Insert(Canvas canvas)
    {
        int at = _canvases.Count;
        while (at > 0 && _canvases[at - 1].SortOrder > canvas.SortOrder)
            at--;
        _canvases.Insert(at, canvas);
    }
}
