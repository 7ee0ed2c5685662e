using Beadfall.Engine.Input;

namespace Beadfall.Engine.Headless;

/// <summary>
/// Input for headless runs: tests and bots set the pointer, the keys and a gamepad, and each
/// frame's poll reports the state as it stands. The wheel counts for one frame only.
/// </summary>
public sealed class ScriptedInput : IInputSource, IPointerDriver
{
    private InputFrame _state;

    public Vector2 PointerPosition
    {
        get => _state.PointerPosition;
        set => _state.PointerPosition = value;
    }

    public bool PointerHeld
    {
        get => _state.PointerHeld;
        set => _state.PointerHeld = value;
    }

    /// <summary>Moves the pointer to the point and holds it down.</summary>
    public void Press(Vector2 position)
    {
        _state.PointerPosition = position;
        _state.PointerHeld = true;
    }

    public void Press(float x, float y) => Press(new Vector2(x, y));

    public void Release() => _state.PointerHeld = false;

    public void Scroll(float notches) => _state.Wheel += notches;

    public void SetKey(Key key, bool held) => _state.SetHeld(key, held);

    /// <summary>Holds or lets go of a pad button; the pad counts as connected from then on.</summary>
    public void SetPadButton(PadButton button, bool held)
    {
        _state.PadConnected = true;
        _state.SetHeld(button, held);
    }

    /// <summary>The raw left stick (each axis −1 to 1, y up), before the dead zone; the pad counts as connected from then on.</summary>
    public Vector2 PadStick
    {
        get => _state.PadStick;
        set
        {
            _state.PadConnected = true;
            _state.PadStick = value;
        }
    }

    public InputFrame Poll()
    {
        var frame = _state;
        _state.Wheel = 0f;
        return frame;
    }
}
