using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Beadfall.Engine.Raylib;

/// <summary>
/// Turns pixels into GPU textures with the given sampling. Mipmaps are made on the CPU: on the
/// software GPU the first mipmap generation alone costs over 100 ms.
/// </summary>
internal static class GpuUpload
{
    /// <summary>RGBA8 pixels, top row first.</summary>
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
            if (mipmaps)
            {
                // the mip chain is built in a copy raylib owns, as it reallocates the pixels
                var copy = ImageCopy(image);
                ImageMipmaps(ref copy);
                texture = LoadTextureFromImage(copy);
                UnloadImage(copy);
            }
            else
            {
                texture = LoadTextureFromImage(image);
            }
        }

        Configure(texture, filter, wrap);
        return texture;
    }

    /// <summary>An image raylib loaded (and owns), uploaded and then freed.</summary>
    public static Texture2D FromImage(Image image, bool mipmaps, TextureFilter filter, TextureWrap wrap)
    {
        if (mipmaps)
            ImageMipmaps(ref image);
        var texture = LoadTextureFromImage(image);
        UnloadImage(image);
        Configure(texture, filter, wrap);
        return texture;
    }

    private static void Configure(Texture2D texture, TextureFilter filter, TextureWrap wrap)
    {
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
