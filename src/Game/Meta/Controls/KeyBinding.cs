namespace Beadfall.Game.Meta.Controls;

/// <summary>One row of the game's keys: the keyboard (or mouse) side, the gamepad side (empty for none) and what they do.</summary>
public sealed record KeyBinding(string Keys, string Pad, string Does);
