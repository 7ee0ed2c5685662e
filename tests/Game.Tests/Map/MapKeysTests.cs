using Beadfall.Engine.Input;
using Beadfall.Engine.UI;
using Beadfall.Game.Meta;
using Beadfall.Game.Meta.Map;
using Beadfall.Game.Play;
using Beadfall.Game.Scenes;
using Kelto.UI;

namespace Beadfall.Game.Tests.Map;

/// <summary>The map played with the keyboard and a scripted pad: the focus walks the trail, the list follows, Enter and A answer as a tap.</summary>
public sealed class MapKeysTests : IDisposable
{
    private readonly MapRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private FocusNavigator Focus => _rig.Engine.Ui.Focus;

    private static Button Disc(LevelButton button) => button.cButton!.button!;

    // wholly inside the list's viewport, which ends where the header begins
    private static bool InView(LevelButton button)
    {
        var view = MapController.Instance!.scrollView!.Viewport.GetCanvasRect();
        var box = Disc(button).RectTransform.GetCanvasRect();
        return button.SceneObject.ActiveInHierarchy && box.Y >= view.Y && box.YMax <= view.YMax;
    }

    private void Press(PadButton button)
    {
        _rig.Host.Pointer.SetPadButton(button, true);
        _rig.Host.Step();
        _rig.Host.Pointer.SetPadButton(button, false);
        _rig.Host.Step();
    }

    [Fact]
    public void The_focus_starts_on_the_current_level_and_walks_the_trail_past_the_view_with_the_list_following()
    {
        _rig.OpenMap(12);
        var buttons = _rig.Buttons;
        // level 24 lies beyond the view and beyond what the culling keeps alive
        Assert.False(buttons[23].SceneObject.ActiveSelf);

        _rig.Press(Key.Down); // the first key only shows the ring
        Assert.True(Focus.IsRingShown);
        Assert.Same(Disc(buttons[11]), Focus.Focused);
        for (int level = 13; level <= 24; level++)
        {
            _rig.Press(Key.Up);
            Assert.Same(Disc(buttons[level - 1]), Focus.Focused);
            _rig.Host.Step(30);
            Assert.True(InView(buttons[level - 1]), $"level {level} is focused out of view");
        }

        for (int level = 23; level >= 20; level--)
        {
            Press(PadButton.DPadDown);
            Assert.Same(Disc(buttons[level - 1]), Focus.Focused);
        }

        // sideways goes to whichever neighbour on the trail lies that way, or nowhere
        var from = Disc(buttons[19]);
        _rig.Press(Key.Right);
        var to = Focus.Focused!;
        Assert.Contains(to, new[] { from, Disc(buttons[18]), Disc(buttons[20]) });
        Assert.True(to == from || to.RectTransform.GetCanvasRect().Center.X > from.RectTransform.GetCanvasRect().Center.X);

        // Tab goes round the header's buttons and back to the level it left
        _rig.Press(Key.Tab);
        Assert.Equal("Home", Focus.Focused!.SceneObject.Name);
        foreach (string name in new[] { "Music", "Sound", "Shop" })
        {
            _rig.Press(Key.Tab);
            Assert.Equal(name, Focus.Focused!.SceneObject.Name);
        }

        _rig.Press(Key.Tab);
        Assert.Same(to, Focus.Focused);
    }

    [Fact]
    public void Enter_on_a_locked_level_shakes_it_and_says_what_opens_it_and_the_pad_s_A_on_an_open_one_plays_it()
    {
        _rig.OpenMap(12);
        var buttons = _rig.Buttons;
        var rect = buttons[12].GetComponent<RectTransform>()!;
        var rest = rect.AnchoredPosition;
        _rig.Press(Key.Up);
        _rig.Press(Key.Up);
        Assert.Same(Disc(buttons[12]), Focus.Focused);

        _rig.Press(Key.Enter);
        Assert.NotEqual(rest, rect.AnchoredPosition);
        Assert.Equal("Finish level 12 to unlock this one", KeltoToast.instance!.CurrentText);
        _rig.Host.Step(40);
        Assert.Equal(rest, rect.AnchoredPosition);
        Assert.Equal(SceneNames.MAP_SCENE, _rig.Engine.Scenes.ActiveIndex);
        Assert.Equal(1, LevelController.GetCurrentLevel());

        Press(PadButton.DPadDown);
        Press(PadButton.A);
        Assert.Equal(12, LevelController.GetCurrentLevel());
        Assert.True(_rig.Host.StepUntil(() => _rig.Engine.Scenes.ActiveIndex == SceneNames.LEVEL_SCENE, 60), "the fade never reached the level scene");
        Assert.Equal(12, MainController.instance!.level);
    }

    [Fact]
    public void Once_the_wheel_has_taken_the_focused_level_away_a_key_picks_a_level_in_view_never_a_switched_off_one()
    {
        _rig.OpenMap(12);
        var buttons = _rig.Buttons;
        _rig.Press(Key.Up);
        _rig.Press(Key.Up);
        Assert.Same(Disc(buttons[12]), Focus.Focused);

        // the wheel carries the view far up the map: level 13's button is switched off
        _rig.Host.Pointer.PointerPosition = new Vector2(540f, 900f);
        _rig.Host.Pointer.Scroll(20f);
        _rig.Host.Step(2);
        Assert.False(buttons[12].SceneObject.ActiveSelf);

        _rig.Press(Key.Up);
        var focused = buttons.Single(b => Disc(b) == Focus.Focused);
        Assert.True(InView(focused), $"level {focused.level} is focused out of view");
        _rig.Press(Key.Up);
        Assert.Same(Disc(buttons[focused.level]), Focus.Focused);
    }
}
