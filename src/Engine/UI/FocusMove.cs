namespace Beadfall.Engine.UI;

/// <summary>What a frame's navigation keys ask of the focus.</summary>
public enum FocusMove
{
    None,
    Up,
    Down,
    Left,
    Right,

    /// <summary>Tab: the next element in reading order, round to the first after the last.</summary>
    Next,

    /// <summary>Enter or the pad's A: click the focused element.</summary>
    Activate,
}
