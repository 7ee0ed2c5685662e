namespace Beadfall.Engine.Rendering;

/// <summary>How a texture is sampled when scaled.</summary>
public enum TextureFilter
{
    Point,
    Bilinear,
    Trilinear,
}

/// <summary>
/// An image the renderer can draw: either pixels made in memory (RGBA8, top row first) or a PNG
/// file in the content folder. The backend uploads it on first use and again when
/// <see cref="Version"/> changes.
/// </summary>
public sealed class Texture
{
    private static int _nextId;

    private Texture(string name, int width, int height, byte[]? pixels, string? contentPath)
    {
        Id = System.Threading.Interlocked.Increment(ref _nextId);
        Name = name;
        Width = width;
        Height = height;
        Pixels = pixels;
        ContentPath = contentPath;
    }

    /// <summary>Unique per texture in the process; backends key their caches on it.</summary>
    public int Id { get; }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>RGBA8 pixels, top row first, or null for a file texture.</summary>
    public byte[]? Pixels { get; }

    /// <summary>Path of a PNG relative to the content folder, or null for an in-memory texture.</summary>
    public string? ContentPath { get; }

    public TextureFilter Filter { get; set; } = TextureFilter.Bilinear;

    /// <summary>Generate mipmaps on upload (for textures drawn much smaller than their size).</summary>
    public bool Mipmaps { get; set; }

    /// <summary>Bumped by <see cref="MarkChanged"/> after the pixels were edited.</summary>
    public int Version { get; private set; }

    public static Texture FromPixels(string name, int width, int height, byte[] rgba)
    {
        if (width <= 0 || height <= 0 || rgba.Length != width * height * 4)
            throw new ArgumentException($"texture '{name}': {rgba.Length} bytes do not make {width}×{height} RGBA pixels");
        return new Texture(name, width, height, rgba, null);
    }

    /// <summary>A texture read from a PNG in the content folder; its size is known once the backend loads it.</summary>
    public static Texture FromContent(string contentPath) => new(contentPath, 0, 0, null, contentPath);

    public void MarkChanged() => Version++;

    public override string ToString() => Name;
}
