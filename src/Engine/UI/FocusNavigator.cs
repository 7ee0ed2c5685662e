using Beadfall.Engine.Core;
using Beadfall.Engine.Input;

namespace Beadfall.Engine.UI;

/// <summary>
/// Reach for the buttons without a pointer. The top-most open <see cref="FocusScope"/> (a dialog,
/// or a screen where no dialog shows) holds one focused element among its live, interactable
/// buttons and toggles; the arrow keys and the pad's D-pad move it to the nearest element that
/// way, Tab to the next in reading order (unless the scope's <see cref="FocusScope.Route"/> says
/// otherwise), and Enter or the pad's A clicks it. An element inside a scroll view is scrolled into
/// view as the focus reaches it. The first such key only shows the focus ring; the pointer moving
/// or pressing hides it again, so a mouse player never sees it. Runs once per frame right after
/// the pointer pass.
/// </summary>
public sealed partial class FocusNavigator
{
    // elements whose centres lie within this height of each other read as one row
    private const float ROW_HEIGHT = 40f;

    // a sideways offset counts this many times its length against a candidate
    private const float ACROSS_WEIGHT = 2f;

    /// <summary>How far inside a scroll view's edges a focused element comes to rest, unless its scope says otherwise: room for its ring and what hangs under it.</summary>
    public const float REVEAL_MARGIN = 96f;

    private const int NOT_ROUTED = int.MinValue;

    // wheel notches one arrow press scrolls a page with nothing more to focus that way
    private const float KEY_SCROLL_NOTCHES = 2f;

    private readonly GameEngine _engine;
    private readonly List<FocusScope> _scopes = [];
    private readonly List<Candidate> _candidates = [];
    private readonly List<int> _readingOrder = [];
    private FocusScope? _top;
    private FocusMove _move;
    private long _order;

    internal FocusNavigator(GameEngine engine) => _engine = engine;

    /// <summary>Whether the focus ring shows: a navigation key was used since the pointer last moved.</summary>
    public bool IsRingShown { get; private set; }

    /// <summary>
    /// Whether this frame's navigation key was taken by a scope (to move, show or click the focus);
    /// a scene that also reads those keys leaves them alone in such a frame.
    /// </summary>
    public bool ActedThisFrame { get; private set; }

    /// <summary>The focused element of the top-most open scope, or none.</summary>
    public Selectable? Focused => _top?.Focused is { IsLive: true } focused ? focused : null;

    /// <summary>
    /// Opens a scope over the buttons under <paramref name="root"/>'s object at <paramref name="layer"/>
    /// (the layers of <see cref="BackKeyLayer"/>). It counts while <paramref name="isOpen"/> says so
    /// (always when none is given) and its root is live; it is dropped when the root is destroyed or
    /// the scope disposed. A newer scope comes first within its layer.
    /// </summary>
    public FocusScope Register(Component root, int layer, Func<bool>? isOpen = null)
    {
        ArgumentNullException.ThrowIfNull(root);
        var scope = new FocusScope(this, root, layer, isOpen, NextOrder());
        _scopes.Add(scope);
        return scope;
    }

    internal long NextOrder() => ++_order;

    /// <summary>First half of the frame's pass: reads the keys; true when the elements must be listed.</summary>
    internal bool Begin()
    {
        ActedThisFrame = false;
        var input = _engine.Input;
        if (input.PointerPressed || input.PointerDelta != Vector2.Zero)
            IsRingShown = false;
        _scopes.RemoveAll(s => s.IsDisposed || s.Root.IsDestroyed);
        _top = TopScope();
        _move = ReadMove(input);
        // with no key this frame, the elements are listed again only to find a new focus for one gone
        return _top is not null && (_move != FocusMove.None || (IsRingShown && _top.Focused is not { IsInteractableInHierarchy: true }));
    }

    /// <summary>Second half: with the UI pass's live graphics, keeps the focus on an element and acts on the key.</summary>
    internal void Finish(List<UiNode> nodes)
    {
        var scope = _top!;
        Collect(scope.Root.SceneObject.Transform, nodes);
        if (_candidates.Count == 0)
            return;
        int at = IndexOf(scope.Focused);
        if (at < 0)
        {
            at = IndexOf(scope.PickFirst is { } pick ? pick() : scope.First);
            if (at < 0)
                at = ReadingOrder()[0];
            scope.Focused = _candidates[at].Selectable;
        }

        if (_move == FocusMove.None)
            return;
        ActedThisFrame = true;
        if (!IsRingShown)
        {
            IsRingShown = true;
            Reveal(scope, at);
            return;
        }

        if (_move == FocusMove.Activate)
        {
            _candidates[at].Selectable.NotifyClick();
            return;
        }

        // an element may use the move itself (a slider's left and right); the focus then stays
        if (_candidates[at].Selectable.TakeFocusMove(_move))
            return;

        int routed = Routed(scope, at);
        int to = routed;
        if (routed == NOT_ROUTED)
            to = _move == FocusMove.Next ? NextInReadingOrder(at) : Nearest(at, Direction(_move));
        if (to >= 0)
        {
            at = to;
        }
        else if (routed == NOT_ROUTED)
        {
            // nothing that way: the page scrolls instead, and is not pulled back to the focus
            ScrollInstead(scope);
            return;
        }

        scope.Focused = _candidates[at].Selectable;
        Reveal(scope, at);
    }

    // the scope's own answer for this move: a candidate's index, −1 to stay, or NOT_ROUTED for the layout to decide
    private int Routed(FocusScope scope, int from)
    {
        if (scope.Route?.Invoke(_candidates[from].Selectable, _move) is not { } target)
            return NOT_ROUTED;
        return IndexOf(target);
    }

    private int NextInReadingOrder(int from)
    {
        var order = ReadingOrder();
        return order[(order.IndexOf(from) + 1) % order.Count];
    }

    // a focused element a scroll view hides, wholly or in part, is scrolled into view
    private void Reveal(FocusScope scope, int at)
    {
        var candidate = _candidates[at];
        UiSystem.FindAncestor<ScrollView>(candidate.Selectable.SceneObject)?.BringIntoView(candidate.Bounds, scope.RevealMargin);
    }

    // nothing to move to that way: a page that scrolls (a long list under one close button) scrolls that way instead
    private void ScrollInstead(FocusScope scope)
    {
        if (scope.Root.SceneObject.GetComponentInChildren<ScrollView>() is not { } list)
            return;
        bool along = list.Vertical ? _move is FocusMove.Up or FocusMove.Down : _move is FocusMove.Left or FocusMove.Right;
        if (along)
            list.ScrollByWheel(_move is FocusMove.Up or FocusMove.Left ? KEY_SCROLL_NOTCHES : -KEY_SCROLL_NOTCHES);
    }

    private static FocusMove ReadMove(InputState input)
    {
        if (input.GetKeyDown(Key.Enter) || input.GetPadButtonDown(PadButton.A))
            return FocusMove.Activate;
        if (input.GetKeyDown(Key.Tab))
            return FocusMove.Next;
        if (input.GetKeyDown(Key.Up) || input.GetPadButtonDown(PadButton.DPadUp))
            return FocusMove.Up;
        if (input.GetKeyDown(Key.Down) || input.GetPadButtonDown(PadButton.DPadDown))
            return FocusMove.Down;
        if (input.GetKeyDown(Key.Left) || input.GetPadButtonDown(PadButton.DPadLeft))
            return FocusMove.Left;
        if (input.GetKeyDown(Key.Right) || input.GetPadButtonDown(PadButton.DPadRight))
            return FocusMove.Right;
        return FocusMove.None;
    }

    private static Vector2 Direction(FocusMove move) => move switch
    {
        FocusMove.Up => Vector2.UnitY,
        FocusMove.Down => -Vector2.UnitY,
        FocusMove.Left => -Vector2.UnitX,
        _ => Vector2.UnitX,
    };

    private FocusScope? TopScope()
    {
        FocusScope? top = null;
        foreach (var scope in _scopes)
        {
            if (scope.IsOpen && (top is null || scope.Layer > top.Layer || (scope.Layer == top.Layer && scope.Order > top.Order)))
                top = scope;
        }

        return top;
    }

    /// <summary>
    /// Lists the pressable elements under <paramref name="root"/>, each with its drawn box: those the
    /// pointer could press now, and those a scroll view hides, which focusing scrolls into view.
    /// Switched-off objects (a long list's far items) are not among them.
    /// </summary>
    private void Collect(Transform root, List<UiNode> nodes)
    {
        _candidates.Clear();
        foreach (var node in nodes)
        {
            if (!node.Graphic.IsLive || !node.Graphic.RaycastTarget || !node.BlocksRaycasts || !node.Interactable)
                continue;
            var bounds = UiLayout.Bounds(node.Layout, node.ToCanvas);
            var selectable = UiSystem.FindAncestor<Selectable>(node.Graphic.SceneObject);
            if (selectable is null || !selectable.IsInteractableInHierarchy || !IsUnder(selectable.Transform, root))
                continue;
            int at = IndexOf(selectable);
            if (at < 0)
                _candidates.Add(new Candidate(selectable, bounds));
            else
                _candidates[at] = _candidates[at] with { Bounds = _candidates[at].Bounds.Union(bounds) };
        }
    }

    /// <summary>The nearest element whose centre lies the way of <paramref name="direction"/>, favouring those straight ahead; −1 when none does.</summary>
    private int Nearest(int from, Vector2 direction)
    {
        var origin = _candidates[from].Bounds.Center;
        int best = -1;
        float bestScore = float.MaxValue;
        for (int i = 0; i < _candidates.Count; i++)
        {
            var offset = _candidates[i].Bounds.Center - origin;
            float along = Vector2.Dot(offset, direction);
            if (i == from || along < 1f)
                continue;
            float across = MathF.Abs((offset.X * direction.Y) - (offset.Y * direction.X));
            float score = along + (ACROSS_WEIGHT * across);
            if (score < bestScore)
            {
                bestScore = score;
                best = i;
            }
        }

        return best;
    }

    /// <summary>Indices of the elements top row first, each row from the left.</summary>
    private List<int> ReadingOrder()
    {
        _readingOrder.Clear();
        for (int i = 0; i < _candidates.Count; i++)
            _readingOrder.Add(i);
        _readingOrder.Sort((a, b) =>
        {
            var ca = _candidates[a].Bounds.Center;
            var cb = _candidates[b].Bounds.Center;
            int rows = MathF.Round(cb.Y / ROW_HEIGHT).CompareTo(MathF.Round(ca.Y / ROW_HEIGHT));
            return rows != 0 ? rows : ca.X != cb.X ? ca.X.CompareTo(cb.X) : a.CompareTo(b);
        });
        return _readingOrder;
    }

    private int IndexOf(Selectable? selectable)
    {
        if (selectable is null)
            return -1;
        for (int i = 0; i < _candidates.Count; i++)
        {
            if (_candidates[i].Selectable == selectable)
                return i;
        }

        return -1;
    }

    private static bool IsUnder(Transform? transform, Transform root)
    {
        for (; transform is not null; transform = transform.Parent)
        {
            if (transform == root)
                return true;
        }

        return false;
    }

    private readonly record struct Candidate(Selectable Selectable, UiRect Bounds);
}
