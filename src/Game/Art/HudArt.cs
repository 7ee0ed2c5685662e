using System.Runtime.CompilerServices;
using Beadfall.Engine.Rendering;

namespace Beadfall.Game.Art;

/// <summary>The level HUD's painted pictures: the bar's stars, lit and unlit, and the compliment badges.</summary>
internal static class HudArt
{
    /// <summary>Compliment badge colours by compliment number; the numbers rise in worth as 0, 1, 2, 4, 3, 5, 6.</summary>
    public static readonly Color[] BadgeColors =
    [
        Color.FromHex("#3FD08A"), Color.FromHex("#3FB4F0"), Color.FromHex("#9A6BFF"), Color.FromHex("#FF4FA3"),
        Color.FromHex("#FF9A2E"), Color.FromHex("#FF4A3D"), Color.FromHex("#FFD23A"),
    ];

    private const int STAR_SIZE = 96;
    private const int BADGE_WIDTH = 448;
    private const int BADGE_HEIGHT = 176;

    private static readonly Lazy<Sprite> _litStar = new(() => new Sprite(Star("hud-star-lit", Color.FromHex("#FFEA6A"), Color.FromHex("#F5A314"), Color.FromHex("#5C2800")), "hud-star-lit"));
    private static readonly Lazy<Sprite> _unlitStar = new(() => new Sprite(Star("hud-star-unlit", Color.FromHex("#9AA8BC"), Color.FromHex("#66748A"), Color.FromHex("#222C3C")), "hud-star-unlit"));
    private static readonly Lazy<Sprite[]> _badges = new(() => [.. BadgeColors.Select((c, i) => new Sprite(Badge($"compliment-{i}", c), $"compliment-{i}"))]);

    /// <summary>A gold five-pointed star with a dark rim: a star the score has earned.</summary>
    public static Sprite LitStar => _litStar.Value;

    /// <summary>A slate-grey star: a threshold not yet reached.</summary>
    public static Sprite UnlitStar => _unlitStar.Value;

    /// <summary>The compliment badges by compliment number 0–6: a sunburst in the compliment's colour, wider than high.</summary>
    public static Sprite[] Badges => _badges.Value;

    private static Texture Star(string name, Color top, Color bottom, Color rim)
    {
        return PixelCanvas.Painted(name, STAR_SIZE, STAR_SIZE, mipmaps: true, canvas =>
        {
            var points = StarPoints(new Vector2(STAR_SIZE * 0.5f, STAR_SIZE * 0.53f), STAR_SIZE * 0.47f, STAR_SIZE * 0.21f);
            canvas.Fill(new StarLook(top, bottom, rim, points));
        });
    }

    private readonly struct StarLook(Color top, Color bottom, Color rim, Vector2[] points) : IPixelPaint
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public Color At(float u, float v)
        {
            const float RIM = STAR_SIZE * 0.07f;
            var p = new Vector2(u * STAR_SIZE, v * STAR_SIZE);
            float d = IconPainter.SignedDistance(p, points);
            float outside = ArtMath.Coverage(d - 1f);
            if (outside <= 0f)
                return Color.Clear;
            var body = Mix(top, bottom, ArtMath.Smooth(0.15f, 0.85f, v));
            // a soft highlight across the upper left arms
            float shine = ArtMath.Smooth(0.2f, 0f, Vector2.Distance(new Vector2(u, v), new Vector2(0.38f, 0.3f)) - 0.05f);
            body = Mix(body, Color.White, shine * 0.45f);
            var c = Mix(rim, body, ArtMath.Coverage(d + RIM));
            return c.WithAlpha(outside);
        }
    }

    private static Texture Badge(string name, Color color)
    {
        return PixelCanvas.Painted(name, BADGE_WIDTH, BADGE_HEIGHT, mipmaps: true, canvas =>
        {
            var deep = ArtMath.Shade(color, 0.55f);
            canvas.Fill(new BadgeLook(color, deep));
        });
    }

    private readonly struct BadgeLook(Color color, Color deep) : IPixelPaint
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public Color At(float u, float v)
        {
            // an ellipse two and a half times wider than high, with rays turning about its centre
            float x = (u - 0.5f) * 2f;
            float y = (v - 0.5f) * 2f;
            float r = MathF.Sqrt((x * x) + (y * y));
            float angle = MathF.Atan2(y, x * (BADGE_HEIGHT / (float)BADGE_WIDTH) * 2.5f);
            float rays = 0.5f + (0.5f * MathF.Cos(angle * 14f));
            float falloff = 1f - ArtMath.Smooth(0.25f, 1f, r);
            float core = 1f - ArtMath.Smooth(0.1f, 0.7f, r);
            float alpha = ArtMath.Clamp01((falloff * (0.35f + (0.45f * rays))) + (core * 0.5f));
            var c = Mix(deep, color, core + (rays * 0.3f));
            c = Mix(c, Color.White, core * core * 0.35f);
            return c.WithAlpha(alpha * falloff);
        }
    }

    /// <summary>The ten corners of a five-pointed star, the first point straight up (v runs down).</summary>
    private static Vector2[] StarPoints(Vector2 centre, float outer, float inner)
    {
        var points = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            float angle = (-MathF.PI / 2f) + (i * MathF.PI / 5f);
            float radius = i % 2 == 0 ? outer : inner;
            points[i] = centre + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius);
        }

        return points;
    }

    private static Color Mix(Color a, Color b, float t)
    {
        t = ArtMath.Clamp01(t);
        return new Color(a.R + ((b.R - a.R) * t), a.G + ((b.G - a.G) * t), a.B + ((b.B - a.B) * t), a.A + ((b.A - a.A) * t));
    }
}
