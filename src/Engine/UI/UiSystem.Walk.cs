/*
 * Flattens the live canvases into a list of nodes that both drawing and pointer hit-testing read.
 * Walk starts each canvas from the same root state, and Visit recurses through the children,
 * narrowing layout, transform, alpha, flags and clip on the way down. Graphics are appended in
 * paint order, so HitTest reads the list backwards to find the topmost one. The drawing flag makes
 * the two uses differ: only a drawing walk applies the pressed scale and drops fully transparent
 * groups.
 */
using Beadfall.Engine.Core;

namespace Beadfall.Engine.UI;

public sealed partial class UiSystem
{
    /// <summary>
    /// Lists every live graphic in drawing order: canvases by sort order, then each tree depth
    /// first, parents before children, siblings and components in order. Inactive objects are
    /// skipped with everything below them. Reads the scene and changes nothing in it.
    /// </summary>
    private void Walk(List<UiNode> nodes, bool drawing)
    {
        nodes.Clear();
        var root = new VisitState
        {
            Layout = UiLayout.Frame(_engine),
            ToCanvas = Matrix3x2.Identity,
            Alpha = 1f,
            BlocksRaycasts = true,
            Interactable = true,
        };
        for (int i = 0; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            if (canvas.IsLive)
                Visit(canvas.SceneObject, isRoot: true, root, nodes, drawing);
        }
    }

    private static void Visit(SceneObject obj, bool isRoot, in VisitState parent, List<UiNode> nodes, bool drawing)
    {
        // Returning here also skips the children, so ActiveSelf is enough: an inactive ancestor
        // has already stopped the descent.
        if (!obj.ActiveSelf || obj.IsDestroyed)
            return;
        RectTransform? rect = null;
        CanvasGroup? group = null;
        Selectable? selectable = null;
        ScrollView? scroll = null;
        var components = obj.components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                // Tested first, so a destroyed nested Canvas does not end the visit and a
                // destroyed RectTransform is not used for placement.
                case { IsDestroyed: true }:
                    break;
                case Canvas when !isRoot:
                    return; // a canvas further down is a root of its own and draws in its own order
                case RectTransform r:
                    rect ??= r;
                    break;
                case CanvasGroup g when g.IsLive:
                    group ??= g;
                    break;
                case Selectable s when s.IsLive:
                    selectable ??= s;
                    break;
                case ScrollView v when v.IsLive:
                    scroll ??= v;
                    break;
            }
        }

        // A struct copy: changes below reach this object's graphics and children, but not its
        // siblings or parent.
        var state = parent;
        if (!isRoot)
        {
            // the pressed look is drawn only; the hit area keeps its size
            float extraScale = drawing && selectable is { IsPressed: true, HoldsPress: false } ? Selectable.PRESSED_SCALE : 1f;
            UiLayout.Place(obj.Transform, rect, parent.Layout, parent.ToCanvas, extraScale, out state.Layout, out state.ToCanvas);
        }

        if (group is not null)
        {
            // Nested groups multiply: 0.5 inside 0.5 draws at 0.25. The two flags are ANDed, so a
            // child group cannot turn back on what an ancestor turned off.
            state.Alpha *= group.Alpha;
            state.BlocksRaycasts &= group.BlocksRaycasts;
            state.Interactable &= group.Interactable;
            // The pointer walk carries on, so an invisible graphic can still take the pointer
            // unless BlocksRaycasts is off.
            if (drawing && state.Alpha <= 0f)
                return;
        }

        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic graphic || !graphic.IsLive)
                continue;
            // For StateOwner, the graphic's own Owner wins over a Selectable on this object that
            // targets it.
            nodes.Add(new UiNode
            {
                Graphic = graphic,
                StateOwner = graphic.Owner ?? (selectable is not null && selectable.TargetGraphic == graphic ? selectable : null),
                Layout = state.Layout,
                ToCanvas = state.ToCanvas,
                Alpha = state.Alpha,
                BlocksRaycasts = state.BlocksRaycasts,
                Interactable = state.Interactable,
                HasClip = state.HasClip,
                Clip = state.Clip,
            });
        }

        // Set after this object's graphics are added, so the viewport clips only the children.
        // Nested scroll views intersect, so an inner one cannot show content outside the outer.
        if (scroll is not null)
        {
            var viewport = UiLayout.Bounds(state.Layout, state.ToCanvas);
            state.Clip = state.HasClip ? state.Clip.Intersect(viewport) : viewport;
            state.HasClip = true;
        }

        var transform = obj.Transform;
        for (int i = 0; i < transform.ChildCount; i++)
            Visit(transform.GetChild(i).SceneObject, isRoot: false, state, nodes, drawing);
    }

    private struct VisitState
    {
        public UiRect Layout;
        public Matrix3x2 ToCanvas;
        public float Alpha;
        public bool BlocksRaycasts;
        public bool Interactable;
        public bool HasClip;
        public UiRect Clip;
    }
}
