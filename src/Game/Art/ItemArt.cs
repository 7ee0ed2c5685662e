using System.Runtime.CompilerServices;
using Beadfall.Engine.Rendering;

namespace Beadfall.Game.Art;

/// <summary>
/// The falling items' painted pictures: a clear bubble that every item floats in, and the icon
/// inside it. Items that do what a booster does show that booster's icon.
/// </summary>
public static class ItemArt
{
    /// <summary>The item kinds, in the order of <see cref="Icon"/>.</summary>
    public enum Kind
    {
        Pause = 0,
        Backward = 1,
        Bomb = 2,
        Color = 3,
        MultiColor = 4,
        RainBomb = 5,
        Coin = 6,
    }

    private const int S = BoosterArt.SIZE;
    private static readonly Color _outline = Color.FromHex("#0A1220");

    private static readonly Lazy<Sprite> _bubble = new(() => BoosterArt.Paint("item-bubble", new BubbleIcon()));
    private static readonly Lazy<Sprite> _pause = new(() => BoosterArt.Paint("item-pause", new PauseIcon()));
    private static readonly Lazy<Sprite> _coin = new(() => BoosterArt.Paint("item-coin", new CoinIcon()));

    /// <summary>The bubble round an item: a clear sphere with a bright rim and a highlight.</summary>
    public static Sprite BubbleSprite => _bubble.Value;

    /// <summary>A gold coin, for the coin item, its flight and the coin counter.</summary>
    public static Sprite CoinSprite => _coin.Value;

    /// <summary>The icon of an item kind.</summary>
    public static Sprite Icon(Kind kind) => kind switch
    {
        Kind.Pause => _pause.Value,
        Kind.Backward => BoosterArt.Icon(4)!,
        Kind.Bomb => BoosterArt.Icon(1)!,
        Kind.Color => BoosterArt.Icon(3)!,
        Kind.MultiColor => BoosterArt.Icon(2)!,
        Kind.RainBomb => BoosterArt.Icon(0)!,
        _ => _coin.Value,
    };

    /// <summary>The glow colour behind an item of a kind, so kinds also differ at a glance.</summary>
    public static Color Glow(Kind kind) => kind switch
    {
        Kind.Pause => Color.FromHex("#7FD7FF"),
        Kind.Backward => Color.FromHex("#63E2FF"),
        Kind.Bomb => Color.FromHex("#FF8A3C"),
        Kind.Color => Color.FromHex("#D070FF"),
        Kind.MultiColor => Color.FromHex("#FFFFFF"),
        Kind.RainBomb => Color.FromHex("#FF5040"),
        _ => Color.FromHex("#FFD54A"),
    };

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Color Bubble(Vector2 p, Color under)
    {
        var centre = new Vector2(S * 0.5f);
        float r = S * 0.47f;
        float d = Vector2.Distance(p, centre) / r;
        float cover = IconPainter.Disc(p, centre, r);
        if (cover <= 0f)
            return under;

        // clear in the middle, brighter toward the rim, with a window highlight at the upper left
        float rim = ArtMath.Smooth(0.6f, 1f, d);
        var tint = Color.FromHex("#BFE9FF");
        var c = tint.WithAlpha((0.18f + (0.55f * rim * rim)) * cover);
        var shine = new Vector2(S * 0.36f, S * 0.32f);
        float highlight = 1f - ArtMath.Smooth(0f, S * 0.13f, Vector2.Distance(p, shine));
        c = IconPainter.Over(c, Color.White.WithAlpha(0.85f), highlight);
        return IconPainter.Over(under, c);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Color Pause(Vector2 p, Color under)
    {
        var c = under;
        var fill = Color.FromHex("#7FD7FF");
        foreach (float x in new[] { 0.36f, 0.64f })
        {
            var top = new Vector2(x * S, S * 0.3f);
            var bottom = new Vector2(x * S, S * 0.7f);
            c = IconPainter.Over(c, _outline, IconPainter.Stroke(p, top, bottom, (S * 0.085f) + 4f));
            float shade = ArtMath.Smooth(S * 0.3f, S * 0.7f, p.Y);
            c = IconPainter.Over(c, Color.Lerp(Color.White, fill, shade), IconPainter.Stroke(p, top, bottom, S * 0.085f));
        }

        return c;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Color Coin(Vector2 p, Color under)
    {
        var centre = new Vector2(S * 0.5f);
        float r = S * 0.4f;
        var gold = Color.FromHex("#FFC83D");
        var deep = Color.FromHex("#C98A12");
        var c = IconPainter.Over(under, Color.FromHex("#5C3A00"), IconPainter.Disc(p, centre, r + 3f));
        c = IconPainter.Over(c, IconPainter.Ball(p, centre, r, gold));
        c = IconPainter.Over(c, deep, IconPainter.Ring(p, centre, r * 0.74f, 2.6f));
        var star = IconPainter.Star(centre + new Vector2(0f, S * 0.01f), r * 0.5f, r * 0.22f);
        c = IconPainter.Over(c, deep, IconPainter.Polygon(p, star, 1.5f));
        return IconPainter.Over(c, Color.FromHex("#FFE98A"), IconPainter.Polygon(p, star));
    }

    private readonly struct BubbleIcon : IPointPaint
    {
        public Color At(Vector2 p) => Bubble(p, Color.Clear);
    }

    private readonly struct PauseIcon : IPointPaint
    {
        public Color At(Vector2 p) => Pause(p, Color.Clear);
    }

    private readonly struct CoinIcon : IPointPaint
    {
        public Color At(Vector2 p) => Coin(p, Color.Clear);
    }
}
