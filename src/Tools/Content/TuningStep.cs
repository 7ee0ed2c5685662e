using Beadfall.Game.Play.Bot;

namespace Beadfall.Tools.Content;

/// <summary>
/// One step of the tuning run for one level: from the games the default and the strongest bot
/// played at the level's current ease, the ease to try next.
/// </summary>
public static class TuningStep
{
    /// <summary>
    /// The next ease: gentler when the strongest bot lost a game (two steps when it won none), when
    /// the default bot won none, or when the default bot's games were over in under a minute and
    /// it lost some of them (the chain overran it); tighter when it won every game in under a minute.
    /// </summary>
    public static int Next(int ease, IReadOnlyCollection<DifficultyTable.Run> byDefault, IReadOnlyCollection<DifficultyTable.Run> strongest)
    {
        ArgumentNullException.ThrowIfNull(byDefault);
        ArgumentNullException.ThrowIfNull(strongest);
        var strong = strongest.Where(r => r.Finished).ToList();
        var usual = byDefault.Where(r => r.Finished).ToList();
        if (strong.Count == 0 || usual.Count == 0)
            return ease;
        int strongWins = strong.Count(r => r.Result == BotResult.Won);
        int usualWins = usual.Count(r => r.Result == BotResult.Won);
        int next = ease;
        if (strongWins < strong.Count)
            next = ease + (strongWins == 0 ? 2 : 1);
        else if (usualWins == 0)
            next = ease + 1;
        else if (DifficultyTable.Median(usual.Select(r => r.GameSeconds)) < DifficultyTable.MIN_MEDIAN_SECONDS)
            next = usualWins == usual.Count ? ease - 1 : ease + 1;
        return Math.Clamp(next, LevelTuning.MIN_EASE, LevelTuning.MAX_EASE);
    }

    /// <summary>The median winning score of <paramref name="runs"/>, or 0 with no win.</summary>
    public static int MedianWonScore(IEnumerable<DifficultyTable.Run> runs) =>
        (int)(DifficultyTable.Median(runs.Where(r => r.Finished && r.Result == BotResult.Won).Select(r => (double)r.Score)) ?? 0);
}
