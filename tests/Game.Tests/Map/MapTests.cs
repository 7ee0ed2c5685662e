/*
 * Checks the map scene through MapRig, which saves progress to a fresh store, loads the scene and
 * runs two frames before a test looks at it. Buttons are read in level order, so index n holds
 * level n + 1. Most tests use the 200 dev levels, while the badge test writes a small content
 * folder of its own. The scroll rule is also checked alone, as plain arithmetic with no scene. A
 * log sink has to be added before the map opens, because the messages checked come from the
 * opening.
 */
using Beadfall.Engine.Core;
using Beadfall.Engine.UI;
using Beadfall.Game.Art;
using Beadfall.Game.Meta;
using Beadfall.Game.Meta.Map;
using Beadfall.Game.Play;
using Beadfall.Game.Scenes;
using Beadfall.Game.Track;
using Kelto.UI;

namespace Beadfall.Game.Tests.Map;

/// <summary>The map's buttons and their looks from the saved progress, its first scroll, its culling and its badges.</summary>
public class MapTests
{
    [Theory]
    [InlineData(1)] // a fresh install: level 1 alone is open, with the marker
    [InlineData(12)]
    [InlineData(201)] // every level won: all with stars, no marker
    public void Each_button_shows_stars_below_the_unlocked_level_the_marker_on_it_and_the_lock_above_it(int unlocked)
    {
        using var rig = new MapRig();
        // Level 3 gets an explicit 0, which must stay apart from a level with nothing saved: a
        // passed level 4 shows one star, level 3 shows none.
        rig.OpenMap(unlocked, (1, 3), (2, 2), (3, 0));

        var buttons = rig.Buttons;
        Assert.Equal(CommonConst.TOTAL_LEVELS, buttons.Count);
        Assert.Equal(Enumerable.Range(1, 200), buttons.Select(b => b.level));
        Assert.Equal("200", buttons[^1].levelText!.Value);
        foreach (var b in buttons)
        {
            // With 201 unlocked no level equals it, so the marker must be missing from all 200
            // buttons.
            Assert.Equal(b.level == unlocked, b.marker is not null);
            // saved 3, 2 and 0 stars; a passed level with none saved shows one
            int expected = b.level >= unlocked ? 0 : b.level switch { 1 => 3, 2 => 2, 3 => 0, _ => 1 };
            Assert.Equal(expected, MapRig.LitStars(b));
            bool locked = b.level > unlocked;
            Assert.Equal(!locked, b.cButton!.isActive);
            Assert.True(b.cButton.button!.Interactable); // a locked level still takes a tap, to answer it
            Assert.Same(locked ? MapArt.LockedDisc : MapArt.OpenDisc, b.cButton.images[0].Sprite);
        }

        // Index of the highest open level: 12 gives 11, while 201 is first capped to 200 and gives
        // 199.
        Assert.True(MapRig.InView(buttons[Math.Min(unlocked, 200) - 1]), "the highest open level is out of view");
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(-7, 1)]
    [InlineData(5000, 201)]
    public void A_saved_unlocked_level_no_play_can_give_is_logged_and_shown_as_the_nearest_sound_one(int saved, int shown)
    {
        using var rig = new MapRig();
        var memory = new MemoryLogSink();
        rig.Engine.Log.AddSink(memory);
        rig.OpenMap(saved);

        Assert.Equal(shown, MapController.Instance!.unlockLevel);
        // 5000 is shown as 201, one past the last level, so no button carries the marker; 0 and -7
        // put it on level 1.
        Assert.Equal(shown <= 200 ? [shown] : [], rig.Buttons.Where(b => b.marker is not null).Select(b => b.level));
        Assert.Equal(Math.Min(shown, 200), rig.Buttons.Count(b => b.cButton!.isActive));
        Assert.True(memory.Contains($"the saved unlocked level {saved} is not between 1 and 201"));
        // The correction is for display only: the store still holds the bad number after the map
        // has opened.
        Assert.Equal(saved, LevelController.GetUnlockLevel());
    }

    [Fact]
    public void A_locked_level_loads_nothing_but_shakes_and_says_what_opens_it_and_an_open_one_is_saved_and_played()
    {
        using var rig = new MapRig();
        rig.OpenMap(12);
        var buttons = rig.Buttons;
        // Index 12 is level 13, the first locked one. It must be in view, since the tap goes to
        // the drawn middle of the button.
        Assert.True(MapRig.InView(buttons[12]));
        var rect = buttons[12].GetComponent<RectTransform>()!;
        var rest = rect.AnchoredPosition;

        rig.Tap(buttons[12]);
        // A shake shows as the button being away from its rest position in the frames just after
        // the tap.
        Assert.NotEqual(rest, rect.AnchoredPosition);
        Assert.Equal("Finish level 12 to unlock this one", KeltoToast.instance!.CurrentText);
        rig.Tap(buttons[12]); // a second tap shakes again and keeps the one answer
        Assert.Empty(KeltoToast.instance.queue);
        // 40 frames are enough for both shakes to end; the second must not take the shaken
        // position as its new rest.
        rig.Host.Step(40);
        Assert.Equal(rest, rect.AnchoredPosition);
        // The refused taps left the saved current level at 1 and the map scene active.
        Assert.Equal(1, LevelController.GetCurrentLevel());
        Assert.Equal(SceneNames.MAP_SCENE, rig.Engine.Scenes.ActiveIndex);
        // The range runs from the unlocked level to the one before the tapped level: 15 with 12
        // unlocked needs 12 to 14, and exactly two levels are joined with "and".
        Assert.Equal("Finish levels 12 to 14 to unlock this one", LevelButton.LockedMessage(15, 12));
        Assert.Equal("Finish levels 12 and 13 to unlock this one", LevelButton.LockedMessage(14, 12));

        rig.Tap(buttons[10]);
        // The choice is saved by the tap itself, before the fade ends, and the level scene then
        // starts from it.
        Assert.Equal(11, LevelController.GetCurrentLevel());
        Assert.True(rig.Host.StepUntil(() => rig.Engine.Scenes.ActiveIndex == SceneNames.LEVEL_SCENE, 60), "the fade never reached the level scene");
        Assert.Equal(11, MainController.instance!.level);
    }

    /// <summary>
    /// Offsets are zero or negative because the content slides down under the view. In the middle
    /// case the button ends up FOCUS_SHARE of the 960 view height above the view's bottom.
    /// </summary>
    [Theory]
    [InlineData(100f, 0f)] // below the focus line: the map rests at its start
    [InlineData(2000f, -(2000f - (MapController.FOCUS_SHARE * 960f)))]
    [InlineData(9900f, -8080f)] // near the top: clamped to the end, the content's top at the view's top
    public void The_first_scroll_never_leaves_the_content(float buttonY, float expected) =>
        Assert.Equal(expected, MapController.ScrollOffset(buttonY, 960f, 10000f), 3);

    [Theory]
    [InlineData(1)]
    [InlineData(199)]
    public void The_map_opens_clamped_to_its_ends_and_scrolling_brings_the_far_buttons_into_being(int unlocked)
    {
        using var rig = new MapRig();
        rig.OpenMap(unlocked);
        var map = MapController.Instance!;
        var view = map.scrollView!.Viewport.GetCanvasRect();
        var content = map.content!.GetCanvasRect();
        // Y grows upward, so level 1 lines up the lower edges of content and view, and level 199
        // the upper edges.
        if (unlocked == 1)
            Assert.Equal(view.Y, content.Y, 1);
        else
            Assert.Equal(view.YMax, content.YMax, 1);

        // only the buttons near the view are live; the far end of the map comes alive once it is in view
        var far = rig.Buttons[unlocked == 1 ? 199 : 0];
        Assert.False(far.SceneObject.ActiveSelf);
        Assert.True(rig.Buttons.Count(b => b.SceneObject.ActiveSelf) < 20);
        // 1 is the upper end with level 200 and 0 the lower end with level 1; the test jumps to
        // the end opposite the one it opened at. Culling runs with the frame, hence the step
        // before the check.
        map.scrollView.NormalizedPosition = new Vector2(0f, unlocked == 1 ? 1f : 0f);
        rig.Host.Step();
        Assert.True(far.SceneObject.ActiveSelf);
        Assert.True(MapRig.InView(far));
    }

    [Fact]
    public void Badges_follow_the_level_records_and_a_broken_record_shows_none_with_a_warning()
    {
        string record = MapRig.DevRecord;
        // The fields go in right after the first brace, so they must end with a comma to keep the
        // record valid JSON.
        string With(string fields) => record.Insert(record.IndexOf('{', StringComparison.Ordinal) + 1, fields);
        var records = new Dictionary<int, string>
        {
            [1] = record,
            [2] = With("\"boss1\": true,"),
            [3] = With("\"friend1\": true,"),
            [4] = With("\"boss3\": true, \"friend1\": true,"),
            [5] = With("\"boss2\": \"yes\","),
            [7] = With("\"boss2\": true, \"boss2_Positions\": [[0, 2, 0]],"),
        };
        using var rig = new MapRig(records);
        var memory = new MemoryLogSink();
        rig.Engine.Log.AddSink(memory);
        // Only level 3 is unlocked, yet levels 4 and 7 must show badges too: a lock does not hide
        // them.
        rig.OpenMap(3);

        // Level 4 has both kinds and is in both lists. Level 5 has text where a boolean belongs,
        // so it is in neither.
        var special = MapController.Instance!.GetMapBossLevelButtons();
        Assert.Equal([2, 4, 7], special.levelsWithBoss);
        Assert.Equal([3, 4], special.levelsWithfriends);
        var buttons = rig.Buttons;
        Assert.Equal([2, 4, 7], buttons.Where(b => b.buttonboss!.ActiveSelf).Select(b => b.level));
        Assert.Equal([3, 4], buttons.Where(b => b.buttonfriend!.ActiveSelf).Select(b => b.level));
        Assert.Contains(memory.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("level 5 shows no badge", StringComparison.Ordinal));
        // The text would also match levels 60 to 69, which have no record here either.
        Assert.False(memory.Contains("level 6"), "a missing record is no problem");
    }
}
