namespace Beadfall.Game.Play;

/// <summary>The item drop rules of a level.</summary>
public sealed class ItemConfig
{
    /// <summary>Most item drops per level.</summary>
    public int maxItems = 5;

    /// <summary>A drop happens when a whole random number from 0 to 99 is not above this.</summary>
    public float randomCoef = 30;

    /// <summary>Fewest balls in a match that can drop an item.</summary>
    public int minExplodeBalls = 4;

    /// <summary>Least time between two drops, in seconds.</summary>
    public float gapTime = 11;
}
