using Beadfall.Engine.Rendering;

namespace Beadfall.Game.Art;

/// <summary>A painter that works in the pixels of its canvas rather than in [0, 1]; each painter class says where its origin lies.</summary>
internal interface IPointPaint
{
    Color At(Vector2 p);
}
