using System.Globalization;

namespace Beadfall.Game.Meta;

/// <summary>The saved level progress: the level being played, the highest open level and the stars of each level.</summary>
public static class LevelController
{
    public const string CURRENT_LEVEL_KEY = "current_level";
    public const string UNLOCKED_LEVEL_KEY = "unlocked_level";
    public const string NUM_STAR_LEVEL_KEY = "num_star_level_";

    /// <summary>The level the map last opened; 1 on a fresh install.</summary>
    public static int GetCurrentLevel() => CPlayerPrefs.GetInt(CURRENT_LEVEL_KEY, 1);

    public static void SetCurrentLevel(int level) => CPlayerPrefs.SetInt(CURRENT_LEVEL_KEY, level);

    /// <summary>The highest open level; 1 on a fresh install.</summary>
    public static int GetUnlockLevel() => CPlayerPrefs.GetInt(UNLOCKED_LEVEL_KEY, 1);

    public static void SetUnlockLevel(int level) => CPlayerPrefs.SetInt(UNLOCKED_LEVEL_KEY, level);

    /// <summary>The saved stars (0–3) of <paramref name="level"/>, or <paramref name="defaultStar"/> when none are saved.</summary>
    public static int GetNumStar(int level, int defaultStar) => CPlayerPrefs.GetInt(StarKey(level), defaultStar);

    /// <summary>Saves the larger of <paramref name="value"/> and the saved count, so stars never go down.</summary>
    public static void SetNumStar(int level, int value) => CPlayerPrefs.SetInt(StarKey(level), Math.Max(value, GetNumStar(level, 0)));

    private static string StarKey(int level) => NUM_STAR_LEVEL_KEY + level.ToString(CultureInfo.InvariantCulture);
}
