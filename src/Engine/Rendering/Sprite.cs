namespace Beadfall.Engine.Rendering;

/// <summary>A rectangle of a texture (in texture pixels, origin top left); null source means the whole texture.</summary>
public sealed class Sprite(Texture texture, string? name = null, float x = 0, float y = 0, float width = 0, float height = 0)
{
    public Texture Texture { get; } = texture;

    public string Name { get; } = name ?? texture.Name;

    public float X { get; } = x;

    public float Y { get; } = y;

    /// <summary>Width of the source rectangle; 0 takes the texture's width.</summary>
    public float Width { get; } = width;

    public float Height { get; } = height;

    public override string ToString() => Name;
}
