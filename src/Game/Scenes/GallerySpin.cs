using Beadfall.Engine.Core;

namespace Beadfall.Game.Scenes;

/// <summary>Turns a gallery exhibit slowly about a tilted axis, so every side of a ball's pattern comes round.</summary>
public sealed class GallerySpin : Component
{
    /// <summary>Degrees per second.</summary>
    public float speed = 40f;

    public Vector3 axis = Vector3.Normalize(new Vector3(1f, 0.35f, 0.2f));

    protected override void Update() => Transform.RotateWorld(axis * (speed * Engine.Time.DeltaTime));
}
