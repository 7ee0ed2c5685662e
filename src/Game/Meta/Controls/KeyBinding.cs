namespace Beadfall.Game.Meta.Controls;

/// <summary>
/// One row of the game's keys: the keyboard (or mouse) side, the gamepad side (empty for none),
/// what they do, and the few words the settings screen shows for it (empty: the screen leaves the row out).
/// </summary>
public sealed record KeyBinding(string Keys, string Pad, string Does, string Brief = "");
