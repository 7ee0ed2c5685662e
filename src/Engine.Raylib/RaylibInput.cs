using Beadfall.Engine.Input;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Beadfall.Engine.Raylib;

/// <summary>
/// Mouse, touch, keyboard and the first connected gamepad from the window, with the pointer
/// mapped back through the letterbox into design-frame pixels. Polled once per frame by the engine.
/// </summary>
public sealed class RaylibInput : IInputSource
{
    private static readonly (Key Key, KeyboardKey Raylib)[] _keys =
    [
        (Key.Escape, KeyboardKey.Escape),
        (Key.Space, KeyboardKey.Space),
        (Key.Enter, KeyboardKey.Enter),
        (Key.F11, KeyboardKey.F11),
        (Key.F12, KeyboardKey.F12),
        (Key.Left, KeyboardKey.Left),
        (Key.Right, KeyboardKey.Right),
        (Key.Up, KeyboardKey.Up),
        (Key.Down, KeyboardKey.Down),
        (Key.P, KeyboardKey.P),
        (Key.M, KeyboardKey.M),
        (Key.A, KeyboardKey.A),
        (Key.D, KeyboardKey.D),
        (Key.W, KeyboardKey.W),
        (Key.Tab, KeyboardKey.Tab),
    ];

    // raylib names the buttons by their place: the right face's bottom button is A on a common pad
    private static readonly (PadButton Button, GamepadButton Raylib)[] _padButtons =
    [
        (PadButton.A, GamepadButton.RightFaceDown),
        (PadButton.B, GamepadButton.RightFaceRight),
        (PadButton.X, GamepadButton.RightFaceLeft),
        (PadButton.Y, GamepadButton.RightFaceUp),
        (PadButton.Start, GamepadButton.MiddleRight),
        (PadButton.Select, GamepadButton.MiddleLeft),
        (PadButton.DPadUp, GamepadButton.LeftFaceUp),
        (PadButton.DPadDown, GamepadButton.LeftFaceDown),
        (PadButton.DPadLeft, GamepadButton.LeftFaceLeft),
        (PadButton.DPadRight, GamepadButton.LeftFaceRight),
    ];

    private const int MAXIMUM_PADS = 4;

    // the pointer is mapped through the renderer's frame, whatever size it is drawn at now
    private readonly RaylibRenderer _renderer;

    internal RaylibInput(RaylibRenderer renderer, int designWidth, int designHeight)
    {
        _renderer = renderer;
        DesignWidth = designWidth;
        DesignHeight = designHeight;
    }

    /// <summary>The design frame the pointer is reported in; the platform keeps it in step with the engine's.</summary>
    internal int DesignWidth { get; set; }

    internal int DesignHeight { get; set; }

    public InputFrame Poll()
    {
        var frame = default(InputFrame);
        var box = Letterbox.Fit(GetScreenWidth(), GetScreenHeight(), _renderer.TargetWidth, _renderer.TargetHeight);
        if (GetTouchPointCount() > 0)
        {
            frame.PointerPosition = box.WindowToDesign(GetTouchPosition(0), DesignWidth, DesignHeight);
            frame.PointerHeld = true;
        }
        else
        {
            frame.PointerPosition = box.WindowToDesign(GetMousePosition(), DesignWidth, DesignHeight);
            frame.PointerHeld = IsMouseButtonDown(MouseButton.Left);
        }

        frame.Wheel = GetMouseWheelMove();
        foreach (var (key, raylibKey) in _keys)
            frame.SetHeld(key, IsKeyDown(raylibKey));
        PollPad(ref frame);
        return frame;
    }

    private static void PollPad(ref InputFrame frame)
    {
        for (int pad = 0; pad < MAXIMUM_PADS; pad++)
        {
            if (!IsGamepadAvailable(pad))
                continue;
            frame.PadConnected = true;
            foreach (var (button, raylibButton) in _padButtons)
                frame.SetHeld(button, IsGamepadButtonDown(pad, raylibButton));

            // raylib's stick y grows downward; the engine's grows up, as the design frame does
            frame.PadStick = new Vector2(GetGamepadAxisMovement(pad, GamepadAxis.LeftX), -GetGamepadAxisMovement(pad, GamepadAxis.LeftY));
            return;
        }
    }
}
