using Beadfall.Engine.Headless;
using Beadfall.Engine.Input;

namespace Beadfall.App.Hosting;

/// <summary>
/// The window's input with a bot's pointer merged in: the bot's scripted pointer drives the game
/// while the real mouse button is up; holding the real button gives the pointer back to the
/// player, up to and including the frame it is let go, so a tap is pressed and let go where the
/// player's pointer is (a dialog's button is clicked, not the bot's aim). Keys and the wheel always come from the real device.
/// </summary>
internal sealed class AutoplayInput(IInputSource real) : IInputSource
{
    private bool _playerOwns;
    private bool _lastHeld;

    /// <summary>The pointer the bot moves and presses.</summary>
    public ScriptedInput Bot { get; } = new();

    public InputFrame Poll()
    {
        var frame = real.Poll();
        var bot = Bot.Poll();
        if (frame.PointerHeld)
        {
            // the bot's pointer is let go for one frame first, so the player's press is a press
            if (!_playerOwns && _lastHeld)
                frame.PointerHeld = false;
            else
                _playerOwns = true;
        }
        else if (_playerOwns)
        {
            _playerOwns = false;
        }
        else
        {
            frame.PointerPosition = bot.PointerPosition;
            frame.PointerHeld = bot.PointerHeld;
        }

        _lastHeld = frame.PointerHeld;
        return frame;
    }
}
