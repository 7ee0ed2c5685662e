using Beadfall.Engine.Core;

namespace Beadfall.Game.Track;

public partial class Sphere
{
    /// <summary>Degrees a chain ball turns per unit of path rolled.</summary>
    public const float ROLL_DEGREES_PER_UNIT = 160f;

    /// <summary>
    /// The ball's move in its controller's per-frame pass. A ball being fitted in glides to its slot;
    /// a follower is put 0.52 behind its leader; a piece head walks the waypoints by itself.
    /// </summary>
    public void MyUpdate()
    {
        if (status == Status.Joining)
            UpdateJoining();
        else if (status == Status.Moving && _leader is not null)
            UpdateFollower();
        else if (status == Status.Moving)
            UpdateHead();
    }

    /// <summary>
    /// Finishes a fit collected in this frame's pass: the ball becomes an ordinary member, links its
    /// joint follower, joins the controller's object, hands its speed to the balls behind and is
    /// checked for a match.
    /// </summary>
    public void MyLateUpdate()
    {
        if (status != Status.Joining)
            return;
        status = Status.Moving;
        if (jointFollower is not null)
            jointFollower.leader = this;
        GameState.EndJoining();
        var parent = controller!.Transform;
        Transform.SetParent(parent);
        shadow?.Transform.SetParent(parent);
        for (var s = _follower; s is not null; s = s._follower)
            s.SetSpeedAtOnce(speed);
        controller.OnListSpheresChanged(this, 3);
    }

    /// <summary>
    /// Walks a piece head <paramref name="pathSpeed"/> × frame time along the waypoints in its
    /// direction, skipping segments it passes. Returns false when the head reached the end of the
    /// path and fell into the hole (it is then destroyed).
    /// </summary>
    public bool UpdateLeaderPosition(float pathSpeed)
    {
        var path = waypoints;
        int count = path.Count;
        if (count < 2)
        {
            // a one-point path is all hole: a head on it falls at once
            isFallingHole = true;
            MyDestroy();
            return false;
        }

        float step = Engine.Time.DeltaTime * pathSpeed;
        var position = Transform.Position;
        float rest = step - Vector3.Distance(position, destination);
        if (rest > 0f)
        {
            pathIndex += direction;
            int i = pathIndex;
            while (i >= 1 && i < count - 1)
            {
                rest -= Vector3.Distance(path[i + direction], path[i]);
                if (rest <= 0f || i == count - 2)
                {
                    pathIndex = i;
                    break;
                }

                i += direction;
            }

            if (pathIndex >= count - 1)
            {
                isFallingHole = true;
                MyDestroy();
                return false;
            }

            if (pathIndex < 0)
                pathIndex = 0;
        }

        // no snapping to waypoints: at a corner the head cuts toward the next one
        Transform.Position = position + MathUtil.NormalizeOrZero(destination - position) * step;
        return true;
    }

    /// <summary>Rolls a chain ball about the axis across its path by an angle that follows <paramref name="pathSpeed"/>.</summary>
    public virtual void UpdateRotation(float pathSpeed)
    {
        CalculateRotateAxis();
        Transform.RotateWorld(rotateAxis * (-ROLL_DEGREES_PER_UNIT * pathSpeed * Engine.Time.DeltaTime));
    }

    /// <summary>Turns a cannon or flying ball about the axis across <paramref name="aim"/>; pushers and bombs do not turn.</summary>
    public void UpdateRotation(Vector3 aim, float degreesPerSecond)
    {
        if (type is Type.Pusher or Type.Bomb)
            return;
        rotateAxis = MathUtil.NormalizeOrZero(new Vector3(-aim.Y, aim.X, 0f));
        Transform.RotateWorld(rotateAxis * (-degreesPerSecond * Engine.Time.DeltaTime));
    }

    /// <summary>The rolling axis: across the current segment in the x-y plane. Kept as it was where the path gives no segment.</summary>
    public void CalculateRotateAxis()
    {
        if (!HasPath(out var path))
            return;
        int next = pathIndex + direction;
        if (pathIndex < 0 || next < 0 || pathIndex >= path.Count || next >= path.Count)
            return;
        var d = path[next] - path[pathIndex];
        rotateAxis = MathUtil.NormalizeOrZero(new Vector3(-d.Y, d.X, 0f));
    }

    /// <summary>Whether the ball's controller has a built path with waypoints.</summary>
    private protected bool HasPath(out List<Vector3> path)
    {
        path = null!;
        if (controller is null || Paths.instance is null)
            return false;
        path = waypoints;
        return path.Count > 0;
    }

    private void UpdateFollower()
    {
        CopyArgs(_leader!);

        // a follower whose place lies before the path start waits here until its leader has moved on
        var target = GetPosition(_leader!, -1, DIAMETER, out int index);
        if (target is Vector3 place)
        {
            Transform.Position = place;
            pathIndex = index;
        }

        if (!isPausing)
            UpdateRotation(speed);
    }

    private void UpdateHead()
    {
        var chain = controller!;
        isPausing = (SphereController.isPausing && ApproximatelyEqual(speed, chain.defaultSpeed)) || (GameState.pauseGame && type != Type.Trace);
        needBackwarding = GameState.IsBackwarding() && (ApproximatelyEqual(speed, chain.defaultSpeed) || speed == 0f);
        if (isPausing)
            return;
        if (needBackwarding)
            BeginBackwarding();
        if (!UpdateLeaderPosition(speed))
            return;
        UpdateRotation(speed);
    }

    /// <summary>Equal within a millionth of the larger magnitude, or within a few of the smallest positive floats.</summary>
    public static bool ApproximatelyEqual(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);
}
