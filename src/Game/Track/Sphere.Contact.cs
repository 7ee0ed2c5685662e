using Beadfall.Engine.Core;
using Beadfall.Engine.Physics;
using Beadfall.Engine.Routines;

namespace Beadfall.Game.Track;

public partial class Sphere
{
    /// <summary>Tag of every ball's scene object.</summary>
    public const string SPHERE_TAG = "Sphere";

    /// <summary>The contact handler: the ball's trigger volume started touching <paramref name="other"/>.</summary>
    protected override void OnTriggerEnter(TriggerVolume other)
    {
        if (other.Tag == SPHERE_TAG)
        {
            var touched = other.SceneObject.GetComponent<Sphere>();
            if (touched is not null)
                OnSphereContact(touched);
            return;
        }

        OnOtherContact(other);
    }

    /// <summary>The leave handler: the ball's trigger volume stopped touching <paramref name="other"/>.</summary>
    protected override void OnTriggerExit(TriggerVolume other) => OnContactEnded(other);

    private void OnSphereContact(Sphere touched)
    {
        if (status == Status.Flying && touched.status == Status.Moving)
        {
            OnShotContact(touched);
        }
        else if (status == Status.Moving && _leader is null && touched.status == Status.Moving)
        {
            // only the ball just ahead in the list closes the gap: any other contact is a neighbour on another stretch
            if (GetNext() == touched)
                JoinPieces(touched);
        }
        else if (status == Status.Joining && (jointLeader is null || jointFollower is null))
        {
            OnJoiningContact(touched);
        }
    }

    /// <summary>
    /// This piece head has caught up with <paramref name="tail"/>, the last ball of the piece ahead:
    /// the two pieces become one, running with this head's speed, direction and pending states.
    /// Meeting a pusher instead starts the catch-up with the group ahead.
    /// </summary>
    private void JoinPieces(Sphere tail)
    {
        bool reversing = tail.direction != direction;
        if (tail.type == Type.Pusher)
        {
            BeginReplacingPusher(tail);
            return;
        }

        if (replacingPusher && !pushing)
        {
            replacingPusher = false;
            GameState.EndReplacingPusher();
            pendingEndReplacingPusher = false;
            SetSpeed(speed - REPLACE_SPEED);
        }

        for (var s = tail; s is not null; s = s._leader)
        {
            s.tweeningTo = tweeningTo;
            s.direction = direction;
            if (s._leader is not null)
            {
                s.SetSpeedAtOnce(speed);
                continue;
            }

            if (replacingPusher && pushing)
            {
                // a fit is still pushing this piece: the end of the catch-up waits for that fit to end
                replacingPusher = false;
                s.pendingEndReplacingPusher = true;
            }

            if (pendingEndReplacingPusher)
                s.pendingEndReplacingPusher = true;
            if (pushing)
            {
                pushing = false;
                s.pushing = true;
            }

            s.SetSpeed(speed);
        }

        leader = tail;
        if (reversing)
        {
            // timed on the controller: this ball may be gone by then, and the roll-back must still end
            Timer.Schedule((Component?)controller ?? this, 0f, EndReversingAtSeam);
        }
    }

    /// <summary>
    /// One frame after a rolled-back piece met the piece behind: the roll-back is over and the seam is
    /// checked for a match, unless this ball has gone in the meantime.
    /// </summary>
    private void EndReversingAtSeam()
    {
        GameState.EndReversing();
        if (status != Status.Destroyed && !IsDestroyed)
            controller?.OnListSpheresChanged(this, 3);
    }

    // a ball being fitted in that still lacks a neighbour captures the one it touches
    private void OnJoiningContact(Sphere touched)
    {
        if (controller is null)
            return;
        int i = spheres.IndexOf(this);
        if (jointLeader is null && GetNext(i) == touched)
        {
            // the slot was at the front of its piece, and the piece ahead has come close enough to close it
            if (touched.type == Type.Pusher)
                pendingReplacingPusher = true;
            else
            {
                jointLeader = touched;
                PushHeadToJoin();
            }

            return;
        }

        if (jointFollower is null && GetPrevious(i) == touched)
            jointFollower = touched;
    }
}
