namespace Beadfall.Engine.Input;

/// <summary>
/// A pointer that code moves and presses the way a player's finger would: the bot's hand. The
/// headless backend's scripted input is one; a window run merges one into the real mouse.
/// </summary>
public interface IPointerDriver
{
    /// <summary>Moves the pointer to <paramref name="position"/> (design-frame pixels) and holds it down.</summary>
    void Press(Vector2 position);

    /// <summary>Lets go of the pointer where it is.</summary>
    void Release();
}
