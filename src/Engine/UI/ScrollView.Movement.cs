namespace Beadfall.Engine.UI;

public sealed partial class ScrollView
{
    private const float STOP_SPEED = 1f;
    private const float SNAP_DISTANCE = 0.1f;

    private Vector2 _dragStart;
    private Vector2 _dragTotal;
    private Vector2 _lastPosition;

    /// <summary>Coasts, springs back past the ends, and while dragging measures the speed a release will keep. Uses real time, so paused games scroll too.</summary>
    protected internal override void LateUpdate()
    {
        float dt = Engine.Time.RealDeltaTime;
        if (Content is null || dt <= 0f || !TryGetRects(out var view, out var content))
            return;
        var position = Content.AnchoredPosition;
        if (IsDragging)
        {
            if (Inertia)
                Velocity = Vector2.Lerp(Velocity, (position - _lastPosition) / dt, MathF.Min(1f, dt * 10f));
            _lastPosition = position;
            return;
        }

        if (StepGlide(dt))
            return;
        var offset = Offset(view, content, Vector2.Zero);
        var velocity = Velocity;
        position.X = Coast(position.X, offset.X, ref velocity.X, dt);
        position.Y = Coast(position.Y, offset.Y, ref velocity.Y, dt);
        if (!Elastic)
        {
            var over = Offset(view, content, position - Content.AnchoredPosition);
            position += over;
            if (over.X != 0f)
                velocity.X = 0f;
            if (over.Y != 0f)
                velocity.Y = 0f;
        }

        Velocity = velocity;
        _lastPosition = position;
        if (position != Content.AnchoredPosition)
            Content.AnchoredPosition = position;
    }

    internal void BeginDrag()
    {
        if (Content is null)
            return;
        IsDragging = true;
        StopMovement();
        _dragStart = Content.AnchoredPosition;
        _lastPosition = _dragStart;
        _dragTotal = Vector2.Zero;
    }

    /// <summary>Follows the pointer by a design-frame delta; past an end the content gives only part of the way.</summary>
    internal void DragBy(Vector2 pointerDelta)
    {
        if (!IsDragging || Content is null || !TryGetRects(out var view, out var content))
            return;
        UiLayout.Resolve(SceneObject, out _, out var toCanvas);
        if (!toCanvas.IsIdentity && Matrix3x2.Invert(toCanvas, out var toLayout))
            pointerDelta = Vector2.TransformNormal(pointerDelta, toLayout);
        _dragTotal += new Vector2(Horizontal ? pointerDelta.X : 0f, Vertical ? pointerDelta.Y : 0f);
        var position = _dragStart + _dragTotal;
        var offset = Offset(view, content, position - Content.AnchoredPosition);
        position += offset;
        if (Elastic)
        {
            position.X -= RubberBand(offset.X, view.Width);
            position.Y -= RubberBand(offset.Y, view.Height);
        }

        Content.AnchoredPosition = position;
    }

    internal void EndDrag() => IsDragging = false;

    /// <summary>Positive notches move the view toward the content's start (the top, or the left), stopping at the end.</summary>
    internal void ScrollByWheel(float notches)
    {
        if (Content is null || !TryGetRects(out var view, out var content))
            return;
        StopMovement();
        var shift = Vertical ? new Vector2(0f, -notches * WheelStep) : Horizontal ? new Vector2(notches * WheelStep, 0f) : Vector2.Zero;
        Content.AnchoredPosition += shift + Offset(view, content, shift);
    }

    /// <summary>One axis of a frame without a drag: spring back toward the end it is past, or coast and slow down.</summary>
    private float Coast(float position, float offset, ref float speed, float dt)
    {
        if (Elastic && offset != 0f)
        {
            if (MathF.Abs(offset) < SNAP_DISTANCE)
            {
                speed = 0f;
                return position + offset;
            }

            float next = SmoothDamp(position, position + offset, ref speed, Elasticity, dt);
            if (MathF.Abs(speed) < STOP_SPEED)
                speed = 0f;
            return next;
        }

        if (!Inertia)
        {
            speed = 0f;
            return position;
        }

        speed *= MathF.Pow(DecelerationRate, dt);
        if (MathF.Abs(speed) < STOP_SPEED)
            speed = 0f;
        return position + speed * dt;
    }

    /// <summary>The shift that would bring the content, moved by <paramref name="move"/>, back within the viewport on the scrolled axes.</summary>
    private Vector2 Offset(in UiRect view, in UiRect content, Vector2 move)
    {
        var offset = Vector2.Zero;
        float x = content.X + move.X;
        float y = content.Y + move.Y;
        if (Horizontal)
        {
            if (content.Width <= view.Width || x > view.X)
                offset.X = view.X - x;
            else if (x + content.Width < view.XMax)
                offset.X = view.XMax - (x + content.Width);
        }

        if (Vertical)
        {
            if (content.Height <= view.Height || y + content.Height < view.YMax)
                offset.Y = view.YMax - (y + content.Height);
            else if (y > view.Y)
                offset.Y = view.Y - y;
        }

        return offset;
    }

    /// <summary>How far the content lags behind the pointer when pulled <paramref name="overshoot"/> past an end: less and less the further it goes.</summary>
    private static float RubberBand(float overshoot, float viewSize)
    {
        if (overshoot == 0f || viewSize <= 0f)
            return 0f;
        float stretched = (1f - 1f / (MathF.Abs(overshoot) * 0.55f / viewSize + 1f)) * viewSize;
        return MathF.CopySign(stretched, overshoot);
    }

    /// <summary>A critically damped spring toward <paramref name="target"/> that never overshoots it.</summary>
    private static float SmoothDamp(float current, float target, ref float speed, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * dt;
        float decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (speed + omega * change) * dt;
        speed = (speed - omega * temp) * decay;
        float next = target + (change + temp) * decay;
        if ((target - current > 0f) == (next > target))
        {
            speed = 0f;
            return target;
        }

        return next;
    }
}
