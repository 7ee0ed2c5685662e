using Beadfall.Engine.Core;

namespace Beadfall.Engine.UI;

/// <summary>
/// The rectangle math shared by layout, drawing and hit testing. Every element has a layout
/// rectangle (anchors and sizes only, no scale or rotation) and a matrix from layout space to the
/// design frame that gathers the scales and turns of it and its parents.
/// </summary>
internal static class UiLayout
{
    /// <summary>The design frame, which a canvas fills.</summary>
    public static UiRect Frame(GameEngine engine) => new(0f, 0f, engine.App.DesignWidth, engine.App.DesignHeight);

    /// <summary>Lays out an object through its parent chain up to its canvas (or to the top, laid against the frame).</summary>
    public static void Resolve(SceneObject obj, out UiRect layout, out Matrix3x2 toCanvas)
    {
        if (IsCanvas(obj))
        {
            layout = Frame(obj.Engine);
            toCanvas = Matrix3x2.Identity;
            return;
        }

        UiRect parentLayout;
        Matrix3x2 parentToCanvas;
        var parent = obj.Transform.Parent;
        if (parent is null)
        {
            parentLayout = Frame(obj.Engine);
            parentToCanvas = Matrix3x2.Identity;
        }
        else
        {
            Resolve(parent.SceneObject, out parentLayout, out parentToCanvas);
        }

        Place(obj.Transform, obj.GetComponent<RectTransform>(), parentLayout, parentToCanvas, 1f, out layout, out toCanvas);
    }

    /// <summary>
    /// Places one element inside its parent. An object without a <see cref="RectTransform"/> fills
    /// its parent. <paramref name="extraScale"/> multiplies the object's own scale (a pressed button).
    /// </summary>
    public static void Place(Transform transform, RectTransform? rect, in UiRect parentLayout, in Matrix3x2 parentToCanvas, float extraScale, out UiRect layout, out Matrix3x2 toCanvas)
    {
        layout = rect is null ? parentLayout : rect.ComputeRect(parentLayout);
        var pivot = rect?.Pivot ?? new Vector2(0.5f, 0.5f);
        var pivotPoint = new Vector2(layout.X + pivot.X * layout.Width, layout.Y + pivot.Y * layout.Height);
        var scale = transform.LocalScale;
        float sx = scale.X * extraScale;
        float sy = scale.Y * extraScale;
        float turn = RotationZRadians(transform.LocalRotation);
        if (sx == 1f && sy == 1f && turn == 0f)
        {
            toCanvas = parentToCanvas;
            return;
        }

        var local = Matrix3x2.CreateScale(sx, sy, pivotPoint);
        if (turn != 0f)
            local *= Matrix3x2.CreateRotation(turn, pivotPoint);
        toCanvas = local * parentToCanvas;
    }

    /// <summary>The axis-aligned box around a layout rectangle as drawn.</summary>
    public static UiRect Bounds(in UiRect layout, in Matrix3x2 toCanvas)
    {
        var a = Vector2.Transform(new Vector2(layout.X, layout.Y), toCanvas);
        var b = Vector2.Transform(new Vector2(layout.XMax, layout.Y), toCanvas);
        var c = Vector2.Transform(new Vector2(layout.X, layout.YMax), toCanvas);
        var d = Vector2.Transform(new Vector2(layout.XMax, layout.YMax), toCanvas);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new UiRect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>Whether a design-frame point lies on the drawn rectangle; a collapsed (zero-scale) element contains nothing.</summary>
    public static bool Contains(in UiRect layout, in Matrix3x2 toCanvas, Vector2 point) =>
        ToLayout(toCanvas, point, out var local) && layout.Contains(local);

    /// <summary>A design-frame point in the layout space that <paramref name="toCanvas"/> maps from; false when that map cannot be undone.</summary>
    public static bool ToLayout(in Matrix3x2 toCanvas, Vector2 point, out Vector2 local)
    {
        if (toCanvas.IsIdentity)
        {
            local = point;
            return true;
        }

        bool invertible = Matrix3x2.Invert(toCanvas, out var toLayout);
        local = invertible ? Vector2.Transform(point, toLayout) : point;
        return invertible;
    }

    /// <summary>Centre, scaled size and counter-clockwise turn of a drawn rectangle, as the backend takes them.</summary>
    public static void Decompose(in UiRect layout, in Matrix3x2 toCanvas, out Vector2 center, out Vector2 size, out float rotationDegrees)
    {
        center = Vector2.Transform(layout.Center, toCanvas);
        var axisX = new Vector2(toCanvas.M11, toCanvas.M12);
        var axisY = new Vector2(toCanvas.M21, toCanvas.M22);
        size = new Vector2(layout.Width * axisX.Length(), layout.Height * axisY.Length());
        rotationDegrees = axisX.Y == 0f && axisX.X >= 0f ? 0f : MathF.Atan2(axisX.Y, axisX.X) * MathUtil.RAD_TO_DEG;
    }

    /// <summary>How much one layout pixel measures in the design frame (the vertical scale), for text sizes.</summary>
    public static float VerticalScale(in Matrix3x2 toCanvas) => new Vector2(toCanvas.M21, toCanvas.M22).Length();

    /// <summary>The object's rectangle; when it has none, adds one that fills the parent, which lays out exactly as having none.</summary>
    public static RectTransform EnsureRect(Component owner, RectTransform? cached)
    {
        if (cached is not null && !cached.IsDestroyed)
            return cached;
        var rect = owner.GetComponent<RectTransform>();
        if (rect is not null)
            return rect;
        rect = owner.AddComponent<RectTransform>();
        rect.Stretch();
        return rect;
    }

    public static bool IsCanvas(SceneObject obj)
    {
        var components = obj.components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Canvas && !components[i].IsDestroyed)
                return true;
        }

        return false;
    }

    private static float RotationZRadians(Quaternion q)
    {
        if (q.IsIdentity)
            return 0f;
        // a pure turn about z (the usual case for UI) needs no Euler decomposition
        if (q.X == 0f && q.Y == 0f)
            return 2f * MathF.Atan2(q.Z, q.W);
        return MathUtil.ToEulerDegrees(q).Z * MathUtil.DEG_TO_RAD;
    }
}
