using System.Globalization;
using Beadfall.Engine.Core;
using Beadfall.Engine.Headless;
using Beadfall.Game.Art;
using Beadfall.Game.Meta.Map;
using Beadfall.Game.Play;
using Kelto.Services;

namespace Beadfall.Tools.Content;

/// <summary>Checks the content folder: every level record, the map's badge lists, the background bands, the framework settings and the localization file.</summary>
public static partial class ContentValidator
{
    /// <summary>
    /// Checks the content under <paramref name="contentDirectory"/>, prints each problem with its
    /// place to <paramref name="output"/> and returns the exit code: 0 when all is well, 1 otherwise.
    /// </summary>
    public static int Run(string contentDirectory, TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(output);
        var problems = Check(contentDirectory);
        foreach (string problem in problems)
            output.WriteLine(problem);
        output.WriteLine(problems.Count == 0
            ? $"validate-content: levels 1 to {CommonConst.TOTAL_LEVELS}, the badge lists, the background bands, the settings and the localization file are fine"
            : $"validate-content: {problems.Count} problem(s) in {Path.GetFullPath(contentDirectory)}");
        return problems.Count == 0 ? 0 : 1;
    }

    /// <summary>Every problem of the content folder, one line each, in level order, then the settings' in field order, then the localization file's; empty when all is well.</summary>
    public static IReadOnlyList<string> Check(string contentDirectory)
    {
        if (string.IsNullOrWhiteSpace(contentDirectory) || !Directory.Exists(contentDirectory))
            return [$"Content: no content folder at '{contentDirectory}'"];
        // a window-less engine only for its resource store and log; nothing is stepped
        var engine = new GameEngine(new HeadlessPlatform(), new EngineOptions { ContentDirectory = contentDirectory });
        var store = engine.Resources;
        var problems = new List<string>();
        var records = new Attacks?[CommonConst.TOTAL_LEVELS + 1];
        CheckBands(problems);
        for (int level = 1; level <= CommonConst.TOTAL_LEVELS; level++)
        {
            var result = LevelRecords.Load(store, level);
            foreach (var error in result.Errors)
                problems.Add(error.ToString());
            if (result.Record is { } record)
            {
                records[level] = record;
                CheckRecord(level, record, problems);
            }
        }

        CheckStrayRecords(contentDirectory, problems);
        CheckBadges(MapBossLevelButtons.FromRecords(store, CommonConst.TOTAL_LEVELS, engine.Log), records, problems);
        var settings = CheckSettings(engine, problems);
        CheckConsentNotice(engine, problems);
        CheckLocalization(engine, settings is { localizationFile.Length: > 0 } ? settings.localizationFile : LocalizationManager.DEFAULT_FILE, problems);
        return problems;
    }

    /// <summary>Record files whose number lies outside the levels the map shows: they would never be played.</summary>
    private static void CheckStrayRecords(string contentDirectory, List<string> problems)
    {
        string levels = Path.Combine(contentDirectory, "levels");
        if (!Directory.Exists(levels))
            return;
        foreach (string file in Directory.EnumerateFiles(levels, "Level_*.json").Order(StringComparer.Ordinal))
        {
            string name = Path.GetFileNameWithoutExtension(file);
            bool numbered = int.TryParse(name.AsSpan("Level_".Length), NumberStyles.None, CultureInfo.InvariantCulture, out int level);
            if (!numbered || level < 1 || level > CommonConst.TOTAL_LEVELS || LevelRecords.ResourceName(level) != $"levels/{name}.json")
                problems.Add($"Content, levels/{Path.GetFileName(file)}: not a record of levels 1 to {CommonConst.TOTAL_LEVELS} (records are named Level_N.json); it is never played");
        }
    }

    /// <summary>The band table itself: one painted background per band, first levels ascending from 1.</summary>
    private static void CheckBands(List<string> problems)
    {
        var themes = BackgroundArt.Themes;
        for (int band = 0; band < LevelBands.Themes.Count; band++)
        {
            string name = LevelBands.Themes[band];
            if (!themes.Any(t => string.Equals(t.Name, name, StringComparison.OrdinalIgnoreCase)))
                problems.Add($"Bands, band {band + 1} (levels {LevelBands.FirstLevels[band]}+): background '{name}' is not painted");
            if (LevelBands.FirstLevels[band] != 1 + band * LevelBands.LEVELS_PER_BAND)
                problems.Add($"Bands, band {band + 1}: first level {LevelBands.FirstLevels[band]} breaks the bands of {LevelBands.LEVELS_PER_BAND}");
        }
    }

    /// <summary>The badge lists the map derives must show exactly the records' bosses and friends, once each, ascending.</summary>
    private static void CheckBadges(MapBossLevelButtons badges, Attacks?[] records, List<string> problems)
    {
        Compare("levelsWithBoss", badges.levelsWithBoss, level => records[level] is { } r && (r.boss1 || r.boss2 || r.boss3), "a boss", problems);
        Compare("levelsWithfriends", badges.levelsWithfriends, level => records[level] is { } r && r.friend1, "the friend shooter", problems);
    }

    private static void Compare(string list, List<int> shown, Func<int, bool> expected, string what, List<string> problems)
    {
        if (!shown.SequenceEqual(shown.Distinct().Order()))
            problems.Add($"Map, {list}: levels are not listed once each in ascending order ({string.Join(", ", shown)})");
        foreach (int level in shown.Where(l => l < 1 || l > CommonConst.TOTAL_LEVELS))
            problems.Add($"Map, {list}: level {level} is not a level of the map");
        for (int level = 1; level <= CommonConst.TOTAL_LEVELS; level++)
        {
            bool has = expected(level), badge = shown.Contains(level);
            if (has && !badge)
                problems.Add($"Level {level}, {list}: the record places {what} but the map shows no badge");
            else if (badge && !has)
                problems.Add($"Level {level}, {list}: the map shows a badge but the record places no {what[(what.IndexOf(' ', StringComparison.Ordinal) + 1)..]}");
        }
    }
}
