/*
 * Paints the demon and the owl as separate body, wing and eye sprites, made on first read and then
 * kept. Each has its own body and eye painters, the eyes going through the same EyeFrames and Lid
 * as the throwers' and sharing the body's coordinates. One wing painter serves both and branches
 * on a flag between layered feathers and a webbed wing. It paints a right wing only, with its root
 * at a fixed point that WING_PIVOT must agree with.
 */
using System.Runtime.CompilerServices;
using Beadfall.Engine.Rendering;

namespace Beadfall.Game.Art;

internal static partial class BossArt
{
    // boss 2: a crimson horned demon on bat wings; boss 3: a tawny owl on feathered wings
    private static readonly Color _demonSkin = Color.FromHex("#C2303A");
    private static readonly Color _demonWing = Color.FromHex("#4A2140");
    private static readonly Color _owlFeather = Color.FromHex("#8E5C3A");
    private static readonly Color _owlBreast = Color.FromHex("#F1DCB0");
    /// <summary>
    /// The owl's beak, talons and eyes use this colour, and so does the shield orb, so a change
    /// here shows in both.
    /// </summary>
    private static readonly Color _gold = Color.FromHex("#FFC83D");

    private static readonly Lazy<Sprite> _demonBody = new(() => new Sprite(PaintDemonBody()));
    /// <summary>
    /// _demonWing is the web's colour, and this field holds the finished sprite.
    /// </summary>
    private static readonly Lazy<Sprite> _demonWingSprite = new(() => new Sprite(Wing("demon-wing", _demonWing, feathered: false)));
    private static readonly Lazy<Sprite[]> _demonEyes = new(() => EyeFrames("demon-eyes", lid => new DemonEyesLook(lid)));
    private static readonly Lazy<Sprite> _owlBody = new(() => new Sprite(PaintOwlBody()));
    private static readonly Lazy<Sprite> _owlWingSprite = new(() => new Sprite(Wing("owl-wing", _owlFeather, feathered: true)));
    private static readonly Lazy<Sprite[]> _owlEyes = new(() => EyeFrames("owl-eyes", lid => new OwlEyesLook(lid)));

    public static Sprite DemonBody => _demonBody.Value;

    /// <summary>The right wing, its root at the left middle of the texture; the left wing is the same sprite mirrored.</summary>
    public static Sprite DemonWing => _demonWingSprite.Value;

    public static Sprite[] DemonEyes => _demonEyes.Value;

    public static Sprite OwlBody => _owlBody.Value;

    /// <summary>
    /// Laid out like DemonWing: a right wing that turns about WING_PIVOT and is mirrored for the
    /// left.
    /// </summary>
    public static Sprite OwlWing => _owlWingSprite.Value;

    public static Sprite[] OwlEyes => _owlEyes.Value;

    /// <summary>Where a wing's root lies on its texture, as a pivot.</summary>
    public static readonly Vector2 WING_PIVOT = new(0.1f, 0.45f);

    private static Texture PaintDemonBody() => Paint("demon-body", BODY_PIXELS, new DemonBodyLook());

    private readonly struct DemonBodyLook : IPointPaint
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public Color At(Vector2 p)
        {
            var c = Color.Clear;
            var m = Mirror(p);
            var centre = new Vector2(0f, -4f);

            // curved horns: two tapered pieces each
            Outlined(ref c, Tapered(m, new Vector2(40f, 46f), new Vector2(66f, 70f), 15f, 8f), _horn, 3.5f);
            // Starts at the point and radius (8) where the first piece ends, so the horn runs on
            // without a step, then bends back inward from x = 66 to 60.
            Outlined(ref c, Tapered(m, new Vector2(66f, 70f), new Vector2(60f, 94f), 8f, 2f), Color.Lerp(_horn, Ink, 0.35f), 3.5f);

            Outlined(ref c, Ellipse(p, centre, new Vector2(74f, 70f)), Lit(_demonSkin, p, centre, 74f));
            Layer(ref c, Ellipse(p, new Vector2(0f, -44f), new Vector2(40f, 22f)), Lit(Color.FromHex("#E8797A"), p, new Vector2(0f, -40f), 40f));

            // a snarling open mouth with fangs top and bottom
            float mouth = Ellipse(p, new Vector2(0f, -14f), new Vector2(36f, 15f));
            // The ink is 3 wider than the mouth and goes down first, so only its rim is left once
            // the mouth is filled.
            Layer(ref c, mouth - 3f, Ink);
            Layer(ref c, mouth, Color.FromHex("#5A0F1E"));
            // The tongue's ellipse reaches below the mouth, so it is cut to the mouth shrunk by 2.
            Layer(ref c, MathF.Max(mouth + 2f, Ellipse(p, new Vector2(0f, -26f), new Vector2(18f, 7f))), Color.FromHex("#E0566B"));
            // The upper fangs start at the upper lip and narrow downward; the lower pair on the
            // next line starts at the lower lip and narrows upward. Both come after the tongue so
            // that they stand in front of it.
            Layer(ref c, Tapered(m, new Vector2(16f, -2f), new Vector2(13f, -16f), 5.5f, 1f), Color.White);
            Layer(ref c, Tapered(m, new Vector2(28f, -24f), new Vector2(24f, -14f), 4f, 1f), Color.White);
            return c;
        }
    }

    private readonly struct DemonEyesLook(float lid) : IPointPaint
    {
        public Color At(Vector2 p) => PaintDemonEyes(p, lid);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Color PaintDemonEyes(Vector2 p, float lid)
    {
        // The lid value works twice here: it lowers the eyelid, and it dims the glow around the
        // eye from an alpha of 0.25 when open to about 0.11 half shut and none when shut.
        var c = Color.Clear;
        var m = Mirror(p);
        var eye = new Vector2(26f, 22f);
        var radii = new Vector2(17f, 13f);
        float white = Ellipse(m, eye, radii);

        // glowing eyes under heavy brows
        Layer(ref c, Circle(m, eye, 26f), Color.FromHex("#FFB020").WithAlpha(0.25f * (1f - lid)));
        Outlined(ref c, white, Color.FromHex("#FFF1A0"), 3f);
        Layer(ref c, Circle(m, eye + new Vector2(-3f, -1f), 6f), Color.FromHex("#D43A00"));
        Layer(ref c, Circle(m, eye + new Vector2(-3f, -1f), 2.5f), Ink);
        Lid(ref c, white, m, eye, radii, lid, _demonSkin);
        // Thicker near the nose (7) than at the outer end (4). It overlaps the top of the eye, so
        // it is painted after the lid to stay in front.
        Layer(ref c, Tapered(m, new Vector2(8f, 34f), new Vector2(46f, 44f), 7f, 4f), Ink);
        return c;
    }

    private static Texture PaintOwlBody() => Paint("owl-body", BODY_PIXELS, new OwlBodyLook());

    private readonly struct OwlBodyLook : IPointPaint
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public Color At(Vector2 p)
        {
            var c = Color.Clear;
            var m = Mirror(p);
            var centre = new Vector2(0f, -6f);

            // ear tufts, then an egg-shaped body with a scalloped breast
            Outlined(ref c, Tapered(m, new Vector2(40f, 42f), new Vector2(58f, 86f), 18f, 3f), ArtMath.Shade(_owlFeather, 0.8f), 3.5f);
            Outlined(ref c, Ellipse(p, centre, new Vector2(66f, 74f)), Lit(_owlFeather, p, centre, 70f));
            // Kept as a distance because the scallops below are clipped to it.
            float breast = Ellipse(p, new Vector2(0f, -32f), new Vector2(42f, 40f));
            Layer(ref c, breast, Lit(_owlBreast, p, new Vector2(0f, -24f), 42f));
            // The breast is tiled in cells 14 wide and 14 high, and odd rows move half a cell
            // sideways so that the scallops interlock like roof tiles.
            float row = MathF.Floor((p.Y + 80f) / 14f);
            float shift = row % 2f == 0f ? 0f : 7f;
            // The remainder takes the sign of its left operand, so 200 and 80 are added to keep it
            // positive across the breast. The cell then runs from −7 to 7 in x and from −10 to 4
            // in y.
            var cell = new Vector2(((p.X + 200f + shift) % 14f) - 7f, ((p.Y + 80f) % 14f) - 10f);
            // An arc of radius 6 and thickness 2.4, kept 4 inside the breast. At p = (0, −32) the
            // row is 3, the shift 7 and the cell (4, −4); its length of 5.66 gives −0.86, so the
            // point is on the line.
            float scallop = MathF.Max(breast + 4f, MathF.Abs(cell.Length() - 6f) - 1.2f);
            // Only the lower half of each circle is drawn, which leaves a row of hanging curves.
            Layer(ref c, cell.Y < 0f ? scallop : float.MaxValue, ArtMath.Shade(_owlFeather, 0.9f).WithAlpha(0.6f));

            // a golden hooked beak and small talons
            Outlined(ref c, Tapered(p, new Vector2(0f, 6f), new Vector2(0f, -18f), 10f, 2f), Lit(_gold, p, new Vector2(0f, 0f), 12f), 3f);
            // Three talons for each foot, spreading slightly from x = 14, 22 and 30 at the top to
            // 12, 22 and 32 at the tips.
            for (int k = -1; k <= 1; k++)
                Outlined(ref c, Tapered(m, new Vector2(22f + k * 8f, -74f), new Vector2(22f + k * 10f, -90f), 5f, 1.5f), _gold, 2.5f);
            return c;
        }
    }

    private readonly struct OwlEyesLook(float lid) : IPointPaint
    {
        public Color At(Vector2 p) => PaintOwlEyes(p, lid);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Color PaintOwlEyes(Vector2 p, float lid)
    {
        var c = Color.Clear;
        var m = Mirror(p);
        var eye = new Vector2(26f, 24f);
        var radii = new Vector2(21f, 21f);
        float white = Ellipse(m, eye, radii);

        // big round eyes in pale discs, golden irises
        Layer(ref c, Circle(m, eye, 29f), Color.FromHex("#CFEDEA"));
        Outlined(ref c, white, _gold, 3f);
        Layer(ref c, Circle(m, eye + new Vector2(-2f, -2f), 11f), Ink);
        Layer(ref c, Circle(m, eye + new Vector2(-6f, 3f), 4f), Color.White);
        // The lid is clipped to the eye, so the pale disc around it still shows when the eye is
        // shut.
        Lid(ref c, white, m, eye, radii, lid, _owlFeather);
        return c;
    }

    /// <summary>A right wing spreading from its root at the left: a bat's webbed wing with bony fingers, or a rounded wing of layered feathers.</summary>
    private static Texture Wing(string name, Color colour, bool feathered) => Paint(name, 128, 128, new WingLook(colour, feathered));

    private readonly struct WingLook(Color colour, bool feathered) : IPointPaint
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public Color At(Vector2 p)
        {
            var c = Color.Clear;
            // Must match WING_PIVOT: on the 128-pixel canvas this is (−52 + 64) / 128 ≈ 0.09
            // across and (64 − 6) / 128 ≈ 0.45 down from the top. If only one of them moves, the
            // wing turns about a point off its root.
            var root = new Vector2(-52f, 6f);
            if (feathered)
            {
                // three rows of long feathers fanning out and down
                for (int k = 4; k >= 0; k--)
                {
                    // The angle is in radians. k = 4 is the lowest and shortest feather, at −0.57
                    // and 72 long; k = 0 is the highest, at 0.55 and 104 long. Counting down
                    // paints the longest last, over its neighbours.
                    float a = 0.55f - k * 0.28f;
                    var tip = root + new Vector2(MathF.Cos(a), MathF.Sin(a)) * (104f - k * 8f);
                    Outlined(ref c, Tapered(p, root, tip, 20f, 9f), Lit(ArtMath.Shade(colour, 0.8f + k * 0.06f), p, root + (tip - root) * 0.5f, 60f), 3.5f);
                }

                // Covers the place where the feathers meet at the root.
                Outlined(ref c, Ellipse(p, root + new Vector2(26f, 6f), new Vector2(34f, 22f)), Lit(colour, p, root + new Vector2(26f, 10f), 34f), 3.5f);
                return c;
            }

            // the web: a fan between the arm and three fingers, cut into scallops between the finger tips
            Vector2[] tips = [new(58f, 54f), new(52f, 4f), new(26f, -40f)];
            var elbow = new Vector2(-10f, 44f);
            // Starts as a full ellipse; the steps that follow only cut pieces away from it.
            float web = Ellipse(p, new Vector2(6f, 14f), new Vector2(60f, 48f));
            // Takes the larger of the web and a negated circle, which removes the circle from the
            // web. For the first two tips the circle's centre is (67, 23), so a bite with radius
            // 22 opens inward from the outer edge.
            for (int k = 0; k < tips.Length - 1; k++)
                web = MathF.Max(web, -Circle(p, (tips[k] + tips[k + 1]) * 0.5f + new Vector2(12f, -6f), 22f));
            // The same cut for the lower edge, between the last finger tip and the root, which the
            // loop over neighbouring tips does not reach.
            web = MathF.Max(web, -Circle(p, (tips[2] + root) * 0.5f + new Vector2(6f, -26f), 26f));
            Outlined(ref c, web, Lit(colour, p, new Vector2(0f, 20f), 70f), 3.5f);
            // The arm and the fingers are joined into one distance, so the ink painted from it
            // runs around the whole skeleton and draws no line across the elbow.
            float bones = Capsule(p, root, elbow, 6f);
            foreach (var tip in tips)
                bones = MathF.Min(bones, Tapered(p, elbow, tip, 4.5f, 2f));
            Layer(ref c, bones - 2.5f, Ink);
            // The factor above 1 makes the bones lighter than the web they lie on.
            Layer(ref c, bones, ArtMath.Shade(colour, 1.6f));
            return c;
        }
    }
}
