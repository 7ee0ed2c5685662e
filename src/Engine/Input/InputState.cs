namespace Beadfall.Engine.Input;

/// <summary>
/// The input of the current frame: the primary pointer (press, hold, release, position), the
/// wheel, the keys and the first gamepad, with edges computed against the previous frame.
/// </summary>
public sealed class InputState
{
    /// <summary>
    /// Stick deflections up to this length read as centred, so a worn stick that rests slightly off
    /// centre does not drift; beyond it the deflection is rescaled to run from 0 again up to 1.
    /// </summary>
    public const float STICK_DEAD_ZONE = 0.25f;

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

    /// <summary>A gamepad is connected.</summary>
    public bool PadConnected => _current.PadConnected;

    /// <summary>The left stick with the dead zone applied: zero when centred, length at most 1, y up.</summary>
    public Vector2 PadStick => ApplyDeadZone(_current.PadStick);

    public bool GetPadButton(PadButton button) => _current.IsHeld(button);

    public bool GetPadButtonDown(PadButton button) => _current.IsHeld(button) && !_previous.IsHeld(button);

    public bool GetPadButtonUp(PadButton button) => !_current.IsHeld(button) && _previous.IsHeld(button);

    /// <summary>
    /// The device's back key (Escape on the desktop, B on a gamepad) was pressed this frame.
    /// Components that act on it claim it through <see cref="BackKeyRouter"/> instead, so one press
    /// does one thing.
    /// </summary>
    public bool BackPressed => GetKeyDown(Key.Escape) || GetPadButtonDown(PadButton.B);

    /// <summary>The radial dead zone: the direction is kept, the length rescaled from the zone's edge.</summary>
    public static Vector2 ApplyDeadZone(Vector2 stick)
    {
        float length = stick.Length();
        if (!(length > STICK_DEAD_ZONE))
            return Vector2.Zero;
        float scaled = MathF.Min(1f, (length - STICK_DEAD_ZONE) / (1f - STICK_DEAD_ZONE));
        return stick * (scaled / length);
    }

    internal void Apply(InputFrame frame)
    {
        _previous = _current;
        _current = frame;
    }
}
