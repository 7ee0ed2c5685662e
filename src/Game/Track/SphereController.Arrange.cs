namespace Beadfall.Game.Track;

public partial class SphereController
{
    /// <summary>
    /// After any change to the chain: every piece tail whose colour goes on across the gap behind
    /// (same kind, a pusher or a multi-colour ball) rolls back toward the piece behind, unless a
    /// roll-back is already under way; other tails stop and wait. The last tail stops only once it
    /// has left room at the path start. <paramref name="isExploding"/> tells that the gap was just opened.
    /// </summary>
    public void ArrangeSpheres(bool isExploding)
    {
        for (int i = 0; i < spheres.Count; i++)
        {
            var s = spheres[i];
            if (s.type == Sphere.Type.Pusher || s.follower is not null)
                continue;
            var p = i + 1 < spheres.Count ? spheres[i + 1] : null;
            if (p is null)
            {
                if (DistanceToLast() >= NEW_PIECE_DISTANCE)
                    Stop(s);
            }
            else if (s.type == p.type || p.type is Sphere.Type.Pusher or Sphere.Type.MultiColor || s.type == Sphere.Type.MultiColor)
            {
                if (!GameState.IsReversing())
                    Reverse(s, isExploding);
            }
            else
            {
                Stop(s);
            }
        }
    }

    /// <summary>A hidden ball shows its real colour; the colour counts already hold it. Nothing for none or a ball that is not hidden.</summary>
    public void RevealHiddenSphere(Sphere? sphere)
    {
        if (sphere is null || sphere.type != Sphere.Type.Hidden)
            return;
        sphere.type = sphere.hiddenType;
        sphere.ShowLook();
        if (MonoUtils.instance?.hiddenExplosion is { } fx)
            EffectFollower.Attach(fx, sphere, Sphere.EFFECT_OFFSET);
    }

    /// <summary>Takes one ice layer off; nothing for none or a ball without ice.</summary>
    public void BreakIceSphere(Sphere? sphere)
    {
        if (sphere is not null && sphere.iceLayer > 0)
            sphere.BreakIce();
    }

    /// <summary>Takes one shield layer off; nothing for none or a ball without a shield.</summary>
    public void BreakProtectSphere(Sphere? sphere)
    {
        if (sphere is not null && sphere.protectLayer > 0)
            sphere.BreakProtect();
    }
}
