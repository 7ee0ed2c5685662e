using Beadfall.Engine.Core;
using Beadfall.Engine.Routines;
using Beadfall.Game.Meta;
using Beadfall.Game.Play;

namespace Beadfall.Game.Track;

public partial class SphereController
{
    /// <summary>Seconds a roll-back asked for right after an explosion waits, so the balls are seen to go first.</summary>
    public const float REVERSE_DELAY = 0.3f;

    /// <summary>Stops the piece of <paramref name="sphere"/>: every ball from it up to the head stands still with no speed target; a catch-up ends.</summary>
    public void Stop(Sphere sphere)
    {
        var s = sphere;
        while (true)
        {
            s.StopSpeedTween();
            s.speed = 0f;
            s.tweeningTo = null;
            if (s.leader is null)
                break;
            s = s.leader;
        }

        s.EndReplacingPusher();
    }

    /// <summary>Rolls the piece of <paramref name="sphere"/> back toward the start at <see cref="Sphere.REVERSE_SPEED"/>; a catch-up ends.</summary>
    public void DoReverse(Sphere sphere)
    {
        var s = sphere;
        while (true)
        {
            s.StopSpeedTween();
            s.speed = Sphere.REVERSE_SPEED;
            s.direction = -1;
            s.OnDirectionChanged();
            if (s.leader is null)
                break;
            s = s.leader;
        }

        s.EndReplacingPusher();
    }

    /// <summary>
    /// Starts a roll-back of the piece ending at <paramref name="sphere"/>, counted as reversing until
    /// it meets the piece behind. Right after an explosion the piece first stands still for
    /// <see cref="REVERSE_DELAY"/>; if by then the ball is gone or the gap has closed from behind,
    /// the roll-back is dropped.
    /// </summary>
    public void Reverse(Sphere sphere, bool isExploding)
    {
        GameState.BeginReversing();
        if (!isExploding)
        {
            DoReverse(sphere);
            return;
        }

        Stop(sphere);
        Timer.Schedule(this, REVERSE_DELAY, () =>
        {
            if (sphere.status != Sphere.Status.Destroyed && !sphere.IsDestroyed && sphere.follower is null)
                DoReverse(sphere);
            else
                GameState.EndReversing();
        });
    }

    /// <summary>
    /// The pause item: for <see cref="Const.PAUSE_TIME"/> seconds every head at the level speed stands
    /// still and no attack is laid. A second pause moves the end, but the first one's timed end still
    /// clears the flag. Nothing happens without a level to time it.
    /// </summary>
    public static void Pause()
    {
        var owner = LevelOwner();
        if (owner is null)
            return;
        isPausing = true;
        endPausedTime = owner.Engine.Time.Time + Const.PAUSE_TIME;
        Sound.instance?.Play(Sound.Others.Pause, Sphere.SOUND_VOLUME);
        Timer.Schedule(owner, Const.PAUSE_TIME, () => isPausing = false);
    }

    /// <summary>
    /// The backward item and booster: for <see cref="Const.BACKWARD_TIME"/> seconds every head at the
    /// level speed or standing still rolls back; then every path's heads go forward again. Overlapping
    /// uses are counted, each with its own end.
    /// </summary>
    public static void Backward()
    {
        var owner = LevelOwner();
        if (owner is null)
            return;
        GameState.BeginBackwarding();
        endBackwardingTime = owner.Engine.Time.Time + Const.BACKWARD_TIME;
        Sound.instance?.Play(Sound.Others.MoveBack, Sphere.SOUND_VOLUME);
        Timer.Schedule(owner, Const.BACKWARD_TIME, () =>
        {
            foreach (var chain in MainController.instance?.sphereControllers ?? [])
                chain?.EndBackwarding();
            GameState.EndBackwarding();
        });
    }

    /// <summary>The end of a backward on this path: every head that rolled back goes forward at its old speed.</summary>
    public void EndBackwarding()
    {
        foreach (var s in spheres.ToArray())
        {
            if (s.leader is null && s.isBackwarding)
                s.EndBackwarding();
        }
    }

    /// <summary>The component that times the pause and the backward: the level controller, else the template holder.</summary>
    private static Component? LevelOwner() => MainController.instance is { IsDestroyed: false } main ? main : MonoUtils.instance;
}
