namespace Beadfall.Engine.Rendering;

/// <summary>A rectangle of a texture (in texture pixels, origin top left); null source means the whole texture.</summary>
public sealed class Sprite
{
    private readonly Lazy<Texture> _texture;

    public Sprite(Texture texture, string? name = null, float x = 0, float y = 0, float width = 0, float height = 0)
    {
        ArgumentNullException.ThrowIfNull(texture);
        _texture = new Lazy<Texture>(texture);
        Name = name ?? texture.Name;
        (X, Y, Width, Height) = (x, y, width, height);
    }

    /// <summary>
    /// A sprite of the whole of a texture that is made only when it is first needed (drawn, most
    /// likely): a choice of sprites of which one is shown then costs the making of that one.
    /// </summary>
    public Sprite(string name, Func<Texture> make)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(make);
        _texture = new Lazy<Texture>(make);
        Name = name;
    }

    public Texture Texture => _texture.Value;

    public string Name { get; }

    public float X { get; }

    public float Y { get; }

    /// <summary>Width of the source rectangle; 0 takes the texture's width.</summary>
    public float Width { get; }

    public float Height { get; }

    public override string ToString() => Name;
}
