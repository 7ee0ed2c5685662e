using Beadfall.Engine.Core;
using Beadfall.Engine.Headless;
using Beadfall.Game.Meta;
using Beadfall.Game.Play;

namespace Beadfall.Game.Tests.Level;

/// <summary>The scene-controller base and the small scene helpers.</summary>
public class SceneControllerTests
{
    [Fact]
    public void Each_entry_is_counted_the_persistent_object_is_made_once_and_the_hook_hears_the_scene()
    {
        var host = new HeadlessHost(new EngineOptions { Seed = 1 });
        var engine = host.Engine;
        int built = 0;
        var template = new Template("keeper", e =>
        {
            built++;
            return e.CreateObject("keeper");
        });
        var entered = new List<string>();
        JobWorker.onEnterScene = entered.Add;
        try
        {
            var first = engine.CreateObject("a").AddComponent<BaseController>(c => (c.sceneName, c.persistentTemplate) = ("Map", template));
            var second = engine.CreateObject("b").AddComponent<BaseController>(c => (c.sceneName, c.persistentTemplate) = ("Map", template));
            var other = engine.CreateObject("c").AddComponent<BaseController>(c => c.sceneName = "Home");
            host.Step();

            Assert.Equal(1, built);
            Assert.True(engine.Find("keeper")!.SurvivesSceneLoad);
            Assert.Equal((1, 2, 1), (first.numofEnterScene, second.numofEnterScene, other.numofEnterScene));
            Assert.Equal(2, CPlayerPrefs.GetInt(BaseController.EnterSceneKey("Map"), 0));
            Assert.Equal(["Map", "Map", "Home"], entered);
            Assert.False(engine.Prefs.HasUnsavedChanges); // the first frame wrote the store
        }
        finally
        {
            JobWorker.onEnterScene = null;
        }
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(20, 0)]
    [InlineData(21, 1)]
    [InlineData(200, 2)]
    [InlineData(0, 0)] // below every first level: the first picture
    public void The_background_is_the_last_whose_first_level_is_reached(int level, int expected) =>
        Assert.Equal(expected, BackgroundChanger.Choose(level, [1, 21, 61]));

    [Fact]
    public void An_upright_object_stays_upright_under_a_turning_parent()
    {
        var host = new HeadlessHost();
        var parent = host.Engine.CreateObject("parent");
        var child = host.Engine.CreateObject("child", parent.Transform);
        child.AddComponent<DontRotate>();
        parent.Transform.RotateWorld(new Vector3(0f, 0f, 40f));
        host.Step();
        Assert.Equal(1f, MathF.Abs(Quaternion.Dot(Quaternion.Identity, child.Transform.Rotation)), 5);
    }
}
