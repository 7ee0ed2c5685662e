/*
 * Exercises the content check end to end through its exit code and printed lines. FullSet builds a
 * folder that passes, using Record for the level JSON; most tests then spoil it in a chosen way,
 * and Run captures the outcome. The validator returns 0 with a single closing line, or 1 with the
 * problems followed by a line that counts them. FullSet and the shipped paths also serve the
 * localization and settings tests, so a change to them moves the starting point of those tests
 * too.
 */
using Beadfall.Tools.Content;
using Beadfall.Game.Play;
using Beadfall.Game.Tests.Levels;

namespace Beadfall.Game.Tests.Content;

public class ContentValidatorTests
{
    /// <summary>
    /// A playable record for <paramref name="level"/> in its band's background; each entry of
    /// <paramref name="changes"/> replaces a field's JSON (or adds one), and a null value drops it.
    /// </summary>
    internal static string Record(int level, params (string Field, string? Json)[] changes)
    {
        // Values are raw JSON spliced in without escaping, so a text value must bring its own
        // quotes. The background is taken from LevelBands for the given level, which keeps the
        // record within the band rule whatever number is passed.
        var fields = new Dictionary<string, string?>
        {
            ["numColors"] = "4",
            ["quad"] = $"\"{LevelBands.ThemeOf(level)}\"",
            ["cannonPosition"] = "[0, -7.3]",
            ["paths"] = "[[[-4.2, 7.2], [3.8, 6.4], [-3.6, 3.0], [3.6, 0.0], [0.0, -3.5]]]",
            ["attacks"] = "[{ \"listBalls\": \"1 2 3 4 h\" }, { \"ballFrom\": 10, \"ballTo\": 12, \"delay\": 3 }]",
        };
        // Changes apply in order, so the last one for a field wins.
        foreach (var (field, json) in changes)
            fields[field] = json;
        // A field set to null stays in the dictionary until this filter, which leaves it out of
        // the record altogether.
        return "{ " + string.Join(", ", fields.Where(f => f.Value is not null).Select(f => $"\"{f.Key}\": {f.Value}")) + " }";
    }

    /// <summary>A content folder with a playable record for every level, a boss on level 10 and the friend on 11, and the shipped settings and consent notice.</summary>
    internal static LevelFolder FullSet()
    {
        // The caller owns the folder and must dispose it.
        var folder = new LevelFolder();
        folder.WriteSettings(File.ReadAllText(ShippedSettings));
        string consent = Path.Combine(folder.Engine.Resources.ContentDirectory!, "consent");
        Directory.CreateDirectory(consent);
        File.Copy(Path.Combine(AppContext.BaseDirectory, "content", "consent", "ConsentNotice.json"), Path.Combine(consent, "ConsentNotice.json"));
        folder.WriteLocalization(File.ReadAllText(ShippedLocalization));
        // Every level needs a record, or the check reports the gap and no test could expect a
        // single problem.
        for (int level = 1; level <= CommonConst.TOTAL_LEVELS; level++)
            folder.Write(level, Record(level));
        // Written after the loop so that these two replace the plain records of levels 10 and 11.
        // Each figure is given a position inside the play area along with its flag.
        folder.Write(10, Record(10, ("boss1", "true"), ("boss1_Position", "[-3.3, 7.6]")));
        folder.Write(11, Record(11, ("friend1", "true"), ("friend1_Position", "[3.3, 7.6]"), ("friend1_ballTypes", "[\"Sphere2\", \"MultiColor\"]")));
        return folder;
    }

    /// <summary>
    /// Content is read from beside the test binaries, not from the source tree.
    /// </summary>
    internal static readonly string ShippedLocalization = Path.Combine(AppContext.BaseDirectory, "content", "localization", "Localization.json");

    internal static readonly string ShippedSettings = Path.Combine(AppContext.BaseDirectory, "content", "settings", "MarloSettings.json");

    /// <summary>
    /// Dropping empty entries removes the one after the final line break, so the last element is
    /// the validator's closing line.
    /// </summary>
    private static (int Code, string[] Lines) Run(LevelFolder folder)
    {
        var output = new StringWriter();
        int code = ContentValidator.Run(folder.Engine.Resources.ContentDirectory!, output);
        return (code, output.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void A_complete_set_of_playable_records_passes()
    {
        using var folder = FullSet();

        var (code, lines) = Run(folder);

        Assert.Equal(0, code);
        // Comparing the whole list also rules out any extra line on a clean run.
        Assert.Equal(["validate-content: levels 1 to 200, the badge lists, the background bands, the settings and the localization file are fine"], lines);
    }

    /// <summary>
    /// Expected texts are compared as prefixes, so some stop before computed figures. In the first
    /// cannon case the path ends at [0, -3.5], which puts [0, -4] at 0.5 from it. In the attack
    /// case the doubled space counts as an empty token, so the final 5 is token 5, not 4. The level
    /// number matters beyond the message: 6, 7 and 8 pick the companion fields in the body.
    /// </summary>
    [Theory]
    [InlineData(25, "quad", "\"meadow\"", "Level 25, quad: 'meadow' is not the background of its band; levels 21 to 40 use 'pine'")]
    [InlineData(200, "quad", "\"ocean\"", "Level 200, quad: 'ocean' is not the background of its band; levels 181 to 200 use 'volcano'")]
    [InlineData(3, "paths", "[[[-4.2, 7.2], [5.2, 6.4], [0.0, -3.5]]]", "Level 3, paths: path 1 leaves the play area (x -4.8 to 4.8, y -5.5 to 8)")]
    [InlineData(3, "paths", "[[[-4.2, 7.2], [4.6, 7.9], [0.0, -3.5]]]", "Level 3, paths: path 1 leaves the play area")] // only the smoothed curve swings above 8
    [InlineData(3, "paths", "[[[0, 0]]]", "Level 3, paths: path 1 has 1 control point; a track needs at least two")]
    [InlineData(4, "cannonPosition", "[0, -4]", "Level 4, cannonPosition: [0, -4] is 0.5 from path 1 at [")]
    [InlineData(4, "cannonPosition", "[0, -9.5]", "Level 4, cannonPosition: [0, -9.5] is off the screen")]
    [InlineData(5, "attacks", "[{ \"listBalls\": \"1 4  5i1 5\" }]", "Level 5, attack 1, token 5 \"5\": colour 5 is not in play: numColors is 4")]
    [InlineData(6, "boss1", "true", "Level 6, boss1_Position: [0, 9] is off the play area")]
    [InlineData(7, "boss2", "true", "Level 7, boss2_ballType: Sphere5 is not in play (numColors is 4), so boss 2 can never be hit")]
    [InlineData(7, "boss2_Positions", "[[0, 6], [6, 6]]", "Level 7, boss2_Positions, point 2: [6, 6] is off the play area")]
    [InlineData(8, "friend1_ballTypes", "[\"Sphere5\"]", "Level 8, friend1_ballTypes: Sphere5 is not in play: numColors is 4")]
    [InlineData(9, "obstacles", "[{ \"points\": [[0, 5], [0, 8.6]] }]", "Level 9, obstacles, obstacle 1, point 2: [0, 8.6] is off the play area")]
    [InlineData(12, "speed", "0", "Level 12, speed: must be a finite speed above 0")]
    [InlineData(13, "sped", "0.5", "Level 13, line 1, position")]
    public void Each_problem_is_named_with_its_level_and_field(int level, string field, string json, string expected)
    {
        using var folder = FullSet();
        // The case's own field goes first and companions follow; where both name the same field,
        // Record keeps the later value.
        var changes = new List<(string, string?)> { (field, json) };
        // the cases that need a companion field to reach the rule they test
        if (level == 6)
            changes.Add(("boss1_Position", "[0, 9]"));
        // Two cases share level 7. For "boss2" the ball is Sphere5, beyond the four colours, and
        // the position is fine; for "boss2_Positions" the ball is Sphere1, which is in play, and
        // the bad points come from the case.
        if (level == 7)
            changes.AddRange([("boss2", "true"), ("boss2_ballType", field == "boss2" ? "\"Sphere5\"" : "\"Sphere1\""), ("boss2_Positions", field == "boss2" ? "[[0, 6]]" : json)]);
        if (level == 8)
            changes.Add(("friend1", "true"));
        folder.Write(level, Record(level, [.. changes]));

        var (code, lines) = Run(folder);

        Assert.Equal(1, code);
        // Everything before the closing line is a problem, so one entry proves that the companions
        // add none of their own.
        var problem = Assert.Single(lines[..^1]);
        Assert.StartsWith(expected, problem, StringComparison.Ordinal);
        Assert.StartsWith("validate-content: 1 problem(s)", lines[^1], StringComparison.Ordinal);
    }

    [Fact]
    public void Missing_and_stray_records_are_reported_and_every_problem_is_listed()
    {
        using var folder = FullSet();
        string levels = Path.Combine(folder.Engine.Resources.ContentDirectory!, "levels");
        File.Delete(Path.Combine(levels, "Level_150.json"));
        // The content is a valid record for level 200, so the file name is the only thing wrong.
        File.WriteAllText(Path.Combine(levels, "Level_201.json"), Record(200));
        // Level_7.json stays in place, so the zero-padded file is a stray and level 7 is not
        // reported as missing.
        File.WriteAllText(Path.Combine(levels, "Level_07.json"), Record(7));
        folder.Write(20, Record(20, ("quad", "\"pine\""), ("speed", "-1")));

        var (code, lines) = Run(folder);

        Assert.Equal(1, code);
        // The order is part of the check: level problems by level number, then stray files by
        // name, although Level_201 was written before Level_07.
        Assert.Equal(
            [
                "Level 20, speed: must be a finite speed above 0 (got -1)",
                "Level 150: no level record (levels/Level_150.json)",
                "Content, levels/Level_07.json: not a record of levels 1 to 200 (records are named Level_N.json); it is never played",
                "Content, levels/Level_201.json: not a record of levels 1 to 200 (records are named Level_N.json); it is never played",
                "validate-content: 4 problem(s) in " + Path.GetFullPath(folder.Engine.Resources.ContentDirectory!),
            ],
            lines);
    }

    [Fact]
    public void An_absent_content_folder_is_a_problem_not_a_crash()
    {
        var output = new StringWriter();

        // The random suffix keeps the path from matching a folder that exists.
        int code = ContentValidator.Run(Path.Combine(Path.GetTempPath(), "beadfall-no-such-folder-" + Guid.NewGuid().ToString("N")), output);

        Assert.Equal(1, code);
        Assert.StartsWith("Content: no content folder at '", output.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void The_shipped_content_has_no_problem()
    {
        var output = new StringWriter();

        int code = ContentValidator.Run(Path.Combine(AppContext.BaseDirectory, "content"), output);

        // The output is passed as the failure message, so a failing run shows the problems and not
        // just the code.
        Assert.True(code == 0, output.ToString());
    }
}
