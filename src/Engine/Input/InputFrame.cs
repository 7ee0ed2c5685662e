namespace Beadfall.Engine.Input;

/// <summary>
/// One frame's raw input as a backend reports it. Pointer coordinates are design-frame pixels
/// (1080 × 1920) with the origin at the bottom left and y up; points outside the frame are allowed.
/// The gamepad is the first one connected; its stick is raw, before any dead zone.
/// </summary>
public struct InputFrame
{
    public Vector2 PointerPosition;

    public bool PointerHeld;

    /// <summary>Wheel notches this frame; positive scrolls content up (toward its start).</summary>
    public float Wheel;

    /// <summary>Bit i set while <see cref="Key"/> value i is held.</summary>
    public uint KeysHeld;

    /// <summary>A gamepad is connected.</summary>
    public bool PadConnected;

    /// <summary>Bit i set while <see cref="PadButton"/> value i is held.</summary>
    public uint PadButtonsHeld;

    /// <summary>The left stick, each axis from −1 to 1, with y up (pushed forward is positive).</summary>
    public Vector2 PadStick;

    public readonly bool IsHeld(Key key) => (KeysHeld & (1u << (int)key)) != 0;

    public void SetHeld(Key key, bool held)
    {
        if (held)
            KeysHeld |= 1u << (int)key;
        else
            KeysHeld &= ~(1u << (int)key);
    }

    public readonly bool IsHeld(PadButton button) => (PadButtonsHeld & (1u << (int)button)) != 0;

    public void SetHeld(PadButton button, bool held)
    {
        if (held)
            PadButtonsHeld |= 1u << (int)button;
        else
            PadButtonsHeld &= ~(1u << (int)button);
    }
}
