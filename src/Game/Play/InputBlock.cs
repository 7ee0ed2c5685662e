using Kelto.UI;

namespace Beadfall.Game.Play;

/// <summary>
/// Whether the framework's input block is up. Its screen takes every tap and its focus scope the
/// focus keys, but the level's own keys (fire, swap, pause, a lesson's tap to go on) are read
/// straight from the input, so each of them asks here first.
/// </summary>
public static class InputBlock
{
    public static bool IsUp => UIBlock.Instance is { IsBlocked: true };
}
