using Beadfall.Engine.Core;
using Beadfall.Game.Meta;
using Beadfall.Game.Play;

namespace Beadfall.Game.Scenes;

/// <summary>
/// The game's build list, in one place: the logo scene, "Home", the map (number 2) and the level
/// scene (number 3), in the order of <see cref="SceneNames"/>. The dialogs go to the map by number
/// and on to a level by the level scene's name, so both must stay as they are here. A start straight into a level adds its own level
/// scene after them (<see cref="PlayLevel"/>).
/// </summary>
public static class GameScenes
{
    /// <summary>
    /// Called once by the host before the first load: appends the four scenes in build order and
    /// returns the build index of the first of them. The logo scene runs the start-up and hands over to the
    /// settings' first scene, Home, whose Play button leads to the map. The level scene plays the saved current level. The game's art
    /// and dialogs go into the framework's registry here too (<see cref="GameRegistry"/>).
    /// </summary>
    public static int Register(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        GameRegistry.Register(engine);
        var scenes = engine.Scenes;
        int first = scenes.BuildList.Count;
        scenes.Add(LogoScene.Definition);
        scenes.Add(HomeScene.Definition);
        scenes.Add(MapScene.Definition);
        scenes.Add(new SceneDefinition(LevelScene.NAME, e => LevelScene.Build(e, CurrentLevel(e))));
        if (first != SceneNames.LOGO_SCENE)
            engine.Log.Warning($"GameScenes >> the build list already held {first} scenes; the map and level numbers the dialogs use are off");
        return first;
    }

    /// <summary>
    /// Called by the host for a start straight into a level: returns the build index of the direct
    /// level scene (<see cref="DirectLevelScene"/>) set to play <paramref name="level"/>. The saved
    /// current level is left as it is; only a tap on the map changes it.
    /// </summary>
    public static int PlayLevel(GameEngine engine, int level)
    {
        ArgumentNullException.ThrowIfNull(engine);
        using var scope = EngineContext.Enter(engine);
        CPlayerPrefs.useRijndael = true;
        return DirectLevelScene.Play(engine, level);
    }

    /// <summary>
    /// The saved current level, read from this engine's store. A value out of
    /// 1 … the last level is logged and played as level 1; the stored value is left as it is.
    /// </summary>
    public static int CurrentLevel(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        using var scope = EngineContext.Enter(engine);
        // the level controller sets the cipher too, but only once the scene is built; the builder reads first
        CPlayerPrefs.useRijndael = true;
        int level = LevelController.GetCurrentLevel();
        if (level is >= 1 and <= CommonConst.TOTAL_LEVELS)
            return level;
        engine.Log.Warning($"GameScenes >> the saved current level {level} is not a level from 1 to {CommonConst.TOTAL_LEVELS}; playing level 1");
        return 1;
    }
}
