/*
 * Builds the level scene headless and compares the live objects with the level record they came
 * from. One test runs good levels until their chains are moving, another feeds broken records and
 * follows the errors to the log and the panel, and the last drives a bare MainController without a
 * scene. State is read from static instances such as MainController.instance and Paths.instance,
 * which the scene under test must have set first.
 */
using Beadfall.Engine.Core;
using Beadfall.Engine.Headless;
using Beadfall.Engine.Rendering;
using Beadfall.Engine.UI;
using Beadfall.Game.Meta;
using Beadfall.Game.Play;
using Beadfall.Game.Scenes;
using Beadfall.Game.Templates;
using Beadfall.Game.Tests.Levels;
using Beadfall.Game.Tests.Texts;
using Beadfall.Game.Track;

namespace Beadfall.Game.Tests.Scenes;

/// <summary>The level scene built headless, as <c>beadfall --level N</c> opens it.</summary>
public class LevelSceneTests
{
    private static readonly string _devContent = Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>
    /// Loads the level's scene as build index 0 with a fixed seed. The log sink is attached before
    /// loading so that warnings raised during set-up are caught too. No frame has run on return, so
    /// callers must step the host.
    /// </summary>
    private static (HeadlessHost Host, MemoryLogSink Log) Open(int level, string content)
    {
        var host = new HeadlessHost(new EngineOptions { ContentDirectory = content, Seed = 7 });
        var log = new MemoryLogSink();
        host.Engine.Log.AddSink(log);
        // the background follows the stored current level, as when the map opens the level
        LevelController.SetCurrentLevel(level);
        host.Engine.Scenes.Add(LevelScene.Definition(level));
        host.Engine.Scenes.LoadNow(0);
        return (host, log);
    }

    private static List<T> All<T>(GameEngine engine)
        where T : class
    {
        var found = new List<T>();
        engine.FindObjectsOfType(found);
        return found;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(5)]
    [InlineData(27)] // an explicit ball list with ice
    [InlineData(44)] // the first two-path level
    public void A_dev_level_starts_one_chain_per_path_on_a_track_drawn_along_the_live_paths(int level)
    {
        var (host, log) = Open(level, _devContent);
        host.Step(660); // set-up, the tracer's run and the first balls of both paths (the second starts 4 to 7 s later)

        var engine = host.Engine;
        var record = LevelRecords.Load(engine.Resources, level).Record!;
        // Comparing the messages rather than the count makes a failure print the warnings
        // themselves.
        Assert.Empty(log.Lines.Where(l => l.Level >= LogLevel.Warning).Select(l => l.Message));
        var main = Assert.IsType<MainController>(MainController.instance);
        Assert.Equal(record.numPaths, main.numPaths);
        // Checks number and order at once: for two paths the controllers must be found with
        // indexes 0 and 1.
        Assert.Equal(Enumerable.Range(0, record.numPaths), All<SphereController>(engine).Select(c => c.index));
        Assert.Equal(main.sphereControllers, All<SphereController>(engine));
        Assert.All(main.sphereControllers, c => Assert.NotEmpty(c.spheres));
        Assert.Equal(record.numColors, MonoUtils.instance!.spheres.Length);

        // the chain controllers replaced the background and the path object: one of each, and the track follows the new paths
        var quads = new List<SceneObject>();
        engine.FindAllWithTag(LevelTemplates.QUAD_TAG, quads);
        var paths = new List<SceneObject>();
        engine.FindAllWithTag(LevelTemplates.PATHS_TAG, paths);
        Assert.Single(quads);
        Assert.Single(paths);
        var layout = quads[0].GetComponent<TrackLayout>()!;
        // Compares by reference, so a track laid for an earlier path object fails even if its
        // points are equal.
        Assert.Same(Paths.instance, layout.LaidFor);
        var grooves = All<PathStripRenderer>(engine).Where(s => s.SceneObject.Name.StartsWith("Groove", StringComparison.Ordinal)).ToList();
        Assert.Equal(record.numPaths, grooves.Count);
        for (int i = 0; i < record.numPaths; i++)
            Assert.Equal(Paths.instance!.waypoints[i], grooves[i].Points);
    }

    [Theory]
    [InlineData(null, "no level record")]
    [InlineData("{ \"speed\": 0.5,", "Level 7, line")]
    [InlineData("{ \"numPaths\": 3, \"paths\": [[[0, 0], [1, 0]]], \"attacks\": [{ \"ballFrom\": 0, \"ballTo\": 3 }] }", "numPaths: must be 1 or 2")]
    public void A_record_that_fails_to_load_shows_its_errors_and_starts_nothing(string? json, string expected)
    {
        using var folder = new LevelFolder();
        if (json is not null)
            folder.Write(7, json);
        var log = new MemoryLogSink();
        var engine = folder.Engine;
        engine.Log.AddSink(log);
        folder.CopyTexts();
        TestTexts.Load(engine);
        engine.Scenes.Add(LevelScene.Definition(7));
        engine.Scenes.LoadNow(0);
        for (int i = 0; i < 5; i++)
            engine.RunFrame();

        var main = MainController.instance!;
        Assert.NotEmpty(main.loadErrors);
        Assert.Contains(main.loadErrors, e => e.ToString().Contains(expected, StringComparison.Ordinal));
        Assert.Empty(All<SphereController>(engine));
        Assert.Null(engine.FindWithTag(LevelTemplates.PATHS_TAG));
        // Each error must be logged at Error level with exactly this prefix and text, not merely
        // mentioned.
        Assert.All(main.loadErrors, e => Assert.True(log.Lines.Exists(l => l.Level == LogLevel.Error && l.Message == $"MainController >> {e}")));

        // every error is on the panel (wrapped lines joined back)
        var panel = engine.Find(LevelErrorPanel.NAME)!;
        var texts = new List<Text>();
        panel.GetComponentsInChildren(texts);
        // The panel breaks long errors with a newline and three spaces. Turning that back into one
        // space makes "must\n   be 1 or 2" match "must be 1 or 2" again.
        string shown = string.Join(" ", texts.Select(t => t.Value)).Replace("\n   ", " ", StringComparison.Ordinal);
        Assert.Contains("Level 7 cannot start", shown);
        // The expected text goes through Printable as well, since the panel may show a changed
        // form of the raw error.
        Assert.All(main.loadErrors, e => Assert.Contains(LevelErrorText.Printable(e.ToString()), shown));
    }

    [Fact]
    public void Only_the_fifth_fallen_ball_ends_the_level()
    {
        var host = new HeadlessHost();
        // Level and Enabled are set in the creation callback. The component stays disabled because
        // no level scene surrounds it; only its counter is exercised.
        var main = host.Engine.CreateObject("main").AddComponent<MainController>(m =>
        {
            m.level = 4;
            m.Enabled = false;
        });

        for (int i = 0; i < 4; i++)
            main.IncreaseFallingHole();
        Assert.Equal(MainController.Status.Playing, main.status);
        main.IncreaseFallingHole();
        Assert.Equal(MainController.Status.Completed, main.status);
        // A sixth ball still raises the count to 6 but must not change the outcome, so isWin stays
        // false.
        main.IncreaseFallingHole();
        Assert.Equal((6, false), (main.numBallFallHoles, main.isWin));
    }
}
