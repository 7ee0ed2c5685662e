namespace Beadfall.Game.Play;

/// <summary>Constants shared by the whole game.</summary>
public static class CommonConst
{
    /// <summary>Levels on the map; each has a record "Level_N" for N from 1 to this.</summary>
    public const int TOTAL_LEVELS = 200;
}
