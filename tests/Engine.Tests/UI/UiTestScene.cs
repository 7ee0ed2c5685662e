using Beadfall.Engine.Core;
using Beadfall.Engine.Headless;
using Beadfall.Engine.Rendering;
using Beadfall.Engine.UI;

namespace Beadfall.Engine.Tests.UI;

/// <summary>A headless engine with helpers to place UI elements by hand and to read what the UI would draw.</summary>
internal sealed class UiTestScene
{
    public HeadlessHost Host { get; } = new();

    public GameEngine Engine => Host.Engine;

    public List<UiDrawItem> Draw()
    {
        var items = new List<UiDrawItem>();
        Engine.Ui.CollectDrawList(items);
        return items;
    }

    /// <summary>An element of <paramref name="size"/> whose centre sits at <paramref name="center"/> of its parent (measured from the parent's bottom left).</summary>
    public static RectTransform Place(Component parent, string name, Vector2 center, Vector2 size)
    {
        var rect = UiFactory.Element(parent, name);
        rect.SetAnchors(Vector2.Zero, Vector2.Zero);
        rect.AnchoredPosition = center;
        rect.SizeDelta = size;
        return rect;
    }

    public static Image Panel(Component parent, string name, Vector2 center, Vector2 size)
    {
        var rect = Place(parent, name, center, size);
        return rect.AddComponent<Image>(i => i.Color = Color.Gray);
    }

    /// <summary>A button that counts its clicks, presses and releases into <paramref name="log"/>.</summary>
    public static Button CountingButton(Component parent, string name, Vector2 center, Vector2 size, List<string> log)
    {
        var button = Panel(parent, name, center, size).AddComponent<Button>();
        button.Click += () => log.Add($"{name}.click");
        button.PointerDown += () => log.Add($"{name}.down");
        button.PointerUp += () => log.Add($"{name}.up");
        return button;
    }

    public void Tap(Vector2 at) => Host.Tap(at.X, at.Y);
}
