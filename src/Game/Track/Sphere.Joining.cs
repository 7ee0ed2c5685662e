namespace Beadfall.Game.Track;

public partial class Sphere
{
    /// <summary>Smoothing time of the glide of a shot ball into its slot.</summary>
    public const float JOIN_SMOOTH_TIME = 0.06f;

    /// <summary>Path distance between the joint neighbours beyond which a ball fitted between them is in place.</summary>
    public const float JOIN_GAP = 1.014f;

    /// <summary>A shot ball glides to its slot; once in place it becomes a member of the chain (finished in <see cref="MyLateUpdate"/>).</summary>
    private void UpdateJoining()
    {
        Vector3? target = null;
        int index = -1;
        if (jointFollower is not null)
            target = GetPosition(jointFollower, jointFollower.direction, DIAMETER, out index);
        else if (jointLeader is not null)
            target = GetPosition(jointLeader, -jointLeader.direction, RADIUS, out index);
        if (target is not Vector3 slot)
        {
            MyDestroy();
            GameState.EndJoining();
            return;
        }

        pathIndex = index;
        Transform.Position = SmoothDamp(Transform.Position, slot, ref velocity, JOIN_SMOOTH_TIME, Engine.Time.DeltaTime);

        float elapsed = Engine.Time.Time - beginJointTime;
        bool done = (jointFollower is null && elapsed > JOIN_TIME)
            || (jointLeader is null && elapsed > JOIN_TIME)
            || (jointFollower is not null && jointLeader is not null && GetDistance(jointFollower, jointLeader) > JOIN_GAP);
        if (done)
            FinishFit(slot);
    }

    private void FinishFit(Vector3 slot)
    {
        leader = jointLeader;
        if (jointLeader is null)
        {
            // fitted at the very front: the ball is the new head and runs at the speed of the ball behind it
            Transform.Position = slot;
            tweeningTo = jointFollower!.tweeningTo;
            SetSpeed(jointFollower.speed);
            if (pendingReplacingPusher)
            {
                pendingReplacingPusher = false;
                if (GetNext() is { type: Type.Pusher } pusher)
                    BeginReplacingPusher(pusher);
            }
        }
        else
        {
            // the push that opened the slot ends: the piece goes back to its own speed plus that of the part behind
            float v = jointLeader.speed - PUSH_SPEED + (jointFollower?.speed ?? 0f) - speedBeforePushing;
            var head = GetHead();
            for (var s = head; s is not null; s = s._follower)
            {
                if (jointFollower is not null)
                    s.tweeningTo = jointFollower.tweeningTo;
                s.direction = 1;
                s.OnDirectionChanged();
                if (s == head)
                {
                    if (s.pendingEndReplacingPusher)
                    {
                        s.pendingEndReplacingPusher = false;
                        GameState.EndReplacingPusher();
                        v -= REPLACE_SPEED;
                    }

                    s.pushing = false;
                    s.SetSpeed(v);
                }
                else
                {
                    s.SetSpeedAtOnce(v);
                }
            }
        }

        controller!.lateUpdateSpheres.Add(this);
    }

    /// <summary>
    /// Critically damped smoothing toward <paramref name="target"/> (the ease-in/ease-out method of Game
    /// Programming Gems 4) with no speed limit; it never overshoots the target.
    /// </summary>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 currentVelocity, float smoothTime, float deltaTime)
    {
        float omega = 2f / smoothTime;
        float x = omega * deltaTime;
        float e = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var c = current - target;
        var t = (currentVelocity + omega * c) * deltaTime;
        currentVelocity = (currentVelocity - omega * t) * e;
        var result = target + (c + t) * e;
        if (Vector3.Dot(target - current, result - target) > 0f)
        {
            result = target;
            currentVelocity = Vector3.Zero;
        }

        return result;
    }
}
