namespace Beadfall.Engine.Raylib;

/// <summary>
/// Pixels the renderer makes for itself (RGBA8, top row first): the soft particle, the
/// anti-aliased disc behind rounded panels, the default ball surface, the pre-shaded ball used
/// when the ball shader is unavailable, and the placeholder for missing files.
/// </summary>
internal static class GeneratedImages
{
    /// <summary>White with alpha falling smoothly from the centre to nothing at the rim.</summary>
    public static byte[] SoftParticle(int size)
    {
        var pixels = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float r = Radius(x, y, size);
                float a = MathF.Max(0f, 1f - r * r);
                Put(pixels, size, x, y, 1f, 1f, 1f, a * a);
            }
        }

        return pixels;
    }

    /// <summary>A white disc filling the square, its rim anti-aliased over about one texel.</summary>
    public static byte[] Disc(int size)
    {
        var pixels = new byte[size * size * 4];
        float texel = 2f / size;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float a = Math.Clamp((1f - Radius(x, y, size)) / texel + 0.5f, 0f, 1f);
                Put(pixels, size, x, y, 1f, 1f, 1f, a);
            }
        }

        return pixels;
    }

    /// <summary>
    /// An equirectangular pattern for plain balls: full tint with a darker band round the equator,
    /// thin rings beside it, light dots in the band and a spot at each pole, so turning about any axis shows.
    /// </summary>
    public static byte[] BallSurface(int width, int height)
    {
        var pixels = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
        {
            float latitude = (0.5f - (y + 0.5f) / height) * MathF.PI; // +pi/2 at the top row
            for (int x = 0; x < width; x++)
            {
                float longitude = ((x + 0.5f) / width) * 2f * MathF.PI;
                float shade = SurfaceShade(latitude, longitude);
                Put(pixels, width, x, y, shade, shade, shade, 1f);
            }
        }

        return pixels;
    }

    /// <summary>A lit white ball with a highlight, for tinting when shaders are unavailable.</summary>
    public static byte[] ShadedBall(int size)
    {
        var pixels = new byte[size * size * 4];
        var light = Vector3.Normalize(new Vector3(-0.5f, 0.65f, 0.75f));
        var half = Vector3.Normalize(light + Vector3.UnitZ);
        float texel = 2f / size;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float px = (x + 0.5f) / size * 2f - 1f;
                float py = 1f - (y + 0.5f) / size * 2f;
                float r = MathF.Sqrt(px * px + py * py);
                float a = Math.Clamp((1f - r) / texel + 0.5f, 0f, 1f);
                var n = new Vector3(px, py, MathF.Sqrt(MathF.Max(0f, 1f - MathF.Min(1f, r * r))));
                float diffuse = MathF.Max(0f, Vector3.Dot(n, light));
                float specular = MathF.Pow(MathF.Max(0f, Vector3.Dot(n, half)), 60f) * 0.8f;
                float c = MathF.Min(1f, 0.35f + 0.7f * diffuse + specular);
                Put(pixels, size, x, y, c, c, c, a);
            }
        }

        return pixels;
    }

    /// <summary>Magenta, so a missing file is obvious on screen.</summary>
    public static byte[] Placeholder()
    {
        var pixels = new byte[4 * 4 * 4];
        for (int i = 0; i < 16; i++)
            Put(pixels, 4, i % 4, i / 4, 1f, 0f, 1f, 1f);
        return pixels;
    }

    private static float SurfaceShade(float latitude, float longitude)
    {
        float lat = MathF.Abs(latitude);
        if (lat > 1.25f)
            return 0.55f;
        if (lat is > 0.27f and < 0.32f)
            return 0.8f;
        if (lat >= 0.2f)
            return 1f;

        // light dots spaced round the band, so a turn about the poles shows too
        float sector = longitude / (MathF.PI * 0.5f);
        float along = (sector - MathF.Floor(sector) - 0.5f) * MathF.PI * 0.5f;
        return along * along + latitude * latitude < 0.012f ? 1f : 0.6f;
    }

    private static float Radius(int x, int y, int size)
    {
        float px = (x + 0.5f) / size * 2f - 1f;
        float py = (y + 0.5f) / size * 2f - 1f;
        return MathF.Sqrt(px * px + py * py);
    }

    private static void Put(byte[] pixels, int width, int x, int y, float r, float g, float b, float a)
    {
        int i = (y * width + x) * 4;
        pixels[i] = ToByte(r);
        pixels[i + 1] = ToByte(g);
        pixels[i + 2] = ToByte(b);
        pixels[i + 3] = ToByte(a);
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
