using System.Runtime.CompilerServices;
using Beadfall.Engine.Rendering;

namespace Beadfall.Game.Art;

/// <summary>Shaping and noise functions shared by the painters; all pure, so every texture is reproducible.</summary>
internal static class ArtMath
{
    public static float Clamp01(float v) => v < 0f ? 0f : v > 1f ? 1f : v;

    /// <summary>0 below <paramref name="edge0"/>, 1 above <paramref name="edge1"/>, a smooth step between.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Smooth(float edge0, float edge1, float x)
    {
        float t = Clamp01((x - edge0) / (edge1 - edge0));
        return t * t * (3f - 2f * t);
    }

    /// <summary>1 inside a shape whose signed distance (in pixels) is below 0, fading over one pixel: an anti-aliased edge.</summary>
    public static float Coverage(float signedDistance, float softness = 1f) => Clamp01(0.5f - signedDistance / softness);

    /// <summary>A well-mixed value in [0, 1) for a lattice point and a seed.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Hash(int x, int y, int seed)
    {
        uint h = (uint)x * 374761393u + (uint)y * 668265263u + (uint)seed * 2246822519u;
        h = (h ^ (h >> 13)) * 1274126177u;
        h ^= h >> 16;
        return (h & 0xFFFFFF) / 16777216f;
    }

    /// <summary>Smoothly interpolated lattice noise in [0, 1); <paramref name="period"/> &gt; 0 wraps it horizontally.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Noise(float x, float y, int seed, int period = 0)
    {
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = x - x0, fy = y - y0;
        float sx = fx * fx * (3f - 2f * fx), sy = fy * fy * (3f - 2f * fy);
        int x1 = x0 + 1;
        if (period > 0)
        {
            x0 = ((x0 % period) + period) % period;
            x1 = ((x1 % period) + period) % period;
        }

        float a = Hash(x0, y0, seed), b = Hash(x1, y0, seed);
        float c = Hash(x0, y0 + 1, seed), d = Hash(x1, y0 + 1, seed);
        return a + (b - a) * sx + (c - a) * sy + (a - b - c + d) * sx * sy;
    }

    /// <summary>A few octaves of <see cref="Noise"/>, normalised to [0, 1).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Fractal(float x, float y, int seed, int octaves, int period = 0)
    {
        float sum = 0f, amplitude = 1f, total = 0f;
        for (int i = 0; i < octaves; i++)
        {
            sum += Noise(x, y, seed + i * 31, period) * amplitude;
            total += amplitude;
            x *= 2f;
            y *= 2f;
            period *= 2;
            amplitude *= 0.5f;
        }

        return sum / total;
    }

    /// <summary>The colour scaled toward black by <paramref name="k"/> (1 keeps it), alpha kept.</summary>
    public static Color Shade(Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A);

    /// <summary>Distance from p to the segment a–b.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float t = Clamp01(Vector2.Dot(p - a, ab) / MathF.Max(ab.LengthSquared(), 1e-12f));
        return Vector2.Distance(p, a + ab * t);
    }

    /// <summary><paramref name="top"/> laid over <paramref name="under"/> by its alpha (straight alpha in and out).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static Color Over(Color under, Color top)
    {
        float a = top.A + under.A * (1f - top.A);
        if (a <= 0f)
            return Color.Clear;
        float k = under.A * (1f - top.A);
        return new Color((top.R * top.A + under.R * k) / a, (top.G * top.A + under.G * k) / a, (top.B * top.A + under.B * k) / a, a);
    }

    /// <summary>
    /// A pixel of a round sprite: its point in [−1, 1]² (y up), its distance from the centre, and how
    /// much its outward direction faces <paramref name="light"/> (−1 to 1, 0 at the centre).
    /// </summary>
    public static (Vector2 Point, float Radius, float Lit) Radial(float u, float v, Vector2 light)
    {
        var p = new Vector2(u * 2f - 1f, 1f - v * 2f);
        float r = p.Length();
        var direction = r > 1e-4f ? p / r : Vector2.Zero;
        return (p, r, Vector2.Dot(direction, light));
    }
}
