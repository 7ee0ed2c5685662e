/*
 * Plays the start of level 1 with a simulated pointer and keyboard and follows the lesson through
 * its steps, from aiming to shooting to making three. The lesson is looked up in the running
 * engine, and its absence is a valid result when the bot plays. Saved data lives in a temporary
 * folder for each test, so a level starts as new unless the test reopens it on the same folder.
 */
using Beadfall.Engine.Headless;
using Beadfall.Engine.Input;
using Beadfall.Engine.UI;
using Beadfall.Game.Meta;
using Beadfall.Game.Meta.Dialogs;
using Beadfall.Game.Play;
using Beadfall.Game.Play.Teaching;
using Beadfall.Game.Tests.Scenes;
using Beadfall.Game.Track;

namespace Beadfall.Game.Tests.Teaching;

/// <summary>The level-1 lesson in the real level scene, for a person at the controls and for the bot.</summary>
public class LessonTests
{
    private static Lesson? FindLesson(HeadlessHost host) => host.Engine.FindObjectOfType<Lesson>();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_lesson_opens_on_a_fresh_level_1_for_a_player_and_never_for_the_bot(bool player)
    {
        using var data = new TempFolder();
        var host = RealLevel.Open(1, seed: 3, data.Path, playerAtControls: player);
        host.Step(30);

        if (player)
        {
            Assert.True(FindLesson(host)!.IsShowing);
            Assert.Equal(LessonStep.Aim, FindLesson(host)!.step);
        }
        else
        {
            // nothing of the teaching is even built, so the bot's game is the game it always was
            Assert.Null(FindLesson(host));
            Assert.Null(host.Engine.FindObjectOfType<NewKindCardQueue>());
        }
    }

    [Fact]
    public void Each_step_moves_on_when_the_player_does_it_and_the_glow_marks_a_pair_of_the_loaded_colour()
    {
        using var data = new TempFolder();
        var host = RealLevel.Open(1, seed: 3, data.Path, playerAtControls: true);
        host.Step(120);
        var lesson = FindLesson(host)!;

        // Sweeping the pointer from one side to the other at the same height is what completes the
        // aiming step. Frames run after each move so that the lesson sees both positions.
        host.Pointer.PointerPosition = new(200f, 1000f);
        host.Step(2);
        host.Pointer.PointerPosition = new(800f, 1000f);
        host.Step(2);
        Assert.Equal(LessonStep.Shoot, lesson.step);

        host.Tap(800f, 1000f);
        Assert.Equal(LessonStep.MakeThree, lesson.step);
        // with no pair of the loaded colour on the track there is nothing to point at; a swap may bring one
        Assert.True(host.StepUntil(() =>
        {
            // The condition also acts: while no pair matches the loaded ball it swaps on every
            // 30th frame, which allows about 1200 / 30 = 40 swaps before the wait gives up.
            if (LessonPairs.Nearest(BallShooter.instance) is null && host.Engine.Time.FrameCount % 30 == 0)
                BallShooter.instance!.OnSwapKey();
            return lesson.marker!.IsActiveAndEnabled && lesson.marker.Color.A > 0f;
        }, 1200), "no pair of the loaded colour was marked");
        var loaded = BallShooter.instance!.slots[0].sphere!;
        // The marker is placed in design pixels, so dividing by the pixels per unit gives the
        // track's own units.
        var marked = lesson.marker!.RectTransform.AnchoredPosition / Lesson.DESIGN_PIXELS_PER_UNIT;
        // The marker sits midway between two touching balls, so their centres are about one radius
        // away and the next balls in line about three. A limit of 1.5 radii picks out just the
        // pair.
        var near = MainController.instance!.sphereControllers[0].spheres
            .Where(s => Vector2.Distance(new Vector2(s.Transform.Position.X, s.Transform.Position.Y), marked) < Sphere.RADIUS * 1.5f)
            .ToList();
        Assert.Equal(2, near.Count);
        Assert.All(near, s => Assert.Equal(loaded.type, s.type));

        BallShooter.instance.OnSwapKey();
        host.Step();
        Assert.Equal(LessonStep.MakeThree, lesson.step); // a swap before the match does not count for it
    }

    [Theory]
    [InlineData("button")]
    [InlineData("back key")]
    public void Skip_ends_the_lesson_for_good_and_the_back_key_does_not_pause_behind_it(string how)
    {
        using var data = new TempFolder();
        var host = RealLevel.Open(1, seed: 3, data.Path, playerAtControls: true);
        host.Step(30);
        var lesson = FindLesson(host)!;
        if (how == "button")
        {
            // Single also checks that the lesson's content has exactly one child with a button.
            var skip = lesson.content!.Transform.Children.Select(c => c.SceneObject.GetComponent<Button>()).Single(b => b is not null)!;
            var at = skip.RectTransform.GetCanvasRect();
            host.Tap(at.Center.X, at.Center.Y);
        }
        else
        {
            host.Pointer.SetKey(Key.Escape, true);
            host.Step();
            host.Pointer.SetKey(Key.Escape, false);
            host.Step();
        }

        Assert.False(lesson.IsShowing);
        // In the level the back key could open the pause menu, so no dialog may be up after it has
        // ended the lesson.
        Assert.False(DialogController.instance!.IsDialogShowing());
        Assert.True(CPlayerPrefs.GetBool(Lesson.DONE_KEY, false));
        // The first engine is shut down before the level is opened again on the same folder, so
        // the second run starts from what the first one saved.
        host.Engine.Shutdown();

        var again = RealLevel.Open(1, seed: 3, data.Path, playerAtControls: true);
        again.Step(30);
        // Passes both when no lesson is built and when one exists but stays hidden.
        Assert.False(FindLesson(again)?.IsShowing ?? false);
    }
}
