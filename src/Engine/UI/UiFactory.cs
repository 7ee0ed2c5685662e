using Beadfall.Engine.Core;
using Beadfall.Engine.Rendering;

namespace Beadfall.Engine.UI;

/// <summary>
/// Builds the common UI elements in code. Every element gets a rectangle; panels and labels fill
/// their parent until resized, buttons sit at the parent's centre. Callers then adjust
/// <c>RectTransform</c> and the other properties as they like.
/// </summary>
public static class UiFactory
{
    private const float BUTTON_LABEL_SHARE = 0.42f;
    private const float BUTTON_CORNER_SHARE = 0.25f;

    /// <summary>A canvas filling the design frame; higher <paramref name="sortOrder"/> draws on top.</summary>
    public static Canvas Canvas(GameEngine engine, string name, int sortOrder = 0)
    {
        var obj = engine.CreateObject(name);
        obj.AddComponent<RectTransform>(r => r.Stretch());
        return obj.AddComponent<Canvas>(c => c.SortOrder = sortOrder);
    }

    /// <summary>An empty rectangle filling <paramref name="parent"/>, to group or place other elements.</summary>
    public static RectTransform Element(Component parent, string name)
    {
        var obj = parent.Engine.CreateObject(name, parent.Transform);
        return obj.AddComponent<RectTransform>(r => r.Stretch());
    }

    /// <summary>A solid panel filling <paramref name="parent"/>; it takes the pointer, so it also blocks what lies under it.</summary>
    public static Image Panel(Component parent, string name, Color color, float cornerRadius = 0f)
    {
        var obj = Element(parent, name).SceneObject;
        return obj.AddComponent<Image>(i =>
        {
            i.Color = color;
            i.CornerRadius = cornerRadius;
        });
    }

    /// <summary>A line of text filling <paramref name="parent"/>, white unless told otherwise; it does not take the pointer.</summary>
    public static Text Label(Component parent, string text, float fontSize, Color? color = null, TextAlignment alignment = TextAlignment.Center, bool bold = false)
    {
        var obj = Element(parent, "Label").SceneObject;
        return obj.AddComponent<Text>(t =>
        {
            t.Value = text;
            t.FontSize = fontSize;
            t.Color = color ?? Color.White;
            t.Alignment = alignment;
            t.Bold = bold;
        });
    }

    /// <summary>
    /// A rounded button of <paramref name="size"/> at the centre of <paramref name="parent"/>, with a bold
    /// white label sized to its height (shrunk to fit its width, now and whenever it changes) and <paramref name="onClick"/> listening.
    /// </summary>
    public static Button Button(Component parent, string label, Vector2 size, Color color, Action? onClick = null)
    {
        var obj = parent.Engine.CreateObject(label, parent.Transform);
        obj.AddComponent<RectTransform>(r => r.SizeDelta = size);
        obj.AddComponent<Image>(i =>
        {
            i.Color = color;
            i.CornerRadius = MathF.Min(size.X, size.Y) * BUTTON_CORNER_SHARE;
        });
        var button = obj.AddComponent<Button>();
        if (onClick is not null)
            button.Click += onClick;
        float fontSize = size.Y * BUTTON_LABEL_SHARE;
        float fits = Text.MeasureWidth(label, fontSize);
        if (fits > size.X * 0.9f)
            fontSize *= size.X * 0.9f / fits;
        // the label keeps a tenth of the face clear and shrinks to that when a longer text replaces it
        var text = Label(button, label, fontSize, bold: true);
        text.ShrinkToFit = true;
        text.RectTransform.SizeDelta = new Vector2(-0.1f * size.X, 0f);
        return button;
    }

    /// <summary>
    /// A horizontal slider of <paramref name="size"/> at the centre of <paramref name="parent"/>: a
    /// rounded track, the fill over it up to the value and a round knob of the track's height at the
    /// value, which overhangs the ends by half its width. The whole rectangle takes the pointer.
    /// </summary>
    public static Slider Slider(Component parent, string name, Vector2 size, Color track, Color fill, Color knob, float value = 0f)
    {
        var obj = parent.Engine.CreateObject(name, parent.Transform);
        obj.AddComponent<RectTransform>(r => r.SizeDelta = size);
        // a clear face over the whole rectangle takes the presses, so a tap just off the thin track still lands
        obj.AddComponent<Image>(i => i.Color = Color.Clear);
        float barHeight = size.Y * 0.36f;
        var bar = Panel(obj.GetComponent<RectTransform>()!, "Track", track, barHeight * 0.5f);
        bar.RaycastTarget = false;
        bar.RectTransform.SetAnchors(new Vector2(0f, 0.5f), new Vector2(1f, 0.5f));
        bar.RectTransform.SizeDelta = new Vector2(0f, barHeight);
        var filled = Panel(bar, "Fill", fill, barHeight * 0.5f);
        filled.RaycastTarget = false;
        var handle = Panel(obj.GetComponent<RectTransform>()!, "Knob", knob, size.Y * 0.5f);
        handle.RaycastTarget = false;
        handle.RectTransform.SetAnchors(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f));
        handle.RectTransform.SizeDelta = new Vector2(size.Y, size.Y);
        var slider = obj.AddComponent<Slider>();
        slider.TargetGraphic = handle;
        slider.FillRect = filled.RectTransform;
        slider.HandleRect = handle.RectTransform;
        slider.SetValueWithoutNotify(value);
        return slider;
    }

    /// <summary>
    /// A vertical scroll view filling <paramref name="parent"/>: a transparent viewport that takes the
    /// pointer, and a content rectangle of the viewport's width and <paramref name="contentHeight"/>,
    /// hung from the top. Put the items under <see cref="ScrollView.Content"/>.
    /// </summary>
    public static ScrollView ScrollView(Component parent, string name, float contentHeight)
    {
        var viewport = Element(parent, name).SceneObject;
        viewport.AddComponent<Image>(i => i.Color = Color.Clear);
        var content = parent.Engine.CreateObject("Content", viewport.Transform).AddComponent<RectTransform>(r =>
        {
            r.AnchorMin = new Vector2(0f, 1f);
            r.AnchorMax = Vector2.One;
            r.Pivot = new Vector2(0.5f, 1f);
            r.SizeDelta = new Vector2(0f, contentHeight);
        });
        return viewport.AddComponent<ScrollView>(s => s.Content = content);
    }
}
