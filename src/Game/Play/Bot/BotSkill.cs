namespace Beadfall.Game.Play.Bot;

/// <summary>
/// How well the autoplay bot plays, from 0 (never shoots) to 1 (the best it can do). A lower skill
/// aims less precisely, waits longer between shots, thinks ahead less often and, below
/// <see cref="CARELESS_BELOW"/>, now and then shoots without looking for a match, so later content
/// work can measure difficulty.
/// </summary>
public readonly record struct BotSkill
{
    /// <summary>The skill used when none is given.</summary>
    public const float DEFAULT_LEVEL = 0.7f;

    /// <summary>Largest aim error in world units, reached at skill 0.</summary>
    public const float MAX_AIM_ERROR = 0.5f;

    /// <summary>Shortest wait between shots in game seconds, at skill 1.</summary>
    public const float MIN_REACTION = 0.2f;

    /// <summary>What a skill of 0 adds to <see cref="MIN_REACTION"/>.</summary>
    public const float EXTRA_REACTION = 1.5f;

    /// <summary>Below this skill the bot sometimes skips the search for a match.</summary>
    public const float CARELESS_BELOW = 0.35f;

    /// <summary>From this skill up the bot sometimes thinks ahead, rising to always at skill 1.</summary>
    public const float FORESIGHT_FROM = 0.3f;

    /// <summary>From this skill up the bot plays for score as well as for the win.</summary>
    public const float SCORE_FROM = 0.95f;

    /// <summary>Makes a skill; values outside 0 … 1 are clamped, a value that is not a number counts as 0.</summary>
    public BotSkill(float level) => Level = float.IsNaN(level) ? 0f : Math.Clamp(level, 0f, 1f);

    public float Level { get; }

    /// <summary>A skill of 0 never presses.</summary>
    public bool Shoots => Level > 0f;

    /// <summary>Whether the bot spends boosters on balls that no match can take, for the points they hold back.</summary>
    public bool PlaysForScore => Level >= SCORE_FROM;

    /// <summary>Radius of the disc around the aimed point in which the real aim lands.</summary>
    public float AimError => (1f - Level) * MAX_AIM_ERROR;

    /// <summary>Game seconds between a shot and the next decision.</summary>
    public float ReactionDelay => MIN_REACTION + (1f - Level) * EXTRA_REACTION;

    /// <summary>
    /// Chance that a decision weighs the waiting ball and the falling items, and sends a shot into
    /// free space the quick way: 0 up to <see cref="FORESIGHT_FROM"/>, rising to 1 at skill 1.
    /// </summary>
    public float ForesightChance => Level <= FORESIGHT_FROM ? 0f : (Level - FORESIGHT_FROM) / (1f - FORESIGHT_FROM);

    /// <summary>Chance of a shot that ignores matches: 0 from <see cref="CARELESS_BELOW"/> up, rising to 1 at skill 0.</summary>
    public float CarelessChance => Level >= CARELESS_BELOW ? 0f : (CARELESS_BELOW - Level) / CARELESS_BELOW;
}
