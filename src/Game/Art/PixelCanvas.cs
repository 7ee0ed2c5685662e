using Beadfall.Engine.Rendering;

namespace Beadfall.Game.Art;

/// <summary>
/// A small RGBA image painted in code, top row first, with straight alpha. The painters fill it
/// pixel by pixel and then turn it into a <see cref="Texture"/>; nothing here is random, so the
/// same painter always gives the same pixels.
/// </summary>
internal sealed class PixelCanvas
{
    private readonly byte[] _pixels;

    public PixelCanvas(int width, int height)
    {
        Width = width;
        Height = height;
        _pixels = new byte[width * height * 4];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Overwrites one pixel.</summary>
    public void Set(int x, int y, Color color)
    {
        int o = (y * Width + x) * 4;
        _pixels[o] = color.R8;
        _pixels[o + 1] = color.G8;
        _pixels[o + 2] = color.B8;
        _pixels[o + 3] = color.A8;
    }

    public Color Get(int x, int y)
    {
        int o = (y * Width + x) * 4;
        return new Color(_pixels[o] / 255f, _pixels[o + 1] / 255f, _pixels[o + 2] / 255f, _pixels[o + 3] / 255f);
    }

    /// <summary>Lays <paramref name="color"/> over the pixel by its alpha; points off the canvas are ignored.</summary>
    public void Blend(int x, int y, Color color)
    {
        if (color.A > 0f && x >= 0 && y >= 0 && x < Width && y < Height)
            Set(x, y, ArtMath.Over(Get(x, y), color));
    }

    /// <summary>
    /// Fills every pixel from a function of its centre in [0, 1] × [0, 1] (v runs down). Rows are
    /// painted in parallel: painters are pure functions of the pixel, so the result is the same.
    /// </summary>
    public void Fill(Func<float, float, Color> paint) =>
        Parallel.For(0, Height, y =>
        {
            float v = (y + 0.5f) / Height;
            for (int x = 0; x < Width; x++)
                Set(x, y, paint((x + 0.5f) / Width, v));
        });

    /// <summary>Lays a function's colour over every pixel, as <see cref="Fill"/> does but blending.</summary>
    public void Overlay(Func<float, float, Color> paint) =>
        Parallel.For(0, Height, y =>
        {
            float v = (y + 0.5f) / Height;
            for (int x = 0; x < Width; x++)
                Blend(x, y, paint((x + 0.5f) / Width, v));
        });

    /// <summary>A texture of a copy of the pixels, bilinear, with mipmaps when asked.</summary>
    public Texture ToTexture(string name, bool mipmaps = false)
    {
        var texture = Texture.FromPixels(name, Width, Height, (byte[])_pixels.Clone());
        texture.Mipmaps = mipmaps;
        texture.Filter = mipmaps ? TextureFilter.Trilinear : TextureFilter.Bilinear;
        return texture;
    }
}
