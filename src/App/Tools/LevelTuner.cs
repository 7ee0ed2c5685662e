using System.Globalization;
using System.Threading;
using Beadfall.App.Cli;
using Beadfall.Tools.Content;
using Beadfall.Game.Play.Bot;

namespace Beadfall.App.Tools;

/// <summary>
/// The tuning run: plays the levels with the default and the strongest bot, moves each level's
/// ease one way or the other as its games ask (<see cref="TuningStep"/>), writes the measured
/// scores and eases beside the records, regenerates the levels, and plays again only the levels
/// whose ease changed, for a number of rounds.
/// </summary>
internal static class LevelTuner
{
    public const float STRONGEST_SKILL = 1f;

    public static int Run(CommandLine command, string contentDirectory, TextWriter output, TextWriter progress)
    {
        ArgumentNullException.ThrowIfNull(command);
        ArgumentNullException.ThrowIfNull(output);
        string levels = Path.Combine(contentDirectory, "levels");
        var tuning = LevelTuning.Load(levels, out string? error);
        var targets = error is null ? ScoreTargets.Load(levels, out error) : null;
        if (tuning is null || targets is null || error is not null)
        {
            output.WriteLine($"tune-levels: {error}; nothing changed");
            return 1;
        }

        var overrides = LevelOverrides.Load(levels, out error);
        if (error is not null)
        {
            output.WriteLine($"tune-levels: {error}; nothing changed");
            return 1;
        }

        var (first, last) = command.Levels;
        var pending = Enumerable.Range(first, last - first + 1).ToList();
        float[] skills = [BotSkill.DEFAULT_LEVEL, STRONGEST_SKILL];

        // the gentlest ease at which the strongest bot has lost a game in this run, plus one: a
        // level is never tightened back to where it was already too hard
        var floor = new Dictionary<int, int>();
        for (int round = 1; round <= command.TuneRounds && pending.Count > 0; round++)
        {
            var games = pending.SelectMany(level => DifficultyReport.Plan(level, level, skills, command.ReportSeeds)).ToList();
            progress.WriteLine($"tune-levels: round {round}, {pending.Count} levels, {games.Count} games on {Environment.ProcessorCount} cores");
            var runs = DifficultyReportBatch.PlayAll(games, contentDirectory, Environment.ProcessorCount, DifficultyReport.WallLimit, progress, command.ReportInProcesses, CancellationToken.None, out _);
            var changed = new List<int>();
            foreach (int level in pending)
            {
                var byDefault = runs.Where(r => r.Level == level && r.Skill == skills[0]).ToList();
                var strongest = runs.Where(r => r.Level == level && r.Skill == skills[1]).ToList();
                int strongScore = TuningStep.MedianWonScore(strongest);
                int defaultScore = TuningStep.MedianWonScore(byDefault);
                if (strongScore > 0 || defaultScore > 0)
                    targets.Set(level, defaultScore, strongScore);
                int ease = tuning.EaseOf(level);
                // a level whose overrides set its attacks and speed is tuned by hand: an ease would
                // change nothing, so only its scores are measured
                int next = TunedByHand(overrides, level) ? ease : TuningStep.Next(ease, byDefault, strongest);
                if (strongest.Any(r => r.Finished && r.Result != BotResult.Won))
                    floor[level] = Math.Max(floor.GetValueOrDefault(level, LevelTuning.MIN_EASE), ease + 1);
                next = Math.Max(next, floor.GetValueOrDefault(level, LevelTuning.MIN_EASE));
                output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"tune-levels: level {level}: default won {Wins(byDefault)}, strongest won {Wins(strongest)}; ease {ease}{(next != ease ? $" → {next}" : string.Empty)}"));
                if (next == ease)
                    continue;
                tuning.Set(level, next);
                changed.Add(level);
            }

            File.WriteAllText(Path.Combine(levels, LevelTuning.FILE_NAME), tuning.ToJson());
            File.WriteAllText(Path.Combine(levels, ScoreTargets.FILE_NAME), targets.ToJson());
            if (LevelGenerator.Run(levels, null, first, last, output) != 0)
                return 1;
            pending = changed;
        }

        output.WriteLine(pending.Count == 0
            ? "tune-levels: every level kept its ease in its last round"
            : $"tune-levels: rounds used up; levels {DifficultyTable.LevelRanges(pending)} changed ease in the last round and were not played again");
        return 0;
    }

    private static bool TunedByHand(LevelOverrides overrides, int level) =>
        overrides.Fields(level) is var fields && fields.Contains("attacks") && fields.Contains("speed");

    private static string Wins(List<DifficultyTable.Run> runs) => $"{runs.Count(r => r.Result == BotResult.Won)}/{runs.Count(r => r.Finished)}";
}
