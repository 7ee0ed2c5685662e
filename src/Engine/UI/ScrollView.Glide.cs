namespace Beadfall.Engine.UI;

// bringing a box into view: the content glides there over a few frames instead of jumping
public sealed partial class ScrollView
{
    // roughly how long, in seconds, a glide into view takes to settle
    private const float GLIDE_TIME = 0.1f;

    private Vector2? _glideTarget;
    private Vector2 _glideSpeed;

    /// <summary>Whether the content is gliding to show a box asked for with <see cref="BringIntoView"/>.</summary>
    public bool IsGliding => _glideTarget is not null;

    /// <summary>
    /// Glides the content until <paramref name="canvasBox"/> (a box as drawn, in design pixels), grown by
    /// <paramref name="margin"/> on every side, lies inside the viewport, never scrolling past the
    /// content's ends. The box is taken where it will be once a glide already under way ends; one that is
    /// inside then leaves the view as it is. A box larger than the view shows its top (or its left end).
    /// A drag, a wheel notch, a press on the list or a jump stops the glide where it is.
    /// </summary>
    public void BringIntoView(UiRect canvasBox, float margin = 0f)
    {
        if (Content is null || !TryGetRects(out var view, out var content))
            return;
        UiLayout.Resolve(SceneObject, out _, out var toCanvas);
        var position = Content.AnchoredPosition;
        var target = _glideTarget ?? position;
        var pending = Vector2.TransformNormal(target - position, toCanvas);
        var box = (canvasBox with { X = canvasBox.X + pending.X, Y = canvasBox.Y + pending.Y }).Inset(-margin);
        var viewBox = Viewport.GetCanvasRect();
        var shift = new Vector2(
            Horizontal ? Fit(box.X, box.XMax, viewBox.X, viewBox.XMax, keepHigh: false) : 0f,
            Vertical ? Fit(box.Y, box.YMax, viewBox.Y, viewBox.YMax, keepHigh: true) : 0f);
        if (shift == Vector2.Zero)
            return;
        if (!toCanvas.IsIdentity && Matrix3x2.Invert(toCanvas, out var toLayout))
            shift = Vector2.TransformNormal(shift, toLayout);
        target += shift;
        target += Offset(view, content, target - position);
        if (target == position)
            return;
        Velocity = Vector2.Zero;
        _glideTarget = target;
    }

    // how far to move a span lo…hi so it lies within viewLo…viewHi; a span longer than the view keeps its high end (the top) or its low end (the left) in view
    private static float Fit(float lo, float hi, float viewLo, float viewHi, bool keepHigh)
    {
        if (hi - lo > viewHi - viewLo)
            return keepHigh ? viewHi - hi : viewLo - lo;
        if (lo < viewLo)
            return viewLo - lo;
        return hi > viewHi ? viewHi - hi : 0f;
    }

    /// <summary>One frame of a glide toward its target; false when none is under way.</summary>
    private bool StepGlide(float dt)
    {
        if (_glideTarget is not { } target || Content is null)
            return false;
        var position = Content.AnchoredPosition;
        var speed = _glideSpeed;
        position.X = SmoothDamp(position.X, target.X, ref speed.X, GLIDE_TIME, dt);
        position.Y = SmoothDamp(position.Y, target.Y, ref speed.Y, GLIDE_TIME, dt);
        _glideSpeed = speed;
        if (Vector2.Distance(position, target) < SNAP_DISTANCE)
        {
            position = target;
            StopGlide();
        }

        Velocity = Vector2.Zero;
        _lastPosition = position;
        Content.AnchoredPosition = position;
        return true;
    }

    private void StopGlide()
    {
        _glideTarget = null;
        _glideSpeed = Vector2.Zero;
    }
}
