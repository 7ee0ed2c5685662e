/*
 * Drives the real first level through scripted key, pad and pointer states and checks what the
 * cannon, the dialogs and the saved sound settings do. The constructor steps the host until play
 * is normal, so each test starts with a loaded cannon. Input is only seen when the host steps:
 * Press and Hold set a state, step, clear it and step again. Shooter, DialogController and the
 * other singletons are read through their static instances, which belong to the scene opened last.
 * The save folder lives as long as the test, so Saved can reopen it with a second engine.
 */
using Beadfall.Engine.Core;
using Beadfall.Engine.Headless;
using Beadfall.Engine.Input;
using Beadfall.Engine.Rendering;
using Beadfall.Engine.UI;
using Beadfall.Game.Meta;
using Beadfall.Game.Meta.Controls;
using Beadfall.Game.Meta.Dialogs;
using Beadfall.Game.Play;
using Beadfall.Game.Scenes;
using Beadfall.Game.Tests.Dialogs;
using Beadfall.Game.Tests.Scenes;
using Beadfall.Game.Track;
using Kelto.UI;

namespace Beadfall.Game.Tests.Controls;

/// <summary>Level 1 as <c>beadfall --level 1</c> opens it, played with the keyboard and a scripted gamepad.</summary>
public sealed class KeysAndPadTests : IDisposable
{
    private readonly TempFolder _data = new();
    private readonly HeadlessHost _host;

    public KeysAndPadTests()
    {
        // The fixed seed gives the same balls in each run, and English is set because the tests
        // compare button and toast texts.
        _host = RealLevel.Open(1, seed: 3, _data.Path, language: "en");
        _host.Step(600);
        // Play must have reached its normal state before any input; the limit of 600 further
        // frames turns a stuck intro into a failure and not a hang.
        Assert.True(_host.StepUntil(GameState.IsNormal, 600));
    }

    private static BallShooter Shooter => BallShooter.instance!;

    private static Transform Cannon => Shooter.BaseObject.Transform;

    public void Dispose() => _data.Dispose();

    [Fact]
    public void Held_keys_turn_the_cannon_a_fire_key_shoots_along_it_and_the_mouse_takes_the_aim_back()
    {
        float start = Angle(Cannon.Up);
        Hold(Key.Left, 30);
        float turned = Angle(Cannon.Up) - start;
        // half a second held: no slower than the first rate, no faster than the top one
        Assert.InRange(turned, BallShooter.KEY_TURN_SPEED * 0.5f, BallShooter.KEY_TURN_SPEED_MAX * 0.5f);
        // Ten frames the other way must undo at least 5 degrees without passing the starting
        // angle, which shows that D turns against Left.
        Hold(Key.D, 10);
        Assert.InRange(Angle(Cannon.Up) - start, 0f, turned - 5f);

        var aim = Cannon.Up;
        // Aim and ball are read before the shot, so the flying ball can be checked by identity and
        // its direction against the aim at the moment of firing.
        var ball = Shooter.slots[0].sphere!;
        Press(Key.Enter);
        Assert.Same(ball, Shooter.flyingBall);
        Assert.Equal(Sphere.Status.Flying, ball.status);
        Assert.True(Vector3.Distance(aim, ball.flyingDirection) < 1e-4f, $"fired along {ball.flyingDirection}, the cannon pointed {aim}");
        var from = ball.Transform.Position;
        _host.Step(4);
        // Checks the actual movement over four frames too, as a correct flyingDirection alone does
        // not prove that the ball travels along it.
        Assert.True(Vector3.Distance(aim, Vector3.Normalize(ball.Transform.Position - from)) < 1e-3f);

        // the keys leave the pointer where it was; once it moves, the cannon follows it again
        var camera = _host.Engine.MainCamera!;
        _host.Pointer.PointerPosition = new Vector2(900f, 1600f);
        _host.Step();
        // The world point has its Z dropped before normalizing, because the cannon turns only in
        // the XY plane and a depth offset would tilt the expected direction.
        var target = camera.ScreenToWorld(_host.Pointer.PointerPosition) - Cannon.Position;
        Assert.True(Vector3.Distance(Vector3.Normalize(target with { Z = 0f }), Cannon.Up) < 1e-4f);
    }

    /// <summary>
    /// Each case gives either a key or a pad button and null for the other; Press skips the null
    /// one.
    /// </summary>
    [Theory]
    [InlineData(Key.Tab, null)]
    [InlineData(null, PadButton.X)]
    public void Tab_and_the_pad_s_X_swap_the_two_balls(Key? key, PadButton? button)
    {
        var loaded = Shooter.slots[0].sphere;
        var next = Shooter.slots[1].sphere;
        Press(key, button);
        Assert.Same(next, Shooter.slots[0].sphere);
        Assert.Same(loaded, Shooter.slots[1].sphere);
    }

    [Theory]
    [InlineData(Key.P, null)]
    [InlineData(null, PadButton.Start)]
    public void P_and_the_pad_s_Start_open_the_pause_dialog_and_resume_from_it(Key? key, PadButton? button)
    {
        var dialogs = DialogController.instance!;
        Press(key, button);
        var pause = Assert.IsType<PauseDialog>(dialogs.current);
        // The dialog is up at once, but the chains freeze only after PAUSE_DELAY, so the flag
        // cannot be checked before this wait.
        _host.Step(DialogRig.Frames(PauseDialog.PAUSE_DELAY));
        Assert.True(GameState.pauseGame);

        Press(key, button);
        Assert.True(_host.StepUntil(() => pause.IsClosed, DialogRig.Frames(DialogAnimations.HIDE_TIME) * 2));
        Assert.Null(dialogs.current);
        Assert.False(GameState.pauseGame);
        // The press that resumes must not reach the cannon as well.
        Assert.Null(Shooter.flyingBall);
    }

    [Fact]
    public void The_mute_key_mutes_and_unmutes_saves_at_once_and_brings_back_only_the_switches_that_were_on()
    {
        // Music is off before muting, so that unmuting can be shown to bring back sound alone.
        Music.instance!.SetEnabled(false, true);

        // pressed on the pause menu, which writes its own switches when play resumes
        Press(Key.P);
        _host.Step(DialogRig.Frames(DialogAnimations.SHOW_TIME));
        Press(Key.M);
        Assert.Equal("Sound off", KeltoToast.instance!.CurrentText);
        Press(Key.P);
        _host.Step(DialogRig.Frames(DialogAnimations.HIDE_TIME));
        // The pause dialog writes its switches as it closes. Both must still be saved as off, so
        // the dialog has to follow a mute made while it was open.
        Assert.Equal((false, false), Saved());

        Press(Key.M);
        Assert.Equal("Sound on", KeltoToast.instance!.CurrentText);
        Assert.Equal((false, true), Saved());
        Assert.False(_host.Engine.FindObjectOfType<Sound>()!.audioSource!.Mute);
    }

    [Fact]
    public void The_D_pad_moves_the_focus_over_the_pause_dialog_and_A_presses_the_focused_button_without_firing()
    {
        var focus = _host.Engine.Ui.Focus;
        Press(null, PadButton.Start);
        _host.Step(DialogRig.Frames(DialogAnimations.SHOW_TIME));
        // Opening with the pad shows no focus ring yet; the first D-pad press brings it up.
        Assert.False(focus.IsRingShown);

        Press(null, PadButton.DPadDown); // shows the ring on the top button
        var resume = focus.Focused!;
        Assert.Equal("Resume", resume.SceneObject.GetComponentInChildren<Text>()!.Value);
        Press(null, PadButton.DPadDown);
        Assert.Equal("Replay", focus.Focused!.SceneObject.GetComponentInChildren<Text>()!.Value);
        Press(null, PadButton.DPadUp);
        Assert.Same(resume, focus.Focused);

        var pause = DialogController.instance!.current!;
        Press(null, PadButton.A);
        Assert.True(pause.IsClosing);
        Assert.True(_host.StepUntil(() => pause.IsClosed, DialogRig.Frames(DialogAnimations.HIDE_TIME) * 2));
        Assert.Null(Shooter.flyingBall); // the A that resumed is not also a shot

        // With the dialog gone, the same button is a shot again, so the check before it did not
        // pass merely because A was dead.
        Press(null, PadButton.A);
        Assert.NotNull(Shooter.flyingBall);
    }

    /// <summary>The cannon's turn from straight up, counter-clockwise, in degrees.</summary>
    private static float Angle(Vector3 up) => MathF.Atan2(-up.X, up.Y) * MathUtil.RAD_TO_DEG;

    /// <summary>
    /// Reads the settings through a fresh engine on the same data folder, so the values come from
    /// what was written to disk and not from the running game's memory. CPlayerPrefs is static and
    /// works on the entered engine, which is why the reads stay inside the scope. Both defaults are
    /// true, so a false can only be a saved value.
    /// </summary>
    private (bool Music, bool Sound) Saved()
    {
        var reader = new GameEngine(new HeadlessPlatform(), new EngineOptions { DataDirectory = _data.Path });
        using var scope = EngineContext.Enter(reader);
        CPlayerPrefs.useRijndael = true;
        return (CPlayerPrefs.GetBool(Music.ENABLED_KEY, true), CPlayerPrefs.GetBool(Sound.ENABLED_KEY, true));
    }

    [Fact]
    public void While_the_input_block_is_up_no_key_or_press_fires_swaps_or_pauses_and_play_answers_again_after_it()
    {
        var block = UIBlock.Instance!;
        var loaded = Shooter.slots[0].sphere;
        block.BlockUi();
        // Covers firing, swapping and pausing by key; the pointer press after it covers the mouse
        // or touch route.
        foreach (var key in new[] { Key.Enter, Key.W, Key.Tab, Key.Space, Key.P })
            Press(key);
        _host.Pointer.Press(540f, 700f);
        _host.Step(2);
        _host.Pointer.Release();
        _host.Step();

        Assert.Null(Shooter.flyingBall);
        Assert.Same(loaded, Shooter.slots[0].sphere);
        Assert.False(DialogController.instance!.IsDialogShowing());

        block.UnblockUi();
        Press(Key.Enter);
        // The ball loaded before the block is the one fired, so the blocked presses were dropped
        // and not kept for later.
        Assert.Same(loaded, Shooter.flyingBall);
    }

    /// <summary>
    /// Holds the key for the given number of frames, then steps once more so that the game sees the
    /// release.
    /// </summary>
    private void Hold(Key key, int frames)
    {
        _host.Pointer.SetKey(key, true);
        _host.Step(frames);
        _host.Pointer.SetKey(key, false);
        _host.Step();
    }

    private void Press(Key key) => Press(key, null);

    /// <summary>
    /// One frame down and one frame up. Without the second step, a repeated press of the same key
    /// would look like a single long hold.
    /// </summary>
    private void Press(Key? key, PadButton? button)
    {
        if (key is { } k)
            _host.Pointer.SetKey(k, true);
        if (button is { } b)
            _host.Pointer.SetPadButton(b, true);
        _host.Step();
        if (key is { } k2)
            _host.Pointer.SetKey(k2, false);
        if (button is { } b2)
            _host.Pointer.SetPadButton(b2, false);
        _host.Step();
    }
}
