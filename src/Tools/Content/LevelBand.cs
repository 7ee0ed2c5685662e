namespace Beadfall.Tools.Content;

/// <summary>
/// One row of the design table: twenty levels that share a background, a set of track families
/// and the ranges their difficulty climbs through from the band's first level to its last.
/// </summary>
public sealed record LevelBand
{
    /// <summary>Background of every level of the band; one of the map's regions.</summary>
    public required string Theme { get; init; }

    /// <summary>One-path track families, used in turn.</summary>
    public required string[] Families { get; init; }

    /// <summary>Two-path track families, used in turn on the band's two-path levels.</summary>
    public string[] TwoPathFamilies { get; init; } = [];

    /// <summary>Share of the band's levels with two paths.</summary>
    public float TwoPaths { get; init; }

    public (float From, float To) Speed { get; init; }

    /// <summary>Random attacks per path.</summary>
    public (int From, int To) AttackCount { get; init; }

    /// <summary>Balls of one random attack, at the band's start and end (each drawn from a range of four).</summary>
    public (int From, int To) AttackBalls { get; init; }

    /// <summary>Most hidden and black balls in one random attack.</summary>
    public int Hidden { get; init; }

    public int Black { get; init; }

    /// <summary>Share of the levels with an iced list attack, and the most ice layers on a ball.</summary>
    public float Iced { get; init; }

    public int IceLayers { get; init; } = 1;

    /// <summary>Share of the levels whose list attack also carries shielded balls.</summary>
    public float Shielded { get; init; }

    /// <summary>Share of the levels whose cannon slides and shoots straight up.</summary>
    public float UpCannon { get; init; }

    /// <summary>Places in the band (1 to 20) of the boss levels.</summary>
    public int[] Boss1 { get; init; } = [];

    public int[] Boss2 { get; init; } = [];

    public int[] Boss3 { get; init; } = [];

    /// <summary>Places of the levels with a patrolling obstacle below the track.</summary>
    public int[] Obstacles { get; init; } = [];

    /// <summary>Places of the levels with a bomb flower beside the cannon.</summary>
    public int[] Flowers { get; init; } = [];

    /// <summary>Places of the levels that drop items generously.</summary>
    public int[] Items { get; init; } = [];
}
