using Beadfall.Engine.Core;
using Beadfall.Game.Meta;

namespace Beadfall.Game.Scenes;

/// <summary>
/// Stands in for a scene that has no content of its own, such as the logo scene: on its first frame
/// it loads scene <see cref="target"/>, so the road through the build list goes on past it.
/// </summary>
public sealed class SceneForwarder : Component
{
    /// <summary>Build index of the scene to go on to.</summary>
    public int target = SceneNames.HOME_SCENE;

    /// <summary>First frame: asks for the target scene; it is built at the end of this frame.</summary>
    protected override void Start() => Engine.Scenes.Load(target);
}
