/*
 * Renders the finished table as a Markdown report. ToMarkdown writes the summary, then passes one
 * StringBuilder through AppendRules, AppendBands, AppendLevels and AppendFailures, whose call
 * order is the section order. Each section but the last ends with a blank line, so that the next
 * heading stands apart. Percent, Number, Cell and LevelRanges turn values into cell text, with a
 * dash for a figure that is missing. Nothing is measured here except the band win rates, which are
 * pooled from the cells of the level rows.
 */
using System.Globalization;
using System.Text;
using Beadfall.Game.Templates;

namespace Beadfall.Tools.Content;

public sealed partial class DifficultyTable
{
    /// <summary>Levels per line of the band table.</summary>
    public const int BAND_SIZE = 20;

    /// <summary>
    /// Passed to the formatting calls so that decimal separators do not depend on the machine's
    /// culture.
    /// </summary>
    private static readonly CultureInfo _invariant = CultureInfo.InvariantCulture;

    /// <summary>The report as Markdown: the rules, the win rate by level band, one row per level and the games that failed.</summary>
    public string ToMarkdown()
    {
        var text = new StringBuilder();
        var seeds = Games.Select(r => r.Seed).Distinct().Order().ToList();
        // The product in this sentence need not equal the game count: a level that has a target
        // but no games still has a row in Levels.
        text.Append("# Difficulty report\n\n")
            .Append(_invariant, $"The bot played {Games.Count} games: {Levels.Count} levels × skills {string.Join(", ", Skills.Select(SkillText))} × {seeds.Count} seeds ({string.Join(", ", seeds)}). ")
            .Append(_invariant, $"Skill 0 never shoots; the default skill is {SkillText(DefaultSkill)}, the strongest {SkillText(StrongestSkill)}. ")
            .Append(_invariant, $"{Failures.Count} games failed to report.\n\n");
        // Passed is null for a rule that was not measured, and null == false is false, so such a
        // rule does not count as failing.
        int failing = Rules.Count(r => r.Passed == false);
        text.Append(failing == 0 ? "**Every rule that was measured holds.**\n\n" : $"**{failing} of {Rules.Count} rules fail.**\n\n");
        AppendRules(text);
        AppendBands(text);
        AppendLevels(text);
        AppendFailures(text);
        return text.ToString();
    }

    private void AppendRules(StringBuilder text)
    {
        text.Append("## Rules\n\n| rule | what it demands | result | levels that break it |\n|---|---|---|---|\n");
        foreach (var rule in Rules)
        {
            // The null case is the only one that needs the reason; Passed has three states.
            string result = rule.Passed switch { true => "pass", false => "**FAIL**", null => "not measured: " + rule.NotMeasured };
            text.Append(_invariant, $"| {rule.Id} | {rule.Description} | {result} | {LevelRanges(rule.Levels)} |\n");
        }

        // The opening blank line ends the table above, and the closing ones separate the next
        // heading. Shares, thresholds and the step come from the constants, but the wording around
        // them is fixed and must be changed by hand if the target calculation changes.
        text.Append(_invariant, $"""

            A win rate counts the games that finished (won, lost or out of time); medians of score and game seconds are over those games too; the stars columns are the median stars of the games that were won.

            **Scores that do not tell the bots apart.** On {TiedScoreLevels.Count} levels the strongest bot's median winning score is not above the default bot's: {(TiedScoreLevels.Count == 0 ? "none" : LevelRanges(TiedScoreLevels))}. There the target puts the default bot at two stars, and the stars rule asks no more of the strongest than the default bot's stars.

            **Suggested score target**, the one the generator sets from the tuning run's medians. T = the default bot's median winning score ÷ {ScoreTargets.DEFAULT_SHARE_OF_TARGET:0.0}, so that bot sits at {ScoreTargets.DEFAULT_SHARE_OF_TARGET * 100:0} % of the bar (two stars: the star thresholds are {string.Join(", ", HudTemplate.StarThresholds.Select(t => Percent(t)))} of the target). When the strongest bot's median winning score is below that T but above the default's, T is the strongest one's median instead, so it still fills the bar (three stars); when it is below the default's, T is lowered so the strongest bot still reaches the second star, though never to the default bot's score. T is rounded down to a multiple of {ScoreTargets.TARGET_STEP}. With no win at the default skill, T is the strongest bot's median winning score; with no win at all there is no suggestion.


            """);
    }

    private void AppendBands(StringBuilder text)
    {
        text.Append("## Win rate by level band\n\n| levels |");
        foreach (float skill in Skills)
            text.Append(_invariant, $" skill {SkillText(skill)} |");
        text.Append("\n|---|").Append(string.Concat(Enumerable.Repeat("---|", Skills.Count))).Append('\n');
        // Subtracting 1 makes bands start at 1: levels 1 to 20 give 0, level 21 gives 1. Levels is
        // sorted, so the bands come out ascending.
        foreach (var band in Levels.GroupBy(row => (row.Level - 1) / BAND_SIZE))
        {
            // The label shows the lowest and highest level present, so a last band holding only 41
            // to 47 reads 41–47.
            text.Append(_invariant, $"| {band.Min(r => r.Level)}–{band.Max(r => r.Level)} |");
            for (int k = 0; k < Skills.Count; k++)
            {
                var cells = band.Select(r => r.Cells[k]).ToList();
                int games = cells.Sum(c => c.Games);
                // Wins and games are summed before dividing, so levels weigh by their finished
                // games: 1 of 1 and 0 of 3 give 25 %, not the 50 % that averaging the two rates
                // would give.
                text.Append(' ').Append(games == 0 ? "—" : Percent((double)cells.Sum(c => c.Won) / games)).Append(" |");
            }

            text.Append('\n');
        }

        text.Append('\n');
    }

    private void AppendLevels(StringBuilder text)
    {
        string d = SkillText(DefaultSkill);
        string s = SkillText(StrongestSkill);
        text.Append("## Levels\n\n| level |");
        foreach (float skill in Skills)
            text.Append(_invariant, $" win {SkillText(skill)} |");
        text.Append(_invariant, $" median s ({d}) | median s ({s}) | median score ({d}) | median score ({s}) |");
        foreach (float skill in Skills)
            text.Append(_invariant, $" stars won {SkillText(skill)} |");
        // Two columns per skill (win and stars) plus four medians and two targets: three skills
        // need 12 right-aligned columns after the level. Adding a column means changing this count
        // too.
        text.Append(" target | suggested |\n|---|").Append(string.Concat(Enumerable.Repeat("---:|", (Skills.Count * 2) + 6))).Append('\n');
        foreach (var row in Levels)
        {
            var byDefault = CellOf(row, DefaultSkill);
            // Skills is sorted ascending and the cells follow it, so the last cell is the
            // strongest bot's.
            var strongest = row.Cells[^1];
            text.Append(_invariant, $"| {row.Level} |");
            foreach (var cell in row.Cells)
                text.Append(' ').Append(cell.WinRate is double w ? Percent(w) : "—").Append(" |");
            text.Append(_invariant, $" {Number(byDefault.MedianSeconds, "0.0")} | {Number(strongest.MedianSeconds, "0.0")} | {Number(byDefault.MedianScore, "0")} | {Number(strongest.MedianScore, "0")} |");
            foreach (var cell in row.Cells)
                text.Append(' ').Append(Number(cell.MedianWonStars, "0.#")).Append(" |");
            text.Append(_invariant, $" {Number(row.ScoreTarget, "0")} | {Number(row.SuggestedTarget, "0")} |\n");
        }

        text.Append('\n');
    }

    private void AppendFailures(StringBuilder text)
    {
        text.Append("## Games that failed\n\n");
        if (Failures.Count == 0)
        {
            text.Append("None.\n");
            return;
        }

        text.Append("| level | skill | seed | what went wrong |\n|---|---|---|---|\n");
        foreach (var run in Failures)
            text.Append(_invariant, $"| {run.Level} | {SkillText(run.Skill)} | {run.Seed} | {Cell(run.FailureText)} |\n");
    }

    /// <summary>
    /// Takes a share from 0 to 1 and rounds to a whole percent: 2 of 3 becomes "67 %".
    /// </summary>
    private static string Percent(double share) => (share * 100).ToString("0", _invariant) + " %";

    /// <summary>
    /// A measured zero prints as a number; the dash is only for null. Integer targets widen to
    /// double on the way in.
    /// </summary>
    private static string Number(double? value, string format) => value is double v ? v.ToString(format, _invariant) : "—";

    // a failure's text comes from a child's output: keep it on one line and out of the table's syntax
    private static string Cell(string text) => text.ReplaceLineEndings(" ").Replace("|", "\\|", StringComparison.Ordinal);

    /// <summary>Level numbers as ascending ranges, "3, 7–9, 12"; "—" for none.</summary>
    public static string LevelRanges(IReadOnlyList<int> levels)
    {
        // Sorts and removes duplicates first, since a repeated level would break a run: 7, 7, 8
        // would otherwise give "7, 7–8".
        ArgumentNullException.ThrowIfNull(levels);
        if (levels.Count == 0)
            return "—";
        var parts = new List<string>();
        var sorted = levels.Distinct().Order().ToList();
        int start = sorted[0];
        // Runs one step past the end so that the last range is closed by the same code. For 3, 7,
        // 8, 9, 12: i = 1 writes "3", i = 4 writes "7–9", and i = 5 writes "12".
        for (int i = 1; i <= sorted.Count; i++)
        {
            // The bounds test must come first, because sorted[i] does not exist on the extra step.
            if (i < sorted.Count && sorted[i] == sorted[i - 1] + 1)
                continue;
            int end = sorted[i - 1];
            parts.Add(start == end ? start.ToString(_invariant) : $"{start.ToString(_invariant)}–{end.ToString(_invariant)}");
            if (i < sorted.Count)
                start = sorted[i];
        }

        return string.Join(", ", parts);
    }
}
