using Beadfall.Engine.Core;
using Beadfall.Engine.Physics;
using Beadfall.Game.Play;

namespace Beadfall.Game.Track;

public partial class Sphere
{
    /// <summary>How long an exploding ball shrinks before it is gone.</summary>
    public const float EXPLODE_TIME = 0.4f;

    /// <summary>Speed at which a new chain head enters its path.</summary>
    public const float ENTRY_SPEED = 4f;

    private static readonly Vector3 _shadowOffset = new(0.07f, -0.07f, 0f);
    private static readonly Vector3 _coverOffset = new(0f, 0f, -0.27f);

    /// <summary>Ties the ball to its chain controller and puts it on the first waypoint of the path.</summary>
    public void Init(SphereController sphereController)
    {
        controller = sphereController;
        pathIndex = 0;
        var path = sphereController.waypoints;
        if (path.Count > 0)
            Transform.Position = path[0];
    }

    /// <summary>The creation step: entry speed of a new chain head, then shadow and covers.</summary>
    protected override void Start()
    {
        if (controller is not null && isHeader && status == Status.Moving && type != Type.Trace)
        {
            // a new chain enters fast and eases down to the level speed by the end of the slow-down window
            tweeningTo = controller.defaultSpeed;
            SetSpeed(ENTRY_SPEED);
        }

        var utils = MonoUtils.instance;
        if (utils is null)
            return;
        var parent = controller?.Transform;
        var position = Transform.Position;
        if ((IsNormalBall() || type == Type.MultiColor) && utils.ballShadow is not null)
            shadow = Engine.Instantiate(utils.ballShadow, position + _shadowOffset, Quaternion.Identity, parent);
        if (iceLayer > 0 && utils.iceCover is not null)
        {
            iceCover = Engine.Instantiate(utils.iceCover, position + _coverOffset, Quaternion.Identity, parent);
            ShowLayer(iceCover, utils.iceCoverSprites, iceLayer);
        }

        if (protectLayer > 0 && utils.protectCover is not null)
        {
            protectCover = Engine.Instantiate(utils.protectCover, position + _coverOffset, Quaternion.Identity, parent);
            ShowLayer(protectCover, utils.protectCoverSprites, protectLayer);
        }
    }

    public void Move() => status = Status.Moving;

    /// <summary>A cannon ball is shot: it counts as a flight under way and leaves the cannon, keeping its world place.</summary>
    public void Fly()
    {
        status = Status.Flying;
        GameState.BeginFlying();
        Transform.SetParent(null);
    }

    public void BeginJoining()
    {
        status = Status.Joining;
        GameState.BeginJoining();
    }

    /// <summary>A matched ball leaves its chain, shrinks away and leaves an explosion behind.</summary>
    public void Explode()
    {
        // a ball that is already gone (a group can name it twice, a pusher can be cleared twice) stays gone
        if (status == Status.Destroyed)
            return;
        status = Status.Exploding;
        var position = Transform.Position;
        MyDestroy();
        var template = MonoUtils.instance?.sphereExplosion;
        if (template is not null)
            MatchFeedback.Paint(Engine.Instantiate(template, position, Quaternion.Identity), type, colorIndex);
    }

    /// <summary>
    /// Takes the ball out of play: unlinks it, destroys it (after a 0.4 s shrink when exploding, else
    /// at once, counting a fall into the hole), tells <see cref="onDestroyed"/> and ends as <see cref="Status.Destroyed"/>.
    /// A second call does nothing.
    /// </summary>
    public void MyDestroy()
    {
        if (status == Status.Destroyed)
            return;
        OnRemove();
        if (status == Status.Exploding)
        {
            var volume = GetComponent<TriggerVolume>();
            if (volume is not null)
                volume.Enabled = false;
            Engine.Tweens.ScaleTo(SceneObject, Vector3.Zero, EXPLODE_TIME);

            // the shadow shrinks with the ball, or a grey disc would stay behind where it went
            if (shadow is not null)
                Engine.Tweens.ScaleTo(shadow, Vector3.Zero, EXPLODE_TIME);
            Engine.Destroy(SceneObject, EXPLODE_TIME);
            Engine.Destroy(shadow, EXPLODE_TIME);
            Engine.Destroy(iceCover, EXPLODE_TIME);
            Engine.Destroy(protectCover, EXPLODE_TIME);
        }
        else
        {
            Engine.Destroy(SceneObject);
            Engine.Destroy(shadow);
            Engine.Destroy(iceCover);
            Engine.Destroy(protectCover);
            if (isFallingHole && type != Type.Pusher && type != Type.Trace)
                MainController.instance?.IncreaseFallingHole();
        }

        onDestroyed?.Invoke(this);
        status = Status.Destroyed;
    }

    /// <summary>
    /// Unlinks a ball that leaves its chain. When the ball was moving the piece (or exploding in front
    /// of a moving one), the piece behind takes over its speed and state, without the catch-up bonus.
    /// </summary>
    public void OnRemove()
    {
        var first = _follower;
        if (first is not null)
        {
            first.leader = null;
            if (status == Status.Moving || (status == Status.Exploding && first.status == Status.Moving))
            {
                if (replacingPusher || pendingReplacingPusher)
                    speed -= REPLACE_SPEED;
                first.tweeningTo = tweeningTo;
                first.pushing = pushing;
                first.SetSpeed(speed);
                for (var s = first._follower; s is not null; s = s._follower)
                    s.SetSpeedAtOnce(speed);
            }
        }

        if (_leader is not null)
            _leader.follower = null;
        EndReplacingPusher();
    }
}
