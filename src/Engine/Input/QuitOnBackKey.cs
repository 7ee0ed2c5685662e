using Beadfall.Engine.Core;

namespace Beadfall.Engine.Input;

/// <summary>In a scene that has nothing to go back to (a show-room, a tool), the back key quits.</summary>
public sealed class QuitOnBackKey : Component
{
    protected internal override void Awake() => Engine.Back.Register(this, BackKeyLayer.SCENE, () =>
    {
        Engine.Quit();
        return true;
    });
}
