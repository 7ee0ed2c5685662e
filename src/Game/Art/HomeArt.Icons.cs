/*
 * Paints the round buttons and the ruby as 128-pixel sprites, each made when its property is first
 * read and then kept. For a button, Icon fills a canvas through IconLook, which shades the raised
 * face and asks an emblem struct how far the point lies from its shape. The emblems are built from
 * signed distances, negative inside: Min joins two parts, Max keeps their overlap, and Max with a
 * negated distance cuts a hole. Their coordinates are in button radii from the centre, with y
 * pointing up. The ruby bypasses all this and has its own painter.
 */
using System.Runtime.CompilerServices;
using Beadfall.Engine.Rendering;

namespace Beadfall.Game.Art;

// the round icon buttons of the home scene and the map's header: music, sound, home, settings, and the ruby of the coin balance;
// the level's round buttons and the dialogs' close button share their raised face
internal static partial class HomeArt
{
    private const int ICON = 128;

    /// <summary>
    /// The "off" variants differ from the "on" ones in two ways that must be set together: this
    /// grey face and the slash.
    /// </summary>
    private static readonly Color _iconFace = Color.FromHex("#2F6FD0");
    private static readonly Color _iconOff = Color.FromHex("#6B7486");

    private static readonly Lazy<Sprite> _musicOn = new(() => Icon("icon-music-on", _iconFace, new NoteShape(), slashed: false));
    private static readonly Lazy<Sprite> _musicOff = new(() => Icon("icon-music-off", _iconOff, new NoteShape(), slashed: true));
    private static readonly Lazy<Sprite> _soundOn = new(() => Icon("icon-sound-on", _iconFace, new SpeakerShape(), slashed: false));
    private static readonly Lazy<Sprite> _soundOff = new(() => Icon("icon-sound-off", _iconOff, new SpeakerShape(), slashed: true));
    private static readonly Lazy<Sprite> _home = new(() => Icon("icon-home", Color.FromHex("#E0843A"), new HouseShape(), slashed: false));
    /// <summary>
    /// This field backs Privacy, despite its name; the Settings property reads the gear field
    /// below.
    /// </summary>
    private static readonly Lazy<Sprite> _settings = new(() => Icon("icon-privacy", Color.FromHex("#5A6B88"), new ShieldShape(), slashed: false));
    private static readonly Lazy<Sprite> _gear = new(() => Icon("icon-settings", Color.FromHex("#5A6B88"), new GearShape(), slashed: false));
    private static readonly Lazy<Sprite> _ruby = new(() => RubySprite());
    private static readonly Lazy<Sprite> _close = new(() => Icon("icon-close", Color.FromHex("#E0564A"), new CrossShape(), slashed: false));
    private static readonly Lazy<Sprite> _face = new(() => Icon("icon-face", Color.FromHex("#2C62BE"), new NoShape(), slashed: false));

    public static Sprite MusicOn => _musicOn.Value;

    public static Sprite MusicOff => _musicOff.Value;

    public static Sprite SoundOn => _soundOn.Value;

    public static Sprite SoundOff => _soundOff.Value;

    public static Sprite Home => _home.Value;

    /// <summary>The consent-settings icon: a shield.</summary>
    public static Sprite Privacy => _settings.Value;

    /// <summary>The settings screen's icon: a gear.</summary>
    public static Sprite Settings => _gear.Value;

    /// <summary>A red button with a white cross, for closing a dialog.</summary>
    public static Sprite Close => _close.Value;

    /// <summary>A plain raised blue face for round buttons that lay their own picture on it (boosters, pause).</summary>
    public static Sprite ButtonFace => _face.Value;

    /// <summary>The coin (ruby) of the balance labels.</summary>
    public static Sprite Ruby => _ruby.Value;

    // a round raised button with a white emblem; the emblem gives a distance in button radii (below 0 inside)
    private static Sprite Icon<TEmblem>(string name, Color face, TEmblem emblem, bool slashed)
        where TEmblem : struct, IShape
    {
        // The emblem is a struct type parameter, so the runtime compiles a version of the painter
        // for each shape and calls Distance without boxing, which matters in code run for each
        // pixel.
        return new Sprite(PixelCanvas.Painted(name, ICON, ICON, mipmaps: true, canvas =>
        {
            canvas.Fill(new IconLook<TEmblem>(face, emblem, slashed));
        }), name);
    }

    private readonly struct IconLook<TEmblem>(Color face, TEmblem emblem, bool slashed) : IPixelPaint
        where TEmblem : struct, IShape
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public Color At(float u, float v)
        {
            var (p, r, lit) = ArtMath.Radial(u, v, Vector2.Normalize(new Vector2(-0.5f, 0.8f)));
            // One button radius is 64 pixels; multiplying a distance by this turns it into pixels,
            // the unit in which the edges are softened.
            float px = ICON / 2f;
            // Stopping at 0.97 leaves about 2 pixels of margin, so the soft edge isn't cut off by
            // the canvas border.
            float outer = ArtMath.Coverage((r - 0.97f) * px, 1.5f);
            if (outer <= 0f)
                return Color.Clear;
            var rim = ArtMath.Shade(face, 0.5f);
            // The blend is 0 at the top (p.Y = 1), giving the whitened face, and 1 at the bottom,
            // giving the darkened one.
            var body = Color.Lerp(Color.Lerp(face, Color.White, 0.25f), ArtMath.Shade(face, 0.8f), ArtMath.Clamp01(0.5f - (0.5f * p.Y)));
            // The dark rim shows between 0.86 and 0.97 of the radius, a band of about 7 pixels.
            var c = Color.Lerp(rim, body, ArtMath.Coverage((r - 0.86f) * px, 1.5f));
            c = Color.Lerp(c, Color.White, 0.3f * ArtMath.Clamp01(lit) * ArtMath.Smooth(0.6f, 0.86f, r));
            c = Color.Lerp(c, Color.White, ArtMath.Coverage(emblem.Distance(p) * px, 1.5f));
            if (slashed)
            {
                // Drawn after the emblem so that it crosses it, from top left to bottom right. The
                // bar is about 10 pixels thick, and its rounded ends reach about 0.79 of the
                // radius, short of the rim.
                float slash = ArtMath.SegmentDistance(p, new Vector2(-0.5f, 0.5f), new Vector2(0.5f, -0.5f)) - 0.08f;
                c = Color.Lerp(c, Color.FromHex("#E0463C"), ArtMath.Coverage(slash * px, 1.5f));
            }

            return c.WithAlpha(outer);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float Note(Vector2 p)
    {
        // The right note sits 0.1 higher than the left. Each stem starts at its head's centre
        // height near the right end, and the beam joins the stem tops, so moving a head means
        // moving its stem and beam end too.
        float heads = MathF.Min(Ellipse(p - new Vector2(-0.26f, -0.3f), 0.16f, 0.12f), Ellipse(p - new Vector2(0.22f, -0.2f), 0.16f, 0.12f));
        float stems = MathF.Min(Box(p - new Vector2(-0.13f, 0.05f), 0.035f, 0.35f), Box(p - new Vector2(0.35f, 0.15f), 0.035f, 0.35f));
        float beam = ArtMath.SegmentDistance(p, new Vector2(-0.13f, 0.38f), new Vector2(0.35f, 0.48f)) - 0.07f;
        return MathF.Min(heads, MathF.Min(stems, beam));
    }

    /// <summary>
    /// Subtracting 0.1 from the distance to the two diagonals thickens them into bars 0.2 wide with
    /// round ends.
    /// </summary>
    private static float Cross(Vector2 p) =>
        MathF.Min(ArtMath.SegmentDistance(p, new Vector2(-0.3f, -0.3f), new Vector2(0.3f, 0.3f)), ArtMath.SegmentDistance(p, new Vector2(-0.3f, 0.3f), new Vector2(0.3f, -0.3f))) - 0.1f;

    // eight square teeth round a wheel with a hole in the middle
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float Gear(Vector2 p)
    {
        float r = p.Length();
        float angle = MathF.Atan2(p.Y, p.X);
        float sector = MathF.Tau / 8f;
        // Folds the angle into the sector nearest the x axis, so one tooth stands for all eight:
        // 50 degrees rounds to sector 1 and becomes 5.
        float a = angle - (sector * MathF.Round(angle / sector));
        var q = new Vector2(r * MathF.Cos(a), r * MathF.Sin(a));
        // The tooth spans radii 0.3 to 0.5 and so overlaps the wheel, which ends at 0.36; without
        // the overlap a gap could open between them.
        float tooth = Box(q - new Vector2(0.4f, 0f), 0.1f, 0.085f);
        float wheel = MathF.Min(r - 0.36f, tooth);
        return MathF.Max(wheel, -(r - 0.14f));
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float Speaker(Vector2 p)
    {
        float box = Box(p - new Vector2(-0.3f, 0f), 0.1f, 0.14f);
        // The cone runs from x = -0.2 to 0.1 while its half height grows from 0.14 to 0.41. It
        // starts at the box's right side with the box's height, so the two join without a step.
        float cone = MathF.Max(MathF.Abs(p.Y) - (0.14f + ((p.X + 0.2f) * 0.9f)), MathF.Abs(p.X + 0.05f) - 0.15f);
        // A wave is a ring 0.08 thick, cut off left of a vertical line so that only the arc facing
        // away from the speaker remains.
        float wave1 = MathF.Max(MathF.Abs(Vector2.Distance(p, new Vector2(-0.05f, 0f)) - 0.3f) - 0.04f, -(p.X - 0.12f));
        float wave2 = MathF.Max(MathF.Abs(Vector2.Distance(p, new Vector2(-0.05f, 0f)) - 0.48f) - 0.04f, -(p.X - 0.22f));
        return MathF.Min(MathF.Min(box, cone), MathF.Min(wave1, wave2));
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float House(Vector2 p)
    {
        float walls = Box(p - new Vector2(0f, -0.18f), 0.3f, 0.25f);
        float door = Box(p - new Vector2(0f, -0.27f), 0.08f, 0.16f);
        // The roof is the area under two slopes falling from a peak at y = 0.5. Its base at 0.05
        // lies just below the wall tops at 0.07, which closes the seam.
        float roof = MathF.Max(p.Y - 0.5f - (-MathF.Abs(p.X) * 0.95f), -(p.Y - 0.05f));
        roof = MathF.Max(roof, MathF.Abs(p.X) - 0.48f);
        // The door is cut from the walls before the roof is joined on; both end at y = -0.43, so
        // the opening reaches the ground.
        return MathF.Min(MathF.Max(walls, -door), roof);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float Shield(Vector2 p)
    {
        float top = MathF.Max(MathF.Abs(p.X) - 0.34f, MathF.Abs(p.Y - 0.15f) - 0.3f);
        float point = Vector2.Distance(p, new Vector2(0f, 0.1f)) - 0.5f;
        // Joins a box, y from -0.15 to 0.45, with the part of the disc below y = 0.15, which
        // rounds the bottom off at -0.4.
        float shape = MathF.Max(MathF.Min(top, MathF.Max(point, p.Y - 0.15f)), p.Y - 0.45f);
        float tick = MathF.Min(ArtMath.SegmentDistance(p, new Vector2(-0.16f, 0.02f), new Vector2(-0.03f, -0.12f)), ArtMath.SegmentDistance(p, new Vector2(-0.03f, -0.12f), new Vector2(0.18f, 0.18f))) - 0.05f;
        // The tick is cut out of the white shield, so the button's face colour shows through it.
        return MathF.Max(shape, -tick);
    }

    private static Sprite RubySprite()
    {
        return new Sprite(PixelCanvas.Painted("icon-ruby", ICON, ICON, mipmaps: true, canvas =>
        {
            canvas.Fill(new RubyLook());
        }), "icon-ruby");
    }

    private readonly struct RubyLook : IPixelPaint
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public Color At(float u, float v)
        {
            var p = new Vector2((u * 2f) - 1f, 1f - (v * 2f));
            // a cut gem: flat table on top, crown down to the girdle, pavilion to the point
            float half = p.Y > 0.25f ? 0.85f - ((p.Y - 0.25f) * 0.9f) : 0.85f * (p.Y + 0.8f) / 1.05f;
            // The half width is 0.85 on both sides of y = 0.25, so crown and pavilion meet without
            // a step; the divisor 1.05 is the height from the point at -0.8 to that line and must
            // follow if either moves. This line then adds the flat top at 0.55 and the lower
            // limit.
            float d = MathF.Max(MathF.Abs(p.X) - half, MathF.Max(p.Y - 0.55f, -0.8f - p.Y));
            float cover = ArtMath.Coverage(d * (ICON / 2f), 1.5f);
            if (cover <= 0f)
                return Color.Clear;
            var red = Color.FromHex("#E8243C");
            // Facets are flat tones: the crown is lighter on the left, and below it a middle
            // wedge, 0.315 to each side at its top, narrows to the point between a lighter left
            // and a darker right.
            var c = p.Y > 0.25f
                ? Color.Lerp(red, Color.White, p.X < 0f ? 0.45f : 0.2f)
                : MathF.Abs(p.X) < (0.3f * (p.Y + 0.8f)) ? Color.Lerp(red, Color.White, 0.15f) : ArtMath.Shade(red, p.X < 0f ? 0.85f : 0.6f);
            // Within 0.06 of the outline, about 4 pixels, the facets give way to a dark red
            // border.
            c = Color.Lerp(ArtMath.Shade(red, 0.4f), c, ArtMath.Coverage((d + 0.06f) * (ICON / 2f), 1.5f));
            return c.WithAlpha(cover);
        }
    }

    /// <summary>
    /// Exact beside an edge, but off a corner it takes the larger overshoot: 0.3 and 0.4 past give
    /// 0.4, not 0.5. Outlines grown from it therefore keep square corners.
    /// </summary>
    private static float Box(Vector2 p, float halfWidth, float halfHeight) => MathF.Max(MathF.Abs(p.X) - halfWidth, MathF.Abs(p.Y) - halfHeight);

    /// <summary>
    /// Zero on the outline but only approximate elsewhere: with radii 0.16 and 0.12, a point at x =
    /// 0.32 gives 0.12 although it is 0.16 away. Both radii must be above zero.
    /// </summary>
    private static float Ellipse(Vector2 p, float rx, float ry) => (new Vector2(p.X / rx, p.Y / ry).Length() - 1f) * MathF.Min(rx, ry);

    private readonly struct NoteShape : IShape
    {
        public float Distance(Vector2 p) => Note(p);
    }

    private readonly struct SpeakerShape : IShape
    {
        public float Distance(Vector2 p) => Speaker(p);
    }

    private readonly struct HouseShape : IShape
    {
        public float Distance(Vector2 p) => House(p);
    }

    private readonly struct ShieldShape : IShape
    {
        public float Distance(Vector2 p) => Shield(p);
    }

    private readonly struct GearShape : IShape
    {
        public float Distance(Vector2 p) => Gear(p);
    }

    private readonly struct CrossShape : IShape
    {
        public float Distance(Vector2 p) => Cross(p);
    }

    // a plain face: nothing of it is inside the emblem
    private readonly struct NoShape : IShape
    {
        /// <summary>
        /// A distance of one whole radius becomes 64 pixels outside, so the white emblem gets no
        /// coverage anywhere on the face.
        /// </summary>
        public float Distance(Vector2 p) => 1f;
    }
}
