/*
 * Checks which painted background belongs to a level, first in the band table and then in a
 * running scene. The table test compares LevelBands with the choice BackgroundChanger makes from
 * the bands' first levels. The scene test lays a track and a background quad, steps the engine,
 * and reads back the sprite, the track colours and the logged warnings. The level is global state
 * set through LevelController, and it is set before the objects are created.
 */
using Beadfall.Engine.Core;
using Beadfall.Engine.Headless;
using Beadfall.Engine.Rendering;
using Beadfall.Game.Art;
using Beadfall.Game.Meta;
using Beadfall.Game.Play;
using Beadfall.Game.Templates;
using Beadfall.Tools.Content;

namespace Beadfall.Game.Tests.Content;

/// <summary>The level bands: which background each level must name, and which one the level scene shows.</summary>
public class ContentValidatorBandsTests
{
    /// <summary>
    /// Most cases sit on band edges: 20 is the last level of the first band and 21 opens the
    /// second, so a limit that is off by one shows here.
    /// </summary>
    [Theory]
    [InlineData(1, "meadow")]
    [InlineData(20, "meadow")]
    [InlineData(21, "pine")]
    [InlineData(61, "desert")]
    [InlineData(180, "caves")]
    [InlineData(181, "volcano")]
    [InlineData(200, "volcano")]
    public void Each_band_of_twenty_levels_has_its_own_painted_background(int level, string theme)
    {
        Assert.Equal(theme, LevelBands.ThemeOf(level));
        Assert.Equal(LevelBands.BandOf(level), BackgroundChanger.Choose(level, LevelBands.FirstLevels));
        // Equal counts mean that no theme serves two bands.
        Assert.Equal(LevelBands.Themes.Count, LevelBands.Themes.Distinct().Count());
        // Each band's name must match a painted theme, or there would be no art to show for it.
        Assert.All(LevelBands.Themes, name => Assert.Contains(BackgroundArt.Themes, t => t.Name == name));
    }

    [Theory]
    [InlineData(45, "autumn", "autumn", false)]
    [InlineData(45, "meadow", "autumn", true)] // the band wins over a record that names another background
    [InlineData(1, "meadow", "meadow", false)]
    [InlineData(200, "volcano", "volcano", false)]
    public void The_level_ground_shows_the_band_of_the_current_level(int level, string quad, string shown, bool warned)
    {
        var host = new HeadlessHost();
        var log = new MemoryLogSink();
        // The sink is added before anything is instantiated, so warnings logged during creation
        // are caught too.
        host.Engine.Log.AddSink(log);
        LevelController.SetCurrentLevel(level);
        var record = new Attacks { paths = [[new(-3f, 6f, 0f), new(3f, 2f, 0f), new(-2f, -3f, 0f)]] };
        host.Engine.Instantiate(LevelTemplates.Paths(record), Vector3.Zero);
        var ground = host.Engine.Instantiate(LevelTemplates.Quad(quad), Vector3.Zero);

        host.Step(2);

        var theme = BackgroundArt.Themes.First(t => t.Name == shown);
        Assert.Equal("bg-" + shown, ground.GetComponent<SpriteRenderer>()!.Sprite!.Texture.Name);
        var strips = new List<PathStripRenderer>();
        // The strips are searched for beneath the ground object, and the record's single path must
        // give exactly one Groove0 and one Bed0.
        ground.GetComponentsInChildren(strips);
        // the track laid before the choice takes the shown theme's colours too
        var groove = Assert.Single(strips, s => s.SceneObject.Name == "Groove0");
        Assert.Equal(theme.Groove, groove.Tint);
        Assert.Equal(theme.GrooveEdge, groove.EdgeColor);
        Assert.Equal(theme.Bed, Assert.Single(strips, s => s.SceneObject.Name == "Bed0").Tint);
        var warnings = log.Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Message).ToList();
        // A mismatch must be reported with both names, the one in the record and the one shown; a
        // matching record must log no warning of any kind.
        if (warned)
            Assert.Contains(warnings, w => w.Contains($"names background '{quad}'", StringComparison.Ordinal) && w.Contains($"showing '{shown}'", StringComparison.Ordinal));
        else
            Assert.Empty(warnings);
    }
}
