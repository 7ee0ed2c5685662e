namespace Beadfall.Engine.Rendering;

/// <summary>
/// A ball drawn as a lit sphere whose surface pattern turns with the object's world rotation, so
/// a rolling ball visibly rolls. <see cref="Renderer.Tint"/> is the ball's colour.
/// </summary>
public sealed class BallRenderer : Renderer
{
    /// <summary>Radius in world units before the transform's scale.</summary>
    public float Radius { get; set; } = 0.26f;

    /// <summary>Equirectangular surface pattern wrapped round the sphere; null draws a plain ball.</summary>
    public Texture? Surface { get; set; }

    /// <summary>0 for a glossy ball, up to 1 for a matte one.</summary>
    public float Roughness { get; set; } = 0.35f;

    /// <summary>Light the ball gives off itself (for glowing specials), added after shading.</summary>
    public Color Emission { get; set; } = Color.Clear;
}
