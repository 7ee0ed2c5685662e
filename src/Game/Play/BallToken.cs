using Beadfall.Game.Track;

namespace Beadfall.Game.Play;

/// <summary>
/// One ball of an explicit ball list, as read from its token by <see cref="BallList.Parse"/>.
/// </summary>
/// <param name="Type">The kind the token names, or null when the colour is left to random colouring.</param>
/// <param name="UniformColour">The token contains n: the colour is drawn uniformly among the five normal colours (wins over <paramref name="Type"/>).</param>
/// <param name="IceLayer">Ice layers: the digit right after the token's first i, else 0.</param>
/// <param name="ProtectLayer">Protection layers: the digit right after the token's first p, else 0.</param>
public readonly record struct BallToken(Sphere.Type? Type, bool UniformColour, int IceLayer, int ProtectLayer)
{
    /// <summary>True when the ball's colour comes from the weighted random colouring of the chain.</summary>
    public bool RandomColour => Type is null && !UniformColour;
}
