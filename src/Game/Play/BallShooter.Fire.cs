using Beadfall.Engine.Core;
using Beadfall.Engine.Routines;
using Beadfall.Game.Meta.Dialogs;
using Beadfall.Game.Track;

namespace Beadfall.Game.Play;

public sealed partial class BallShooter
{
    /// <summary>
    /// Called when a boss fireball reaches the cannon: the hit effect plays where it struck and
    /// shots fly slowly for the level's effect time. A later hit starts a full period of its own;
    /// only the latest hit's period ends the slow motion.
    /// </summary>
    public void HitByFire(SceneObject fire)
    {
        if (MonoUtils.instance?.boss2FireHit is { } hit)
            Engine.Instantiate(hit, fire.Transform.Position, Quaternion.Identity);
        slomotion = true;
        removeID += 1;
        int period = removeID;
        Timer.Schedule(this, attacks?.boss2_EffectTime ?? 0f, () =>
        {
            if (removeID == period)
                slomotion = false;
        });
    }

    /// <summary>Whether a dialog covers the level; without a dialog controller none is.</summary>
    internal static bool IsDialogShowing() => DialogController.instance?.IsDialogShowing() ?? false;
}
