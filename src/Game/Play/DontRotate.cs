using Beadfall.Engine.Core;

namespace Beadfall.Game.Play;

/// <summary>Keeps its object upright under a rotating parent: every frame its rotation is reset to none.</summary>
public sealed class DontRotate : Component
{
    protected override void Update() => Transform.Rotation = Quaternion.Identity;
}
