namespace Beadfall.Game.Art;

/// <summary>An emblem on a round button: the distance to its edge in button radii, below 0 inside.</summary>
internal interface IShape
{
    float Distance(Vector2 p);
}
