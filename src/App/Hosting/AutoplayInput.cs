using Beadfall.Engine.Headless;
using Beadfall.Engine.Input;

namespace Beadfall.App.Hosting;

/// <summary>
/// The window's input with a bot's pointer merged in: the bot's scripted pointer drives the game
/// while the real mouse button is up; holding the real button gives the pointer back to the
/// player, up to and including the frame it is let go, so a tap lands where the player let go
/// (a dialog's button is clicked, not the bot's aim). Keys and the wheel always come from the real device.
/// </summary>
internal sealed class AutoplayInput(IInputSource real) : IInputSource
{
    private bool _playerHeld;

    /// <summary>The pointer the bot moves and presses.</summary>
    public ScriptedInput Bot { get; } = new();

    public InputFrame Poll()
    {
        var frame = real.Poll();
        var bot = Bot.Poll();
        bool playerLetGo = _playerHeld && !frame.PointerHeld;
        _playerHeld = frame.PointerHeld;
        if (frame.PointerHeld || playerLetGo)
            return frame;
        frame.PointerPosition = bot.PointerPosition;
        frame.PointerHeld = bot.PointerHeld;
        return frame;
    }
}
