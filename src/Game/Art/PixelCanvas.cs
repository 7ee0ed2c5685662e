using System.Runtime.CompilerServices;
using Beadfall.Engine.Rendering;

namespace Beadfall.Game.Art;

/// <summary>
/// A small RGBA image painted in code, top row first, with straight alpha. The painters fill it
/// pixel by pixel; nothing here is random, so the same painter always gives the same pixels. The
/// game's textures are painted on a canvas only when their pixels are first asked for
/// (<see cref="Painted(string, int, int, Action{PixelCanvas})"/>).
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

    /// <summary>The pixels painted so far (RGBA8, top row first); the canvas's own, not a copy.</summary>
    public byte[] Pixels => _pixels;

    /// <summary>
    /// A texture of <paramref name="width"/> × <paramref name="height"/> that <paramref name="paint"/>
    /// paints on a fresh canvas when its pixels are first asked for (uploaded, most likely); making it
    /// paints nothing. Bilinear, or trilinear with mipmaps when asked.
    /// </summary>
    public static Texture Painted(string name, int width, int height, Action<PixelCanvas> paint) =>
        Painted(name, width, height, false, paint);

    /// <summary>As <see cref="Painted(string, int, int, Action{PixelCanvas})"/>, trilinear with mipmaps when <paramref name="mipmaps"/> is set.</summary>
    public static Texture Painted(string name, int width, int height, bool mipmaps, Action<PixelCanvas> paint)
    {
        var texture = Texture.FromPainter(name, width, height, () =>
        {
            var canvas = new PixelCanvas(width, height);
            paint(canvas);
            return canvas._pixels;
        });
        texture.Mipmaps = mipmaps;
        texture.Filter = mipmaps ? TextureFilter.Trilinear : TextureFilter.Bilinear;
        PaintedArt.Add(texture);
        return texture;
    }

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

    /// <summary>Sets every pixel to <paramref name="color"/>.</summary>
    public void Fill(Color color)
    {
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
                Set(x, y, color);
        }
    }

    /// <summary>Fills every pixel from <paramref name="paint"/> at its centre in [0, 1] × [0, 1] (v runs down).</summary>
    // compiled optimised for each painter from the first call: a texture is painted once, so it never warms up
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Fill<TPaint>(in TPaint paint)
        where TPaint : struct, IPixelPaint
    {
        for (int y = 0; y < Height; y++)
        {
            float v = (y + 0.5f) / Height;
            for (int x = 0; x < Width; x++)
                Set(x, y, paint.At((x + 0.5f) / Width, v));
        }
    }

    /// <summary>Lays <paramref name="paint"/>'s colour over every pixel, as <see cref="Fill{TPaint}"/> does but blending.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Overlay<TPaint>(in TPaint paint)
        where TPaint : struct, IPixelPaint
    {
        for (int y = 0; y < Height; y++)
        {
            float v = (y + 0.5f) / Height;
            for (int x = 0; x < Width; x++)
                Blend(x, y, paint.At((x + 0.5f) / Width, v));
        }
    }
}
