using Beadfall.Game.Meta.Dialogs;

namespace Beadfall.Game.Meta.Controls;

/// <summary>
/// The one table of the game's keys, in the order a player meets them: the settings screen, the
/// command line's help and the README show these rows.
/// </summary>
public static class KeyList
{
    public static IReadOnlyList<KeyBinding> All { get; } =
    [
        new("mouse", string.Empty, "aim the cannon; click to shoot; click the cannon to swap"),
        new("Left/Right, A/D", "D-pad, left stick", "turn the cannon, or move a sliding one; the stick points it", "Turn the cannon", SettingsTexts.BRIEF_TURN, SettingsTexts.KEYS_TURN, SettingsTexts.PAD_TURN),
        new("Enter, W", "A", "shoot", "Fire", SettingsTexts.BRIEF_FIRE, SettingsTexts.KEYS_FIRE),
        new("Space, Tab", "X", "swap the cannon's two balls", "Swap the balls", SettingsTexts.BRIEF_SWAP, SettingsTexts.KEYS_SWAP),
        new("P", "Start", "pause a level; again to resume", "Pause", SettingsTexts.BRIEF_PAUSE),
        new("Escape", "B", "back: close a dialog (on the pause menu: resume), pause a level, go back a scene; quits the gallery and the demo", "Back", SettingsTexts.BRIEF_BACK, SettingsTexts.KEYS_BACK),
        new("M", string.Empty, "sound and music off, and on again", "Mute", SettingsTexts.BRIEF_MUTE),
        new("arrows, Tab", "D-pad", "in a dialog, on home and on the map: move between the buttons; on the map Up and Down walk the trail"),
        new("Enter", "A", "in a dialog, on home and on the map: press the highlighted button"),
        new("F11", string.Empty, "full screen on and off", "Full screen", SettingsTexts.FULLSCREEN),
    ];

    /// <summary>The rows the settings screen lists: those with a brief, in the table's order.</summary>
    public static IReadOnlyList<KeyBinding> Briefs { get; } = [.. All.Where(row => row.Brief.Length > 0)];
}
