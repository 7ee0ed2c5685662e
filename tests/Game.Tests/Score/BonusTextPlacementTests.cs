using Beadfall.Engine.Core;
using Beadfall.Engine.Headless;
using Beadfall.Engine.Rendering;
using Beadfall.Engine.UI;
using Beadfall.Game.Play;
using Beadfall.Game.Scenes;

namespace Beadfall.Game.Tests.Score;

/// <summary>
/// A "+N" of the real level scene stays whole in the play area, between the sides and the bottom of
/// the view and the HUD, over its whole pop and rise; where it fits it stays where the match was.
/// </summary>
public class BonusTextPlacementTests
{
    private const float STEP = 1f / 60f;

    // the bundled DejaVu Sans: advances of 1716 ('+') and 1303 (digits) font units, a line (ascent + descent) of 2384
    private const float PLUS_WIDTH = 1716f / 2384f;
    private const float DIGIT_WIDTH = 1303f / 2384f;
    private const float OUTLINE_REACH = 0.06f;

    private static readonly string _devContent = Path.Combine(AppContext.BaseDirectory, "content");

    [Theory]
    [InlineData(8000, 0f, 9.4f, false)]   // on the HUD at the top edge
    [InlineData(8000, 0f, 7.6f, false)]   // just under the HUD: the rise would carry it under
    [InlineData(8000, 5.2f, 9.3f, false)] // the top right corner
    [InlineData(500, -5.3f, 0f, false)]   // the left edge
    [InlineData(500, 5.3f, 0f, false)]    // the right edge
    [InlineData(500, -1f, -9.5f, false)]  // the bottom edge
    [InlineData(500, 1f, -2f, true)]      // the middle
    [InlineData(8000, 0f, 6.5f, true)]    // high, but with room for the rise
    public void The_text_shows_whole_below_the_hud_over_its_life(int bonus, float x, float y, bool staysPut)
    {
        var host = new HeadlessHost(new EngineOptions { ContentDirectory = _devContent, Seed = 1 }, STEP);
        host.Engine.Scenes.Add(LevelScene.Definition(1));
        host.Engine.Scenes.LoadNow(0);
        host.Step();
        var camera = host.Engine.MainCamera!;
        var hud = host.Engine.Find("HudRim")!.GetComponent<RectTransform>()!.GetCanvasRect();
        float hudBottom = camera.Transform.Position.Y + ((hud.Y - 960f) * camera.UnitsPerPixel);
        var area = new Area(camera.Transform.Position.X - camera.HalfWidth, camera.Transform.Position.X + camera.HalfWidth, camera.Transform.Position.Y - camera.HalfHeight, hudBottom);

        var spawn = new Vector3(x, y, 0f);
        MainController.instance!.GiveCompliment(spawn, bonus);
        var texts = new List<BonusText>();
        host.Engine.FindObjectsOfType(texts);
        var text = Assert.Single(texts);
        var root = text.SceneObject;
        Assert.Equal(staysPut, Vector3.Distance(root.Transform.Position, spawn) < 1e-4f);

        var meshes = new List<TextRenderer>();
        root.GetComponentsInChildren(meshes);
        Assert.Equal(2, meshes.Count);
        int frames = 0;
        while (!root.IsDestroyed && frames++ < 120)
        {
            host.Step();
            foreach (var mesh in meshes.Where(m => !m.IsDestroyed && m.Tint.A > 0f && m.Text.Length > 0))
            {
                var rect = Rect(mesh);
                Assert.True(area.Holds(rect), $"frame {frames}: '{mesh.Text}' ({mesh.SceneObject.Name}) covers {rect}, outside {area}");
            }
        }

        Assert.True(root.IsDestroyed, "the text was never removed");
    }

    // the box the glyphs and their outline cover, as the window draws them: the line centred on the object's point
    private static Area Rect(TextRenderer mesh)
    {
        float size = mesh.FontSize * MathF.Abs(mesh.Transform.LossyScale.Y);
        float width = mesh.Text.Sum(c => c == '+' ? PLUS_WIDTH : DIGIT_WIDTH) * size;
        float reach = mesh.Outline.A > 0f ? OUTLINE_REACH * size : 0f;
        var at = mesh.Transform.Position;
        return new Area(at.X - (width / 2f) - reach, at.X + (width / 2f) + reach, at.Y - (size / 2f) - reach, at.Y + (size / 2f) + reach);
    }

    private readonly record struct Area(float Left, float Right, float Bottom, float Top)
    {
        public bool Holds(Area other) => other.Left >= Left && other.Right <= Right && other.Bottom >= Bottom && other.Top <= Top;
    }
}
