using Beadfall.Engine.Rendering;

namespace Beadfall.Game.Art;

/// <summary>
/// What a painter paints at each point of a canvas, as a struct so <see cref="PixelCanvas.Fill{TPaint}"/>
/// is compiled for it and calls it directly: no delegate between the loop and the pixel.
/// </summary>
internal interface IPixelPaint
{
    /// <summary>The colour at the pixel centre (u, v) in [0, 1] × [0, 1], v running down.</summary>
    Color At(float u, float v);
}
