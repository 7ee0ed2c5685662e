using Beadfall.Engine.Rendering;

namespace Beadfall.Game.Art;

/// <summary>A ball's surface as a function of the direction from its centre (<see cref="SphereSurface"/>).</summary>
internal interface ISurfacePaint
{
    Color At(Vector3 d);
}
