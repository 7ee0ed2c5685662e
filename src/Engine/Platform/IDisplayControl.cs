namespace Beadfall.Engine.Platform;

/// <summary>
/// The window's display switches that a player can change while the game runs: full screen, and
/// whether the frame is drawn at the sharp size (the design's full resolution) or at half of it.
/// </summary>
public interface IDisplayControl
{
    /// <summary>Whether the window fills its monitor now.</summary>
    bool IsFullscreen { get; }

    /// <summary>Puts the window into full screen or back; nothing happens when it already is so.</summary>
    void SetFullscreen(bool fullscreen);

    /// <summary>Whether the frame is drawn at the sharp size now.</summary>
    bool IsSharp { get; }

    /// <summary>Draws the frame at the sharp size or the normal one from the next frame on; <see cref="IsSharp"/> then says whether that could be done.</summary>
    void SetSharp(bool sharp);
}
