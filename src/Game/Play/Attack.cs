namespace Beadfall.Game.Play;

/// <summary>One spawn batch of a chain: an explicit ball list, or a random batch of a ball count range.</summary>
public sealed class Attack
{
    /// <summary>An explicit ball list (tokens separated by white space); empty for a random batch. A list of only white space is one ball of random colour.</summary>
    public string listBalls = string.Empty;

    /// <summary>Smallest ball count of a random batch.</summary>
    public int ballFrom;

    /// <summary>Largest ball count of a random batch (inclusive).</summary>
    public int ballTo;

    /// <summary>Seconds to wait, counted from when the batch becomes current, before it starts.</summary>
    public float delay;

    /// <summary>Hidden balls in a random batch.</summary>
    public int numHidden;

    /// <summary>Black balls in a random batch.</summary>
    public int numBlack;

    /// <summary>True when the batch is random: its list is empty. White space alone is a list, of one empty token.</summary>
    public bool IsRandom => string.IsNullOrEmpty(listBalls);
}
