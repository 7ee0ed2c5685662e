using Beadfall.Engine.Rendering;

namespace Beadfall.Game.Scenes;

/// <summary>The hole at the end of a path: a dark round pit inside a stone rim, lit from the top left like the balls.</summary>
internal static class HoleArt
{
    private const int SIZE = 128;

    private static readonly Lazy<Sprite> _hole = new(() => new Sprite(Paint(), "hole"));

    /// <summary>Drawn about 1.2 world units wide, so a ball visibly drops inside it.</summary>
    public static Sprite HoleSprite => _hole.Value;

    private static Texture Paint()
    {
        var canvas = new PixelCanvas(SIZE, SIZE);
        var rimLight = Color.FromHex("#E7DCC6");
        var rimDark = Color.FromHex("#6B5E4E");
        float half = SIZE / 2f;
        var light = Vector2.Normalize(new Vector2(-0.6f, 0.8f));
        canvas.Fill((u, v) =>
        {
            var p = new Vector2(u * 2f - 1f, 1f - v * 2f);
            float r = p.Length();
            var dir = r > 1e-4f ? p / r : Vector2.Zero;
            float outer = ArtMath.Coverage((r - 0.96f) * half);
            if (outer <= 0f)
                return Color.Clear;
            float lit = Vector2.Dot(dir, light);

            // the rim: a rounded stone ring, bright on the lit side
            float ring = 1f - ArtMath.Smooth(0f, 0.17f, MathF.Abs(r - 0.82f));
            var rim = Color.Lerp(rimDark, rimLight, ArtMath.Clamp01(0.5f + 0.5f * lit * ring));
            float stone = 0.9f + 0.1f * ArtMath.Fractal(u * 10f, v * 10f, 5, 2);
            var c = ArtMath.Shade(rim, stone);

            // the pit: near black at the bottom, its far wall (against the light) catching a little light
            float pit = ArtMath.Coverage((r - 0.68f) * half);
            float depth = ArtMath.Smooth(0f, 0.68f, r);
            float wall = ArtMath.Clamp01(-lit) * depth * 0.22f;
            var dark = new Color(0.03f + wall, 0.025f + wall * 0.9f, 0.05f + wall * 0.8f);
            c = Color.Lerp(c, dark, pit);

            // a soft shadow the rim throws into the pit on the lit side
            float lip = ArtMath.Smooth(0.5f, 0.68f, r) * ArtMath.Clamp01(lit) * pit;
            c = Color.Lerp(c, Color.Black, lip * 0.6f);
            return c.WithAlpha(outer);
        });
        return canvas.ToTexture("hole", mipmaps: true);
    }
}
