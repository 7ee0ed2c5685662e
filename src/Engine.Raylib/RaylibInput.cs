using Beadfall.Engine.Input;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Beadfall.Engine.Raylib;

/// <summary>
/// Mouse, touch and keyboard from the window, with the pointer mapped back through the
/// letterbox into design-frame pixels. Polled once per frame by the engine.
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
    ];

    private int _textureWidth;
    private int _textureHeight;

    internal RaylibInput(int textureWidth, int textureHeight, int designWidth, int designHeight)
    {
        _textureWidth = textureWidth;
        _textureHeight = textureHeight;
        DesignWidth = designWidth;
        DesignHeight = designHeight;
    }

    /// <summary>The render texture the pointer is mapped through, kept in step when its size changes.</summary>
    internal void SetTextureSize(int width, int height)
    {
        _textureWidth = width;
        _textureHeight = height;
    }

    /// <summary>The design frame the pointer is reported in; the platform keeps it in step with the engine's.</summary>
    internal int DesignWidth { get; set; }

    internal int DesignHeight { get; set; }

    public InputFrame Poll()
    {
        var frame = default(InputFrame);
        var box = Letterbox.Fit(GetScreenWidth(), GetScreenHeight(), _textureWidth, _textureHeight);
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
        return frame;
    }
}
