namespace Beadfall.Engine.Input;

/// <summary>
/// The input of the current frame: the primary pointer (press, hold, release, position), the
/// wheel and the keys, with edges computed against the previous frame.
/// </summary>
public sealed class InputState
{
    private InputFrame _current;
    private InputFrame _previous;

    /// <summary>Pointer position in design-frame pixels, origin bottom left, y up.</summary>
    public Vector2 PointerPosition => _current.PointerPosition;

    /// <summary>The pointer went down this frame.</summary>
    public bool PointerPressed => _current.PointerHeld && !_previous.PointerHeld;

    /// <summary>The pointer is down.</summary>
    public bool PointerHeld => _current.PointerHeld;

    /// <summary>The pointer went up this frame.</summary>
    public bool PointerReleased => !_current.PointerHeld && _previous.PointerHeld;

    /// <summary>Pointer movement since the previous frame, in design pixels.</summary>
    public Vector2 PointerDelta => _current.PointerPosition - _previous.PointerPosition;

    public float Wheel => _current.Wheel;

    /// <summary>True while the pointer lies over a UI element that takes pointer events; set by the UI pass.</summary>
    public bool IsPointerOverUI { get; internal set; }

    public bool GetKey(Key key) => _current.IsHeld(key);

    public bool GetKeyDown(Key key) => _current.IsHeld(key) && !_previous.IsHeld(key);

    public bool GetKeyUp(Key key) => !_current.IsHeld(key) && _previous.IsHeld(key);

    /// <summary>
    /// The device's back key (Escape on the desktop) was pressed this frame. Components that act on
    /// it claim it through <see cref="BackKeyRouter"/> instead, so one press does one thing.
    /// </summary>
    public bool BackPressed => GetKeyDown(Key.Escape);

    internal void Apply(InputFrame frame)
    {
        _previous = _current;
        _current = frame;
    }
}
