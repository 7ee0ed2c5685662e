using Beadfall.Engine.Core;

namespace Beadfall.Engine.UI;

public sealed partial class UiSystem
{
    /// <summary>How far (design pixels, along a scroll view's axes) a press must travel to become a drag.</summary>
    public const float DRAG_THRESHOLD = 12f;

    private Selectable? _pressed;
    private ScrollView? _pressScroll;
    private Vector2 _pressPosition;
    private bool _dragging;

    /// <summary>
    /// Called once per frame right after input is polled. Finds the graphic under the pointer, sets
    /// <see cref="Input.InputState.IsPointerOverUI"/>, and dispatches press, release, click, drag,
    /// slider moves and wheel. State is settled before each callback, so a callback may destroy objects or load a scene.
    /// </summary>
    internal void ProcessPointer()
    {
        var input = _engine.Input;
        var point = input.PointerPosition;
        Walk(_pointerNodes, drawing: false);
        var target = HitTest(point);
        HoveredGraphic = target;
        input.IsPointerOverUI = target is not null;

        DropDeadPress();
        if (input.PointerPressed)
            BeginPress(target, point);
        else if (input.PointerHeld)
            ContinuePress(point, input.PointerDelta);
        else if (input.PointerReleased)
            EndPress(target);

        if (input.Wheel != 0f && target is not null)
            FindAncestor<ScrollView>(target.SceneObject)?.ScrollByWheel(input.Wheel);
    }

    /// <summary>
    /// Called once per frame right after the pointer pass: the keyboard and pad reach the buttons of
    /// the top-most focus scope (see <see cref="FocusNavigator"/>). The graphics are listed again only
    /// when a navigation key was pressed or the ring shows, since a click may have changed them.
    /// </summary>
    internal void ProcessFocus()
    {
        if (Focus.Begin())
        {
            Walk(_pointerNodes, drawing: false);
            Focus.Finish(_pointerNodes);
        }
    }

    /// <summary>The last-drawn graphic that takes the pointer at <paramref name="point"/>, or null.</summary>
    private Graphic? HitTest(Vector2 point)
    {
        for (int i = _pointerNodes.Count - 1; i >= 0; i--)
        {
            var node = _pointerNodes[i];
            if (!node.Graphic.RaycastTarget || !node.BlocksRaycasts)
                continue;
            if (node.HasClip && !node.Clip.Contains(point))
                continue;
            if (UiLayout.Contains(node.Layout, node.ToCanvas, point))
                return node.Graphic;
        }

        return null;
    }

    private void BeginPress(Graphic? target, Vector2 point)
    {
        EndPress(null); // a release the poll never saw
        _pressPosition = point;
        if (target is null)
            return;
        _pressScroll = FindAncestor<ScrollView>(target.SceneObject);
        _pressScroll?.StopMovement(); // touching a moving list catches it
        var selectable = FindAncestor<Selectable>(target.SceneObject);
        if (selectable is null || !selectable.IsInteractableInHierarchy)
            return;
        _pressed = selectable;
        selectable.BeginPress();
        if (selectable.HoldsPress && !selectable.IsDestroyed)
            selectable.PressAt(point);
    }

    private void ContinuePress(Vector2 point, Vector2 delta)
    {
        // an element that holds the press (a slider) follows it to the end: in a scroll view it moves, not the list
        if (_pressed is { HoldsPress: true } holder)
        {
            if (holder.IsInteractableInHierarchy)
                holder.PressAt(point);
            return;
        }

        var scroll = _pressScroll;
        if (scroll is null)
            return;
        if (_dragging)
        {
            scroll.DragBy(delta);
            return;
        }

        var moved = point - _pressPosition;
        var along = new Vector2(scroll.Horizontal ? moved.X : 0f, scroll.Vertical ? moved.Y : 0f);
        if (along.Length() <= DRAG_THRESHOLD)
            return;
        _dragging = true;
        var pressed = _pressed;
        _pressed = null;
        scroll.BeginDrag();
        scroll.DragBy(moved);
        pressed?.EndPress(); // the press became a drag: released without a click
    }

    private void EndPress(Graphic? target)
    {
        var pressed = _pressed;
        var scroll = _pressScroll;
        bool dragging = _dragging;
        _pressed = null;
        _pressScroll = null;
        _dragging = false;
        if (dragging && scroll is not null && !scroll.IsDestroyed)
            scroll.EndDrag();
        if (pressed is null)
            return;
        bool overSame = target is not null && FindAncestor<Selectable>(target.SceneObject) == pressed;
        pressed.EndPress();
        if (overSame && pressed.IsInteractableInHierarchy)
            pressed.NotifyClick();
    }

    /// <summary>Ends a press whose element or scroll view stopped being live since the last frame.</summary>
    private void DropDeadPress()
    {
        if (_pressScroll is { IsLive: false })
        {
            var scroll = _pressScroll;
            _pressScroll = null;
            if (_dragging && !scroll.IsDestroyed)
                scroll.EndDrag();
            _dragging = false;
        }

        if (_pressed is { IsLive: false })
        {
            var pressed = _pressed;
            _pressed = null;
            pressed.EndPress();
        }
    }

    /// <summary>The first live component of type T on the object or its parents.</summary>
    internal static T? FindAncestor<T>(SceneObject obj)
        where T : Component
    {
        for (var t = obj.Transform; t is not null; t = t.Parent)
        {
            var components = t.SceneObject.components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is T found && found.IsLive)
                    return found;
            }
        }

        return null;
    }
}
