using System.Runtime.CompilerServices;
using Beadfall.Engine.Rendering;

namespace Beadfall.Game.Art;

/// <summary>Small soft sprites: the ball shadow, the glow of sparks, a match's wave, and the bomb's fuse.</summary>
internal static class EffectArt
{
    private static readonly Lazy<Sprite> _shadow = new(() => new Sprite(Shadow(), "ball-shadow"));
    private static readonly Lazy<Sprite> _glow = new(() => new Sprite(Glow(), "glow"));
    private static readonly Lazy<Sprite> _fuse = new(() => new Sprite(Fuse(), "bomb-fuse"));
    private static readonly Lazy<Sprite> _wave = new(() => new Sprite(Wave(), "match-wave"));

    /// <summary>A black disc blurred at its edge; tint it for strength.</summary>
    public static Sprite ShadowSprite => _shadow.Value;

    /// <summary>
    /// The <see cref="Renderer.MinimumQuality"/> of a halo: a soft glow around something that is
    /// there without it (an item, a shot, the path marker, a match's flash).
    /// Halos are left out at the lowest quality level; glows that are the thing itself or a warning (a spark, a
    /// flame, a bonus flying to the score, the breathing glow round a hole) are always drawn.
    /// </summary>
    public const int HALO_QUALITY = 1;

    /// <summary>A white glow with a hot core; tint it for colour.</summary>
    public static Sprite GlowSprite => _glow.Value;

    /// <summary>A soft white ring near the edge, clear inside; tint it and grow it for a match's wave.</summary>
    public static Sprite WaveSprite => _wave.Value;

    /// <summary>A brass cap with a short curled fuse, its burning end at the top right.</summary>
    public static Sprite FuseSprite => _fuse.Value;

    private static Texture Shadow()
    {
        return PixelCanvas.Painted("ball-shadow", 64, 64, canvas =>
        {
            canvas.Fill(new ShadowLook());
        });
    }

    private readonly struct ShadowLook : IPixelPaint
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public Color At(float u, float v)
        {
            float r = Vector2.Distance(new Vector2(u, v), new Vector2(0.5f)) * 2f;
            float a = 1f - ArtMath.Smooth(0.45f, 1f, r);
            return Color.Black.WithAlpha(a * a);
        }
    }

    private static Texture Glow()
    {
        return PixelCanvas.Painted("glow", 64, 64, canvas =>
        {
            canvas.Fill(new GlowLook());
        });
    }

    private readonly struct GlowLook : IPixelPaint
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public Color At(float u, float v)
        {
            float r = Vector2.Distance(new Vector2(u, v), new Vector2(0.5f)) * 2f;
            float halo = MathF.Pow(ArtMath.Clamp01(1f - r), 2.2f);
            float core = 1f - ArtMath.Smooth(0.08f, 0.3f, r);
            return Color.White.WithAlpha(ArtMath.Clamp01(halo * 0.85f + core));
        }
    }

    private static Texture Wave()
    {
        return PixelCanvas.Painted("match-wave", 128, 128, mipmaps: true, canvas =>
        {
            canvas.Fill(new WaveLook());
        });
    }

    private readonly struct WaveLook : IPixelPaint
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public Color At(float u, float v)
        {
            float r = Vector2.Distance(new Vector2(u, v), new Vector2(0.5f)) * 2f;
            float band = (r - 0.8f) / 0.13f;
            return Color.White.WithAlpha(MathF.Exp(-band * band));
        }
    }

    private static Texture Fuse()
    {
        const int S = FuseLook.S;
        return PixelCanvas.Painted("bomb-fuse", S, S, mipmaps: true, canvas =>
        {
            var brass = Color.FromHex("#C9A24A");
            var cord = Color.FromHex("#4A3A2A");
            var capCentre = new Vector2(S * 0.5f, S * 0.78f);
            canvas.Fill(new FuseLook(brass, cord, capCentre));
        });
    }

    private readonly struct FuseLook(Color brass, Color cord, Vector2 capCentre) : IPixelPaint
    {
        public const int S = 64;

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public Color At(float u, float v)
        {
            var p = new Vector2(u * S, v * S);
            var c = Color.Clear;

            // the cord: a quarter curve from the cap up and to the right
            var bend = new Vector2(S * 0.5f, S * 0.26f);
            float curve = MathF.Abs(Vector2.Distance(p, bend + new Vector2(S * 0.24f, 0f)) - S * 0.24f);
            bool onArc = p.X <= S * 0.74f && p.Y <= S * 0.62f && p.Y >= S * 0.1f && p.X >= S * 0.46f;
            float line = onArc ? curve : float.MaxValue;
            line = MathF.Min(line, ArtMath.SegmentDistance(p, new Vector2(S * 0.5f, S * 0.26f), capCentre));
            c = ArtMath.Over(c, cord.WithAlpha(ArtMath.Coverage(line - S * 0.045f)));

            // the brass cap where the fuse enters the bomb
            var q = p - capCentre;
            float cap = MathF.Max(MathF.Abs(q.X) - S * 0.16f, MathF.Abs(q.Y) - S * 0.09f);
            var shine = Color.Lerp(brass, Color.White, ArtMath.Clamp01(-q.Y / (S * 0.09f)) * 0.5f);
            c = ArtMath.Over(c, shine.WithAlpha(ArtMath.Coverage(cap)));
            return c;
        }
    }
}
