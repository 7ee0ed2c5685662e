using Beadfall.Engine.Core;
using Beadfall.Engine.Rendering;
using Beadfall.Game.Track;

namespace Beadfall.Game.Scenes;

/// <summary>The gallery's bottom row: a tile of every level background with a stretch of its track and a few balls on it.</summary>
internal static class GalleryThemes
{
    private static readonly Vector2 _tile = new(3.3f, 2.5f);

    public static void Build(GameEngine engine, MonoUtils utils, float y)
    {
        var themes = BackgroundArt.Themes;
        float left = -(themes.Count - 1) * 3.5f * 0.5f;
        for (int i = 0; i < themes.Count; i++)
        {
            var theme = themes[i];
            var centre = new Vector3(left + i * 3.5f, y, 0f);
            var tile = engine.CreateObject("Theme " + theme.Name);
            tile.Transform.Position = centre;
            tile.AddComponent<SpriteRenderer>(s =>
            {
                s.Sprite = new Sprite(theme.Background, theme.Name, 0f, 0f, BackgroundArt.WIDTH, BackgroundArt.WIDTH * _tile.Y / _tile.X);
                s.Size = _tile;
                s.Layer = SortLayers.BACKGROUND;
                s.Order = 1;
            });

            var line = new Vector3[24];
            for (int k = 0; k < line.Length; k++)
            {
                float t = k / (line.Length - 1f);
                line[k] = centre + new Vector3((t - 0.5f) * (_tile.X - 0.6f), 0.35f * MathF.Sin(t * MathF.PI * 2f), 0f);
            }

            Strip(engine, line, TrackLayout.BED_WIDTH, 0, s => s.Tint = theme.Bed);
            Strip(engine, line, TrackLayout.GROOVE_WIDTH, 1, s =>
            {
                s.Tint = theme.Groove;
                s.Texture = BackgroundArt.GrooveTexture;
                s.TextureLength = 1.2f;
                s.EdgeColor = theme.GrooveEdge;
            });
            for (int b = 0; b < 3; b++)
            {
                var at = line[9 + b * 2];
                var ball = engine.Instantiate(utils.spheres[(i + b) % utils.spheres.Length], at, Quaternion.Identity);
                ball.GetComponent<Sphere>()!.Enabled = false;
                engine.Instantiate(utils.ballShadow!, at + new Vector3(0.07f, -0.07f, 0f), Quaternion.Identity);
            }

            GalleryScene.Label(engine, centre + new Vector3(0f, -_tile.Y * 0.5f - 0.3f, 0f), theme.Name, 0.28f);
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
            look(s);
        });
    }
}
