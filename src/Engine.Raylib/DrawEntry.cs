using System.Runtime.InteropServices;
using Beadfall.Engine.Rendering;

namespace Beadfall.Engine.Raylib;

/// <summary>A renderer with its sort key read once per frame: layer, then order, then farther first, then creation order.</summary>
internal readonly record struct DrawEntry(Renderer Renderer, int Layer, int Order, float Depth, int Index)
{
    /// <summary>Back to front; the creation index keeps ties stable from frame to frame. Cached so sorting allocates nothing.</summary>
    public static readonly Comparison<DrawEntry> BackToFront = Compare;

    /// <summary>
    /// Fills <paramref name="draws"/> with the live renderers drawn at <paramref name="qualityLevel"/>
    /// (see <see cref="Renderer.MinimumQuality"/>; the default draws them all), back to front.
    /// </summary>
    public static void Collect(IReadOnlyList<Renderer> renderers, List<DrawEntry> draws, int qualityLevel = int.MaxValue)
    {
        draws.Clear();
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (r.IsActiveAndEnabled && !r.IsDestroyed && r.MinimumQuality <= qualityLevel)
                draws.Add(new DrawEntry(r, r.Layer, r.Order, r.Transform.Position.Z, i));
        }

        CollectionsMarshal.AsSpan(draws).Sort(BackToFront);
    }

    private static int Compare(DrawEntry a, DrawEntry b)
    {
        if (a.Layer != b.Layer)
            return a.Layer.CompareTo(b.Layer);
        if (a.Order != b.Order)
            return a.Order.CompareTo(b.Order);
        if (a.Depth != b.Depth)
            return b.Depth.CompareTo(a.Depth);
        return a.Index.CompareTo(b.Index);
    }
}
