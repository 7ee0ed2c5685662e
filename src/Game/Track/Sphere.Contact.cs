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
            Timer.Schedule(this, 0f, EndReversingAtSeam);
    }

    /// <summary>One frame after a rolled-back piece met the piece behind: the roll-back is over and the seam is checked for a match.</summary>
    private void EndReversingAtSeam()
    {
        GameState.EndReversing();
        controller?.OnListSpheresChanged(this, 3);
    }

    // a shot reaching a chain ball is fitted in, blows up or repaints; this arrives with shot insertion
    partial void OnShotContact(Sphere touched);

    // a ball being fitted in that still lacks a neighbour captures the one it touches; this arrives with shot insertion
    partial void OnJoiningContact(Sphere touched);

    // items, flower-booster targets and boss fireballs; these arrive with the boosters and bosses
    partial void OnOtherContact(TriggerVolume other);

    // a shot that stops touching a pusher forgets it; this arrives with shot insertion
    partial void OnContactEnded(TriggerVolume other);
}
