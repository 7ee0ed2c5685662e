using Beadfall.Engine.Core;
using Beadfall.Game.Meta;

namespace Beadfall.Game.Scenes;

/// <summary>
/// The level scene of a start straight into a level (<c>beadfall --level N</c>): a level scene of
/// its own at the end of the build list, which plays the level it was given and never touches the
/// saved current level. Its replays reload it as it is, and its next-level button moves it on to
/// the next level (<see cref="DirectLevel"/>), so the player's place on the map stays where it was
/// until a level is tapped there.
/// </summary>
public static class DirectLevelScene
{
    /// <summary>
    /// Makes the direct scene of <paramref name="engine"/> play <paramref name="level"/> from its
    /// next load on, adding it to the build list the first time, and returns its build index.
    /// </summary>
    public static int Play(GameEngine engine, int level)
    {
        ArgumentNullException.ThrowIfNull(engine);
        using var scope = EngineContext.Enter(engine);
        var direct = DirectLevel.Of(engine) ?? DirectLevel.Create(d => engine.Scenes.Add(new SceneDefinition(LevelScene.NAME, e => LevelScene.Build(e, d.Level))));
        direct.Level = level;
        return direct.Index;
    }
}
