using Beadfall.Engine.Core;
using Beadfall.Engine.Rendering;
using Beadfall.Engine.UI;

namespace Beadfall.Game.Templates;

/// <summary>A picture made of sprites laid one over the other in one square (a boss's body and its eyes, a ball and its ice).</summary>
internal static class TeachIcon
{
    /// <summary>The square of side <paramref name="size"/> centred at <paramref name="centre"/> from <paramref name="parent"/>'s anchor point.</summary>
    public static RectTransform Create(Component parent, IReadOnlyList<Sprite> layers, float size, Vector2 anchor, Vector2 centre)
    {
        var holder = UiFactory.Element(parent, "Icon");
        holder.SetAnchors(anchor);
        holder.Pivot = new Vector2(0.5f, 0.5f);
        holder.AnchoredPosition = centre;
        holder.SizeDelta = new Vector2(size, size);
        foreach (var sprite in layers)
        {
            var layer = UiFactory.Element(holder, sprite.Name);
            layer.SceneObject.AddComponent<Image>(i =>
            {
                i.Sprite = sprite;
                i.PreserveAspect = true;
                i.RaycastTarget = false;
            });
        }

        return holder;
    }
}
