namespace Beadfall.Engine.Rendering;

/// <summary>Horizontal placement of text relative to its anchor point.</summary>
public enum TextAlignment
{
    Left,
    Center,
    Right,
}
