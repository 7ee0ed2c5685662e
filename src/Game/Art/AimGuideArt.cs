using System.Runtime.CompilerServices;
using Beadfall.Engine.Rendering;

namespace Beadfall.Game.Art;

/// <summary>
/// The aim guide's pieces, painted white to be tinted in the loaded ball's colour. Each has a dark
/// rim, so the guide reads on every background and never looks like the background's soft sparkles.
/// </summary>
internal static class AimGuideArt
{
    private static readonly Lazy<Sprite> _line = new(() => new Sprite(Line(), "aim-line"));
    private static readonly Lazy<Sprite> _core = new(() => new Sprite(Core(), "aim-core"));
    private static readonly Lazy<Sprite> _ring = new(() => new Sprite(Ring(), "aim-ring"));

    /// <summary>A band across u with a dark rim on both sides, the same all along v: stretch it along the line.</summary>
    public static Sprite LineSprite => _line.Value;

    /// <summary>A soft white band across u, for the bright middle of the line.</summary>
    public static Sprite CoreSprite => _core.Value;

    /// <summary>A bold ring with a dark rim inside and out, for the ball the line meets and where the shot lands.</summary>
    public static Sprite RingSprite => _ring.Value;

    private static Texture Line()
    {
        const int W = LineLook.W;
        return PixelCanvas.Painted("aim-line", W, 4, canvas =>
        {
            canvas.Fill(new LineLook());
        });
    }

    private readonly struct LineLook : IPixelPaint
    {
        public const int W = 32;

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public Color At(float u, float v)
        {
            float x = MathF.Abs(u - 0.5f) * 2f * (W / 2f);
            var c = Color.Black.WithAlpha(0.6f * ArtMath.Coverage(x - W * 0.47f));
            return ArtMath.Over(c, Color.White.WithAlpha(ArtMath.Coverage(x - W * 0.3f)));
        }
    }

    private static Texture Core()
    {
        return PixelCanvas.Painted("aim-core", 16, 4, canvas =>
        {
            canvas.Fill(new CoreLook());
        });
    }

    private readonly struct CoreLook : IPixelPaint
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public Color At(float u, float v)
        {
            float x = MathF.Abs(u - 0.5f) * 2f;
            return Color.White.WithAlpha(1f - ArtMath.Smooth(0.1f, 1f, x));
        }
    }

    private static Texture Ring()
    {
        const int S = 96;
        float half = S / 2f;
        return PixelCanvas.Painted("aim-ring", S, S, mipmaps: true, canvas =>
        {
            canvas.Fill(new RingLook(half));
        });
    }

    private readonly struct RingLook(float half) : IPixelPaint
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public Color At(float u, float v)
        {
            float r = Vector2.Distance(new Vector2(u, v), new Vector2(0.5f)) * 2f;
            float band = MathF.Abs(r - 0.83f);
            var c = Color.Black.WithAlpha(0.55f * ArtMath.Coverage((band - 0.15f) * half));
            return ArtMath.Over(c, Color.White.WithAlpha(ArtMath.Coverage((band - 0.085f) * half)));
        }
    }
}
