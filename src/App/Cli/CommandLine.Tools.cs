/*
 * Parses the options that pick a content tool and set what it covers: seeds, skills, levels,
 * rounds and output file. TryParseTool looks at one argument position and writes what it finds
 * into the CommandLine it is given. True means the argument was recognised, not that it was valid,
 * so the caller has to look at the error as well. Options with a value fetch it through TryValue,
 * and numbers, lists and ranges are checked before they replace a default. SetTool holds a run to
 * one tool.
 */
using System.Globalization;
using Beadfall.Game.Play;

namespace Beadfall.App.Cli;

internal sealed partial class CommandLine
{
    /// <summary>The content tool to run instead of the game, if any.</summary>
    public ContentTool Tool { get; private set; }

    /// <summary>The file a tool writes (the contact sheet's or the icon's PNG).</summary>
    public string? ToolPath { get; private set; }

    /// <summary>Difficulty report: seeds played per level and skill.</summary>
    public int ReportSeeds { get; private set; } = DEFAULT_REPORT_SEEDS;

    /// <summary>Difficulty report: the bot skills played, weakest first.</summary>
    public IReadOnlyList<float> ReportSkills { get; private set; } = DefaultReportSkills;

    /// <summary>The first and last level a tool covers.</summary>
    public (int First, int Last) Levels { get; private set; } = (1, CommonConst.TOTAL_LEVELS);

    /// <summary>Difficulty report and tuning run: each game in a child process of its own instead of on a thread of this one.</summary>
    public bool ReportInProcesses { get; private set; }

    /// <summary>Tuning run: rounds of play and re-tuning at most.</summary>
    public int TuneRounds { get; private set; } = DEFAULT_TUNE_ROUNDS;

    /// <summary>
    /// The process ends as soon as its standard input closes. The difficulty batch gives it to its
    /// children, whose input it holds open, so a batch that is killed takes its games with it.
    /// </summary>
    public bool ExitWithStdin { get; private set; }

    /// <summary>
    /// Has to stay a constant because TryParseTool uses it as a case label. The usage text spells
    /// the option out by hand, so a rename must change both.
    /// </summary>
    public const string EXIT_WITH_STDIN = "--exit-with-stdin";

    /// <summary>
    /// The usage text repeats this number and the default rounds as plain digits, so change them
    /// together.
    /// </summary>
    public const int DEFAULT_REPORT_SEEDS = 3;

    public const int DEFAULT_TUNE_ROUNDS = 3;

    /// <summary>
    /// New command lines start out sharing this one array. Parsing --skills swaps in another list
    /// and does not write into it, so the defaults survive; do not change its elements in place.
    /// </summary>
    public static readonly float[] DefaultReportSkills = [0f, 0.4f, 0.7f, 1f];

    /// <summary>
    /// A static field, not a constant, because the level count is a number formatted into the text.
    /// </summary>
    public static readonly string TOOL_USAGE = $"""
          --validate-content        check every level record, the map's badges, the backgrounds and
                                    the framework settings;
                                    print each problem with its place, exit 1 on any problem
          --contact-sheet FILE      write one PNG with a numbered thumbnail of every level's track
          --generate-levels         write the level records from the design table (uses --seed)
          --difficulty-report       play every level headless with the bot on all cores and write
                                    levels/report.md in the content folder
          --tune-levels             play the levels with the default and the strongest bot, ease or
                                    tighten each by its games, write levels/tuning.json and the
                                    measured scores, regenerate, and repeat for the changed levels
          --write-icon FILE         write the game's icon as a 256×256 PNG (the Linux install's icon)
          --rounds N                tuning run: rounds at most (default 3)
          --seeds N                 difficulty report and tuning run: seeds per level and skill (default 3)
          --processes               difficulty report and tuning run: play each game in a child process
                                    of its own (a crash costs only that game) instead of on a thread
          --skills LIST             difficulty report: comma-separated skills (default 0,0.4,0.7,1)
          --levels A-B              the levels a tool covers (default 1-{CommonConst.TOTAL_LEVELS})
          --exit-with-stdin         end as soon as standard input closes (the difficulty report's
                                    games use it, so they end with the report)
        """;

    /// <summary>Parses one tool option at <paramref name="i"/>; false with no error when that argument is not one.</summary>
    private static bool TryParseTool(CommandLine result, IReadOnlyList<string> args, ref int i, out string error)
    {
        // Options that are plain flags, and the default case, leave this untouched, so they report
        // no error.
        error = string.Empty;
        switch (args[i])
        {
            case "--validate-content":
                return result.SetTool(ContentTool.Validate, out error);
            case "--generate-levels":
                return result.SetTool(ContentTool.Generate, out error);
            case "--difficulty-report":
                return result.SetTool(ContentTool.Report, out error);
            case "--tune-levels":
                return result.SetTool(ContentTool.Tune, out error);
            case EXIT_WITH_STDIN:
                result.ExitWithStdin = true;
                return true;
            case "--processes":
                result.ReportInProcesses = true;
                return true;
            case "--rounds":
                // The && stops at the first failure, so a missing value keeps the error from
                // TryValue and a bad number gets the one from TryPositiveInt. Either way the
                // rounds stay as they were.
                if (TryValue(args, ref i, out string rounds, out error) && TryPositiveInt("--rounds", rounds, out int r, out error))
                    result.TuneRounds = r;
                return true;
            case "--contact-sheet":
                // A missing value still returns true, since the option itself was recognised;
                // neither the path nor the tool is set then.
                if (!TryValue(args, ref i, out string file, out error))
                    return true;
                result.ToolPath = file;
                return result.SetTool(ContentTool.ContactSheet, out error);
            case "--write-icon":
                if (!TryValue(args, ref i, out string icon, out error))
                    return true;
                // Shares ToolPath with the contact sheet. The two cannot both be asked for,
                // because SetTool reports an error for the second tool.
                result.ToolPath = icon;
                return result.SetTool(ContentTool.Icon, out error);
            case "--seeds":
                if (TryValue(args, ref i, out string seeds, out error) && TryPositiveInt("--seeds", seeds, out int n, out error))
                    result.ReportSeeds = n;
                return true;
            case "--skills":
                // ParseSkills gives null for a bad list, and the ?? then keeps the skills already
                // set while the error is passed on.
                if (TryValue(args, ref i, out string skills, out error))
                    result.ReportSkills = ParseSkills(skills, out error) ?? result.ReportSkills;
                return true;
            case "--levels":
                // A refused range comes back as null, so the levels already set stay in place.
                if (TryValue(args, ref i, out string range, out error))
                    result.Levels = ParseRange(range, out error) ?? result.Levels;
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Returns true even on a conflict, so that TryParseTool can pass the result on as
    /// "recognised"; the conflict shows only in the error. Naming the same tool twice is accepted,
    /// while --generate-levels followed by --tune-levels is an error.
    /// </summary>
    private bool SetTool(ContentTool tool, out string error)
    {
        error = Tool == ContentTool.None || Tool == tool ? string.Empty : "give one content tool at a time";
        Tool = tool;
        return true;
    }

    private static float[]? ParseSkills(string text, out string error)
    {
        // Spaces around the commas are dropped but empty entries are kept, so "0, 0.4" gives two
        // parts and "0,,1" gives three, the middle one an empty string for TryUnitNumber to judge.
        var parts = text.Split(',', StringSplitOptions.TrimEntries);
        var skills = new float[parts.Length];
        for (int k = 0; k < parts.Length; k++)
        {
            if (!TryUnitNumber(parts[k], out skills[k]))
            {
                // The first bad entry rejects the whole list; the skills read before it are thrown
                // away.
                error = $"--skills: '{parts[k]}' is not a skill from 0 to 1";
                return null;
            }
        }

        error = string.Empty;
        return skills;
    }

    private static (int, int)? ParseRange(string text, out string error)
    {
        // A single level has one part, which is both parts[0] and parts[^1], so "7" gives (7, 7)
        // and "3-10" gives (3, 10). NumberStyles.None allows digits only, so "3 - 10" fails on its
        // spaces and "-5" on the empty part before the dash. "10-3" fails because the first level
        // must not come after the last.
        var parts = text.Split('-');
        error = string.Empty;
        if (parts.Length is 1 or 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int first)
            && int.TryParse(parts[^1], NumberStyles.None, CultureInfo.InvariantCulture, out int last)
            && first >= 1 && first <= last && last <= CommonConst.TOTAL_LEVELS)
            return (first, last);
        // Reached by every refusal alike: too many parts, a part that is not a number, reversed
        // ends or a level out of bounds.
        error = $"--levels: '{text}' is not a level or a range A-B within 1-{CommonConst.TOTAL_LEVELS}";
        return null;
    }
}
