/*
 * Draws one small sample of the level look per background theme, below the gallery's exhibits.
 * Build places the tiles in a grid, and for each one computes a wavy line of points that the track
 * strips, the balls and their shadows all follow. Strip turns that line into one layer of track,
 * called first for the bed and then for the groove on top.
 */
using Beadfall.Engine.Core;
using Beadfall.Engine.Rendering;
using Beadfall.Game.Art;
using Beadfall.Game.Templates;
using Beadfall.Game.Track;

namespace Beadfall.Game.Scenes;

/// <summary>The gallery's bottom rows: a tile of every level background with a stretch of its track and a few balls on it, at a smaller scale so all fit.</summary>
internal static class GalleryThemes
{
    private const int COLUMNS = 6;
    private const float SPACING = 1.76f;
    private const float ROW_SPACING = 1.6f;
    /// <summary>
    /// Shrinks the track widths, groove texture, balls and shadows together; the tile's own size is
    /// set apart in _tile.
    /// </summary>
    private const float SCALE = 0.55f;

    private static readonly Vector2 _tile = new(1.7f, 1.12f);

    /// <summary>Lays the tiles out in rows of six, the first row's middle at height <paramref name="y"/>.</summary>
    public static void Build(GameEngine engine, MonoUtils utils, float y)
    {
        var themes = BackgroundArt.Themes;
        // Centres a full row on x = 0: six tiles give -5 * 1.76 / 2 = -4.4. A shorter last row
        // still starts at this left edge.
        float left = -(Math.Min(themes.Count, COLUMNS) - 1) * SPACING * 0.5f;
        for (int i = 0; i < themes.Count; i++)
        {
            var theme = themes[i];
            // Integer division picks the row before the spacing is applied: i = 7 is column 1, row
            // 1, so x = -2.64 and 1.6 below y.
            var centre = new Vector3(left + i % COLUMNS * SPACING, y - i / COLUMNS * ROW_SPACING, 0f);
            var tile = engine.CreateObject("Theme " + theme.Name);
            tile.Transform.Position = centre;
            tile.AddComponent<SpriteRenderer>(s =>
            {
                // Takes the full width but only 1.12 / 1.7 of it as height, the tile's
                // proportions, so the picture is cropped rather than squashed.
                s.Sprite = new Sprite(theme.Background, theme.Name, 0f, 0f, BackgroundArt.WIDTH, BackgroundArt.WIDTH * _tile.Y / _tile.X);
                s.Size = _tile;
                s.Layer = SortLayers.BACKGROUND;
                s.Order = 1;
            });

            var line = new Vector3[24];
            for (int k = 0; k < line.Length; k++)
            {
                float t = k / (line.Length - 1f);
                // One full sine wave, 1.1 wide, leaving 0.3 free at each side of the tile.
                line[k] = centre + new Vector3((t - 0.5f) * (_tile.X - 0.6f), 0.12f * MathF.Sin(t * MathF.PI * 2f), 0f);
            }

            Strip(engine, line, TrackLayout.BED_WIDTH * SCALE, 0, s => s.Tint = theme.Bed);
            Strip(engine, line, TrackLayout.GROOVE_WIDTH * SCALE, 1, s =>
            {
                s.Tint = theme.Groove;
                s.Texture = BackgroundArt.GrooveTexture;
                s.TextureLength = 1.2f * SCALE;
                s.EdgeColor = theme.GrooveEdge;
            });
            for (int b = 0; b < 3; b++)
            {
                // Points 5, 12 and 19 of the 24; a fourth ball would land on 26, past the end.
                var at = line[5 + b * 7];
                var ball = engine.Instantiate(utils.spheres[(i + b) % utils.spheres.Length], at, Quaternion.Identity);
                // Switches the ball logic off, since this ball belongs to no chain.
                ball.GetComponent<Sphere>()!.Enabled = false;
                ball.Transform.LocalScale = new Vector3(SCALE);
                var shadow = engine.Instantiate(utils.ballShadow!, at + new Vector3(0.04f, -0.04f, 0f), Quaternion.Identity);
                shadow.Transform.LocalScale = new Vector3(SCALE);
            }

            GalleryScene.Label(engine, centre + new Vector3(0f, -_tile.Y * 0.5f - 0.2f, 0f), theme.Name, 0.22f);
        }
    }

    private static void Strip(GameEngine engine, Vector3[] line, float width, int order, Action<PathStripRenderer> look)
    {
        engine.CreateObject("Track").AddComponent<PathStripRenderer>(s =>
        {
            s.Points = line;
            s.Width = width;
            s.Layer = SortLayers.TRACK;
            s.Order = order;
            // Runs last, so a caller's look can override the settings above.
            look(s);
        });
    }
}
