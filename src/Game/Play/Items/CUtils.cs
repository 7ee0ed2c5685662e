using Beadfall.Engine.Core;

namespace Beadfall.Game.Play.Items;

/// <summary>Small helpers of the level's random choices.</summary>
public static class CUtils
{
    /// <summary>
    /// Picks an index with a chance in proportion to its weight: a point is drawn uniformly over the
    /// sum of the weights, and the weights are walked in order until the point falls inside one.
    /// The last index is the answer when the walk runs past the end (rounding, or weights that are
    /// all 0). An empty list has no index to give and is a programming error.
    /// </summary>
    public static int ChooseRandomWithProbs(GameRandom random, IReadOnlyList<float> probs)
    {
        ArgumentNullException.ThrowIfNull(random);
        ArgumentNullException.ThrowIfNull(probs);
        if (probs.Count == 0)
            throw new ArgumentException("at least one weight is needed", nameof(probs));
        float total = 0f;
        foreach (float weight in probs)
            total += weight;
        float p = total * random.Value;
        for (int i = 0; i < probs.Count; i++)
        {
            if (p < probs[i])
                return i;
            p -= probs[i];
        }

        return probs.Count - 1;
    }
}
