using Beadfall.Engine.Core;

namespace Beadfall.Engine.Rendering;

/// <summary>
/// Base of everything drawn in the world. Renderers only expose what to draw; the backend sorts
/// them by <see cref="Layer"/>, then <see cref="Order"/>, then depth (larger z is farther and drawn
/// first), and never changes them.
/// </summary>
public abstract class Renderer : Component
{
    /// <summary>Sorting layer; higher layers draw on top.</summary>
    public int Layer { get; set; }

    /// <summary>Order within the layer; higher draws on top.</summary>
    public int Order { get; set; }

    /// <summary>Multiplies the colour of everything this renderer draws.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>
    /// Marks a renderer that stays as it is for long stretches (a background, a track laid at the
    /// start). The static renderers that sort behind everything else may be drawn once into a
    /// picture of their own and shown from it until one of them, or the view, changes. It is only a
    /// promise about cost: what is drawn is the same with or without it, so a renderer that changes
    /// every frame should leave it off.
    /// </summary>
    public bool IsStatic { get; set; }

    /// <summary>
    /// The lowest <see cref="Core.AppInfo.QualityLevel"/> at which the backend draws this renderer.
    /// 0 (the default) draws it at every level; a halo or other decoration that the look can do
    /// without sets a higher level, and is left out below it. It changes only what is drawn, never
    /// what the renderer's object does.
    /// </summary>
    public int MinimumQuality { get; set; }
}
