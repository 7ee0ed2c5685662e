using Beadfall.Engine.Core;

namespace Beadfall.Game.Meta;

/// <summary>
/// A start straight into a level (<c>beadfall --level N</c>), as the dialogs see it: the build
/// index of the level scene of its own and the level that scene builds on its next load. There is
/// one per engine, made by the scene builder at the engine's first direct start; before that an
/// engine has none and <see cref="IsOpen"/> is false.
/// </summary>
public sealed class DirectLevel
{
    private static readonly EngineLocal<DirectLevel?> _current = new();

    private DirectLevel()
    {
    }

    /// <summary>The build index of the direct level scene.</summary>
    public int Index { get; private set; }

    /// <summary>The level the scene builds on its next load; setting it makes the next load play that level.</summary>
    public int Level { get; set; }

    /// <summary>The direct start of <paramref name="engine"/>, or null before its first one.</summary>
    public static DirectLevel? Of(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return _current.For(engine);
    }

    /// <summary>
    /// Called by the scene builder at the first direct start of the current engine: makes its direct
    /// start, whose scene <paramref name="addScene"/> appends to the build list (given the new
    /// direct start, it returns the scene's build index).
    /// </summary>
    public static DirectLevel Create(Func<DirectLevel, int> addScene)
    {
        ArgumentNullException.ThrowIfNull(addScene);
        var direct = new DirectLevel();
        direct.Index = addScene(direct);
        _current.Value = direct;
        return direct;
    }

    /// <summary>Whether the scene on screen in <paramref name="engine"/> is its direct level scene.</summary>
    public static bool IsOpen(GameEngine engine) => Of(engine) is { } direct && engine.Scenes.ActiveIndex == direct.Index;
}
