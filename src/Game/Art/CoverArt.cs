using System.Runtime.CompilerServices;
using Beadfall.Engine.Rendering;

namespace Beadfall.Game.Art;

/// <summary>
/// The sprites laid over a covered ball, one per remaining layer: a frosted disc of ice that grows
/// more opaque and more cracked with each layer, and a golden hexagonal shield with one ring per layer.
/// </summary>
internal static class CoverArt
{
    public const int SIZE = 128;
    public const int MAX_LAYERS = 3;

    // crack directions in degrees; layer n draws the first CRACKS[n - 1] of them
    private static readonly float[] _crackAngles = [35f, 215f, 120f, 300f, 170f, 75f, 255f, 350f];
    private static readonly int[] _cracks = [2, 5, 8];

    private static readonly Lazy<Sprite[]> _ice = new(() => [.. Enumerable.Range(1, MAX_LAYERS).Select(n => new Sprite(Ice(n), $"ice-{n}"))]);
    private static readonly Lazy<Sprite[]> _shield = new(() => [.. Enumerable.Range(1, MAX_LAYERS).Select(n => new Sprite(Shield(n), $"shield-{n}"))]);

    /// <summary>Ice sprites by layer − 1.</summary>
    public static Sprite[] IceSprites => _ice.Value;

    /// <summary>Shield sprites by layer − 1.</summary>
    public static Sprite[] ShieldSprites => _shield.Value;

    private static Texture Ice(int layers)
    {
        return PixelCanvas.Painted($"ice-cover-{layers}", SIZE, SIZE, mipmaps: true, canvas =>
        {
            float half = SIZE / 2f;
            canvas.Fill(new IceLook(layers, half));
        });
    }

    private readonly struct IceLook(int layers, float half) : IPixelPaint
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public Color At(float u, float v)
        {
            var p = new Vector2(u * 2f - 1f, 1f - v * 2f) * half; // pixels from the centre, y up
            float r = p.Length();
            float disc = ArtMath.Coverage(r - half * 0.94f);
            if (disc <= 0f)
                return Color.Clear;
            float frost = ArtMath.Fractal(u * 9f, v * 9f, 11, 3);
            float rim = ArtMath.Smooth(half * 0.72f, half * 0.93f, r);
            float crack = Crack(p, layers, half);
            float glint = ArtMath.Smooth(0.55f, 0.95f, Vector2.Dot(Vector2.Normalize(p + new Vector2(1e-3f, 0f)), new Vector2(-0.6f, 0.8f))) * ArtMath.Smooth(half * 0.5f, half * 0.85f, r);
            float alpha = 0.16f + 0.08f * layers + 0.14f * frost + 0.35f * rim + 0.5f * crack + 0.3f * glint;
            var tone = Color.Lerp(new Color(0.72f, 0.88f, 1f), Color.White, ArtMath.Clamp01(0.35f * frost + rim + crack + glint));
            return tone.WithAlpha(ArtMath.Clamp01(alpha) * disc);
        }
    }

    /// <summary>Bright jagged cracks running out from just off the centre.</summary>
    private static float Crack(Vector2 p, int layers, float half)
    {
        var origin = new Vector2(half * 0.12f, half * 0.08f);
        float best = float.MaxValue;
        for (int i = 0; i < _cracks[layers - 1]; i++)
        {
            float angle = _crackAngles[i] * MathF.PI / 180f;
            var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var kink = origin + direction * half * 0.42f + new Vector2(-direction.Y, direction.X) * half * 0.1f * (i % 2 == 0 ? 1f : -1f);
            var tip = origin + direction * half * 0.86f;
            best = MathF.Min(best, MathF.Min(ArtMath.SegmentDistance(p, origin, kink), ArtMath.SegmentDistance(p, kink, tip)));
        }

        return ArtMath.Coverage(best - 0.9f - 0.35f * layers);
    }

    private static Texture Shield(int layers)
    {
        return PixelCanvas.Painted($"shield-cover-{layers}", SIZE, SIZE, mipmaps: true, canvas =>
        {
            float half = SIZE / 2f;
            var gold = Color.FromHex("#FFC93C");
            var dark = Color.FromHex("#7A4A00");
            canvas.Fill(new ShieldLook(layers, half, gold, dark));
        });
    }

    private readonly struct ShieldLook(int layers, float half, Color gold, Color dark) : IPixelPaint
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public Color At(float u, float v)
        {
            var p = new Vector2(u * 2f - 1f, 1f - v * 2f) * half;
            float outer = half * 0.92f;
            float hex = Hexagon(p, outer);
            var c = Color.Clear;
            if (hex < 0f)
                c = gold.WithAlpha(0.1f + 0.05f * layers); // a faint glow fills the shield
            for (int ring = 0; ring < layers; ring++)
            {
                float d = MathF.Abs(Hexagon(p, outer - ring * half * 0.15f) + half * 0.04f);
                float line = ArtMath.Coverage(d - half * 0.045f);
                float edge = ArtMath.Coverage(d - half * 0.075f);
                var lit = Color.Lerp(gold, Color.White, ArtMath.Clamp01(0.5f - p.Y / half * 0.5f) * 0.45f);
                c = ArtMath.Over(c, dark.WithAlpha(edge * 0.9f));
                c = ArtMath.Over(c, lit.WithAlpha(line));
            }

            return c;
        }
    }

    /// <summary>Signed distance to a regular hexagon with a point at the top and circumradius <paramref name="radius"/>.</summary>
    private static float Hexagon(Vector2 p, float radius)
    {
        p = new Vector2(MathF.Abs(p.X), MathF.Abs(p.Y));
        const float COS30 = 0.8660254f;
        float apothem = radius * COS30;
        return MathF.Max(p.X, p.X * 0.5f + p.Y * COS30) - apothem;
    }
}
