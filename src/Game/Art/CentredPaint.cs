using System.Runtime.CompilerServices;
using Beadfall.Engine.Rendering;

namespace Beadfall.Game.Art;

/// <summary>Paints a canvas of <paramref name="width"/> × <paramref name="height"/> with a painter working in pixels, the origin at the centre and y up.</summary>
internal readonly struct CentredPaint<TPaint>(TPaint paint, int width, int height) : IPixelPaint
    where TPaint : struct, IPointPaint
{
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Color At(float u, float v) => paint.At(new Vector2((u - 0.5f) * width, (0.5f - v) * height));
}
