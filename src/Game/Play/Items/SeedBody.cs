using Beadfall.Engine.Core;

namespace Beadfall.Game.Play.Items;

/// <summary>The falling seed's body: it carries the seed along its velocity every frame.</summary>
public sealed class SeedBody : Component
{
    /// <summary>World units per second.</summary>
    public Vector3 velocity;

    protected override void Update() => Transform.Position += velocity * Engine.Time.DeltaTime;
}
