namespace Beadfall.Engine.Input;

/// <summary>The keys the game listens to. Escape is the device's back key.</summary>
public enum Key
{
    Escape,
    Space,
    Enter,
    F11,
    F12,
    Left,
    Right,
    Up,
    Down,
    P,
    M,
    A,
    D,
    W,
    Tab,
}
