using Beadfall.Engine.Input;
using Beadfall.Game.Meta;
using Beadfall.Game.Meta.Dialogs;
using Beadfall.Game.Play;
using Beadfall.Game.Scenes;
using Beadfall.Game.Track;

namespace Beadfall.Game.Tests.Map;

/// <summary>The map's level list, its first scroll, and the way from a tap into the level scene.</summary>
public class MapTests
{
    [Theory]
    [InlineData(1, null, 1)] // a fresh install: level 1 alone, with the marker
    [InlineData(4, null, 4)]
    [InlineData(12, null, 5)] // open past the dev records: the list stops at the last record
    [InlineData(201, 200, 200)] // every level won: all listed, all with stars, no marker
    public void The_list_holds_the_open_levels_with_their_stars_and_the_marker_on_the_highest(int unlocked, int? records, int listed)
    {
        using var rig = new MapRig(records);
        rig.OpenMap(unlocked, (1, 3), (2, 2), (3, 0));

        var buttons = rig.Buttons;
        Assert.Equal(listed, buttons.Count);
        Assert.Equal(Enumerable.Range(1, listed), buttons.Select(b => b.level));
        Assert.Equal("Level " + listed, buttons[^1].levelText!.Value);
        foreach (var b in buttons)
        {
            bool current = b.level == unlocked;
            Assert.Equal(current, b.starEffect!.ActiveSelf);
            // saved 3, 2 and 0 stars; a passed level with none saved shows one
            int expected = current ? 0 : b.level switch { 1 => 3, 2 => 2, 3 => 0, _ => 1 };
            Assert.Equal(expected, MapRig.LitStars(b));
        }

        Assert.True(MapRig.InView(buttons[Math.Min(unlocked, listed) - 1]), "the highest open level is out of view");
    }

    [Theory]
    [InlineData(100f, 0f)] // near the top: the list rests at its start
    [InlineData(2000f, 2000f - (MapController.FOCUS_SHARE * 1000f))]
    [InlineData(4900f, 4000f)] // near the end: clamped to the end
    public void The_first_scroll_never_leaves_the_content(float buttonMiddle, float expected) =>
        Assert.Equal(expected, MapController.ScrollOffset(buttonMiddle, 1000f, 5000f), 3);

    [Fact]
    public void From_the_logo_the_map_opens_and_a_tap_plays_that_level_which_replays_as_itself()
    {
        using var rig = new MapRig();
        LevelController.SetUnlockLevel(3);
        rig.Engine.Scenes.LoadNow(GameScenes.LOGO_SCENE);
        Assert.True(rig.Host.StepUntil(() => rig.Engine.Scenes.ActiveIndex == GameScenes.MAP_SCENE, 10));
        rig.Host.Step(2);

        // the back key on the map leaves it as it is
        rig.Host.Pointer.SetKey(Key.Escape, true);
        rig.Host.Step();
        rig.Host.Pointer.SetKey(Key.Escape, false);
        rig.Host.Step();
        Assert.Equal(GameScenes.MAP_SCENE, rig.Engine.Scenes.ActiveIndex);
        Assert.False(DialogController.instance!.IsDialogShowing());

        rig.Tap(rig.Buttons[1]);
        Assert.Equal(2, LevelController.GetCurrentLevel());
        Assert.True(rig.Host.StepUntil(() => rig.Engine.Scenes.ActiveIndex == GameScenes.LEVEL_SCENE, 60), "the fade never reached the level scene");
        Assert.Equal(LevelScene.NAME, rig.Engine.Scenes.ActiveName);
        Assert.Equal(2, MainController.instance!.level);
        Assert.True(rig.Host.StepUntil(() => MainController.instance!.sphereControllers.Any(c => c.spheres.Count > 0) && GameState.IsNormal(), 900), "level 2 never got going");
        Assert.Empty(MainController.instance.loadErrors);

        // the dialogs replay the scene on screen: the same level is built again
        rig.Engine.Scenes.Load(rig.Engine.Scenes.ActiveIndex);
        rig.Host.Step(2);
        Assert.Equal(2, MainController.instance!.level);
    }
}
