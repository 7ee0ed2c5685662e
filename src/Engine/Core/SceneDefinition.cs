namespace Beadfall.Engine.Core;

/// <summary>An entry of the build list: a scene's name and the code that builds its objects.</summary>
public sealed class SceneDefinition(string name, Action<GameEngine> build)
{
    public string Name { get; } = name;

    internal Action<GameEngine> BuildScene { get; } = build;
}
