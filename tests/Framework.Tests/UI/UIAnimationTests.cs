/*
 * Drives UIAnimation on a rig whose frame is exactly a quarter of a second, so every expected
 * value can be worked out by hand. A test creates an animation, sets its options, calls Play and
 * steps the host, then reads the element's property. Creating only prepares the animation, and
 * values move as frames pass. A pass that does not loop ends by calling OnAnimationFinished and
 * removing its component, while stopped or looping animations stay on the object.
 */
using Beadfall.Engine.Animation;
using Beadfall.Engine.Core;
using Beadfall.Engine.Rendering;
using Beadfall.Engine.UI;
using Kelto.UI;

namespace Kelto.Tests.UI;

public sealed class UIAnimationTests
{
    private readonly UIRig _rig = new();

    private float X => _rig.Element.AnchoredPosition.X;

    // a step of 0.25 s: frame n of the pass is n / 4 of a one-second animation from 0 to 100
    [Theory]
    [InlineData(UIAnimation.Style.Linear, UIAnimation.LoopType.None, 2, 50f)]
    [InlineData(UIAnimation.Style.EaseIn, UIAnimation.LoopType.None, 2, 12.5f)]
    [InlineData(UIAnimation.Style.EaseOut, UIAnimation.LoopType.None, 2, 87.5f)]
    [InlineData(UIAnimation.Style.Custom, UIAnimation.LoopType.None, 2, 100f)] // the curve doubles: no clamping
    [InlineData(UIAnimation.Style.Linear, UIAnimation.LoopType.None, 6, 100f)] // held at the end
    [InlineData(UIAnimation.Style.Linear, UIAnimation.LoopType.Repeat, 5, 25f)]
    [InlineData(UIAnimation.Style.Linear, UIAnimation.LoopType.Reverse, 5, 75f)]
    [InlineData(UIAnimation.Style.Linear, UIAnimation.LoopType.Reverse, 9, 25f)]
    [InlineData(UIAnimation.Style.EaseIn, UIAnimation.LoopType.Reverse, 6, 87.5f)] // back from 100: 100 - 12.5
    public void Each_style_and_loop_gives_the_value_of_its_formula(UIAnimation.Style style, UIAnimation.LoopType loop, int frames, float expected)
    {
        int finished = 0;
        var animation = UIAnimation.PositionX(_rig.Element, 0f, 100f, 1f);
        animation.style = style;
        animation.loopType = loop;
        // Only the Custom rows read this curve. At frame 2 the progress is 0.5, the curve gives 1,
        // and the value is already 100.
        animation.animationCurve = AnimationCurve.Linear(0f, 0f, 1f, 2f);
        animation.OnAnimationFinished = _ => finished++;
        animation.Play();

        // The expected eases are cubic: at half time 0.5 cubed is 0.125, so EaseIn gives 12.5 and
        // EaseOut 100 - 12.5 = 87.5. Frame 5 is a quarter into the second pass, which Repeat
        // starts again from 0 (25) and Reverse runs back from 100 (75). By frame 9 Reverse is
        // going forward again, at 25.
        _rig.Host.Step(frames);

        Assert.Equal(expected, X, 3);
        // only a pass that does not loop finishes, and it removes itself
        Assert.Equal(loop == UIAnimation.LoopType.None && frames >= 4 ? 1 : 0, finished);
        Assert.Equal(loop == UIAnimation.LoopType.None && frames >= 4, animation.isDestroyed);
    }

    [Fact]
    public void A_repeating_animation_from_the_current_value_runs_every_pass_from_where_it_was_played()
    {
        _rig.Element.AnchoredPosition = new(40f, 7f);
        // This overload takes no start value, so the pass runs from the current 40 to 80, which is
        // 10 a frame.
        var animation = UIAnimation.PositionX(_rig.Element, 80f, 1f);
        animation.loopType = UIAnimation.LoopType.Repeat;
        animation.Play();

        var passes = new List<float>();
        for (int i = 0; i < 12; i++)
        {
            _rig.Host.Step();
            passes.Add(X);
        }

        // Frame 4 shows the end value 80 and frame 5 is already a quarter into the next pass. Had
        // the start been read again at each pass, the second one would have stayed at 80.
        Assert.Equal([50f, 60f, 70f, 80f, 50f, 60f, 70f, 80f, 50f, 60f, 70f, 80f], passes);
        Assert.Equal(7f, _rig.Element.AnchoredPosition.Y); // the other component is left alone
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-2f)]
    [InlineData(float.NaN)]
    public void An_animation_of_no_length_puts_the_end_value_on_the_first_frame_and_finishes(float duration)
    {
        int finished = 0;
        var animation = UIAnimation.ScaleY(_rig.Element, 0.5f, 3f, duration);
        // A call with the wrong object would add 100, so a total of 1 proves both the number of
        // calls and the argument.
        animation.OnAnimationFinished = o => finished += o == _rig.Object ? 1 : 100;
        animation.Play();
        Assert.Equal(1f, _rig.Element.Transform.LocalScale.Y); // nothing before the first frame

        _rig.Host.Step();

        Assert.Equal(3f, _rig.Element.Transform.LocalScale.Y);
        Assert.Equal(1, finished);
        Assert.Null(UIAnimation.GetAnimation(_rig.Object, UIAnimation.Type.ScaleY));
        // Further frames must not finish the animation a second time.
        _rig.Host.Step(3);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void It_runs_on_the_real_clock_delay_included_while_game_time_stands_still()
    {
        _rig.Engine.Time.TimeScale = 0f;
        var animation = UIAnimation.Width(_rig.Element, 0f, 200f, 1f);
        animation.startDelay = 0.5f;
        // Writes the start value during Play, although the delay has yet to run out.
        animation.startOnFirstFrame = true;
        animation.Play();
        Assert.Equal(0f, _rig.Element.SizeDelta.X); // the start value at once

        // Two frames use up the 0.5 s delay, the next two reach half of the one-second pass (100),
        // and the last two complete it (200).
        _rig.Host.Step(2);
        Assert.Equal(0f, _rig.Element.SizeDelta.X);
        Assert.True(animation.IsPlaying);
        _rig.Host.Step(2);
        Assert.Equal(100f, _rig.Element.SizeDelta.X);
        _rig.Host.Step(2);
        Assert.Equal(200f, _rig.Element.SizeDelta.X);
        Assert.True(animation.isDestroyed);
    }

    [Fact]
    public void Creating_twice_gives_the_live_animation_of_that_type_and_a_new_one_once_it_is_gone()
    {
        var first = UIAnimation.PositionX(_rig.Element, 10f, 1f);
        // The type is the key: asking for PositionX again returns the live component and gives it
        // the new duration of 2, while PositionY gets a component of its own.
        var again = UIAnimation.CreateUIAnimation(_rig.Object, UIAnimation.Type.PositionX, 2f, false);
        var other = UIAnimation.PositionY(_rig.Element, 10f, 1f);

        Assert.Same(first, again);
        Assert.NotSame(first, other);
        Assert.Equal(2f, first.duration);
        Assert.False(first.IsPlaying); // creating never plays

        UIAnimation.DestroyAllAnimations(_rig.Object);
        Assert.True(first.isDestroyed);
        Assert.NotSame(first, UIAnimation.GetUIAnimation(_rig.Object, UIAnimation.Type.PositionX));
    }

    [Fact]
    public void Alpha_adds_a_group_that_lets_touches_through_and_takes_it_away_when_it_goes()
    {
        // Half a second is two frames: alpha is 0.5 after the first, and on the second the
        // animation ends and takes its group along.
        var animation = UIAnimation.Alpha(_rig.Object, 1f, 0f, 0.5f);
        animation.Play();
        var group = _rig.Object.GetComponent<CanvasGroup>();
        Assert.NotNull(group);
        Assert.False(group.BlocksRaycasts);

        _rig.Host.Step();
        Assert.Equal(0.5f, group.Alpha);
        _rig.Host.Step();
        Assert.Null(_rig.Object.GetComponent<CanvasGroup>());

        // a group the object had stays when the animation goes
        var own = _rig.Object.AddComponent<CanvasGroup>();
        // The group now comes from the test, not from the animation, so the same one must still be
        // there after both frames, with alpha at 0.
        UIAnimation.Alpha(_rig.Object, 0f, 0.5f).Play();
        _rig.Host.Step(2);
        Assert.Same(own, _rig.Object.GetComponent<CanvasGroup>());
        Assert.Equal(0f, own.Alpha);
    }

    [Fact]
    public void A_colour_animation_clamps_its_progress_and_a_stopped_one_keeps_its_value()
    {
        var image = _rig.Object.AddComponent<Image>(i => i.Color = Color.Black);
        var animation = UIAnimation.Color(image, 1f, 0.5f, 0f, 1f, 1f);
        animation.style = UIAnimation.Style.Custom;
        animation.animationCurve = AnimationCurve.Linear(0f, 0f, 1f, 2f);
        animation.Play();

        // A quarter of the way the doubling curve gives 0.5, so the colour is halfway from black
        // to the target. On the next frame it gives 1, the target itself.
        _rig.Host.Step();
        Assert.Equal(new Color(0.5f, 0.25f, 0f, 1f), image.Color);
        _rig.Host.Step();
        Assert.Equal(new Color(1f, 0.5f, 0f, 1f), image.Color); // 2 × 0.5 clamped to 1

        // Stopping halts the pass but leaves the component on the object, unlike finishing, which
        // removes it.
        animation.Stop();
        _rig.Host.Step(4);
        Assert.False(animation.IsPlaying);
        Assert.False(animation.isDestroyed);
    }

    [Fact]
    public void An_animation_without_its_target_logs_the_designs_line_and_does_not_play()
    {
        var bare = _rig.Engine.CreateObject("Bare");
        // The errors are provoked on purpose: the bare object has neither a RectTransform for
        // Height nor a Graphic for Color, so each Play logs one line naming what is absent.
        using (_rig.Host.ExpectingErrors("[UIAnimation]"))
        {
            UIAnimation.CreateAnimation(UIAnimation.Type.Height, bare, false, 0f, 1f, 1f).Play();
            UIAnimation.CreateColorAnimation(bare, false, 0f, 0f, 0f, 1f, 1f, 1f, 1f, 1f, 1f).Play();
            _rig.Host.Step();
        }

        Assert.Contains((LogLevel.Error, "[UIAnimation] Cannot play Height animation on GameObject Bare: There is no RectTransform component."), _rig.Lines.Lines);
        Assert.Contains((LogLevel.Error, "[UIAnimation] Cannot play Color animation on GameObject Bare: There is no Graphic component."), _rig.Lines.Lines);
        Assert.All(bare.Components.OfType<UIAnimation>(), a => Assert.False(a.IsPlaying));
    }
}
