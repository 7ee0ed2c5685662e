/*
 * Runs LevelGenerator.Run into a throwaway folder and compares the Level_N.json files it leaves
 * there with the committed ones, or with what an override asks for. xUnit builds a new instance
 * for each test, so the constructor and Dispose give each one its own empty folder, and the
 * committed folder is only read. A test that needs the committed inputs has to call CopyInputs
 * before it runs the generator. The exit codes checked are 0 for success, 1 for a fault in the
 * overrides and 2 for a refused range.
 */
using Beadfall.Engine.Core;
using Beadfall.Engine.Headless;
using Beadfall.Tools.Content;
using Beadfall.Game.Play;

namespace Beadfall.Game.Tests.Content;

/// <summary>The level generator against the committed records, and its overrides.</summary>
public sealed class LevelGeneratorTests : IDisposable
{
    private static readonly string _levels = Path.Combine(AppContext.BaseDirectory, "content", "levels");
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "beadfall-gen-" + Guid.NewGuid().ToString("N"));

    public LevelGeneratorTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Brings over the files that steer generation but not the level records, so that a record
    /// found in the folder afterwards was written by the generator. An input that is not among the
    /// committed files is skipped.
    /// </summary>
    private void CopyInputs()
    {
        foreach (string name in new[] { LevelOverrides.FILE_NAME, ScoreTargets.FILE_NAME, LevelTuning.FILE_NAME })
        {
            if (File.Exists(Path.Combine(_levels, name)))
                File.Copy(Path.Combine(_levels, name), Path.Combine(_folder, name));
        }
    }

    [Fact]
    public void Regenerating_from_the_committed_seed_reproduces_every_committed_record_byte_for_byte()
    {
        CopyInputs();
        var output = new StringWriter();
        // The null seed makes the generator use its own default, which has to be the one the
        // committed records were drawn from for the bytes to match.
        Assert.Equal(0, LevelGenerator.Run(_folder, null, 1, CommonConst.TOTAL_LEVELS, output));
        for (int level = 1; level <= CommonConst.TOTAL_LEVELS; level++)
        {
            string name = $"Level_{level}.json";
            Assert.True(File.ReadAllBytes(Path.Combine(_levels, name)).AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(_folder, name))),
                $"{name} differs from a fresh generation; run beadfall --generate-levels --content-dir content");
        }

        // a second run finds nothing to change, and a range regenerates the same records alone
        var again = new StringWriter();
        // The range includes both ends: 40 to 60 is 60 - 40 + 1 = 21 records, all already in the
        // folder from the full run above.
        Assert.Equal(0, LevelGenerator.Run(_folder, null, 40, 60, again));
        Assert.Contains("0 written, 21 unchanged", again.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void Overrides_replace_and_add_fields_and_a_fault_in_them_is_named_and_writes_nothing()
    {
        // The text has a line comment and trailing commas on purpose, since a hand-edited
        // overrides file must be accepted with both.
        File.WriteAllText(Path.Combine(_folder, LevelOverrides.FILE_NAME),
            "// tuning\n{ \"12\": { \"speed\": 0.25, \"boss3\": true, \"boss3_Position\": [3.5, 6.9], }, }");
        Assert.Equal(0, LevelGenerator.Run(_folder, 5, 12, 13, TextWriter.Null));
        var twelve = LevelRecords.Read(File.ReadAllText(Path.Combine(_folder, "Level_12.json")), 12).Record!;
        var thirteen = LevelRecords.Read(File.ReadAllText(Path.Combine(_folder, "Level_13.json")), 13).Record!;
        Assert.Equal(0.25f, twelve.speed);
        Assert.True(twelve.boss3);
        // Level 13 is generated in the same run as the control: an override for 12 must not spill
        // over to its neighbour.
        Assert.NotEqual(0.25f, thirteen.speed);
        Assert.False(thirteen.boss3);

        // Taken after the good run, so each faulty run below can be shown to leave the existing
        // record as it was.
        string before = File.ReadAllText(Path.Combine(_folder, "Level_12.json"));
        // In turn: JSON that is never closed, a key that is not a number, a level whose value is
        // not an object, and a misspelt field name. Each message must point to the place of the
        // fault.
        var cases = new (string Overrides, string Error)[]
        {
            ("{ \"12\": { \"speed\": 0.25 ", "overrides.json, line 1"),
            ("{ \"twelve\": { } }", "'twelve' is not a level number"),
            ("{ \"12\": 3 }", "$['12']: expected an object"),
            ("{ \"12\": { \"sped\": 1 } }", "Level 12, line"),
        };
        foreach (var (overrides, error) in cases)
        {
            File.WriteAllText(Path.Combine(_folder, LevelOverrides.FILE_NAME), overrides);
            var output = new StringWriter();
            Assert.Equal(1, LevelGenerator.Run(_folder, 5, 12, 13, output));
            Assert.Contains(error, output.ToString(), StringComparison.Ordinal);
            Assert.Contains("nothing written", output.ToString(), StringComparison.Ordinal);
            Assert.Equal(before, File.ReadAllText(Path.Combine(_folder, "Level_12.json")));
        }
    }

    [Fact]
    public void Another_seed_draws_other_tracks_and_a_range_outside_the_levels_is_refused()
    {
        Assert.Equal(0, LevelGenerator.Run(_folder, 99, 30, 30, TextWriter.Null));
        Assert.NotEqual(File.ReadAllText(Path.Combine(_levels, "Level_30.json")), File.ReadAllText(Path.Combine(_folder, "Level_30.json")));
        var output = new StringWriter();
        // The range starts on a real level and ends one past the last, 200. It is refused as a
        // whole, so level 150 is not written either.
        Assert.Equal(2, LevelGenerator.Run(_folder, null, 150, 201, output));
        Assert.Contains("150-201", output.ToString(), StringComparison.Ordinal);
        Assert.False(File.Exists(Path.Combine(_folder, "Level_150.json")));
    }

    /// <summary>The committed records, read as the game reads them.</summary>
    public static List<Attacks> Committed()
    {
        // Loading goes through an engine's resources instead of plain file reads, so the records
        // take the game's own path. Level n ends up at index n - 1 of the list.
        var engine = new HeadlessHost(new EngineOptions { ContentDirectory = Path.Combine(AppContext.BaseDirectory, "content") }).Engine;
        return [.. Enumerable.Range(1, CommonConst.TOTAL_LEVELS).Select(level => LevelRecords.Load(engine.Resources, level).Record!)];
    }
}
