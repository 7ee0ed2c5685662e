namespace Beadfall.Game.Meta.Controls;

/// <summary>
/// One row of the game's keys: the keyboard (or mouse) side, the gamepad side (empty for none),
/// what they do, and the few words the settings screen shows for it (empty: the screen leaves the row out).
/// The screen shows the brief, and the key and pad names that read differently in other languages,
/// by their localization keys (an empty key shows the English name as it is).
/// </summary>
public sealed record KeyBinding(string Keys, string Pad, string Does, string Brief = "", string BriefKey = "", string KeysKey = "", string PadKey = "");
