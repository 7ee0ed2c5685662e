namespace Beadfall.Game.Play;

/// <summary>
/// One bomb flower of a level, as its record places it (the record's <c>bombFlowers</c> list is
/// our addition to the level record): the plant's position, the point its seeds settle on, and
/// the seconds between two seeds.
/// </summary>
public sealed class FlowerConfig
{
    /// <summary>How far below a falling seed's centre its resting point lies.</summary>
    public const float SEED_REST_DROP = 0.25f;

    /// <summary>Where the plant stands.</summary>
    public Vector3 position;

    /// <summary>Where a seed comes to rest and is armed.</summary>
    public Vector3 target;

    /// <summary>Seconds before the first seed and between two seeds (<c>delayBeforeFiring</c>).</summary>
    public float delay = 8f;
}
