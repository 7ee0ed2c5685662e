using Beadfall.Engine.Core;
using Beadfall.Engine.Headless;
using Beadfall.Engine.Rendering;
using Beadfall.Game.Scenes;

namespace Beadfall.Game.Tests.Scenes;

/// <summary>The gallery fits the screen: every exhibit, track and label is drawn whole.</summary>
public class GalleryLayoutTests
{
    // room kept from the edges of the view for outlines and soft edges, in world units (5 pixels of the default window)
    private const float MARGIN = 0.1f;

    // wider than the average letter of the bundled font, as a share of the font size
    private const float LETTER_WIDTH = 0.62f;

    [Fact]
    public void Every_item_of_the_gallery_lies_within_the_screen()
    {
        var host = new HeadlessHost(new EngineOptions(), 1f / 60f);
        host.Platform.ScreenWidth = 540;
        host.Platform.ScreenHeight = 960;
        host.Engine.Scenes.Add(GalleryScene.Definition);
        host.Engine.Scenes.LoadNow(0);
        host.Step(30);

        var camera = host.Engine.MainCamera!;
        var at = camera.Transform.Position;
        var screen = new Box(at.X - camera.HalfWidth + MARGIN, at.X + camera.HalfWidth - MARGIN, at.Y - camera.HalfHeight + MARGIN, at.Y + camera.HalfHeight - MARGIN);
        var renderers = new List<Renderer>();
        host.Engine.FindObjectsOfType(renderers);
        var checkedItems = 0;
        foreach (var renderer in renderers)
        {
            // the ground under everything is meant to fill the screen; bursts scatter by chance
            if (renderer.SceneObject.Name == "Backdrop" || Bounds(renderer) is not { } box)
                continue;
            checkedItems++;
            Assert.True(screen.Holds(box), $"'{renderer.SceneObject.Name}' ({renderer.GetType().Name}) covers {box}, beyond {screen}");
        }

        Assert.True(checkedItems > 100, $"only {checkedItems} items were measured");
    }

    private static Box? Bounds(Renderer renderer)
    {
        var p = renderer.Transform.Position;
        var scale = renderer.Transform.LossyScale;
        return renderer switch
        {
            SpriteRenderer s => Sprite(p, s.Size * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y)), s.Pivot),
            BallRenderer b => Around(p, b.Radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y)), b.Radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y))),
            TextRenderer { Text.Length: > 0 } text => Text(p, text.Text.Length, text.FontSize * MathF.Abs(scale.Y)),
            PathStripRenderer { Points.Count: > 0 } strip => new Box(
                strip.Points.Min(q => q.X) - (strip.Width / 2f),
                strip.Points.Max(q => q.X) + (strip.Width / 2f),
                strip.Points.Min(q => q.Y) - (strip.Width / 2f),
                strip.Points.Max(q => q.Y) + (strip.Width / 2f)),
            _ => null,
        };
    }

    private static Box Sprite(Vector3 p, Vector2 size, Vector2 pivot) =>
        new(p.X - (pivot.X * size.X), p.X + ((1f - pivot.X) * size.X), p.Y - (pivot.Y * size.Y), p.Y + ((1f - pivot.Y) * size.Y));

    // the line is centred on the object's point; the outline reaches a little beyond it
    private static Box Text(Vector3 p, int letters, float size) =>
        Around(p, (0.5f * LETTER_WIDTH * letters * size) + (0.06f * size), (0.5f * size) + (0.06f * size));

    private static Box Around(Vector3 p, float halfWidth, float halfHeight) =>
        new(p.X - halfWidth, p.X + halfWidth, p.Y - halfHeight, p.Y + halfHeight);

    private readonly record struct Box(float Left, float Right, float Bottom, float Top)
    {
        public bool Holds(Box other) => other.Left >= Left && other.Right <= Right && other.Bottom >= Bottom && other.Top <= Top;
    }
}
