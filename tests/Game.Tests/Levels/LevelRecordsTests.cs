/*
 * Holds LevelRecords to its contract: the JSON of a level becomes a complete Attacks record, or no
 * record is handed out and the errors say where and why. Most tests write Level_n.json into a
 * temporary LevelFolder and go through Load, while two pass JSON text straight to Read, and the
 * last also runs ValidateAll over several levels. xUnit creates a new instance of the class for
 * each test case, so each case starts with an empty folder, which Dispose deletes afterwards.
 */
using System.Text;
using Beadfall.Game.Play;
using Beadfall.Game.Track;

namespace Beadfall.Game.Tests.Levels;

public sealed class LevelRecordsTests : IDisposable
{
    /// <summary>
    /// Together with ONE_ATTACK this is enough for a valid record, so a test adds only the members
    /// it is about. A single path fits the default numPaths of 1.
    /// </summary>
    private const string ONE_PATH = "\"paths\": [[[0, 0], [1, 1]]]";
    /// <summary>
    /// With no listBalls this is a random attack, and 5 to 6 meets the rule 1 ≤ ballFrom ≤ ballTo.
    /// </summary>
    private const string ONE_ATTACK = "\"attacks\": [{ \"ballFrom\": 5, \"ballTo\": 6 }]";

    private readonly LevelFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Absent_fields_keep_the_defaults_and_each_load_gives_a_fresh_record()
    {
        // Doubled braces stand for literal JSON braces in an interpolated string; the single ones
        // insert the constants.
        _folder.Write(1, $"{{ {ONE_PATH}, {ONE_ATTACK} }}");
        var result = LevelRecords.Load(_folder.Engine.Resources, 1);
        var record = Assert.IsType<Attacks>(result.Record);
        Assert.Empty(result.Errors);
        Assert.Equal((0.5f, 1, 4, 200, 5, 2000), (record.speed, record.numPaths, record.maxSameBalls, record.sameBallCoef, record.numColors, record.score));
        var items = record.itemConfig;
        Assert.Equal((5, 30f, 4, 11f), (items.maxItems, items.randomCoef, items.minExplodeBalls, items.gapTime));
        Assert.False(record.boss1 || record.friend1 || record.boss2 || record.boss3);
        Assert.Equal((BallShooter.Type.Rotate, Sphere.Type.Hidden, 8f), (record.shooterType, record.boss1_ballType, record.boss1_FireInterval));
        // An absent listBalls reads as an empty string, not as null.
        Assert.Equal(string.Empty, Assert.Single(record.attacks).listBalls);

        // Each load must build its own object, or a change made to one record would show up in the
        // next load of that level.
        Assert.NotSame(record, LevelRecords.Load(_folder.Engine.Resources, 1).Record);
    }

    [Fact]
    public void Points_enums_comments_and_trailing_commas_are_read()
    {
        // The input must also pass the record rules, or Record would be null: numPaths matches the
        // two paths, boss2 comes with positions, and the second attack has 1 + 1 special balls,
        // just below its ballFrom of 3.
        _folder.Write(2, """
            // a comment line
            {
              "numPaths": 2,
              "paths": [[[1, 2]], [[3, 4, 5], [6, 7],]],
              "cannonPosition": [0.5, -7.3],
              "shooterType": "Up",
              "boss2": true,
              "boss2_Positions": [[1, 1], [-1, 1, 2]],
              "boss1_ballTypes": ["Sphere3", "Hidden"],
              "attacks": [{ "listBalls": "1 2" }, { "ballFrom": 3, "ballTo": 3, "numHidden": 1, "numBlack": 1 }],
            }
            """);
        var record = LevelRecords.Load(_folder.Engine.Resources, 2).Record!;
        // A point may have two or three numbers, and a missing Z reads as 0. The same holds for
        // the cannon and boss positions below.
        Assert.Equal([new Vector3(1, 2, 0)], record.paths[0]);
        Assert.Equal([new Vector3(3, 4, 5), new Vector3(6, 7, 0)], record.paths[1]);
        Assert.Equal(new Vector3(0.5f, -7.3f, 0), record.cannonPosition);
        Assert.Equal([new Vector3(1, 1, 0), new Vector3(-1, 1, 2)], record.boss2_Positions);
        Assert.Equal(BallShooter.Type.Up, record.shooterType);
        Assert.Equal([Sphere.Type.Sphere3, Sphere.Type.Hidden], record.boss1_ballTypes);
    }

    /// <summary>
    /// The first string holds the members under test, and each further string must occur in the
    /// error text. Reported positions include the "{ " that the test puts in front. The large
    /// numbers reach different rules: 1e39 is beyond float and arrives as Infinity, failing the
    /// finite check, while 3e38 is still finite and must be caught by the upper limit. With
    /// numHidden 2147483647 and numBlack 2, a plain int sum would wrap to -2147483647 and pass as
    /// below ballFrom, so that case needs a sum that cannot wrap.
    /// </summary>
    [Theory]
    // unreadable JSON: level, line, position and JSON path
    [InlineData("\"sped\": 1", "Level 7, line 1, position 10, $.sped: unknown field 'sped'")]
    [InlineData("\"speed\": 0.5 \"score\": 1", "Level 7, line 1, position")]
    [InlineData("\"speed\": \"fast\"", "$.speed: expected a number")]
    [InlineData("\"speed\": 1, \"speed\": 2", "$.speed", "'speed' is given twice")]
    [InlineData("\"quad\": null", "$.quad: 'quad' cannot be null")]
    [InlineData("\"shooterType\": 1", "$.shooterType: expected one of")]
    [InlineData("\"shooterType\": \"Sideways\"", "$.shooterType: expected one of Rotate, Up, Down")]
    [InlineData("\"cannonPosition\": [1]", "$.cannonPosition", "two or three numbers")]
    [InlineData("\"cannonPosition\": { \"X\": 1, \"Y\": 2 }", "$.cannonPosition", "not an object")]
    [InlineData("\"paths\": [[[0, 0, 0, 0]]]", "$.paths[0][0]", "more than three")]
    [InlineData("\"boss2_Positions\": [[1, \"2\"]]", "$.boss2_Positions[0]", "coordinate 2 is a string")]
    // rules of a readable record
    [InlineData("\"speed\": 0", "Level 7, speed: must be a finite speed above 0 (got 0)")]
    [InlineData("\"speed\": 1e39", "speed: must be a finite speed above 0 (got Infinity)")]
    [InlineData("\"numPaths\": 3", "Level 7, numPaths: must be 1 or 2 (got 3)")]
    [InlineData("\"numPaths\": 2", "Level 7, paths: numPaths is 2 but 1 path is given")]
    [InlineData("\"numPaths\": 2, \"paths\": [[[0, 0]], [[1, 1]], [[2, 2]]]", "at most two paths (got 3)")]
    [InlineData("\"paths\": [[]]", "Level 7, paths: path 1 has no control points")]
    [InlineData("\"paths\": [null]", "Level 7, paths: path 1 has no control points")]
    [InlineData("\"paths\": []", "numPaths is 1 but 0 paths are given")]
    [InlineData("\"attacks\": []", "Level 7, attacks: a level needs at least one attack")]
    [InlineData("\"attacks\": [null]", "Level 7, attack 1: is null")]
    [InlineData("\"attacks\": [{ \"ballFrom\": 0, \"ballTo\": 4 }]", "Level 7, attack 1, ballFrom: a random attack needs 1 ≤ ballFrom ≤ ballTo")]
    [InlineData("\"attacks\": [{ \"ballFrom\": 4, \"ballTo\": 4, \"numHidden\": 2, \"numBlack\": 2 }]", "Level 7, attack 1, numHidden: numHidden + numBlack (2 + 2) must stay below ballFrom (4)")]
    [InlineData("\"attacks\": [{ \"ballFrom\": 4, \"ballTo\": 4, \"numBlack\": -1 }]", "attack 1, numBlack: must not be negative")]
    [InlineData("\"attacks\": [{ \"listBalls\": \"1\", \"delay\": -0.5 }]", "Level 7, attack 1, delay: must be a finite number of seconds, not negative (got -0.5)")]
    [InlineData("\"attacks\": [{ \"listBalls\": \"1\" }, { \"listBalls\": \"1\" }, { \"listBalls\": \"1 2 3 4 i 5\" }]", "Level 7, attack 3, token 5 \"i\": ice layers need a digit after i")]
    [InlineData("\"maxSameBalls\": 0, \"sameBallCoef\": -1", "maxSameBalls: must be at least 1", "sameBallCoef: must not be negative")]
    [InlineData("\"numColors\": 6", "numColors: must be 1 to 5 (got 6)")]
    [InlineData("\"numColors\": 0", "numColors: must be 1 to 5 (got 0)")]
    [InlineData("\"score\": 0", "score: must be above 0")]
    [InlineData("\"quad\": \"\"", "quad: must name a background")]
    [InlineData("\"itemConfig\": { \"gapTime\": -1 }", "itemConfig.gapTime: must be a finite number of seconds")]
    [InlineData("\"boss2\": true", "Level 7, boss2_Positions: boss2 is on but has no positions")]
    [InlineData("\"boss1_FireInterval\": -2, \"boss3_FireSpeed\": -1", "boss1_FireInterval", "boss3_FireSpeed")]
    [InlineData("\"obstacles\": [{ \"points\": [[0, 0]] }]", "Level 7, obstacles: obstacle 1: needs two or three patrol points (got 1)")]
    [InlineData("\"obstacles\": [{ \"kind\": \"bird\", \"points\": [[0, 0], [1, 0]], \"start\": 2, \"speed\": 0 }]", "kind must be \"platform\" or \"creature\"", "start must index one of its 2 points (got 2)", "speed must be a finite speed above 0")]
    [InlineData("\"obstacles\": [null]", "obstacles: obstacle 1 is null")]
    [InlineData("\"bombFlowers\": [{ \"position\": [0, 0], \"target\": [1, 1], \"delay\": 0 }]", "Level 7, bombFlowers: flower 1: delay must be a finite number of seconds above 0")]
    // numbers beyond what play can hold: memory, frame time, float overflow, int wrap-round
    [InlineData("\"attacks\": [{ \"ballFrom\": 2147483000, \"ballTo\": 2147483647 }]", "Level 7, attack 1, ballTo: must be at most 1000 (got 2147483647)")]
    [InlineData("\"attacks\": [{ \"ballFrom\": 5, \"ballTo\": 6, \"numHidden\": 100000000 }]", "attack 1, numHidden: must be at most 1000 (got 100000000)")]
    [InlineData("\"attacks\": [{ \"ballFrom\": 5, \"ballTo\": 6, \"numHidden\": 2147483647, \"numBlack\": 2 }]", "attack 1, numHidden: numHidden + numBlack (2147483647 + 2) must stay below ballFrom (5)")]
    [InlineData("\"attacks\": [{ \"listBalls\": \"1\", \"delay\": 1e30 }]", "Level 7, attack 1, delay: must be at most 3600 seconds (got 1E+30)")]
    [InlineData("\"speed\": 3e38", "Level 7, speed: must be at most 20 units per second (got 3E+38)")]
    [InlineData("\"paths\": [[[0, 0], [3e38, 1]]]", "Level 7, paths: path 1, point 2 lies beyond ±100 (3E+38, 1, 0)")]
    [InlineData("\"cannonPosition\": [0, -1e20], \"boss3_Position\": [101, 0]", "cannonPosition: the point lies beyond ±100 (0, -1E+20, 0)", "boss3_Position: the point lies beyond ±100 (101, 0, 0)")]
    [InlineData("\"boss1_Rotation\": 1e39, \"friend1_Rotation\": -1e39", "Level 7, boss1_Rotation: must be a finite angle from -360 to 360 degrees (got Infinity)", "friend1_Rotation: must be a finite angle from -360 to 360 degrees (got -Infinity)")]
    [InlineData("\"boss3_Rotation\": 361", "boss3_Rotation: must be a finite angle from -360 to 360 degrees (got 361)")]
    [InlineData("\"maxSameBalls\": 2147483647, \"sameBallCoef\": 2147483647", "maxSameBalls: must be at most 1000", "sameBallCoef: must be at most 100000 (got 2147483647)")]
    [InlineData("\"score\": 2147483647", "score: must be at most 100000000")]
    [InlineData("\"itemConfig\": { \"maxItems\": 2147483647, \"randomCoef\": 1e39, \"minExplodeBalls\": 1001, \"gapTime\": 1e9 }", "itemConfig.maxItems: must be at most 1000", "itemConfig.randomCoef: must be a finite number from 0 to 100 (got Infinity)", "itemConfig.minExplodeBalls: must be at most 1000", "itemConfig.gapTime: must be at most 3600 seconds")]
    [InlineData("\"boss2_FireSpeed\": 1e39, \"boss3_FireSpeed\": 21, \"boss2_HeartStrength\": 2147483647, \"boss1_FireInterval\": 1e38", "boss2_FireSpeed: must be a finite speed, not negative (got Infinity)", "boss3_FireSpeed: must be at most 20 units per second", "boss2_HeartStrength: must be at most 1000", "boss1_FireInterval: must be at most 3600 seconds")]
    [InlineData("\"obstacles\": [{ \"points\": [[0, 0], [1000, 0]], \"speed\": 1e30 }]", "obstacles: obstacle 1, point 2 lies beyond ±100 (1000, 0, 0)", "obstacle 1: speed must be a finite speed above 0 and at most 20 (got 1E+30)")]
    [InlineData("\"bombFlowers\": [{ \"position\": [0, 0], \"target\": [1, -200], \"delay\": 1e30 }]", "bombFlowers: flower 1, target lies beyond ±100 (1, -200, 0)", "flower 1: delay must be a finite number of seconds above 0 and at most 3600")]
    public void A_bad_record_is_not_handed_out_and_every_problem_is_named(string members, params string[] fragments)
    {
        // Valid paths and attacks are added only where the case brings none of its own. Without
        // them the record would fail for another reason, and adding them twice would raise the
        // error for a field given twice.
        string json = "{ " + members;
        if (!members.Contains("\"paths\"", StringComparison.Ordinal))
            json += ", " + ONE_PATH;
        if (!members.Contains("\"attacks\"", StringComparison.Ordinal))
            json += ", " + ONE_ATTACK;
        _folder.Write(7, json + " }");

        var result = LevelRecords.Load(_folder.Engine.Resources, 7);
        Assert.Null(result.Record);
        // A record that exists but is bad must stay distinct from one with no file at all.
        Assert.False(result.Missing);
        string text = result.Describe();
        // The fragments are sought in the whole description, so neither their order nor the
        // absence of further errors is tested.
        Assert.All(fragments, fragment => Assert.Contains(fragment, text, StringComparison.Ordinal));
    }

    [Fact]
    public void A_list_of_only_white_space_is_a_list_attack_of_one_ball_and_is_accepted()
    {
        // The doubled backslash leaves \t in the JSON as an escape, which the reader turns into a
        // tab. A raw tab inside a JSON string would be invalid.
        var result = LevelRecords.Read($"{{ {ONE_PATH}, \"attacks\": [{{ \"listBalls\": \" \\t \" }}] }}", 7);
        Assert.Empty(result.Errors);
        Assert.False(Assert.Single(result.Record!.attacks).IsRandom);
    }

    [Fact]
    public void A_huge_record_lists_the_first_problems_and_counts_the_rest_on_one_line()
    {
        // a list one ball too long, then about 2 MB of attacks with three problems each
        var json = new StringBuilder("{ " + ONE_PATH + ", \"attacks\": [{ \"listBalls\": \"");
        // One token above the limit makes attack 1 the first problem, ahead of the attacks
        // appended below.
        json.Append(string.Join(' ', Enumerable.Repeat("1", LevelRecordLimits.MAX_ATTACK_BALLS + 1))).Append("\" }");
        int bad = 0;
        while (json.Length < 2_000_000)
        {
            // Both shapes break three rules. Even ones have a negative delay, an i without a digit
            // and a p without a digit; odd ones have ballFrom below 1, ballTo above the limit and
            // a negative numHidden. The total is therefore 1 + 3 * bad, for example 31 problems
            // for 10 attacks.
            json.Append(bad % 2 == 0 ? ", { \"listBalls\": \"i p\", \"delay\": -1 }" : ", { \"ballFrom\": 0, \"ballTo\": 2147483647, \"numHidden\": -1 }");
            bad++;
        }

        var errors = LevelRecords.Read(json.Append("] }").ToString(), 7).Errors;
        // The extra entry is the closing line that counts what was left out.
        Assert.Equal(LevelRecordLimits.MAX_ERRORS + 1, errors.Count);
        Assert.Equal("Level 7, attack 1, listBalls: a list lays at most 1000 balls (got 1001 tokens)", errors[0].ToString());
        // After the list error come the three problems of attack 2 and then those of attack 3. The
        // two nulls are the token errors, which carry no field name.
        Assert.Equal(["delay", null, null, "ballFrom", "ballTo", "numHidden"], errors.Skip(1).Take(6).Select(e => e.Field));
        // The number left out is the total of 1 + 3 * bad less the MAX_ERRORS entries that are
        // listed.
        Assert.Equal($"Level 7: {1 + (3 * bad) - LevelRecordLimits.MAX_ERRORS} more problems are not listed; mend the ones above and check again", errors[^1].ToString());
    }

    [Fact]
    public void Obstacles_and_bomb_flowers_are_read_with_their_defaults()
    {
        // With two dollar signs, single braces are plain JSON and only doubled ones insert a
        // value. The first obstacle sets each field, while the second gives points alone and the
        // flower leaves out its delay, so both show defaults.
        _folder.Write(3, $$"""
            { {{ONE_PATH}}, {{ONE_ATTACK}},
              "obstacles": [{ "kind": "creature", "points": [[-3, 2], [3, 2], [0, 4]], "start": 1, "speed": 1.5, "flipAtPos2": true }, { "points": [[0, 0], [1, 0]] }],
              "bombFlowers": [{ "position": [4, -5], "target": [3, -4] }] }
            """);
        var record = Assert.IsType<Attacks>(LevelRecords.Load(_folder.Engine.Resources, 3).Record);

        var creature = record.obstacles[0];
        // The start value of 1 is an index into the three points, counted from 0.
        Assert.Equal(("creature", 3, 1, 1.5f, true), (creature.kind, creature.points.Length, creature.start, creature.speed, creature.flipAtPos2));
        Assert.Equal(new Vector3(0f, 4f, 0f), creature.points[2]);
        var platform = record.obstacles[1];
        Assert.Equal(("platform", 0, 1f, false), (platform.kind, platform.start, platform.speed, platform.flipAtPos2));
        var flower = Assert.Single(record.bombFlowers);
        Assert.Equal((new Vector3(4f, -5f, 0f), new Vector3(3f, -4f, 0f), 8f), (flower.position, flower.target, flower.delay));
    }

    [Fact]
    public void Errors_on_later_lines_give_that_line()
    {
        _folder.Write(4, "{\n  \"speed\": 0.5,\n  \"sped\": 1\n}");
        var error = Assert.Single(LevelRecords.Load(_folder.Engine.Resources, 4).Errors);
        Assert.Equal((3, "$.sped"), (error.Line, error.Field));
    }

    [Fact]
    public void Missing_records_are_reported_as_missing_and_the_content_check_covers_every_level()
    {
        _folder.Write(1, $"{{ {ONE_PATH}, {ONE_ATTACK} }}");
        // Score stands before speed here, yet speed is expected first below: errors follow the
        // order of the checks, not that of the file.
        _folder.Write(2, $"{{ \"score\": -5, \"speed\": -1, {ONE_PATH}, {ONE_ATTACK} }}");

        var missing = LevelRecords.Load(_folder.Engine.Resources, 12);
        Assert.True(missing.Missing);
        Assert.Null(missing.Record);
        Assert.Equal("Level 12: no level record (levels/Level_12.json)", missing.Describe());

        var all = LevelRecords.ValidateAll(_folder.Engine.Resources, 3);
        // Level 1 is valid and adds nothing, level 2 adds two errors, and level 3 was never
        // written, so it gives one error without a field, marked as missing.
        Assert.Equal([(2, "speed"), (2, "score"), (3, null)], all.Select(e => (e.Level, e.Field)));
        Assert.True(all[2].Missing);
    }
}
