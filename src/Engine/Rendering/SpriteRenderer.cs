namespace Beadfall.Engine.Rendering;

/// <summary>
/// A textured (or, with no sprite, solid) quad centred on its object, sized in world units and
/// scaled and turned by its transform.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }

    /// <summary>Width and height in world units before the transform's scale.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>Where the object's origin sits in the quad: (0.5, 0.5) is the centre.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }
}
