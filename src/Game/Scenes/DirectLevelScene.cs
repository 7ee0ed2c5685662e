using Beadfall.Engine.Core;

namespace Beadfall.Game.Scenes;

/// <summary>
/// The level scene of a start straight into a level (<c>beadfall --level N</c>): a level scene of
/// its own at the end of the build list, which plays the level it was given and never touches the
/// saved current level. Its replays reload it as it is, and its next-level button moves it on to
/// the next level, so the player's place on the map stays where it was until a level is tapped there.
/// </summary>
public sealed class DirectLevelScene
{
    // one per engine, added by its first direct start
    private static readonly EngineLocal<DirectLevelScene?> _scene = new();

    private DirectLevelScene()
    {
    }

    /// <summary>The scene's build index.</summary>
    public int Index { get; private set; }

    /// <summary>The level the scene builds on its next load.</summary>
    public int Level { get; private set; }

    /// <summary>
    /// Makes the direct scene of <paramref name="engine"/> play <paramref name="level"/> from its
    /// next load on, adding it to the build list the first time, and returns its build index.
    /// </summary>
    public static int Play(GameEngine engine, int level)
    {
        ArgumentNullException.ThrowIfNull(engine);
        using var scope = EngineContext.Enter(engine);
        var scene = _scene.Value ??= Add(engine);
        scene.Level = level;
        return scene.Index;
    }

    /// <summary>Whether the scene on screen in <paramref name="engine"/> is its direct level scene.</summary>
    public static bool IsOpen(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return _scene.For(engine) is { } scene && engine.Scenes.ActiveIndex == scene.Index;
    }

    private static DirectLevelScene Add(GameEngine engine)
    {
        var scene = new DirectLevelScene();
        scene.Index = engine.Scenes.Add(new SceneDefinition(LevelScene.NAME, e => LevelScene.Build(e, scene.Level)));
        return scene;
    }
}
