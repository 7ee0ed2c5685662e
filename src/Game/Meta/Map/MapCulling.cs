using Beadfall.Engine.Core;
using Beadfall.Engine.UI;

namespace Beadfall.Game.Meta.Map;

/// <summary>
/// Keeps a long scrolled map cheap to draw: of the pieces registered with their vertical extent
/// in the content, only those in or near the view stay active. The check runs after each frame
/// and does work only when the view has moved. The first check runs after the first frame's
/// updates, so every piece has had its own first frame by then. Before that, on the first frame,
/// the pieces the map opens on are switched on and their painted regions completed, so the first
/// frame drawn shows the whole view.
/// </summary>
public sealed class MapCulling : Component
{
    /// <summary>How far beyond the view's edges, in design pixels, pieces stay active.</summary>
    public float margin = 480f;

    public ScrollView? scrollView;

    private readonly List<(SceneObject Object, float Bottom, float Top)> _pieces = [];
    private float _lastBottom = float.NaN;
    private float _lastTop = float.NaN;

    /// <summary>Registers a piece spanning <paramref name="bottom"/> to <paramref name="top"/> above the content's bottom.</summary>
    public void Add(SceneObject piece, float bottom, float top) => _pieces.Add((piece, bottom, top));

    protected override void Start() => ShowFirstView();

    protected override void LateUpdate() => Refresh();

    // only switches on: hiding waits for the first check, after every piece's first frame
    private void ShowFirstView()
    {
        if (!TryGetView(0f, out float bottom, out float top))
            return;
        foreach (var piece in _pieces)
        {
            if (piece.Object.IsDestroyed || piece.Top < bottom || piece.Bottom > top)
                continue;
            piece.Object.SetActive(true);
            piece.Object.GetComponent<MapRegionArt>()?.Complete();
        }
    }

    private void Refresh()
    {
        if (!TryGetView(margin, out float bottom, out float top))
            return;
        if (bottom == _lastBottom && top == _lastTop)
            return;
        _lastBottom = bottom;
        _lastTop = top;
        foreach (var piece in _pieces)
        {
            bool shown = piece.Top >= bottom && piece.Bottom <= top;
            if (piece.Object.ActiveSelf != shown && !piece.Object.IsDestroyed)
                piece.Object.SetActive(shown);
        }
    }

    // the view's extent above the content's bottom, widened by reach on both sides
    private bool TryGetView(float reach, out float bottom, out float top)
    {
        bottom = top = 0f;
        if (scrollView?.Content is not { } content)
            return false;
        var view = scrollView.Viewport.Rect;
        var area = content.Rect;
        bottom = view.Y - area.Y - reach;
        top = view.YMax - area.Y + reach;
        return true;
    }
}
