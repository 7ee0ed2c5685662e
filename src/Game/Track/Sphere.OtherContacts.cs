using Beadfall.Engine.Core;
using Beadfall.Engine.Physics;
using Beadfall.Engine.Rendering;

namespace Beadfall.Game.Track;

public partial class Sphere
{
    /// <summary>Tag of falling items.</summary>
    public const string ITEM_TAG = "Item";

    /// <summary>Tag of the flower boosters' targets.</summary>
    public const string KEY_TAG = "Key";

    /// <summary>Tag of the third boss's fireballs.</summary>
    public const string BOSS3_FIRE_TAG = "Boss3Fire";

    /// <summary>Seconds a fireball that shielded a ball lingers before it goes.</summary>
    public const float FIREBALL_LINGER = 0.05f;

    /// <summary>A fireball shields only a ball with at most this many shield layers.</summary>
    public const int MAX_PROTECT_FOR_FIRE = 1;

    /// <summary>A contact with anything but a ball: items, flower-booster targets and boss fireballs.</summary>
    private void OnOtherContact(TriggerVolume other)
    {
        switch (other.Tag)
        {
            case ITEM_TAG when status == Status.Flying:
                UseUpShot();
                OnShotUsedUp(other);
                break;
            case KEY_TAG when status == Status.Flying:
                if (IsFlowerTargetArmed())
                {
                    UseUpShot();
                    OnShotUsedUp(other);
                }

                break;
            case BOSS3_FIRE_TAG when status == Status.Moving && iceLayer == 0 && protectLayer <= MAX_PROTECT_FOR_FIRE && IsNormalBall():
                TakeFireball(other);
                break;
        }
    }

    /// <summary>A shot that stops touching a pusher forgets it.</summary>
    private void OnContactEnded(TriggerVolume other)
    {
        if (status == Status.Flying && other.Tag == SPHERE_TAG && other.SceneObject.GetComponent<Sphere>() is { type: Type.Pusher })
            touchedPusher = null;
    }

    /// <summary>A shot that hit an item or an armed flower target is spent: it bursts without touching the chain.</summary>
    private void UseUpShot()
    {
        GameState.EndFlying();
        Engine.Destroy(shadow);
        shadow = null;
        Explode();
    }

    /// <summary>A boss fireball burns out on a chain ball and leaves it one more shield layer.</summary>
    private void TakeFireball(TriggerVolume fire)
    {
        fire.Enabled = false;
        Engine.Destroy(fire.SceneObject, FIREBALL_LINGER);
        var utils = MonoUtils.instance;
        if (utils?.boss3FireHit is { } hit)
            Engine.Instantiate(hit, Transform.Position, Quaternion.Identity);
        protectLayer++;
        if (utils is null)
            return;
        if (protectCover is null && utils.protectCover is { } template)
            protectCover = Engine.Instantiate(template, Transform.Position + _coverOffset, Quaternion.Identity);
        if (protectCover is null)
            return;
        var renderer = protectCover.GetComponentInChildren<SpriteRenderer>();
        if (renderer is not null && protectLayer - 1 < utils.protectCoverSprites.Length)
            renderer.Sprite = utils.protectCoverSprites[protectLayer - 1];
        protectCover.Transform.SetParent(controller?.Transform);
        UpdateProtectCover();
    }
}
