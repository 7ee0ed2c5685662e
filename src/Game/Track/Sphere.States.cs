namespace Beadfall.Game.Track;

public partial class Sphere
{
    /// <summary>A piece head starts rolling back with the backward item, remembering the speed to return to.</summary>
    public void BeginBackwarding()
    {
        isBackwarding = true;
        speedBeforeBackwarding = speed;
        StopSpeedTween();
        speed = BACKWARD_SPEED;
        direction = -1;
    }

    /// <summary>A backwarding head goes forward again at the speed it had before.</summary>
    public void EndBackwarding()
    {
        isBackwarding = false;
        SetSpeed(speedBeforeBackwarding);
        direction = 1;
        OnDirectionChanged();
    }

    /// <summary>
    /// This piece head has met the pusher <paramref name="pusher"/> of the group ahead: the pusher
    /// explodes, and unless this head now leads the path, has a leader, or another piece is already
    /// catching up, the piece speeds up by <see cref="REPLACE_SPEED"/> to run after that group.
    /// </summary>
    public void BeginReplacingPusher(Sphere pusher)
    {
        pusher.Explode();
        if (controller is null || (spheres.Count > 0 && spheres[0] == this) || GameState.IsReplacingPusher() || _leader is not null)
            return;
        StopSpeedTween();
        replacingPusher = true;
        speed += REPLACE_SPEED;
        GameState.BeginReplacingPusher();
    }

    /// <summary>Ends a catch-up: a set flag is cleared with its game-state entry, and a pending end is dropped.</summary>
    public void EndReplacingPusher()
    {
        if (replacingPusher)
        {
            replacingPusher = false;
            GameState.EndReplacingPusher();
        }

        pendingEndReplacingPusher = false;
    }
}
