using System.Runtime.CompilerServices;
using Beadfall.Engine.Rendering;
using Beadfall.Game.Play.Teaching;

namespace Beadfall.Game.Art;

/// <summary>
/// The pictures of the lesson, the one-time cards and the How to play page, each a stack of
/// sprites drawn one over the other: the game's own art where it has one (boosters, bosses, ice
/// and shields), and a few flat ball icons painted here for the UI, where the lit sphere of the
/// world cannot go.
/// </summary>
public static class TeachArt
{
    private const int S = BoosterArt.SIZE;
    private static readonly Color _outline = Color.FromHex("#0A1220");
    private static readonly Color _mark = Color.FromHex("#F4F1E8");

    private static readonly Lazy<Sprite>[] _balls =
        [.. Enumerable.Range(0, BallPalette.Count).Select(i => new Lazy<Sprite>(() => BoosterArt.Paint("teach-ball-" + i, new BallIcon(BallPalette.Colors[i]))))];

    private static readonly Lazy<Sprite> _hidden = new(() => BoosterArt.Paint("teach-hidden", new HiddenIcon()));
    private static readonly Lazy<Sprite> _black = new(() => BoosterArt.Paint("teach-black", new BallIcon(BallPalette.Black)));
    private static readonly Lazy<Sprite> _three = new(() => BoosterArt.Paint("teach-three", new ThreeIcon()));

    /// <summary>A flat lit ball of colour <paramref name="colorIndex"/> (0–4).</summary>
    public static Sprite ColourBall(int colorIndex) => _balls[Math.Clamp(colorIndex, 0, BallPalette.Count - 1)].Value;

    /// <summary>A grey ball with a question mark.</summary>
    public static Sprite HiddenBall => _hidden.Value;

    public static Sprite BlackBall => _black.Value;

    /// <summary>Three red balls in a row, for the rule of the game.</summary>
    public static Sprite ThreeInARow => _three.Value;

    /// <summary>The picture of a new kind, as layers drawn in order.</summary>
    public static IReadOnlyList<Sprite> Icon(NewKind kind) => kind switch
    {
        NewKind.Boss1 => [BossArt.ImpBody, BossArt.ImpEyes[0]],
        NewKind.Boss2 => [BossArt.DemonBody, BossArt.DemonEyes[0]],
        NewKind.Boss3 => [BossArt.OwlBody, BossArt.OwlEyes[0]],
        NewKind.Hidden => [HiddenBall],
        NewKind.Black => [BlackBall],
        NewKind.Ice => [ColourBall(3), CoverArt.IceSprites[1]],
        _ => [ColourBall(1), CoverArt.ShieldSprites[0]],
    };

    /// <summary>The friendly thrower of some levels.</summary>
    public static IReadOnlyList<Sprite> Friend => [BossArt.FriendBody, BossArt.FriendEyes[0]];

    /// <summary>The pusher at the back of each group of a chain.</summary>
    public static IReadOnlyList<Sprite> Pusher => [PusherArt.BodySprite];

    private static Color Ball(Color under, Vector2 p, Color body) => BoosterArt.OutlinedBall(under, p, new Vector2(S * 0.5f), S * 0.4f, body);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Color Hidden(Vector2 p, Color under)
    {
        var c = Ball(under, p, BallPalette.Grey);

        // a question mark: an open hook, a short stem and a dot
        var centre = new Vector2(S * 0.5f, S * 0.4f);
        float hook = S * 0.13f;
        float width = S * 0.045f;
        float angle = MathF.Atan2(p.Y - centre.Y, p.X - centre.X);
        bool onHook = angle < MathF.PI * 0.5f || angle > MathF.PI * 0.95f || p.Y < centre.Y;
        float ring = onHook ? IconPainter.Ring(p, centre, hook, width) : 0f;
        var stemTop = centre + new Vector2(0f, hook);
        var stemFoot = stemTop + new Vector2(0f, S * 0.1f);
        float mark = MathF.Max(ring, IconPainter.Stroke(p, stemTop, stemFoot, width));
        mark = MathF.Max(mark, IconPainter.Disc(p, stemFoot + new Vector2(0f, S * 0.11f), width * 1.25f));
        float edge = MathF.Max(onHook ? IconPainter.Ring(p, centre, hook, width + 4f) : 0f, IconPainter.Stroke(p, stemTop, stemFoot, width + 4f));
        edge = MathF.Max(edge, IconPainter.Disc(p, stemFoot + new Vector2(0f, S * 0.11f), (width * 1.25f) + 4f));
        c = IconPainter.Over(c, _outline, edge);
        return IconPainter.Over(c, _mark, mark);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Color Three(Vector2 p, Color under)
    {
        float r = S * 0.155f;
        var c = under;
        for (int i = 0; i < 3; i++)
        {
            var centre = new Vector2(S * (0.19f + (0.31f * i)), S * 0.5f);
            c = IconPainter.Over(c, _outline, IconPainter.Disc(p, centre, r + 2.5f));
            c = IconPainter.Over(c, IconPainter.Ball(p, centre, r, BallPalette.Colors[0]));
        }

        return c;
    }

    private readonly struct BallIcon(Color body) : IPointPaint
    {
        public Color At(Vector2 p) => Ball(Color.Clear, p, body);
    }

    private readonly struct HiddenIcon : IPointPaint
    {
        public Color At(Vector2 p) => Hidden(p, Color.Clear);
    }

    private readonly struct ThreeIcon : IPointPaint
    {
        public Color At(Vector2 p) => Three(p, Color.Clear);
    }
}
