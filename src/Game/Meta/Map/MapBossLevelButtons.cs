using Beadfall.Engine.Content;
using Beadfall.Engine.Core;
using Beadfall.Game.Play;

namespace Beadfall.Game.Meta.Map;

/// <summary>The map's special levels: those whose buttons carry a boss badge, and those with a friend badge.</summary>
public sealed class MapBossLevelButtons
{
    /// <summary>Levels whose button shows the boss badge.</summary>
    public List<int> levelsWithBoss = [];

    /// <summary>Levels whose button shows the friend badge.</summary>
    public List<int> levelsWithfriends = [];

    /// <summary>
    /// The lists for levels 1 to <paramref name="count"/>, read from the level records that exist:
    /// a record with any boss is a boss level, one with the friend shooter a friend level. A missing
    /// record is neither; a record that cannot be played is neither too, and is logged once by level.
    /// </summary>
    public static MapBossLevelButtons FromRecords(ResourceStore store, int count, Log log)
    {
        ArgumentNullException.ThrowIfNull(store);
        ArgumentNullException.ThrowIfNull(log);
        var lists = new MapBossLevelButtons();
        for (int level = 1; level <= count; level++)
        {
            if (!store.Exists(LevelRecords.ResourceName(level)))
                continue;
            var result = LevelRecords.Load(store, level);
            if (result.Record is not { } record)
            {
                log.Warning($"MapBossLevelButtons >> level {level} shows no badge: its record has {result.Errors.Count} problem(s), the first: {result.Errors[0]}");
                continue;
            }

            if (record.boss1 || record.boss2 || record.boss3)
                lists.levelsWithBoss.Add(level);
            if (record.friend1)
                lists.levelsWithfriends.Add(level);
        }

        return lists;
    }
}
