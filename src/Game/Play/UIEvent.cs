using Beadfall.Engine.Core;

namespace Beadfall.Game.Play;

/// <summary>
/// A touch area in the world: a circle of <see cref="radius"/> around its object. A press that
/// starts inside it (and not on a UI control) raises <see cref="onMouseDown"/>; the release of that
/// press, wherever it happens, raises <see cref="onMouseUp"/>.
/// </summary>
public sealed class UIEvent : Component
{
    /// <summary>Radius of the touch area in world units.</summary>
    public float radius = 0.5f;

    private int _polledFrame = -1;

    /// <summary>Whether a press that started on the area is still held.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>Raised in the frame a press starts inside the area.</summary>
#pragma warning disable IDE1006 // name given by the design
    public event Action? onMouseDown;
#pragma warning restore IDE1006

    /// <summary>Raised in the frame a press that started inside the area ends.</summary>
#pragma warning disable IDE1006 // name given by the design
    public event Action? onMouseUp;
#pragma warning restore IDE1006

    /// <summary>
    /// Reads this frame's pointer once. Listeners that must know about a press on the area before
    /// they act on the same press call it first; later calls in the same frame do nothing.
    /// </summary>
    public void Poll()
    {
        int frame = Engine.Time.FrameCount;
        if (frame == _polledFrame)
            return;
        _polledFrame = frame;
        var input = Engine.Input;
        if (!IsPressed && input.PointerPressed && !input.IsPointerOverUI && Contains(input.PointerPosition))
        {
            IsPressed = true;
            onMouseDown?.Invoke();
        }
        else if (IsPressed && !input.PointerHeld)
        {
            IsPressed = false;
            onMouseUp?.Invoke();
        }
    }

    /// <summary>Whether the world point under the screen point lies inside the area.</summary>
    public bool Contains(Vector2 screenPoint)
    {
        var camera = Engine.MainCamera;
        if (camera is null)
            return false;
        var world = camera.ScreenToWorld(screenPoint);
        var centre = Transform.Position;
        return Vector2.DistanceSquared(new Vector2(world.X, world.Y), new Vector2(centre.X, centre.Y)) <= radius * radius;
    }

    protected override void Update() => Poll();
}
