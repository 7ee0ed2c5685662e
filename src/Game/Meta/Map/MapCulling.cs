using Beadfall.Engine.Core;
using Beadfall.Engine.UI;

namespace Beadfall.Game.Meta.Map;

/// <summary>
/// Keeps a long scrolled map cheap to draw: of the pieces registered with their vertical extent
/// in the content, only those in or near the view stay active. The check runs after each frame
/// and does work only when the view has moved. The first check runs after the first frame's
/// updates, so every piece has had its own first frame by then.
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

    protected override void LateUpdate() => Refresh();

    private void Refresh()
    {
        if (scrollView?.Content is not { } content)
            return;
        var view = scrollView.Viewport.Rect;
        var area = content.Rect;
        float bottom = view.Y - area.Y - margin;
        float top = view.YMax - area.Y + margin;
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
}
