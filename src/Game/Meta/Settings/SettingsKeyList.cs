using Beadfall.Game.Meta.Controls;

namespace Beadfall.Game.Meta.Settings;

/// <summary>The rows of the game's key table that the settings screen lists: those with a brief, in the table's order.</summary>
public static class SettingsKeyList
{
    public static IReadOnlyList<KeyBinding> KeyListRows { get; } = [.. KeyList.All.Where(row => row.Brief.Length > 0)];
}
