/*
 * Paints the plant and its seed on first use and keeps the finished sprites in Lazy fields for
 * later callers. Clips runs Frame for each picture; Frame turns lean, squash and open into pixel
 * positions and hands them to FrameLook, whose At works out the colour of one point. At layers
 * stem, leaves and head from back to front, so the order of those calls decides what covers what.
 * The seed takes its own route, from SeedIcon through Seed, and shares the outline and leaf
 * colours with the plant. In these drawings y grows downward.
 */
using System.Runtime.CompilerServices;
using Beadfall.Engine.Animation;
using Beadfall.Engine.Rendering;

namespace Beadfall.Game.Art;

/// <summary>
/// The bomb flower's painted pictures: the plant's clip frames (a gentle sway for "idle"; a squash,
/// a stretch with the petals thrown open and a settle for "ban") and its seed, a small bomb in a leafy cup.
/// </summary>
internal static class FlowerArt
{
    /// <summary>
    /// The plant's positions and lengths scale with these two, but stroke sizes and outline margins
    /// (7, 3, 2.5) are plain pixels and stay as they are when the canvas changes.
    /// </summary>
    public const int WIDTH = 160;
    public const int HEIGHT = 224;

    private const int IDLE_FRAMES = 8;
    private const float IDLE_FPS = 8f;

    private static readonly Color _stem = Color.FromHex("#3F9E3A");
    private static readonly Color _leaf = Color.FromHex("#57C24A");
    private static readonly Color _petal = Color.FromHex("#FF5B4A");
    private static readonly Color _petalDeep = Color.FromHex("#B8232E");
    private static readonly Color _mouth = Color.FromHex("#3A0A14");
    private static readonly Color _outline = Color.FromHex("#10200E");

    // the shot, frame by frame: squash, stretch with the petals open, and back
    private static readonly (float Squash, float Open)[] _shot =
        [(0.08f, 0.1f), (0.16f, 0.15f), (-0.12f, 1f), (-0.08f, 0.9f), (0f, 0.55f), (0.03f, 0.25f)];

    /// <summary>
    /// The sway samples one sine turn in steps of 1/8, so a ninth frame would equal the first and
    /// the cycle closes without a jump; the squash makes two turns in that time. Eight frames at 8
    /// a second last one second, and the six shot frames at 10 last 0.6.
    /// </summary>
    private static readonly Lazy<SpriteClip[]> _clips = new(() =>
    [
        new SpriteClip("idle", [.. Enumerable.Range(0, IDLE_FRAMES).Select(i => Frame($"flower-idle-{i}", 0.06f * MathF.Sin(i * MathF.Tau / IDLE_FRAMES), 0.02f * MathF.Sin(i * MathF.Tau / IDLE_FRAMES * 2f), 0.1f))], IDLE_FPS),
        new SpriteClip("ban", [.. _shot.Select((s, i) => Frame($"flower-ban-{i}", 0f, s.Squash, s.Open))], 10f),
    ]);

    private static readonly Lazy<Sprite> _seed = new(() => BoosterArt.Paint("flower-seed", new SeedIcon()));

    /// <summary>The plant's clips "idle" and "ban".</summary>
    public static IReadOnlyList<SpriteClip> Clips => _clips.Value;

    /// <summary>The seed: a bomb sitting in a cup of two leaves.</summary>
    public static Sprite SeedSprite => _seed.Value;

    /// <summary>A frame of the plant: the head leans by <paramref name="lean"/>, is squashed by <paramref name="squash"/> (negative stretches) and opens its petals by <paramref name="open"/> (0–1).</summary>
    private static Sprite Frame(string name, float lean, float squash, float open)
    {
        return new Sprite(PixelCanvas.Painted(name, WIDTH, HEIGHT, mipmaps: true, canvas =>
        {
            var root = new Vector2(WIDTH * 0.5f, HEIGHT * 0.97f);
            // Squash shortens the stem and widens the head together: 0.16 gives a stem of about
            // 105 pixels and a radius of 52.6, -0.12 about 140 and 44.5. In that stretched frame
            // the open petals end about 11 pixels from the canvas top, so a stronger stretch soon
            // gets clipped.
            float stemHeight = HEIGHT * 0.56f * (1f - squash);
            var head = root + new Vector2(lean * WIDTH, -stemHeight);
            float headRadius = WIDTH * 0.3f * (1f + (squash * 0.6f));
            canvas.Fill(new FrameLook(root, head, headRadius, lean, open));
        }), name);
    }

    private readonly struct FrameLook(Vector2 root, Vector2 head, float headRadius, float lean, float open) : IPixelPaint
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public Color At(float u, float v)
        {
            var p = new Vector2(u * WIDTH, v * HEIGHT);
            // The middle is pulled back against the lean, which bends the stem instead of tilting
            // it: at a lean of 0.06 the head moves 9.6 pixels sideways and the middle only about
            // 1.
            var mid = Vector2.Lerp(root, head, 0.5f) + new Vector2(-lean * WIDTH * 0.4f, 0f);
            float stem = MathF.Max(IconPainter.Stroke(p, root, mid, 7f), IconPainter.Stroke(p, mid, head, 6.5f));
            float stemOutline = MathF.Max(IconPainter.Stroke(p, root, mid, 10f), IconPainter.Stroke(p, mid, head, 9.5f));
            // The wider outline strokes go down first, so only their rim stays visible round the
            // green.
            var c = IconPainter.Over(Color.Clear, _outline, stemOutline);
            c = IconPainter.Over(c, _stem, stem);
            c = Leaf(c, p, root + new Vector2(0f, -HEIGHT * 0.12f), new Vector2(-1f, -0.45f));
            c = Leaf(c, p, root + new Vector2(0f, -HEIGHT * 0.2f), new Vector2(1f, -0.55f));
            return Head(c, p, head, headRadius, open);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Color Leaf(Color under, Vector2 p, Vector2 at, Vector2 toward)
    {
        // The direction may have any length but zero, because it is normalised; the leaf is 57.6
        // pixels long either way.
        var tip = at + (Vector2.Normalize(toward) * WIDTH * 0.36f);
        var across = new Vector2(-toward.Y, toward.X);
        across = Vector2.Normalize(across) * WIDTH * 0.09f;
        var middle = Vector2.Lerp(at, tip, 0.5f);
        // The leaf is lopsided: it bulges 14.4 pixels on one side of its axis and about 8.6 on the
        // other.
        Vector2[] shape = [at, middle + across, tip, middle - (across * 0.6f)];
        var c = IconPainter.Over(under, _outline, IconPainter.Polygon(p, shape, 2.5f));
        // Projecting the point on the leaf's axis gives 0 at the stem and 1 at the tip, where the
        // green is darkest.
        float shade = ArtMath.Clamp01(Vector2.Dot(p - at, Vector2.Normalize(toward)) / (WIDTH * 0.36f));
        c = IconPainter.Over(c, Color.Lerp(_leaf, ArtMath.Shade(_leaf, 0.7f), shade), IconPainter.Polygon(p, shape));
        // Multiplying by the leaf's own coverage keeps the vein from spilling past its edge.
        return IconPainter.Over(c, ArtMath.Shade(_leaf, 0.6f), IconPainter.Stroke(p, at, tip, 1.2f) * IconPainter.Polygon(p, shape));
    }

    /// <summary>Six petals round a golden cup with a dark mouth; open petals spread out and show more of the mouth.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Color Head(Color under, Vector2 p, Vector2 centre, float r, float open)
    {
        const int PETALS = 6;
        // Closed petals (open 0) reach 1.12 r from the centre, fully open ones 1.4 r.
        float spread = r * (0.62f + (0.2f * open));
        float petalRadius = r * (0.5f + (0.08f * open));
        var c = under;
        // The outlines are finished before any petal is filled; in a single loop a later petal's
        // outline would cut across its neighbour's fill.
        for (int i = 0; i < PETALS; i++)
        {
            var at = centre + (Direction(i, PETALS) * spread);
            c = IconPainter.Over(c, _outline, IconPainter.Disc(p, at, petalRadius + 3f));
        }

        for (int i = 0; i < PETALS; i++)
        {
            var at = centre + (Direction(i, PETALS) * spread);
            float cover = IconPainter.Disc(p, at, petalRadius);
            if (cover <= 0f)
                continue;
            float edge = ArtMath.Clamp01(Vector2.Distance(p, centre) / (spread + petalRadius));
            c = IconPainter.Over(c, Color.Lerp(_petalDeep, _petal, edge), cover);
            c = IconPainter.Over(c, _petalDeep, IconPainter.Stroke(p, centre, at, 1.3f) * cover * 0.6f);
        }

        float cup = r * 0.55f;
        c = IconPainter.Over(c, _outline, IconPainter.Disc(p, centre, cup + 3f));
        c = IconPainter.Over(c, IconPainter.Ball(p, centre, cup, Color.FromHex("#FFC83D")));
        // The cup ignores open and only the mouth grows, from 0.38 to 0.73 of the cup; with the
        // 0.08 shift downward it still stays inside.
        float mouth = cup * (0.38f + (0.35f * open));
        return IconPainter.Over(c, _mouth, IconPainter.Disc(p, centre + new Vector2(0f, cup * 0.08f), mouth));
    }

    private static Vector2 Direction(int i, int count)
    {
        // Index 0 points straight up, and the rest follow clockwise on screen because y grows
        // downward.
        float angle = (-MathF.PI / 2f) + (i * MathF.Tau / count);
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle));
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Color Seed(Vector2 p, Color under)
    {
        const int S = BoosterArt.SIZE;
        var c = BoosterArt.Bomb(under, p, new Vector2(S * 0.5f, S * 0.5f), S * 0.3f);

        // a cup of two leaves holding the bomb from below
        var cupCentre = new Vector2(S * 0.5f, S * 0.66f);
        for (int side = -1; side <= 1; side += 2)
        {
            // Both leaves start at (0.5, 0.8) of the size, the bomb's lowest point, and are
            // painted after it so they lie in front. Mirroring by side reverses the corner order,
            // so Polygon has to accept either winding.
            Vector2[] leaf = [cupCentre + new Vector2(0f, S * 0.14f), cupCentre + new Vector2(side * S * 0.38f, -S * 0.08f), cupCentre + new Vector2(side * S * 0.12f, S * 0.02f)];
            c = IconPainter.Over(c, _outline, IconPainter.Polygon(p, leaf, 3f));
            c = IconPainter.Over(c, _leaf, IconPainter.Polygon(p, leaf));
        }

        return c;
    }

    private readonly struct SeedIcon : IPointPaint
    {
        public Color At(Vector2 p) => Seed(p, Color.Clear);
    }
}
