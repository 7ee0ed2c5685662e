using System.Runtime.CompilerServices;
using Beadfall.Engine.Rendering;

namespace Beadfall.Game.Art;

/// <summary>
/// The game's icon, painted in code: three shiny balls of a chain on a curved track, above the
/// cannon that shoots at them, on a rounded night-blue square. The window shows it, and the
/// Linux install's PNG is this painting at <see cref="FILE_SIZE"/>.
/// </summary>
public static class GameIcon
{
    /// <summary>The size of the PNG the install ships beside the executable.</summary>
    public const int FILE_SIZE = 256;

    /// <summary>The icon as <paramref name="size"/> × <paramref name="size"/> RGBA pixels, top row first; the same size always gives the same pixels.</summary>
    public static Texture Paint(int size)
    {
        return PixelCanvas.Painted("game-icon", size, size, canvas =>
        {
            var top = Color.FromHex("#24375F");
            var bottom = Color.FromHex("#0E1526");
            var groove = Color.FromHex("#070B14");
            var steel = BallPalette.Steel;
            float s = size;
            var trackCentre = new Vector2(0.5f, 0.66f) * s;
            float trackRadius = 0.36f * s;
            var balls = new (Vector2 Centre, Color Body)[]
            {
                (TrackPoint(trackCentre, trackRadius, 215f), BallPalette.Colors[0]),
                (TrackPoint(trackCentre, trackRadius, 270f), BallPalette.Colors[1]),
                (TrackPoint(trackCentre, trackRadius, 325f), BallPalette.Colors[3]),
            };
            float ballRadius = 0.125f * s;
            var cannon = new Vector2(0.5f, 0.8f) * s;
            var muzzle = new Vector2(0.5f, 0.6f) * s;
            canvas.Fill(new IconLook(top, bottom, groove, steel, s, trackCentre, trackRadius, balls, ballRadius, cannon, muzzle));
        });
    }

    private readonly struct IconLook(
        Color top, Color bottom, Color groove, Color steel, float s,
        Vector2 trackCentre, float trackRadius, (Vector2 Centre, Color Body)[] balls, float ballRadius,
        Vector2 cannon, Vector2 muzzle) : IPixelPaint
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public Color At(float u, float v)
        {
            var p = new Vector2(u, v) * s;

            // the rounded square, lighter toward the top, with a faint rim
            float square = RoundedSquare(p, s, 0.2f * s);
            var c = Color.Lerp(top, bottom, v).WithAlpha(ArtMath.Coverage(square));
            c = IconPainter.Over(c, Color.White.WithAlpha(0.12f), ArtMath.Coverage(MathF.Abs(square + 0.02f * s) - 0.008f * s));

            // the track the balls roll on
            c = IconPainter.Over(c, groove.WithAlpha(0.8f), IconPainter.Ring(p, trackCentre, trackRadius, 0.05f * s) * ArtMath.Coverage(square));

            foreach (var (centre, body) in balls)
                c = ArtMath.Over(c, IconPainter.Ball(p, centre, ballRadius, body));

            // the cannon: a steel base and barrel, a green ball in its mouth
            c = IconPainter.Over(c, groove, IconPainter.Stroke(p, cannon, muzzle, 0.085f * s));
            c = IconPainter.Over(c, steel, IconPainter.Stroke(p, cannon, muzzle, 0.065f * s));
            c = ArtMath.Over(c, IconPainter.Ball(p, cannon, 0.14f * s, Color.FromHex("#8D99A8")));
            c = ArtMath.Over(c, IconPainter.Ball(p, muzzle, 0.06f * s, BallPalette.Colors[2]));
            return c;
        }
    }

    private static Vector2 TrackPoint(Vector2 centre, float radius, float degrees)
    {
        float angle = degrees * MathF.PI / 180f;
        return centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
    }

    // signed distance to a square filling the canvas less a small margin, its corners rounded
    private static float RoundedSquare(Vector2 p, float size, float corner)
    {
        float half = size * 0.47f;
        var q = Vector2.Abs(p - new Vector2(size / 2f)) - new Vector2(half - corner);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - corner;
    }
}
