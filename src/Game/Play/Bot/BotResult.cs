namespace Beadfall.Game.Play.Bot;

/// <summary>
/// How a bot's game stands. The headless run prints each as the word <see cref="BotResultText"/>
/// gives it, and the difficulty report reads that word back.
/// </summary>
public enum BotResult
{
    /// <summary>The level is still running.</summary>
    Playing = 0,

    /// <summary>The level ended in a win.</summary>
    Won = 1,

    /// <summary>The level ended in a loss.</summary>
    Lost = 2,

    /// <summary>The game bound ran out before the level ended. The host that bounds the game gives it; the bot never does.</summary>
    Timeout = 3,

    /// <summary>No level is running, or its record could not be loaded.</summary>
    Error = 4,
}
