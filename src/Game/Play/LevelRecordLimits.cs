namespace Beadfall.Game.Play;

/// <summary>
/// The ranges the level-record check allows. Each is far beyond what a playable level uses, but
/// small enough that play never runs out of memory, overflows a count or sends a ball to a place
/// where it never arrives.
/// </summary>
public static class LevelRecordLimits
{
    /// <summary>Most balls one attack lays: a random attack's ballTo, or the tokens of a ball list.</summary>
    public const int MAX_ATTACK_BALLS = 1000;

    /// <summary>Largest count a record gives elsewhere (runs of a colour, items, balls per match, boss hearts).</summary>
    public const int MAX_COUNT = 1000;

    /// <summary>Largest weight of repeating a colour, against 100 for each colour shift.</summary>
    public const int MAX_SAME_BALL_COEF = 100_000;

    /// <summary>Largest score target.</summary>
    public const int MAX_SCORE = 100_000_000;

    /// <summary>Largest time in seconds: delays, fire intervals, effect times.</summary>
    public const float MAX_SECONDS = 3600f;

    /// <summary>Largest speed in units per second: the chains, obstacles and boss shots.</summary>
    public const float MAX_SPEED = 20f;

    /// <summary>Largest distance of any coordinate from 0, in world units; the screen spans about ten.</summary>
    public const float MAX_COORDINATE = 100f;

    /// <summary>Largest rotation either way, in degrees.</summary>
    public const float MAX_ROTATION = 360f;

    /// <summary>Largest item drop threshold: a drop happens when a number from 0 to 99 is not above it.</summary>
    public const float MAX_DROP_COEF = 100f;

    /// <summary>Errors listed for one record; the rest are counted on one closing line.</summary>
    public const int MAX_ERRORS = 100;
}
