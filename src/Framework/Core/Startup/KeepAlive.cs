using Beadfall.Engine.Core;

namespace Kelto.Core;

/// <summary>At start, marks its object (taken to the top of the scene) to survive scene loads.</summary>
public sealed class KeepAlive : Component
{
    protected override void Start() => Engine.KeepAcrossScenes(SceneObject);
}
