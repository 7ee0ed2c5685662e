using System.Runtime.CompilerServices;
using Beadfall.Engine.Rendering;

namespace Beadfall.Game.Art;

/// <summary>
/// The shop's own painted picture: the play sign of the video offers, a lit green disc on a
/// transparent square. The booster icons and the ruby are the ones the level and the map show.
/// </summary>
internal static class ShopArt
{
    private const int SIZE = 128;

    private static readonly Vector2 _light = Vector2.Normalize(new Vector2(-0.6f, 0.8f));
    private static readonly Lazy<Sprite> _video = new(() => Paint("video", new VideoLook()));

    /// <summary>A round green play sign.</summary>
    public static Sprite VideoSign => _video.Value;

    private static Sprite Paint<TPaint>(string name, TPaint painter)
        where TPaint : struct, IPixelPaint
    {
        return new Sprite(PixelCanvas.Painted("shop-" + name, SIZE, SIZE, mipmaps: true, canvas => canvas.Fill(painter)), name);
    }

    /// <summary>A lit ball of <paramref name="color"/> centred at (cx, cy) with radius r, in unit coordinates (v runs down).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Color Ball(float u, float v, float cx, float cy, float r, Color color)
    {
        var p = new Vector2((u - cx) / r, (cy - v) / r);
        float d = p.Length();
        float edge = ArtMath.Coverage((d - 1f) * r * SIZE, 1.2f);
        if (edge <= 0f)
            return Color.Clear;
        float lit = d > 1e-4f ? Vector2.Dot(p / d, _light) * d : 0f;
        var body = ArtMath.Shade(color, 0.55f + (0.35f * (1f - d)) + (0.25f * lit));
        float shine = ArtMath.Smooth(0.35f, 0f, Vector2.Distance(p, new Vector2(-0.35f, 0.4f)));
        body = Color.Lerp(body, Color.White, shine * 0.7f);
        var rim = ArtMath.Shade(color, 0.3f);
        return Color.Lerp(rim, body, ArtMath.Coverage((d - 0.9f) * r * SIZE, 1.5f)).WithAlpha(edge);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Color Video(float u, float v)
    {
        var disc = Ball(u, v, 0.5f, 0.5f, 0.44f, Color.FromHex("#2FB866"));
        // a white triangle pointing right
        float tri = MathF.Max(0.34f - u, MathF.Abs(v - 0.5f) - ((0.72f - u) * 0.62f));
        return ArtMath.Over(disc, Color.White.WithAlpha(ArtMath.Coverage(tri * SIZE, 1.5f)));
    }

    private readonly struct VideoLook : IPixelPaint
    {
        public Color At(float u, float v) => Video(u, v);
    }
}
