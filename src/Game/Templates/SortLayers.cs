namespace Beadfall.Game.Templates;

/// <summary>
/// The drawing layers of the level scene, back to front. Layers decide what covers what; depth
/// only orders the draws within a layer.
/// </summary>
public static class SortLayers
{
    public const int BACKGROUND = 0;
    public const int TRACK = 1;
    public const int HOLE = 2;
    public const int SHADOW = 3;
    public const int BALL = 4;
    public const int COVER = 5;
    public const int EFFECT = 6;
}
