using Beadfall.Engine.Core;

namespace Kelto.Core;

/// <summary>Marks an object that exists only in development builds: at start it destroys its object in any other build.</summary>
public sealed class DebugOnlyObject : Component
{
    protected override void Start()
    {
        if (!Engine.App.IsDevelopmentBuild)
            Engine.Destroy(SceneObject);
    }
}
