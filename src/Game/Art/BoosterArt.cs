using System.Runtime.CompilerServices;
using Beadfall.Engine.Rendering;

namespace Beadfall.Game.Art;

/// <summary>
/// The painted icons of the five boosters, by booster id: 0 a rain of bombs, 1 a bomb ball, 2 a
/// multi-colour ball, 3 a colour-changer ball, 4 push back. The shop shows the same pictures.
/// </summary>
public static class BoosterArt
{
    /// <summary>Boosters there are; ids run from 0 to one less.</summary>
    public const int COUNT = 5;

    /// <summary>Side of an icon's canvas, in pixels.</summary>
    public const int SIZE = 128;

    private static readonly Color _bombBody = Color.FromHex("#3A4560");
    private static readonly Color _brass = Color.FromHex("#D7AE4F");
    private static readonly Color _cord = Color.FromHex("#5A4632");
    private static readonly Color _spark = Color.FromHex("#FFE45C");
    private static readonly Color _outline = Color.FromHex("#0A1220");

    private static readonly Lazy<Sprite>[] _icons =
    [
        new(() => Paint("booster-rain", new RainIcon())),
        new(() => Paint("booster-bomb", new BombIcon())),
        new(() => Paint("booster-multicolor", new MultiColorIcon())),
        new(() => Paint("booster-color", new ColorChangerIcon())),
        new(() => Paint("booster-back", new PushBackIcon())),
    ];

    /// <summary>The icon of booster <paramref name="boosterId"/> (0–4) on a clear ground; none for another id.</summary>
    public static Sprite? Icon(int boosterId) => boosterId is >= 0 and < COUNT ? _icons[boosterId].Value : null;

    /// <summary>An icon of <see cref="SIZE"/> pixels square that <paramref name="icon"/> paints on a clear ground, in pixels from the top left (y down).</summary>
    internal static Sprite Paint<TIcon>(string name, TIcon icon)
        where TIcon : struct, IPointPaint
    {
        return new Sprite(PixelCanvas.Painted(name, SIZE, SIZE, mipmaps: true, canvas => canvas.Fill(new IconCanvas<TIcon>(icon))), name);
    }

    /// <summary>A bomb: a dark lit ball with a brass cap, a short cord and a spark, laid over <paramref name="under"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal static Color Bomb(Color under, Vector2 p, Vector2 centre, float r)
    {
        var up = Vector2.Normalize(new Vector2(0.55f, -0.85f));
        var c = IconPainter.Over(under, _outline, IconPainter.Disc(p, centre, r + 3f));
        c = IconPainter.Over(c, _outline, IconPainter.Stroke(p, centre + (up * r * 0.8f), centre + (up * r * 1.1f), (r * 0.22f) + 3f));
        c = IconPainter.Over(c, IconPainter.Ball(p, centre, r, _bombBody));
        c = IconPainter.Over(c, _brass, IconPainter.Stroke(p, centre + (up * r * 0.8f), centre + (up * r * 1.1f), r * 0.22f));
        var bend = centre + (up * r * 1.3f) + new Vector2(r * 0.12f, 0f);
        var tip = bend + new Vector2(r * 0.3f, -r * 0.12f);
        c = IconPainter.Over(c, _cord, IconPainter.Stroke(p, centre + (up * r * 1.1f), bend, r * 0.08f));
        c = IconPainter.Over(c, _cord, IconPainter.Stroke(p, bend, tip, r * 0.08f));
        c = IconPainter.Over(c, Color.FromHex("#FF8A1E").WithAlpha(0.55f), IconPainter.Disc(p, tip, r * 0.36f));
        return IconPainter.Over(c, _spark, IconPainter.Polygon(p, IconPainter.Star(tip, r * 0.34f, r * 0.12f, 6)));
    }

    /// <summary>A ball whose colour runs round the wheel, laid over <paramref name="under"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal static Color MultiColorBall(Color under, Vector2 p, Vector2 centre, float r)
    {
        var d = p - centre;
        float hue = (MathF.Atan2(d.Y, d.X) / MathF.Tau) + 0.5f;
        return OutlinedBall(under, p, centre, r, Color.Lerp(IconPainter.Hue(hue), Color.White, 0.15f));
    }

    /// <summary>A flat lit ball of <paramref name="body"/> inside the icons' dark outline, over <paramref name="under"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal static Color OutlinedBall(Color under, Vector2 p, Vector2 centre, float r, Color body)
    {
        var c = IconPainter.Over(under, _outline, IconPainter.Disc(p, centre, r + 3f));
        return IconPainter.Over(c, IconPainter.Ball(p, centre, r, body));
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Color Rain(Vector2 p, Color under)
    {
        Vector2[] bombs = [new(0.3f, 0.38f), new(0.72f, 0.3f), new(0.55f, 0.74f)];
        var trail = Vector2.Normalize(new Vector2(-0.45f, -1f));
        var c = under;
        foreach (var b in bombs)
        {
            var centre = b * SIZE;
            for (int k = -1; k <= 1; k++)
            {
                var side = new Vector2(-trail.Y, trail.X) * (k * SIZE * 0.06f);
                float cover = IconPainter.Stroke(p, centre + side + (trail * SIZE * 0.12f), centre + side + (trail * SIZE * (k == 0 ? 0.3f : 0.22f)), 2.2f);
                c = IconPainter.Over(c, Color.FromHex("#CFEFFF").WithAlpha(0.8f), cover);
            }
        }

        foreach (var b in bombs)
            c = Bomb(c, p, b * SIZE, SIZE * 0.19f);
        return c;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Color ColorChanger(Vector2 p, Color under)
    {
        var centre = new Vector2(0.5f, 0.52f) * SIZE;
        float r = SIZE * 0.3f;
        var d = p - centre;

        // two colours meeting along a wave, one ball
        float wave = d.X + (MathF.Sin(d.Y / r * 2.6f) * r * 0.22f);
        var body = wave < 0f ? Color.FromHex("#E5342B") : Color.FromHex("#2B73F0");
        var c = OutlinedBall(under, p, centre, r, body);

        // a round arrow about the ball: an arc from the top left round to the bottom, with a head
        float ringRadius = r + (SIZE * 0.11f);
        float angle = MathF.Atan2(d.Y, d.X);
        bool onArc = angle > -2.4f && angle < 1.9f;
        float arc = onArc ? IconPainter.Ring(p, centre, ringRadius, 4.5f) : 0f;
        var headAt = centre + (new Vector2(MathF.Cos(1.9f), MathF.Sin(1.9f)) * ringRadius);
        var along = new Vector2(-MathF.Sin(1.9f), MathF.Cos(1.9f));
        var across = new Vector2(MathF.Cos(1.9f), MathF.Sin(1.9f));
        Vector2[] head = [headAt + (along * 16f), headAt + (across * 13f), headAt - (across * 13f)];
        float outline = MathF.Max(onArc ? IconPainter.Ring(p, centre, ringRadius, 7.5f) : 0f, IconPainter.Polygon(p, head, 3f));
        c = IconPainter.Over(c, _outline, outline);
        return IconPainter.Over(c, Color.White, MathF.Max(arc, IconPainter.Polygon(p, head)));
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Color PushBack(Vector2 p, Color under)
    {
        // two arrowheads pointing back along the track, the rewind mark
        float h = SIZE * 0.3f;
        float w = SIZE * 0.3f;
        var c = under;
        var fill = Color.FromHex("#63E2FF");
        var tipA = new Vector2(SIZE * 0.14f, SIZE * 0.5f);
        var tipB = tipA + new Vector2(w * 1.05f, 0f);
        Vector2[] a = [tipA, tipA + new Vector2(w, -h), tipA + new Vector2(w, h)];
        Vector2[] b = [tipB, tipB + new Vector2(w, -h), tipB + new Vector2(w, h)];
        c = IconPainter.Over(c, _outline, MathF.Max(IconPainter.Polygon(p, a, 4f), IconPainter.Polygon(p, b, 4f)));
        float shade = ArtMath.Smooth(0.25f * SIZE, 0.75f * SIZE, p.Y);
        var body = Color.Lerp(fill, ArtMath.Shade(fill, 0.62f), shade);
        return IconPainter.Over(c, body, MathF.Max(IconPainter.Polygon(p, a), IconPainter.Polygon(p, b)));
    }

    private readonly struct IconCanvas<TIcon>(TIcon icon) : IPixelPaint
        where TIcon : struct, IPointPaint
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public Color At(float u, float v) => icon.At(new Vector2(u * SIZE, v * SIZE));
    }

    private readonly struct RainIcon : IPointPaint
    {
        public Color At(Vector2 p) => Rain(p, Color.Clear);
    }

    private readonly struct BombIcon : IPointPaint
    {
        public Color At(Vector2 p) => Bomb(Color.Clear, p, new Vector2(0.47f, 0.55f) * SIZE, SIZE * 0.34f);
    }

    private readonly struct MultiColorIcon : IPointPaint
    {
        public Color At(Vector2 p) => MultiColorBall(Color.Clear, p, new Vector2(0.5f) * SIZE, SIZE * 0.4f);
    }

    private readonly struct ColorChangerIcon : IPointPaint
    {
        public Color At(Vector2 p) => ColorChanger(p, Color.Clear);
    }

    private readonly struct PushBackIcon : IPointPaint
    {
        public Color At(Vector2 p) => PushBack(p, Color.Clear);
    }
}
