namespace Beadfall.Engine.Input;

/// <summary>
/// The gamepad buttons the game listens to, named by their place on a common pad: A is the bottom
/// face button, B the right one, X the left one, Y the top one. B is also the device's back key.
/// </summary>
public enum PadButton
{
    A,
    B,
    X,
    Y,
    Start,
    Select,
    DPadUp,
    DPadDown,
    DPadLeft,
    DPadRight,
}
