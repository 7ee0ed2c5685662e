using Beadfall.Engine.Core;
using Beadfall.Game.Meta;
using Beadfall.Game.Track;

namespace Beadfall.Game.Play;

public sealed partial class BallShooter
{
    /// <summary>
    /// Fires the loaded ball toward <paramref name="touchPoint"/>: a turning cannon turns to it, a
    /// sliding cannon moves under it and fires straight up. Nothing happens while slot 0 is empty or
    /// the track is busy (a ball in flight, a chain joining, reversing, backwarding or catching up).
    /// </summary>
    public void Shoot(Vector3 touchPoint)
    {
        var ball = slots[0].sphere;
        if (ball is null || !GameState.IsNormal())
            return;
        flyingBall = ball;

        // a ball still sliding in from a swap leaves from its own place
        Engine.Tweens.KillAll(ball.SceneObject);
        if (slots[0].anchor is { } anchor)
            ball.Transform.Position = anchor.Transform.Position;

        var baseTransform = BaseObject.Transform;
        if (type == Type.Rotate)
        {
            var direction = AimAt(touchPoint);
            currentDirection = direction;
            ball.flyingDirection = direction;
            if (direction != Vector3.Zero)
                baseTransform.Rotation = TurnTo(direction);
        }
        else
        {
            // the ball rides along with the base, which carries it
            var at = baseTransform.Position;
            baseTransform.Position = new Vector3(touchPoint.X, at.Y, at.Z);
            ball.flyingDirection = Vector3.UnitY;
        }

        ball.slomotion = slomotion;
        ball.Fly();
        slots[0].sphere = null;
        ReplaceBall();
        MainController.instance?.OnCannonShoot();
        Sound.instance?.Play(Sound.Others.Shoot, 0.5f);
    }

    /// <summary>Starts the reload: the next ball slides into the loaded place in <see cref="MOVE_TIME"/>.</summary>
    public void ReplaceBall()
    {
        var next = slots[1].sphere;
        if (next is null || slots[0].anchor is null)
        {
            // nothing to slide in: fill the empty places at once
            SpawnBalls();
            return;
        }

        isReplacing = true;
        Engine.Tweens.LocalMoveTo(next.SceneObject, LocalPlace(slots[0]), MOVE_TIME).OnComplete(OnReplaceBallComplete);
    }

    /// <summary>The reload's end: the slid ball is loaded, a new next ball is made, and a waiting change runs.</summary>
    public void OnReplaceBallComplete()
    {
        slots[0].sphere = slots[1].sphere;
        slots[1].sphere = null;
        SpawnBalls();
        isReplacing = false;
        applyUpdate?.Invoke();
    }

    /// <summary>The unit vector in the play plane from the base to <paramref name="point"/>; zero when they (nearly) meet.</summary>
    private Vector3 AimAt(Vector3 point)
    {
        var from = BaseObject.Transform.Position;
        var aim = new Vector3(point.X - from.X, point.Y - from.Y, 0f);
        return aim.Length() < MIN_AIM_LENGTH ? Vector3.Zero : Vector3.Normalize(aim);
    }

    /// <summary>The turn about the view axis that points the cannon's up at <paramref name="direction"/>.</summary>
    private static Quaternion TurnTo(Vector3 direction) =>
        MathUtil.RotationZ(MathF.Atan2(-direction.X, direction.Y) * MathUtil.RAD_TO_DEG);

    /// <summary>A slot's place in the base's own space, where the balls it carries are moved.</summary>
    private Vector3 LocalPlace(Slot slot) => slot.anchor is null ? Vector3.Zero : BaseObject.Transform.InverseTransformPoint(slot.anchor.Transform.Position);
}
