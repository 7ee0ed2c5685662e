using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Beadfall.Engine.Raylib;

/// <summary>Turns RGBA8 pixels (top row first) into a GPU texture with the given sampling.</summary>
internal static class GpuUpload
{
    public static unsafe Texture2D FromPixels(ReadOnlySpan<byte> rgba, int width, int height, bool mipmaps, TextureFilter filter, TextureWrap wrap)
    {
        Texture2D texture;
        fixed (byte* data = rgba)
        {
            var image = new Image
            {
                Data = data,
                Width = width,
                Height = height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = LoadTextureFromImage(image);
        }

        Configure(ref texture, mipmaps, filter, wrap);
        return texture;
    }

    public static void Configure(ref Texture2D texture, bool mipmaps, TextureFilter filter, TextureWrap wrap)
    {
        if (mipmaps)
            GenTextureMipmaps(ref texture);
        if (filter == TextureFilter.Trilinear && texture.Mipmaps <= 1)
            filter = TextureFilter.Bilinear;
        SetTextureFilter(texture, filter);
        SetTextureWrap(texture, wrap);
    }

    public static TextureFilter FilterOf(Rendering.TextureFilter filter) => filter switch
    {
        Rendering.TextureFilter.Point => TextureFilter.Point,
        Rendering.TextureFilter.Trilinear => TextureFilter.Trilinear,
        _ => TextureFilter.Bilinear,
    };
}
