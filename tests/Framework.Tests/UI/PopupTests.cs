/*
 * Follows a popup through its states: hidden, showing, shown, hiding and destroyed. The
 * constructor builds one with a 0.4 s animation and a container to scale, but leaves Initialize to
 * the tests, since Show is refused until it has been called. Tests then call Show and Hide and
 * step frames, while Closed records each callback in _closed. Alpha and Scale expose the two
 * animated values.
 */
using Beadfall.Engine.Core;
using Beadfall.Engine.Input;
using Beadfall.Engine.UI;
using Kelto.UI;

namespace Kelto.Tests.UI;

public sealed class PopupTests
{
    private const float STEP = 1f / 60f;
    /// <summary>
    /// The animation takes 24 frames at 60 a second, which leaves 6 to spare.
    /// </summary>
    private const int SHOW_FRAMES = 30; // a little past the 0.4 s of either animation

    private readonly UIRig _rig = new(STEP);
    private readonly List<(bool Cancelled, object[]? Out)> _closed = [];
    private readonly Popup _popup;
    private readonly RectTransform _container;

    public PopupTests()
    {
        Popup popup = null!;
        RectTransform container = null!;
        _rig.Engine.Build(() =>
        {
            popup = _rig.Object.AddComponent<Popup>(p => p.animDuration = 0.4f);
            container = UiFactory.Element(popup, "Container");
            popup.animContainer = container;
        });
        _popup = popup;
        _container = container;
        _rig.Host.Step();
    }

    private float Alpha => _popup.CanvasGroup.Alpha;

    private float Scale => _container.Transform.LocalScale.Y;

    private void Closed(bool cancelled, object[]? outData) => _closed.Add((cancelled, outData));

    [Fact]
    public void A_popup_not_yet_initialised_refuses_to_show()
    {
        // Before Initialize the state already reads Shown, although nothing has been shown, so it
        // cannot be taken as proof that the popup is in use.
        Assert.Equal(Popup.State.Shown, _popup.state);

        Assert.False(_popup.Show(null, Closed));

        Assert.Empty(_rig.Object.Components.OfType<UIAnimation>());
        Assert.Null(_popup.callback);
    }

    [Fact]
    public void It_fades_and_scales_in_on_its_curve_then_fades_out_and_goes_calling_back_once()
    {
        _popup.Initialize();
        Assert.False(_rig.Object.ActiveSelf);
        Assert.Equal(Popup.State.Hidden, _popup.state);

        Assert.True(_popup.Show([1], Closed));
        Assert.Equal(Popup.State.Showing, _popup.state);
        Assert.True(_rig.Object.ActiveSelf);
        // Set within Show, before a frame runs, so the popup does not flash at full size first.
        Assert.Equal((0f, 0f), (Alpha, Scale)); // the start values at once
        float peak = 0f;
        _rig.Host.StepUntil(() =>
        {
            // Sampled on each frame, because the overshoot is gone by the time the state becomes
            // Shown.
            peak = MathF.Max(peak, Scale);
            return _popup.state == Popup.State.Shown;
        }, SHOW_FRAMES);
        Assert.Equal(Popup.State.Shown, _popup.state);
        Assert.Equal((1f, 1f), (Alpha, Scale));
        Assert.InRange(peak, 1.03f, 1.1f); // the default curve passes 1 on the way

        object[] result = ["five stars"];
        _popup.Hide(false, result);
        // A second Hide while the first is under way is ignored: the callback below still gets
        // false and the first call's result.
        _popup.Hide(true);
        Assert.Equal(Popup.State.Hidding, _popup.state);
        _rig.Host.Step(SHOW_FRAMES);

        Assert.Equal([(false, result)], _closed);
        Assert.True(_rig.Object.IsDestroyed); // hiding removes the popup by default
    }

    [Fact]
    public void A_refused_show_keeps_the_callback_of_the_popup_on_screen()
    {
        _popup.Initialize();
        _popup.Show(null, Closed);
        bool stranger = false;

        // Comes while the first show is still animating. The refusal must leave the stored
        // callback alone, or closing would inform the stranger.
        Assert.False(_popup.Show(null, (_, _) => stranger = true));
        _popup.Hide(false);
        _rig.Host.Step(SHOW_FRAMES);

        Assert.Single(_closed);
        Assert.False(stranger);
    }

    [Fact]
    public void Hiding_while_it_shows_cuts_the_show_short()
    {
        _popup.Initialize();
        _popup.Show(null, Closed);
        // Six frames are 0.1 s, a quarter of the animation, so fade and scale are both caught
        // midway.
        _rig.Host.Step(6);
        float scale = Scale;

        _popup.Hide(true);

        Assert.Equal(Popup.State.Hidding, _popup.state);
        Assert.Empty(_container.SceneObject.Components.OfType<UIAnimation>());
        Assert.Equal(1f, Alpha); // the fade-out starts from full
        _rig.Host.Step(SHOW_FRAMES);
        Assert.Equal(scale, Scale); // the scale-in stopped where it was
        Assert.Equal([(true, (object[]?)null)], _closed);
    }

    [Fact]
    public void While_the_game_stands_still_a_popup_opens_closes_and_calls_back()
    {
        // Stops game time, so the animations can finish only if they run on unscaled time.
        _rig.Engine.Time.TimeScale = 0f;
        _popup.Initialize();
        _popup.Show(null, Closed);

        Assert.True(_rig.Host.StepUntil(() => _popup.state == Popup.State.Shown, SHOW_FRAMES));
        _popup.Hide(false);
        Assert.True(_rig.Host.StepUntil(() => _closed.Count == 1, SHOW_FRAMES));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Escape_reaches_the_popup_before_the_scene_and_closes_it_when_allowed(bool backCloses)
    {
        int sceneKeys = 0;
        // The handler counts a press and returns true, so the scene takes each key that gets as
        // far as it.
        _rig.Engine.Back.Register(_rig.Canvas, BackKeyLayer.SCENE, () => ++sceneKeys > 0);
        _popup.canAndroidBackClose = backCloses;
        _popup.Initialize();
        _popup.Show(null, Closed);
        _rig.Host.Step(SHOW_FRAMES);

        PressEscape();
        _rig.Host.Step(SHOW_FRAMES);

        Assert.Equal(0, sceneKeys); // the popup on screen takes the key either way
        Assert.Equal(backCloses ? 1 : 0, _closed.Count);
        Assert.All(_closed, c => Assert.True(c.Cancelled));
        // Where Escape may not close it, the popup is still up and has to be hidden from code
        // before the last step. canAndroidBackClose does not limit Hide.
        if (!backCloses)
        {
            _popup.Hide(false);
            _rig.Host.Step(SHOW_FRAMES);
        }

        // gone, it leaves the key to the scene
        PressEscape();
        // The total is 1, so only the press made after the popup had gone reached the scene.
        Assert.Equal(1, sceneKeys);
    }

    private void PressEscape()
    {
        // Down for one frame and up for the next, so that a later call counts as a new press.
        _rig.Host.Pointer.SetKey(Key.Escape, true);
        _rig.Host.Step();
        _rig.Host.Pointer.SetKey(Key.Escape, false);
        _rig.Host.Step();
    }
}
