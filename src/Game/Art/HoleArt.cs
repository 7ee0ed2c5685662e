using System.Runtime.CompilerServices;
using Beadfall.Engine.Rendering;

namespace Beadfall.Game.Art;

/// <summary>The hole at the end of a path: a dark round pit inside a stone rim, lit from the top left like the balls.</summary>
internal static class HoleArt
{
    private const int SIZE = 128;

    private static readonly Lazy<Sprite> _hole = new(() => new Sprite(Paint(), "hole"));
    private static readonly Lazy<Sprite> _mouth = new(() => new Sprite(Mouth(), "mouth"));
    private static readonly Lazy<Sprite> _warning = new(() => new Sprite(Warning(), "hole-warning"));

    /// <summary>Drawn about 1.2 world units wide, so a ball visibly drops inside it.</summary>
    public static Sprite HoleSprite => _hole.Value;

    /// <summary>The start of a path: the open end of a bolted steel pipe the balls come out of, unlike the stone pit they fall into.</summary>
    public static Sprite MouthSprite => _mouth.Value;

    /// <summary>A soft white halo, brightest just outside a hole drawn at 0.6 of its size; tint it red.</summary>
    public static Sprite WarningSprite => _warning.Value;

    private static Texture Warning()
    {
        return PixelCanvas.Painted("hole-warning", SIZE, SIZE, mipmaps: true, canvas =>
        {
            canvas.Fill(new WarningLook());
        });
    }

    private readonly struct WarningLook : IPixelPaint
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public Color At(float u, float v)
        {
            float r = Vector2.Distance(new Vector2(u, v), new Vector2(0.5f)) * 2f;
            float rise = ArtMath.Smooth(0.3f, 0.58f, r);
            float fall = 1f - ArtMath.Smooth(0.58f, 1f, r);
            return Color.White.WithAlpha(rise * fall * fall);
        }
    }

    private static Texture Mouth()
    {
        return PixelCanvas.Painted("mouth", SIZE, SIZE, mipmaps: true, canvas =>
        {
            var steel = Color.FromHex("#A9B6C4");
            var dark = Color.FromHex("#27303B");
            float half = SIZE / 2f;
            var light = Vector2.Normalize(new Vector2(-0.6f, 0.8f));
            canvas.Fill(new MouthLook(steel, dark, half, light));
        });
    }

    private readonly struct MouthLook(Color steel, Color dark, float half, Vector2 light) : IPixelPaint
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public Color At(float u, float v)
        {
            var (p, r, lit) = ArtMath.Radial(u, v, light);
            var c = dark.WithAlpha(ArtMath.Coverage((r - 0.95f) * half));
            var ring = ArtMath.Shade(steel, 0.78f + 0.28f * lit);
            c = ArtMath.Over(c, ring.WithAlpha(ArtMath.Coverage((r - 0.88f) * half)));
            float angle = MathF.Atan2(p.Y, p.X);
            float bolt = MathF.Round(angle / (MathF.Tau / 6f)) * (MathF.Tau / 6f);
            float boltDistance = Vector2.Distance(p, new Vector2(MathF.Cos(bolt), MathF.Sin(bolt)) * 0.76f);
            c = ArtMath.Over(c, dark.WithAlpha(0.8f * ArtMath.Coverage((boltDistance - 0.065f) * half)));
            c = ArtMath.Over(c, Color.White.WithAlpha(0.7f * ArtMath.Coverage((boltDistance - 0.035f) * half)));

            // the bore: dark, its far wall catching a little of the light
            float bore = ArtMath.Coverage((r - 0.6f) * half);
            float wall = ArtMath.Clamp01(-lit) * ArtMath.Smooth(0.2f, 0.6f, r) * 0.25f;
            c = ArtMath.Over(c, new Color(0.06f + wall, 0.07f + wall, 0.09f + wall).WithAlpha(bore));
            return c;
        }
    }

    private static Texture Paint()
    {
        return PixelCanvas.Painted("hole", SIZE, SIZE, mipmaps: true, canvas =>
        {
            var rimLight = Color.FromHex("#E7DCC6");
            var rimDark = Color.FromHex("#6B5E4E");
            float half = SIZE / 2f;
            var light = Vector2.Normalize(new Vector2(-0.6f, 0.8f));
            canvas.Fill(new HoleLook(rimLight, rimDark, half, light));
        });
    }

    private readonly struct HoleLook(Color rimLight, Color rimDark, float half, Vector2 light) : IPixelPaint
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public Color At(float u, float v)
        {
            var (_, r, lit) = ArtMath.Radial(u, v, light);
            float outer = ArtMath.Coverage((r - 0.96f) * half);
            if (outer <= 0f)
                return Color.Clear;

            // the rim: a rounded stone ring, bright on the lit side
            float ring = 1f - ArtMath.Smooth(0f, 0.17f, MathF.Abs(r - 0.82f));
            var rim = Color.Lerp(rimDark, rimLight, ArtMath.Clamp01(0.5f + 0.5f * lit * ring));
            float stone = 0.9f + 0.1f * ArtMath.Fractal(u * 10f, v * 10f, 5, 2);
            var c = ArtMath.Shade(rim, stone);

            // the pit: near black at the bottom, its far wall (against the light) catching a little light
            float pit = ArtMath.Coverage((r - 0.68f) * half);
            float depth = ArtMath.Smooth(0f, 0.68f, r);
            float wall = ArtMath.Clamp01(-lit) * depth * 0.22f;
            var dark = new Color(0.03f + wall, 0.025f + wall * 0.9f, 0.05f + wall * 0.8f);
            c = Color.Lerp(c, dark, pit);

            // a soft shadow the rim throws into the pit on the lit side
            float lip = ArtMath.Smooth(0.5f, 0.68f, r) * ArtMath.Clamp01(lit) * pit;
            c = Color.Lerp(c, Color.Black, lip * 0.6f);
            return c.WithAlpha(outer);
        }
    }
}
