namespace Beadfall.Engine.Core;

/// <summary>
/// An object template: code that builds a fresh object tree. Copy it with
/// <see cref="GameEngine.Instantiate(Template, Vector3, Quaternion, Transform?)"/>; the creation calls
/// of the new components run after the whole tree is built and placed.
/// </summary>
public sealed class Template(string name, Func<GameEngine, SceneObject> build)
{
    public string Name { get; } = name;

    internal SceneObject Build(GameEngine engine) => build(engine);

    public override string ToString() => Name;
}
