using Beadfall.Game.Track;

namespace Beadfall.Game.Scenes;

/// <summary>The item, rain-bomb and bomb-flower templates of the level scene.</summary>
public static class ItemTemplates
{
    /// <summary>Sets the item templates of the level's holder.</summary>
    public static void Fill(MonoUtils utils)
    {
        ArgumentNullException.ThrowIfNull(utils);
    }
}
