using Beadfall.Game.Track;

namespace Beadfall.Game.Scenes;

/// <summary>The boss, friend, fireball, missile and obstacle templates of the level scene.</summary>
public static class BossTemplates
{
    /// <summary>Sets the boss templates of the level's holder.</summary>
    public static void Fill(MonoUtils utils)
    {
        ArgumentNullException.ThrowIfNull(utils);
    }
}
