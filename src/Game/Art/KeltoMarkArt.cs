using System.Runtime.CompilerServices;
using Beadfall.Engine.Rendering;

namespace Beadfall.Game.Art;

/// <summary>
/// The maker's mark on the logo scene, painted in code: a round coral-to-violet badge holding a
/// white "K" whose upper arm ends in a gold bead, above the wordmark KELTO in rounded strokes; and
/// the night-indigo backdrop it sits on, with a soft glow behind the mark and a few faint beads.
/// </summary>
internal static class KeltoMarkArt
{
    /// <summary>The mark's canvas: wide enough for the wordmark, tall enough for the badge above it.</summary>
    public const int MARK_WIDTH = 840;

    public const int MARK_HEIGHT = 560;

    private const int BACK_WIDTH = 360;
    private const int BACK_HEIGHT = 640;

    private static readonly Lazy<Texture> _backdrop = new(PaintBackdrop);
    private static readonly Lazy<Texture> _mark = new(PaintMark);

    /// <summary>The logo scene's full-screen backdrop.</summary>
    public static Texture Backdrop => _backdrop.Value;

    /// <summary>The badge and the wordmark, on a clear ground.</summary>
    public static Texture Mark => _mark.Value;

    private static Texture PaintBackdrop() => PixelCanvas.Painted("kelto-backdrop", BACK_WIDTH, BACK_HEIGHT, canvas => canvas.Fill(default(BackdropLook)));

    private static Texture PaintMark() => PixelCanvas.Painted("kelto-mark", MARK_WIDTH, MARK_HEIGHT, canvas => canvas.Fill(new MarkLook(KeltoWordmark.Strokes(), KeltoWordmark.Rings())));

    private readonly struct BackdropLook : IPixelPaint
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public Color At(float u, float v)
        {
            var top = Color.FromHex("#2B1D5E");
            var bottom = Color.FromHex("#0C1838");
            var glow = Color.FromHex("#7A55E0");
            var c = Color.Lerp(top, bottom, ArtMath.Smooth(0f, 1f, v));

            // a soft glow behind the mark, a little above the middle
            var fromGlow = new Vector2((u - 0.5f) * BACK_WIDTH / BACK_HEIGHT, v - 0.43f);
            float near = 1f - ArtMath.Smooth(0f, 0.5f, fromGlow.Length());
            c = Color.Lerp(c, glow, 0.42f * near * near);

            // a few faint, out-of-focus beads in the game's colours
            for (int i = 0; i < _beads.Length; i++)
            {
                var (x, y, radius, colour) = _beads[i];
                var d = new Vector2((u - x) * BACK_WIDTH / BACK_HEIGHT, v - y);
                float cover = 1f - ArtMath.Smooth(radius * 0.55f, radius, d.Length());
                c = Color.Lerp(c, BallPalette.Colors[colour], 0.13f * cover);
            }

            // darker toward the corners, with a grain too fine to see that keeps the gradient from banding
            var fromCentre = new Vector2(u - 0.5f, (v - 0.5f) * 0.8f);
            c = ArtMath.Shade(c, 1f - (0.45f * ArtMath.Smooth(0.3f, 0.75f, fromCentre.Length())));
            float grain = (ArtMath.Hash((int)(u * BACK_WIDTH), (int)(v * BACK_HEIGHT), 71) - 0.5f) * 0.012f;
            return new Color(ArtMath.Clamp01(c.R + grain), ArtMath.Clamp01(c.G + grain), ArtMath.Clamp01(c.B + grain));
        }

        // (u, v of the centre, radius in heights, palette colour)
        private static readonly (float X, float Y, float Radius, int Colour)[] _beads =
        [
            (0.12f, 0.16f, 0.07f, 0), (0.86f, 0.24f, 0.05f, 2), (0.78f, 0.72f, 0.09f, 3),
            (0.18f, 0.82f, 0.06f, 1), (0.55f, 0.93f, 0.045f, 4), (0.93f, 0.52f, 0.035f, 1),
        ];
    }

    private readonly struct MarkLook(KeltoWordmark.Stroke[] strokes, KeltoWordmark.Ring[] rings) : IPixelPaint
    {
        private static readonly Vector2 _badge = new(MARK_WIDTH / 2f, 170f);
        private const float BADGE_RADIUS = 140f;
        private static readonly Vector2 _bead = new(469f, 96f);

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public Color At(float u, float v)
        {
            var p = new Vector2(u * MARK_WIDTH, v * MARK_HEIGHT);

            // a soft shadow under the badge
            var c = Color.Black.WithAlpha(0.35f * ArtMath.Coverage(Vector2.Distance(p, _badge + new Vector2(0f, 12f)) - BADGE_RADIUS, 22f));

            // the badge: coral at the upper left turning violet at the lower right, with a faint inner ring
            float across = ArtMath.Clamp01(((p.X - _badge.X + p.Y - _badge.Y) / (4f * BADGE_RADIUS)) + 0.5f);
            var body = Color.Lerp(Color.FromHex("#FF7B5C"), Color.FromHex("#8F3FD6"), ArtMath.Smooth(0.1f, 0.9f, across));
            c = IconPainter.Over(c, body, IconPainter.Disc(p, _badge, BADGE_RADIUS));
            c = IconPainter.Over(c, Color.White.WithAlpha(0.3f), IconPainter.Ring(p, _badge, BADGE_RADIUS - 16f, 2.5f));

            // the K: a stem, an arm up to the bead and a leg down
            float k = MathF.Max(IconPainter.Stroke(p, new Vector2(372f, 102f), new Vector2(372f, 238f), 18f),
                MathF.Max(IconPainter.Stroke(p, new Vector2(390f, 172f), new Vector2(455f, 110f), 18f),
                    IconPainter.Stroke(p, new Vector2(404f, 160f), new Vector2(462f, 238f), 18f)));
            c = IconPainter.Over(c, Color.White, k);
            c = ArtMath.Over(c, IconPainter.Ball(p, _bead, 25f, Color.FromHex("#FFC83A")));

            // the wordmark, over a shadow of itself
            float word = Word(p);
            float shadow = Word(p - new Vector2(0f, 7f));
            c = IconPainter.Over(c, Color.Black.WithAlpha(0.3f), shadow);
            var ink = Color.Lerp(Color.White, Color.FromHex("#DCD6FF"), ArtMath.Smooth(360f, 490f, p.Y));
            return IconPainter.Over(c, ink, word);
        }

        private float Word(Vector2 p)
        {
            float cover = 0f;
            foreach (var s in strokes)
                cover = MathF.Max(cover, IconPainter.Stroke(p, s.From, s.To, KeltoWordmark.HALF_WEIGHT));
            foreach (var r in rings)
                cover = MathF.Max(cover, IconPainter.Ring(p, r.Centre, r.Radius, KeltoWordmark.HALF_WEIGHT));
            return cover;
        }
    }
}
