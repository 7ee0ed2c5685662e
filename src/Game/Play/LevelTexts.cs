using Kelto.Services;

namespace Beadfall.Game.Play;

/// <summary>The keys of the texts the level scene shows over its play field: the HUD, the compliments, the boosters and the error panel.</summary>
[TextKeys]
public static class LevelTexts
{
    public const string SCORE = "level.score";

    public const string COMPLIMENT_GOOD = "level.compliment.good";
    public const string COMPLIMENT_GREAT = "level.compliment.great";
    public const string COMPLIMENT_EXCELLENT = "level.compliment.excellent";
    public const string COMPLIMENT_FANTASTIC = "level.compliment.fantastic";
    public const string COMPLIMENT_AMAZING = "level.compliment.amazing";
    public const string COMPLIMENT_INCREDIBLE = "level.compliment.incredible";
    public const string COMPLIMENT_UNBELIEVABLE = "level.compliment.unbelievable";

    public const string BOOSTER_RAIN = "level.booster.rain";
    public const string BOOSTER_BOMB = "level.booster.bomb";
    public const string BOOSTER_RAINBOW = "level.booster.rainbow";
    public const string BOOSTER_CHANGER = "level.booster.changer";
    public const string BOOSTER_PUSH_BACK = "level.booster.push_back";

    /// <summary>"Level {0} cannot start".</summary>
    public const string ERROR_TITLE = "level.error.title";
    public const string ERROR_HINT_ONE = "level.error.hint_one";

    /// <summary>"its record has {0} problems:".</summary>
    public const string ERROR_HINT_MANY = "level.error.hint_many";

    /// <summary>"… {0} more lines in the log".</summary>
    public const string ERROR_MORE_LINES = "level.error.more_lines";

    /// <summary>The compliment words by compliment number; the numbers rise in worth as 0, 1, 2, 4, 3, 5, 6.</summary>
    public static IReadOnlyList<string> Compliments { get; } =
    [
        COMPLIMENT_GOOD, COMPLIMENT_GREAT, COMPLIMENT_EXCELLENT, COMPLIMENT_FANTASTIC, COMPLIMENT_AMAZING, COMPLIMENT_INCREDIBLE, COMPLIMENT_UNBELIEVABLE,
    ];

    /// <summary>The boosters' names by booster id.</summary>
    public static IReadOnlyList<string> BoosterNames { get; } = [BOOSTER_RAIN, BOOSTER_BOMB, BOOSTER_RAINBOW, BOOSTER_CHANGER, BOOSTER_PUSH_BACK];
}
