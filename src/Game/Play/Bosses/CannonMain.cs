using Beadfall.Engine.Core;
using Beadfall.Engine.Physics;

namespace Beadfall.Game.Play.Bosses;

/// <summary>
/// The cannon's body volume: a boss-2 fireball that enters it strikes the cannon, which then flies
/// its shots slowly for a while. Each fireball strikes once, however long it lingers in the volume.
/// </summary>
public sealed class CannonMain : Component
{
    /// <summary>The cannon struck; the one in the scene when left unset.</summary>
    public BallShooter? shooter;

    /// <summary>Contact enter: a fireball strikes the cannon.</summary>
    protected override void OnTriggerEnter(TriggerVolume other)
    {
        if (other.Tag != Boss2.FIRE_TAG)
            return;
        var cannon = shooter ?? BallShooter.instance;
        if (cannon is null)
            return;
        other.Enabled = false;
        cannon.HitByFire(other.SceneObject);
    }
}
