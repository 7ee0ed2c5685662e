namespace Beadfall.Game;

/// <summary>Marks the game assembly; the game arrives with its own issues.</summary>
public static class GameInfo
{
    public const string NAME = "Beadfall";
}
