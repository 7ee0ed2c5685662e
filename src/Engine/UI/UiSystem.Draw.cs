using Beadfall.Engine.Rendering;

namespace Beadfall.Engine.UI;

public sealed partial class UiSystem
{
    /// <summary>
    /// Called by the backend in the render step. Clears <paramref name="items"/> and fills it with
    /// what to draw, back to front, laid out in design pixels: transparency groups folded into the
    /// colours, scale and rotation into centre, size, turn and font size, and each item inside a
    /// scroll view carrying the viewport as its clip. Fully transparent, empty and disabled graphics
    /// are left out. The focus ring, while it shows, comes last. Changes no state and allocates nothing once the lists have grown.
    /// </summary>
    public void CollectDrawList(List<UiDrawItem> items)
    {
        items.Clear();
        Walk(_drawNodes, drawing: true);
        for (int i = 0; i < _drawNodes.Count; i++)
        {
            var node = _drawNodes[i];
            var color = node.Graphic.Color;
            if (node.StateOwner is not null)
                color = node.StateOwner.StateColor(color, node.Interactable);
            float alpha = color.A * node.Alpha;
            if (alpha <= 0f)
                continue;
            UiLayout.Decompose(node.Layout, node.ToCanvas, out var center, out var size, out float rotation);
            UiRect? clip = node.HasClip ? node.Clip : null;
            if (node.Graphic is Image image)
            {
                if (image.FillAmount <= 0f)
                    continue;
                items.Add(new UiDrawItem
                {
                    Kind = UiDrawKind.Image,
                    Center = center,
                    Size = image.PreserveAspect && image.Sprite is not null ? FitAspect(size, image.Sprite) : size,
                    RotationDegrees = rotation,
                    Color = color with { A = alpha },
                    Sprite = image.Sprite,
                    CornerRadius = image.CornerRadius * UiLayout.VerticalScale(node.ToCanvas),
                    FillAmount = image.FillAmount,
                    Clip = clip,
                });
            }
            else if (node.Graphic is Text text && !string.IsNullOrEmpty(text.Value))
            {
                items.Add(new UiDrawItem
                {
                    Kind = UiDrawKind.Text,
                    Center = center,
                    Size = size,
                    RotationDegrees = rotation,
                    Color = color with { A = alpha },
                    Text = text.Value,
                    FontSize = text.FontSize * UiLayout.VerticalScale(node.ToCanvas),
                    Alignment = text.Alignment,
                    Bold = text.Bold,
                    Font = text.Font,
                    ShrinkToFit = text.ShrinkToFit,
                    Outline = text.Outline with { A = text.Outline.A * node.Alpha },
                    Clip = clip,
                });
            }
        }

        Focus.AppendRing(items, _drawNodes);
    }

    /// <summary>The largest size with the sprite's proportions that fits in <paramref name="box"/>; the box itself while the sprite's size is unknown.</summary>
    private static Vector2 FitAspect(Vector2 box, Sprite sprite)
    {
        float width = sprite.Width > 0f ? sprite.Width : sprite.Texture.Width;
        float height = sprite.Height > 0f ? sprite.Height : sprite.Texture.Height;
        if (width <= 0f || height <= 0f || box.X <= 0f || box.Y <= 0f)
            return box;
        float scale = MathF.Min(box.X / width, box.Y / height);
        return new Vector2(width * scale, height * scale);
    }
}
