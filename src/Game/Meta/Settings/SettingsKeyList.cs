namespace Beadfall.Game.Meta.Settings;

/// <summary>The keys and pad buttons the settings screen lists, each with what it does; the one place the screen reads them from.</summary>
public static class SettingsKeyList
{
    /// <summary>Keyboard rows first, then the pad's, in the order the screen shows them.</summary>
    public static IReadOnlyList<(string Keys, string Does)> KeyListRows { get; } =
    [
        ("\u2190 \u2192  or  A D", "Turn the cannon"),
        ("Enter  or  W", "Fire"),
        ("Space  or  Tab", "Swap the balls"),
        ("P  or  Esc", "Pause"),
        ("M", "Mute"),
        ("F11", "Full screen"),
        ("Pad: stick or D-pad", "Aim"),
        ("Pad: A", "Fire"),
        ("Pad: X", "Swap the balls"),
        ("Pad: Start", "Pause"),
    ];
}
