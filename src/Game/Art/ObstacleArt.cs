/*
 * Makes the sprites for the two obstacles on first use and keeps them for later callers. Each
 * public property reads a Lazy, whose factory passes a small paint struct to Paint, and Paint
 * fills a named canvas from it. A struct's At gives the colour of one point by starting clear and
 * laying shapes over each other, so the order of the calls decides what is in front. Shapes are
 * signed distances, negative inside: the smaller of two joins them, the larger keeps their
 * overlap.
 */
using System.Runtime.CompilerServices;
using Beadfall.Engine.Rendering;

namespace Beadfall.Game.Art;

/// <summary>
/// The patrolling obstacles: a mossy floating stone with a sleepy face that blinks, and a beetle
/// drawn from the side, facing right, with four walking frames in which its legs step.
/// </summary>
internal static class ObstacleArt
{
    /// <summary>Walking frames of the beetle.</summary>
    public const int WALK_FRAMES = 4;

    private static readonly Color _stone = Color.FromHex("#9A9488");
    private static readonly Color _moss = Color.FromHex("#5DBB4A");
    private static readonly Color _shell = Color.FromHex("#C8509A");

    /// <summary>
    /// Lazy in its default mode lets one thread run the factory while others wait, so the sprite is
    /// made once.
    /// </summary>
    private static readonly Lazy<Sprite> _stoneSprite = new(() => new Sprite(Stone()));
    private static readonly Lazy<Sprite[]> _stoneFaces = new(() => [new Sprite(StoneFace(0, 0f)), new Sprite(StoneFace(1, 1f))]);
    private static readonly Lazy<Sprite[]> _beetle = new(() => [.. Enumerable.Range(0, WALK_FRAMES).Select(f => new Sprite(Beetle(f)))]);

    public static Sprite StoneSprite => _stoneSprite.Value;

    /// <summary>The stone's face with its eyes open, then shut.</summary>
    public static Sprite[] StoneFaces => _stoneFaces.Value;

    /// <summary>
    /// Every caller gets the same array, so replacing an element changes it for all of them.
    /// </summary>
    public static Sprite[] BeetleFrames => _beetle.Value;

    private static Texture Stone() => Paint("platform-stone", 192, 96, new StoneLook());

    private readonly struct StoneLook : IPointPaint
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public Color At(Vector2 p)
        {
            var c = Color.Clear;

            // a rounded slab with a craggy underside and moss on top
            float slab = BossArt.Box(p, new Vector2(0f, 6f), new Vector2(84f, 22f), 18f);
            float crag = BossArt.Tapered(p, new Vector2(0f, -8f), new Vector2(8f, -42f), 46f, 6f);
            // The smaller distance fuses slab and crag into one body, so the outline runs around
            // both and not between them.
            float body = MathF.Min(slab, crag);
            float grain = 0.88f + 0.16f * ArtMath.Fractal(p.X / 18f + 4f, p.Y / 18f, 5, 3);
            BossArt.Outlined(ref c, body, ArtMath.Shade(BossArt.Lit(_stone, p, new Vector2(-20f, 10f), 90f), grain));
            // Moss covers what is both a pixel inside the slab and above a wavy line between y = 7
            // and y = 17, so it hangs in uneven tongues and leaves the slab's edge free.
            float moss = MathF.Max(slab + 1f, 12f - p.Y + 5f * MathF.Sin(p.X / 9f));
            BossArt.Layer(ref c, moss, BossArt.Lit(_moss, p, new Vector2(-30f, 30f), 80f));
            return c;
        }
    }

    /// <summary>
    /// The size matches the stone's texture, so the face sits right on the slab when both are drawn
    /// at the same centre. The index keeps the two texture names apart.
    /// </summary>
    private static Texture StoneFace(int index, float lid) => Paint($"platform-face-{index}", 192, 96, new StoneFaceLook(lid));

    private readonly struct StoneFaceLook(float lid) : IPointPaint
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public Color At(Vector2 p)
        {
            var c = Color.Clear;
            // Eyes and cheeks are measured in mirrored coordinates, so each is described once and
            // appears on both sides. The mouth lies on the middle line and uses p itself.
            var m = BossArt.Mirror(p - new Vector2(0f, 0f));
            var eye = new Vector2(26f, 4f);
            // lid works as a switch: a value below 1 paints the fully open eye, and 1 paints the
            // arc.
            if (lid < 1f)
            {
                BossArt.Outlined(ref c, BossArt.Circle(m, eye, 8f), Color.White, 2.5f);
                BossArt.Layer(ref c, BossArt.Circle(m, eye + new Vector2(-1f, -1f), 4.5f), BossArt.Ink);
            }
            else
            {
                // shut: happy arcs
                float arc = MathF.Abs(BossArt.Circle(m, eye + new Vector2(0f, -3f), 8f)) - 2.5f;
                // The absolute distance less 2.5 makes a ring 5 pixels thick. Passing
                // float.MaxValue puts a point far outside the shape, so just the upper half of the
                // ring is painted.
                BossArt.Layer(ref c, m.Y > eye.Y - 3f ? arc : float.MaxValue, BossArt.Ink);
            }

            float smile = MathF.Abs(BossArt.Circle(p, new Vector2(0f, 2f), 12f)) - 2.5f;
            // The same ring trick with the lower part kept: the circle's centre is at y = 2, so
            // the cut at -4 leaves a shallow smile.
            BossArt.Layer(ref c, p.Y < -4f ? smile : float.MaxValue, BossArt.Ink);
            BossArt.Layer(ref c, BossArt.Circle(m, new Vector2(42f, -6f), 6f), Color.FromHex("#FF7A8A").WithAlpha(0.5f));
            return c;
        }
    }

    private static Texture Beetle(int frame) => Paint($"beetle-{frame}", 160, 128, new BeetleLook(frame));

    private readonly struct BeetleLook(int frame) : IPointPaint
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public Color At(Vector2 p)
        {
            var c = Color.Clear;
            // The frames split one full turn evenly, at 0, 90, 180 and 270 degrees, so the step
            // after the last leads back to frame 0 without a jump.
            float phase = frame * MathF.Tau / WALK_FRAMES;

            // three legs on the near side, stepping in turn; the far legs are darker and behind
            for (int side = 0; side < 2; side++)
            {
                // Side 0 is the far set, in ink shaded by 1.6 and painted before the body; side 1
                // is plain ink and goes over it.
                var leg = side == 0 ? ArtMath.Shade(BossArt.Ink, 1.6f) : BossArt.Ink;
                for (int k = 0; k < 3; k++)
                {
                    // 2.1 radians is about a third of a turn, so the three legs of a side step one
                    // after another; the half turn between sides puts opposite legs in opposite
                    // phase.
                    float step = MathF.Sin(phase + k * 2.1f + side * MathF.PI);
                    var hip = new Vector2(-26f + k * 26f, -18f);
                    // The foot swings 12 pixels either way and lifts only in the forward half: at
                    // step = 1 it is at y = -44, at step = -1 it stays on the ground at -52.
                    var foot = new Vector2(hip.X - 8f + step * 12f, -52f + MathF.Max(0f, step) * 8f);
                    var knee = (hip + foot) * 0.5f + new Vector2(8f, 6f);
                    float d = MathF.Min(BossArt.Capsule(p, hip, knee, 4f), BossArt.Capsule(p, knee, foot, 3.5f));
                    BossArt.Layer(ref c, d, leg);
                }

                if (side == 0)
                    BodyAndHead(ref c, p, phase);
            }

            return c;
        }
    }

    /// <summary>
    /// Lays the body over whatever c already holds, here the far legs. The antenna comes before the
    /// head so that the head hides its root, and the shell comes last so that it overlaps the back
    /// of the head.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void BodyAndHead(ref Color c, Vector2 p, float phase)
    {
        float bob = MathF.Sin(phase * 2f) * 1.5f;
        var shellCentre = new Vector2(-8f, 2f + bob);

        // the head in front, with an antenna and a big eye
        var head = new Vector2(50f, -4f + bob);
        BossArt.Layer(ref c, BossArt.Capsule(p, head + new Vector2(4f, 14f), head + new Vector2(22f, 42f), 2.5f), BossArt.Ink);
        BossArt.Layer(ref c, BossArt.Circle(p, head + new Vector2(23f, 43f), 5f), Color.FromHex("#FFD230"));
        BossArt.Outlined(ref c, BossArt.Circle(p, head, 20f), BossArt.Lit(Color.FromHex("#24313F"), p, head, 20f));
        BossArt.Outlined(ref c, BossArt.Circle(p, head + new Vector2(6f, 4f), 8f), Color.White, 2f);
        BossArt.Layer(ref c, BossArt.Circle(p, head + new Vector2(9f, 3f), 4f), BossArt.Ink);

        // the domed shell with a seam and spots
        float shell = MathF.Max(BossArt.Ellipse(p, shellCentre, new Vector2(52f, 42f)), -18f - p.Y + bob);
        BossArt.Outlined(ref c, shell, BossArt.Lit(_shell, p, shellCentre + new Vector2(0f, 10f), 50f));
        // Taking the larger distance clips the 4 pixel seam to 3 pixels inside the shell, so it
        // never crosses the outline; the spots are clipped the same way at 2 pixels.
        BossArt.Layer(ref c, MathF.Max(shell + 3f, MathF.Abs(p.X - shellCentre.X - 4f) - 2f), BossArt.Ink);
        foreach (var spot in (ReadOnlySpan<Vector2>)[new(-26f, 18f), new(14f, 24f), new(-12f, -2f), new(24f, 2f)])
            BossArt.Layer(ref c, MathF.Max(shell + 2f, BossArt.Circle(p, shellCentre + spot, 6f)), ArtMath.Shade(_shell, 0.55f));
    }

    // painters work in pixels with the origin at the texture's centre and y up
    private static Texture Paint<TLook>(string name, int width, int height, TLook look)
        where TLook : struct, IPointPaint
    {
        // Canvas and CentredPaint must get the same width and height, or the origin would miss the
        // texture's centre. The struct constraint lets the runtime build a version of this code
        // for each look, without boxing.
        return PixelCanvas.Painted(name, width, height, mipmaps: true, canvas => canvas.Fill(new CentredPaint<TLook>(look, width, height)));
    }
}
