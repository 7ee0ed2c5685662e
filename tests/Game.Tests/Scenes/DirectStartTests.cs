using Beadfall.Engine.Core;
using Beadfall.Engine.Headless;
using Beadfall.Engine.Rendering;
using Beadfall.Engine.Time;
using Beadfall.Game.Meta;
using Beadfall.Game.Meta.Dialogs;
using Beadfall.Game.Meta.Map;
using Beadfall.Game.Play;
using Beadfall.Game.Scenes;
using Beadfall.Game.Templates;
using Beadfall.Game.Track;
using Beadfall.Tools.Content;

namespace Beadfall.Game.Tests.Scenes;

/// <summary>A start straight into a level, as <c>beadfall --level N</c> makes it, over a player's saved progress.</summary>
public class DirectStartTests
{
    private const int SAVED_CURRENT = 2;
    private const int DIRECT = 25; // another band than the saved current level's, so the ground shows which one counts

    [Fact]
    public void A_direct_level_saves_its_result_but_not_itself_as_current_through_replays_and_the_next_level_until_the_map_opens_one()
    {
        var host = new HeadlessHost(new EngineOptions
        {
            ContentDirectory = Path.Combine(AppContext.BaseDirectory, "content"),
            Seed = 5,
        });
        var engine = host.Engine;
        var log = new MemoryLogSink();
        engine.Log.AddSink(log);
        GameScenes.Register(engine);
        CPlayerPrefs.useRijndael = true;
        LevelController.SetUnlockLevel(DIRECT);
        LevelController.SetCurrentLevel(SAVED_CURRENT);

        engine.Scenes.LoadNow(GameScenes.PlayLevel(engine, DIRECT));
        host.Step(2);
        int direct = engine.Scenes.ActiveIndex;
        Assert.Equal(DIRECT, MainController.instance!.level);
        Assert.Equal(SAVED_CURRENT, LevelController.GetCurrentLevel());
        Assert.Equal("bg-" + LevelBands.ThemeOf(DIRECT), engine.FindWithTag(LevelTemplates.QUAD_TAG)!.GetComponent<SpriteRenderer>()!.Sprite!.Texture.Name);
        Assert.DoesNotContain(log.Lines, l => l.Message.Contains("lies in the band", StringComparison.Ordinal));

        // the win is progress: its stars and the next level are saved
        var dialog = Win(host);
        Assert.Equal(3, LevelController.GetNumStar(DIRECT, 0));
        Assert.Equal(DIRECT + 1, LevelController.GetUnlockLevel());
        Assert.Equal(SAVED_CURRENT, LevelController.GetCurrentLevel());

        // the replay plays the same level, still direct
        dialog.SceneObject.GetComponentInChildren<ButtonReplay>()!.OnClick();
        Reload(host);
        Assert.Equal((direct, DIRECT), (engine.Scenes.ActiveIndex, MainController.instance!.level));
        Assert.Equal(SAVED_CURRENT, LevelController.GetCurrentLevel());

        // the next level follows straight on, also without being stored
        Win(host).OnNextClick();
        Reload(host);
        Assert.Equal((direct, DIRECT + 1), (engine.Scenes.ActiveIndex, MainController.instance!.level));
        Assert.Equal(SAVED_CURRENT, LevelController.GetCurrentLevel());

        // a level opened from the map is stored as today, and the map's level scene plays it
        engine.Scenes.LoadNow(SceneNames.MAP_SCENE);
        host.Step(2);
        var buttons = MapController.Instance!.levelButtons!.Transform.Children.Select(t => t.SceneObject.GetComponent<LevelButton>()!).ToList();
        buttons.Single(b => b.level == 10).OnClick();
        Assert.Equal(10, LevelController.GetCurrentLevel());
        Reload(host);
        Assert.Equal((SceneNames.LEVEL_SCENE, 10), (engine.Scenes.ActiveIndex, MainController.instance!.level));
    }

    // wins the level on screen with a full score bar and returns the end-of-level dialog
    private static CompleteDialog Win(HeadlessHost host)
    {
        var main = MainController.instance!;
        main.progress!.Current = main.progress.maxProgress;
        main.isWin = true;
        main.OnComplete();
        host.Step();
        return Assert.IsType<CompleteDialog>(DialogController.instance!.current);
    }

    private static void Reload(HeadlessHost host)
    {
        int loads = host.Engine.Scenes.LoadCount;
        Assert.True(host.StepUntil(() => host.Engine.Scenes.LoadCount > loads, 60), "the fade never loaded a scene");
        host.Step(2);
    }

    [Fact]
    public void A_level_caps_its_engines_frame_time_and_gives_the_cap_back_when_it_is_left()
    {
        var host = new HeadlessHost(new EngineOptions { ContentDirectory = Path.Combine(AppContext.BaseDirectory, "content"), Seed = 5 });
        var engine = host.Engine;
        GameScenes.Register(engine);
        var other = new HeadlessHost();

        engine.Scenes.LoadNow(GameScenes.PlayLevel(engine, 1));
        host.Step(2);
        Assert.Equal(SphereController.MAXIMUM_FRAME_TIME, engine.Time.MaximumDelta);
        Assert.Equal(GameTime.MAXIMUM_DELTA, other.Engine.Time.MaximumDelta);

        engine.Scenes.LoadNow(SceneNames.MAP_SCENE);
        host.Step(2);
        Assert.Equal(GameTime.MAXIMUM_DELTA, engine.Time.MaximumDelta);
    }
}
