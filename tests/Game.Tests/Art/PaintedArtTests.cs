/*
 * Holds the game's textures to two rules: each has a recipe of its own, and a headless run through
 * home, map and three levels paints none. The second rule is checked by reading Texture.PaintCount
 * before and after the scenes. That count belongs to the whole process, so the class joins a
 * collection that does not run in parallel.
 */
using Beadfall.Engine.Core;
using Beadfall.Engine.Headless;
using Beadfall.Engine.Rendering;
using Beadfall.Game.Art;
using Beadfall.Game.Meta;
using Beadfall.Game.Scenes;

namespace Beadfall.Game.Tests.Art;

[Collection(nameof(PaintCountCollection))]
public class PaintedArtTests
{
    [Fact]
    public void Every_painted_texture_has_a_recipe_of_its_own()
    {
        var textures = ArtWarmUp.AllTextures();

        var shared = textures.GroupBy(t => t.Recipe).Where(g => g.Count() > 1).Select(g => g.Key).ToList();
        Assert.Empty(shared);
        Assert.All(textures, t => Assert.True(t.IsPainted, t.Name));
        // Guards the checks above, which an empty or shortened list would pass.
        Assert.True(textures.Count > 100, $"{textures.Count} textures");
    }

    [Fact]
    public void Headless_home_map_and_levels_paint_nothing()
    {
        var host = new HeadlessHost(new EngineOptions { ContentDirectory = Path.Combine(AppContext.BaseDirectory, "content"), Seed = 3 });
        var engine = host.Engine;
        GameScenes.Register(engine);
        CPlayerPrefs.useRijndael = true;
        long before = Texture.PaintCount;

        engine.Scenes.LoadNow(SceneNames.HOME_SCENE);
        host.Step(30);
        engine.Scenes.LoadNow(SceneNames.MAP_SCENE);
        host.Step(30);
        foreach (int level in new[] { 1, 10, 100 }) // levels of three bands, the last with two paths
        {
            engine.Scenes.LoadNow(GameScenes.PlayLevel(engine, level));
            host.Step(120);
        }

        Assert.Equal(before, Texture.PaintCount);
    }
}
