namespace Beadfall.Engine.Tweening;

/// <summary>How a looping tween begins each pass after the first.</summary>
public enum LoopType
{
    /// <summary>Every pass runs from the start value to the end value again.</summary>
    Restart,

    /// <summary>Passes alternate direction: forward, back, forward.</summary>
    Yoyo,
}
