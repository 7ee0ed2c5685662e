/*
 * Computes the demo's textures pixel by pixel on the CPU. Each public method fills a byte array
 * with four bytes per pixel through Put and hands it to Texture.FromPixels under a fixed name. Row
 * 0 is treated as the top of the picture. Nothing is kept between calls, so each call paints
 * again.
 */
using Beadfall.Engine.Rendering;

namespace Beadfall.App.Demo;

/// <summary>Textures of the demo scene, painted in code so the build needs no image files.</summary>
internal static class DemoArt
{
    /// <summary>A tall vertical gradient from <paramref name="top"/> to <paramref name="bottom"/> with a soft vignette.</summary>
    public static Texture Backdrop(Color top, Color bottom)
    {
        // A small 9:16 picture, the same shape as the sprite the demo scene stretches it over.
        const int W = 135, H = 240;
        var px = new byte[W * H * 4];
        for (int y = 0; y < H; y++)
        {
            for (int x = 0; x < W; x++)
            {
                float dx = (x - W / 2f) / (W / 2f), dy = (y - H / 2f) / (H / 2f);
                // The squared sum reaches about 2 in a corner, so brightness falls from 1 in the
                // centre to 0.825 at the middle of an edge and 0.65 in the corners.
                float vignette = 1f - 0.35f * MathF.Min(1f, (dx * dx + dy * dy) * 0.5f);
                var c = Color.Lerp(top, bottom, y / (H - 1f));
                Put(px, (y * W + x) * 4, c with { R = c.R * vignette, G = c.G * vignette, B = c.B * vignette });
            }
        }

        return Texture.FromPixels("demo-backdrop", W, H, px);
    }

    /// <summary>An equirectangular ball surface: a bright band round the equator and two pole caps, so rolling shows.</summary>
    public static Texture BallSurface()
    {
        const int W = 128, H = 64;
        var px = new byte[W * H * 4];
        for (int y = 0; y < H; y++)
        {
            float lat = (y + 0.5f) / H * MathF.PI - MathF.PI / 2f;
            for (int x = 0; x < W; x++)
            {
                float lon = (x + 0.5f) / W * MathF.Tau;
                float band = MathF.Abs(lat) < 0.16f ? 1f : 0f;
                float cap = MathF.Abs(lat) > 1.2f ? 0.55f : 0f;
                // The sine of twice the longitude peaks four times per turn, which gives four
                // upright marks that stop short of the caps.
                float spot = MathF.Abs(MathF.Sin(lon * 2f)) > 0.97f && MathF.Abs(lat) < 0.7f ? 0.35f : 0f;
                // The strongest mark wins instead of adding up, so v stays between 0.82 and 1.
                float v = 0.82f + 0.18f * MathF.Max(band, MathF.Max(cap, spot));
                Put(px, (y * W + x) * 4, new Color(v, v, v));
            }
        }

        return Texture.FromPixels("demo-ball-surface", W, H, px);
    }

    /// <summary>A round hole: dark centre, soft rim.</summary>
    public static Texture Hole()
    {
        const int S = 96;
        var px = new byte[S * S * 4];
        for (int y = 0; y < S; y++)
        {
            for (int x = 0; x < S; x++)
            {
                float r = MathF.Sqrt(Sq(x + 0.5f - S / 2f) + Sq(y + 0.5f - S / 2f)) / (S / 2f);
                // Opaque up to r of about 0.917, then fading to 0 at r = 1; the corners lie beyond
                // 1 and are clamped to clear.
                float alpha = Math.Clamp((1f - r) * 12f, 0f, 1f);
                float shade = r < 0.78f ? 0.02f + 0.1f * r : 0.55f - 0.4f * (r - 0.78f) * 4f;
                Put(px, (y * S + x) * 4, new Color(shade * 0.8f, shade * 0.7f, shade, alpha));
            }
        }

        return Texture.FromPixels("demo-hole", S, S, px);
    }

    /// <summary>A five-pointed star with an anti-aliased edge.</summary>
    public static Texture Star(Color color)
    {
        const int S = 64;
        var corners = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            // Starts straight up and turns 36 degrees per corner, with even corners as tips and
            // odd ones as notches.
            float angle = MathF.PI / 2f + i * MathF.PI / 5f;
            float radius = i % 2 == 0 ? S * 0.48f : S * 0.2f;
            corners[i] = new Vector2(S / 2f + radius * MathF.Cos(angle), S / 2f - radius * MathF.Sin(angle));
        }

        var px = new byte[S * S * 4];
        for (int y = 0; y < S; y++)
        {
            for (int x = 0; x < S; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                float distance = float.MaxValue;
                bool inside = false;
                for (int i = 0, j = 9; i < 10; j = i++)
                {
                    Vector2 a = corners[i], b = corners[j];
                    // Even-odd test: each edge crossed to the right of p flips inside. Level edges
                    // fail the first comparison, so the division never meets a zero height.
                    if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X)
                        inside = !inside;
                    var ab = b - a;
                    float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
                    distance = MathF.Min(distance, Vector2.Distance(p, a + ab * t));
                }

                // Coverage from the signed distance: 0.5 on the edge, 1 from half a pixel inside,
                // 0 from half a pixel outside.
                float alpha = Math.Clamp(0.5f + (inside ? distance : -distance), 0f, 1f);
                Put(px, (y * S + x) * 4, color.WithAlpha(alpha));
            }
        }

        return Texture.FromPixels("demo-star", S, S, px);
    }

    private static float Sq(float v) => v * v;

    private static void Put(byte[] px, int o, Color c)
    {
        px[o] = c.R8;
        px[o + 1] = c.G8;
        px[o + 2] = c.B8;
        px[o + 3] = c.A8;
    }
}
