namespace Beadfall.Game.Art;

/// <summary>A grey ball surface as a function of the direction from its centre: its brightness, clamped to [0, 1] when painted.</summary>
internal interface ISurfaceShade
{
    float At(Vector3 d);
}
