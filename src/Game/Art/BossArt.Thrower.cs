/*
 * Paints the imp and its friendly counterpart as separate body, arm and eye sprites, made on first
 * read and then kept. One body painter and one arm painter serve both characters, switched by a
 * flag, while each has its own eye painter. Eyes are painted on a canvas of the body's size and in
 * the body's coordinates, so they fall in place when laid over it. EyeFrames runs an eye painter
 * once for each lid position, and Lid draws the lowered eyelid in the skin colour; the winged
 * bosses use both as well.
 */
using System.Runtime.CompilerServices;
using Beadfall.Engine.Rendering;

namespace Beadfall.Game.Art;

internal static partial class BossArt
{
    // boss 1: a horned slate-violet imp with a toothy grin; the friend: a round sunny sprout with rosy cheeks
    private static readonly Color _impSkin = Color.FromHex("#6A55A8");
    private static readonly Color _impBelly = Color.FromHex("#A693D6");
    private static readonly Color _horn = Color.FromHex("#EFE2C4");
    private static readonly Color _friendSkin = Color.FromHex("#FFB54A");
    private static readonly Color _friendBelly = Color.FromHex("#FFE2A8");
    private static readonly Color _leaf = Color.FromHex("#4CC45A");

    private static readonly Lazy<Sprite> _impBody = new(() => new Sprite(ThrowerBody("imp-body", friendly: false)));
    private static readonly Lazy<Sprite> _impArm = new(() => new Sprite(ThrowerArm("imp-arm", _impSkin, claws: true)));
    /// <summary>
    /// The lambda matters: _lids is declared further down and is still null while this initialiser
    /// runs. It is read only when the frames are first asked for.
    /// </summary>
    private static readonly Lazy<Sprite[]> _impEyes = new(() => EyeFrames("imp-eyes", lid => new ImpEyesLook(lid)));
    private static readonly Lazy<Sprite> _friendBody = new(() => new Sprite(ThrowerBody("friend-body", friendly: true)));
    private static readonly Lazy<Sprite> _friendArm = new(() => new Sprite(ThrowerArm("friend-arm", _friendSkin, claws: false)));
    private static readonly Lazy<Sprite[]> _friendEyes = new(() => EyeFrames("friend-eyes", lid => new FriendEyesLook(lid)));

    public static Sprite ImpBody => _impBody.Value;

    public static Sprite ImpArm => _impArm.Value;

    /// <summary>Open, half-shut and shut.</summary>
    public static Sprite[] ImpEyes => _impEyes.Value;

    public static Sprite FriendBody => _friendBody.Value;

    public static Sprite FriendArm => _friendArm.Value;

    /// <summary>
    /// Index 0 is open, 1 half shut and 2 shut. Callers share the one cached array and must not
    /// write to it.
    /// </summary>
    public static Sprite[] FriendEyes => _friendEyes.Value;

    // how far the lids are down in the three eye frames
    private static readonly float[] _lids = [0f, 0.55f, 1f];

    /// <summary>Three frames of an eye painter: lids open, half down and shut.</summary>
    private static Sprite[] EyeFrames<TLook>(string name, Func<float, TLook> eyes)
        where TLook : struct, IPointPaint =>
        [.. _lids.Select((lid, i) => new Sprite(Paint($"{name}-{i}", BODY_PIXELS, eyes(lid))))];

    private static Texture ThrowerBody(string name, bool friendly) => Paint(name, BODY_PIXELS, new ThrowerBodyLook(friendly));

    private readonly struct ThrowerBodyLook(bool friendly) : IPointPaint
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public Color At(Vector2 p)
        {
            var skin = friendly ? _friendSkin : _impSkin;
            var belly = friendly ? _friendBelly : _impBelly;
            var c = Color.Clear;
            var centre = new Vector2(0f, -8f);
            // Shapes measured from m appear on both sides of the face, and those measured from p
            // only once. In m a smaller x is nearer the nose on either side.
            var m = Mirror(p);

            // horns or a sprout behind the head
            if (friendly)
            {
                // The body's top is at −8 + 66 = 58, so the stalk starts right at its edge, and
                // the body painted later hides its foot.
                Outlined(ref c, Capsule(p, new Vector2(0f, 58f), new Vector2(6f, 84f), 3.5f), Color.FromHex("#3D8C3A"), 3f);
                Outlined(ref c, Ellipse(p, new Vector2(24f, 86f), new Vector2(20f, 10f)), Lit(_leaf, p, new Vector2(24f, 90f), 20f), 3f);
                Outlined(ref c, Ellipse(p, new Vector2(-12f, 80f), new Vector2(14f, 8f)), Lit(_leaf, p, new Vector2(-12f, 84f), 14f), 3f);
            }
            else
            {
                float horn = Tapered(m, new Vector2(36f, 44f), new Vector2(64f, 90f), 14f, 3f);
                // The horn darkens toward its tip: no ink at y = 44, half at 84. The clamp holds
                // the root, which dips below 44, at the plain horn colour.
                Outlined(ref c, horn, Color.Lerp(_horn, Ink, ArtMath.Clamp01((m.Y - 44f) / 80f)), 3.5f);
            }

            // feet, body and belly
            Outlined(ref c, Ellipse(m, new Vector2(32f, -76f), new Vector2(24f, 13f)), ArtMath.Shade(skin, 0.8f));
            // Painted after the feet and horns so that it covers their inner ends. The body's
            // bottom is at y = −74, which leaves the lower part of each foot showing.
            Outlined(ref c, Ellipse(p, centre, new Vector2(72f, 66f)), Lit(skin, p, centre, 72f));
            Layer(ref c, Ellipse(p, new Vector2(0f, -36f), new Vector2(44f, 28f)), Lit(belly, p, new Vector2(0f, -30f), 44f));

            if (friendly)
            {
                // rosy cheeks and a wide smile
                Layer(ref c, Circle(m, new Vector2(44f, -6f), 11f), Color.FromHex("#FF6F7D").WithAlpha(0.55f));
                // A ring 7 thick around a circle of radius 24. The next line keeps only what lies
                // below y = −10; float.MaxValue means far outside, so the rest of the ring paints
                // nothing.
                float smile = MathF.Abs(Circle(p, new Vector2(0f, 2f), 24f)) - 3.5f;
                Layer(ref c, p.Y < -10f ? smile : float.MaxValue, Ink);
            }
            else
            {
                // a wide grin with two fangs
                float mouth = MathF.Max(Ellipse(p, new Vector2(0f, -12f), new Vector2(34f, 18f)), p.Y + 12f);
                Layer(ref c, mouth - 1.5f, Ink);
                // Shrunk by 3 inside an ink shape grown by 1.5, which leaves a dark rim 4.5 wide.
                Layer(ref c, mouth + 3f, Color.FromHex("#7A1E3A"));
                Layer(ref c, Tapered(m, new Vector2(14f, -13f), new Vector2(11f, -25f), 5f, 1f), Color.White);
            }

            return c;
        }
    }

    private readonly struct ImpEyesLook(float lid) : IPointPaint
    {
        public Color At(Vector2 p) => PaintImpEyes(p, lid);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Color PaintImpEyes(Vector2 p, float lid)
    {
        var c = Color.Clear;
        var m = Mirror(p);
        var eye = new Vector2(25f, 16f);
        var radii = new Vector2(16f, 14f);
        // The distance to the eye's edge is kept because Lid needs it again to stay inside the
        // eye.
        float white = Ellipse(m, eye, radii);
        Outlined(ref c, white, Color.FromHex("#FFD65A"), 3f);
        Layer(ref c, Ellipse(m, eye + new Vector2(-2f, -1f), new Vector2(4f, 11f)), Ink);
        // The lid must come after the pupil, to cover it, and before the brow, which stays visible
        // when the eye is shut.
        Lid(ref c, white, m, eye, radii, lid, _impSkin);

        // angry brows slanting down toward the nose
        Layer(ref c, Capsule(m, new Vector2(10f, 30f), new Vector2(44f, 40f), 5f), Ink);
        return c;
    }

    private readonly struct FriendEyesLook(float lid) : IPointPaint
    {
        public Color At(Vector2 p) => PaintFriendEyes(p, lid);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Color PaintFriendEyes(Vector2 p, float lid)
    {
        var c = Color.Clear;
        var m = Mirror(p);
        var eye = new Vector2(24f, 18f);
        var radii = new Vector2(17f, 20f);
        float white = Ellipse(m, eye, radii);
        Outlined(ref c, white, Color.White, 3f);
        var pupil = eye + new Vector2(-3f, -4f);
        Layer(ref c, Circle(m, pupil, 11f), Color.FromHex("#2A1E14"));
        // Measured in mirrored coordinates, so the glints of the two eyes mirror each other.
        Layer(ref c, Circle(m, pupil + new Vector2(-4f, 5f), 4f), Color.White);
        Lid(ref c, white, m, eye, radii, lid, _friendSkin);
        return c;
    }

    /// <summary>An eyelid of <paramref name="skin"/> lowered over a fraction <paramref name="lid"/> of the eye, with a lash line at its edge.</summary>
    private static void Lid(ref Color c, float eye, Vector2 p, Vector2 centre, Vector2 radii, float lid, Color skin)
    {
        // An open eye returns here; otherwise the lash line would still be drawn along its top.
        if (lid <= 0f)
            return;
        // The edge travels from the top of the eye to its bottom. For the imp (centre 16, radius
        // 14) it is at 30 when open, 14.6 at lid 0.55 and 2 when shut.
        float edge = centre.Y + radii.Y - lid * 2f * radii.Y;
        // Skin fills what is both above the edge and at least 1 inside the eye's rim. The point
        // must be in the same mirrored coordinates as the centre, or only one eye would get a lid.
        float covered = MathF.Max(eye + 1f, edge - p.Y);
        Layer(ref c, covered, Lit(skin, p, centre, radii.X * 4f));
        // A band 5 thick centred on the edge, kept 3 inside the rim so that it does not run over
        // the eye's outline.
        Layer(ref c, MathF.Max(eye + 3f, MathF.Abs(p.Y - edge) - 2.5f), Ink);
    }

    /// <summary>An arm pointing up from the shoulder at the bottom of the texture, ending in a clawed or round hand.</summary>
    private static Texture ThrowerArm(string name, Color skin, bool claws) => Paint(name, 64, 128, new ThrowerArmLook(skin, claws));

    private readonly struct ThrowerArmLook(Color skin, bool claws) : IPointPaint
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public Color At(Vector2 p)
        {
            var c = Color.Clear;
            var shoulder = new Vector2(0f, -48f);
            var wrist = new Vector2(0f, 30f);
            Outlined(ref c, Capsule(p, shoulder, wrist, 11f), Lit(skin, p, new Vector2(0f, -8f), 30f), 3.5f);
            if (claws)
            {
                // The claws fan out as they rise: for k = 1 the root is at (9, 40) and the tip at
                // (14, 60).
                for (int k = -1; k <= 1; k++)
                    Outlined(ref c, Tapered(p, wrist + new Vector2(k * 9f, 10f), wrist + new Vector2(k * 14f, 30f), 4.5f, 1f), _horn, 2.5f);
            }

            // Painted last so that the palm, whose top is at y = 54, covers the roots of the claws
            // and the end of the arm.
            Outlined(ref c, Circle(p, wrist + new Vector2(0f, 8f), 16f), Lit(skin, p, wrist + new Vector2(0f, 8f), 16f), 3.5f);
            return c;
        }
    }
}
