/*
 * Checks what a BaseController does when a scene is entered: it counts the entry in the saved
 * store under the scene's name, builds the persistent object, calls the JobWorker hook, adds coin
 * credits to a saved total and moves counts kept under an old key. These tests use bare hosts with
 * hand-made controllers instead of a real level scene. The host comes first, because CPlayerPrefs
 * works on the store of the running engine. Two short tests at the end cover the choice of
 * background and the upright helper.
 */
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
        // Counts its own runs, so that two controllers sharing the template can be shown to build
        // it only once.
        var template = new Template("keeper", e =>
        {
            built++;
            return e.CreateObject("keeper");
        });
        var entered = new List<string>();
        // Set before the controllers are added, so that the hook misses no entry.
        JobWorker.onEnterScene = entered.Add;
        try
        {
            var first = engine.CreateObject("a").AddComponent<BaseController>(c => (c.sceneName, c.persistentTemplate) = ("Map", template));
            var second = engine.CreateObject("b").AddComponent<BaseController>(c => (c.sceneName, c.persistentTemplate) = ("Map", template));
            var other = engine.CreateObject("c").AddComponent<BaseController>(c => c.sceneName = "Home");
            host.Step();

            Assert.Equal(1, built);
            Assert.True(engine.Find("keeper")!.SurvivesSceneLoad);
            // A controller keeps the count as it stood at its own entry: the first still says 1
            // although the store holds 2 for Map. Home has a count of its own.
            Assert.Equal((1, 2, 1), (first.numofEnterScene, second.numofEnterScene, other.numofEnterScene));
            Assert.Equal(2, CPlayerPrefs.GetInt(BaseController.EnterSceneKey("Map"), 0));
            Assert.Equal(["Map", "Map", "Home"], entered);
            Assert.False(engine.Prefs.HasUnsavedChanges); // the first frame wrote the store
        }
        finally
        {
            // The hook is static and would go on filling this list in later tests.
            JobWorker.onEnterScene = null;
        }
    }

    [Fact]
    public void Every_coin_credit_in_a_scene_adds_to_the_saved_coin_total_once_and_a_debit_changes_it_not()
    {
        var host = new HeadlessHost(new EngineOptions { Seed = 1 });
        host.Engine.CreateObject("a").AddComponent<BaseController>(c => c.sceneName = "Map");
        // A second controller in the same scene must not add the credit again: 40 + 25 is 65,
        // while adding it twice would give 90.
        host.Engine.CreateObject("b").AddComponent<BaseController>(c => c.sceneName = "Map");
        host.Step();
        CPlayerPrefs.SetInt("leaderboard_score", 40);
        int changed = 0;
        var increased = new List<int>();
        // Kept in variables so that the finally block can remove the very same delegates from the
        // static events.
        Action onChanged = () => changed++;
        Action<int> onIncreased = increased.Add;
        CurrencyController.onBalanceChanged += onChanged;
        CurrencyController.onBallanceIncreased += onIncreased;
        try
        {
            CurrencyController.CreditBalance(25);
            Assert.Equal(1, changed);
            Assert.Equal([25], increased);
            Assert.Equal(65, CPlayerPrefs.GetInt("leaderboard_score", 0));

            Assert.True(CurrencyController.DebitBalance(30));
            Assert.False(CurrencyController.DebitBalance(1000));
            // The credit and the first debit make two changes; the refused debit of 1000 raises no
            // event.
            Assert.Equal(2, changed);
            Assert.Equal([25], increased);
            // The balance of 5 is 10 held at the start, plus 25, less 30. The saved total ignores
            // the debit.
            Assert.Equal((5, 65), (CurrencyController.GetBalance(), CPlayerPrefs.GetInt("leaderboard_score", 0)));
        }
        finally
        {
            CurrencyController.onBalanceChanged -= onChanged;
            CurrencyController.onBallanceIncreased -= onIncreased;
        }
    }

    /// <summary>
    /// For Level the result is 3 + 4 moved + 1 for this entry = 8. Home counts its entry under its
    /// own key, which leaves 3 + 4 = 7. With nothing to move it is 3 + 1 = 4.
    /// </summary>
    [Theory]
    [InlineData("Level", 3, 4, 8)] // the old entries join the level scene's, with this entry
    [InlineData("Home", 3, 4, 7)] // whichever scene starts first moves them
    [InlineData("Level", 3, null, 4)] // nothing to move
    public void Level_entries_counted_under_the_bare_prefix_move_to_the_level_scene_once(string scene, int levelBefore, int? unnamed, int levelAfter)
    {
        var host = new HeadlessHost(new EngineOptions { Seed = 1 });
        CPlayerPrefs.useRijndael = true;
        CPlayerPrefs.SetInt("numof_enter_scene_Level", levelBefore);
        if (unnamed is int old)
            CPlayerPrefs.SetInt("numof_enter_scene_", old);

        host.Engine.CreateObject("a").AddComponent<BaseController>(c => c.sceneName = scene);
        // No frame has been stepped yet: the move and the count are done while the component is
        // added, once the callback has set sceneName.
        Assert.Equal(levelAfter, CPlayerPrefs.GetInt("numof_enter_scene_Level", 0));
        Assert.False(CPlayerPrefs.HasKey("numof_enter_scene_"));

        // the next start finds nothing left to move
        host.Engine.CreateObject("b").AddComponent<BaseController>(c => c.sceneName = "Map");
        Assert.Equal(levelAfter, CPlayerPrefs.GetInt("numof_enter_scene_Level", 0));
    }

    [Fact]
    public void An_unreadable_old_entry_count_is_left_where_it_is()
    {
        var host = new HeadlessHost(new EngineOptions { Seed = 1 });
        var log = new MemoryLogSink();
        host.Engine.Log.AddSink(log);
        // Written straight to the engine's store, past CPlayerPrefs, so that CPlayerPrefs finds
        // text it cannot read as a number.
        host.Engine.Prefs.SetString("numof_enter_scene_", "not a cipher");
        host.Engine.CreateObject("a").AddComponent<BaseController>(c => c.sceneName = "Level");

        Assert.Equal("not a cipher", host.Engine.Prefs.GetString("numof_enter_scene_", string.Empty));
        // Only this entry counts; the unreadable value adds nothing and does not stop the
        // counting.
        Assert.Equal(1, CPlayerPrefs.GetInt("numof_enter_scene_Level", 0));
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("'numof_enter_scene_'", StringComparison.Ordinal));
    }

    /// <summary>
    /// With first levels 1, 21 and 61, level 20 still has picture 0, level 21 is the first with
    /// picture 1, and 200 stays on the last.
    /// </summary>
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
        // The parent turned after the child's component was added, so the child needs a frame to
        // right itself.
        host.Step();
        // A quaternion and its negative are the same rotation, so a dot product of 1 or -1 means
        // upright; hence the absolute value.
        Assert.Equal(1f, MathF.Abs(Quaternion.Dot(Quaternion.Identity, child.Transform.Rotation)), 5);
    }
}
