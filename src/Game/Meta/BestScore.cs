namespace Beadfall.Game.Meta;

/// <summary>
/// The best score of each level, won or lost, in the saved progress under "best_score_level_" +
/// level. It only ever grows; the end-of-level dialog keeps each result into it.
/// </summary>
public static class BestScore
{
    public static string Key(int level) => "best_score_level_" + level.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The best score of <paramref name="level"/>; 0 when it was never finished.</summary>
    public static int Get(int level) => CPlayerPrefs.GetInt(Key(level), 0);

    /// <summary>Keeps <paramref name="score"/> as the best of <paramref name="level"/> when it is higher.</summary>
    public static void Keep(int level, int score)
    {
        if (level > 0 && score > Get(level))
            CPlayerPrefs.SetInt(Key(level), score);
    }
}
