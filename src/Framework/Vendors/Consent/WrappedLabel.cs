using System.Numerics;
using Beadfall.Engine.Core;
using Beadfall.Engine.Rendering;
using Beadfall.Engine.UI;
using Kelto.UI;

namespace Kelto.Vendors.Consent;

/// <summary>
/// Lays a text out in lines that fit its rectangle's width, with room between them. The text comes
/// from the (invisible) <see cref="Text"/> of the same object, which a LocalizedText fills, so the
/// lines follow a language switched at run time. A text that needs more than <see cref="maxLines"/>
/// lines, or a single line too wide, is drawn smaller until it fits.
/// </summary>
public sealed class WrappedLabel : Component
{
    private const float SMALLEST_SHARE = 0.6f;

    // the width estimate runs wide for lower-case text, so a line may be estimated a little past the box and still fit
    private const float WIDTH_MARGIN = 1.08f;

    private readonly List<Text> _lines = [];
    private string? _shown;

#pragma warning disable IDE1006 // set by the builder, like the fields of the engine's own UI
    public float fontSize = 40f;

    /// <summary>Distance between line tops, in font sizes.</summary>
    public float lineSpacing = 1.3f;

    public int maxLines = 1;

    public Color color = Color.White;

    public bool bold;

    public TextAlignment alignment = TextAlignment.Center;
#pragma warning restore IDE1006

    /// <summary>The lines drawn now, for tests and the layout.</summary>
    public IReadOnlyList<string> Lines => [.. _lines.Where(l => l.SceneObject.ActiveSelf).Select(l => l.Value)];

    protected override void LateUpdate()
    {
        if (GetComponent<Text>() is not { } source || source.Value == _shown)
            return;
        _shown = source.Value;
        Layout(_shown);
    }

    private void Layout(string text)
    {
        var rect = GetComponent<RectTransform>()!;
        float width = rect.Width * WIDTH_MARGIN;
        float size = fontSize;
        var lines = TextLines.Wrap(text, size, width);
        while (lines.Count > maxLines && size > fontSize * SMALLEST_SHARE)
        {
            size *= 0.92f;
            lines = TextLines.Wrap(text, size, width);
        }

        float widest = lines.Max(l => Text.MeasureWidth(l, size));
        if (widest > width)
            size *= width / widest;
        float step = size * lineSpacing;
        float top = (rect.Height - (step * lines.Count)) * 0.5f;
        for (int i = 0; i < Math.Max(lines.Count, _lines.Count); i++)
        {
            if (i >= _lines.Count)
                _lines.Add(NewLine(i));
            var line = _lines[i];
            line.SceneObject.SetActive(i < lines.Count);
            if (i >= lines.Count)
                continue;
            line.Value = lines[i];
            line.FontSize = size;
            line.RectTransform.AnchoredPosition = new Vector2(0f, -(top + (step * i)));
            line.RectTransform.SizeDelta = new Vector2(0f, step);
        }
    }

    private Text NewLine(int index)
    {
        var text = UiFactory.Label(this, string.Empty, fontSize, color, alignment, bold);
        text.SceneObject.Name = "Line" + (index + 1);
        var rect = text.RectTransform;
        rect.SetAnchors(new Vector2(0f, 1f), new Vector2(1f, 1f));
        rect.Pivot = new Vector2(0.5f, 1f);
        return text;
    }
}
