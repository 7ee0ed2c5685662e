using Beadfall.Engine.Core;
using Beadfall.Engine.Routines;
using Beadfall.Game.Meta;
using Beadfall.Game.Track;

namespace Beadfall.Game.Play.Items;

/// <summary>
/// A bomb of the rain. When it lands it blows up the chain ball nearest to where it lands, as a
/// bomb shot does: that ball and up to two neighbours on each side of it explode, with the colour
/// run beyond them. A bomb whose ball has rolled away in the fall bursts on the empty track.
/// </summary>
public sealed class FallingBomb : Component
{
    /// <summary>A chain ball farther than this from the landing point is out of the bomb's reach.</summary>
    public float reach = 0.8f;

    /// <summary>Called when the fall ends: the bomb goes off and is gone.</summary>
    public void Land()
    {
        var position = Transform.Position;
        var utils = MonoUtils.instance;
        if (utils?.bombExplosion is { } fx)
            Engine.Instantiate(fx, position + Sphere.EFFECT_OFFSET, Quaternion.Identity);
        Sound.instance?.Play(Sound.Others.Explosion, Sphere.SOUND_VOLUME);
        if (Nearest(position) is { controller: { } chain } ball)
            BlowUp(chain, ball);
        Engine.Destroy(SceneObject);
    }

    /// <summary>
    /// Marks the ball and its neighbourhood and, one frame later, runs the match check on it, as the
    /// bomb shot does; unlike a shot, a bomb from the sky ends no flight, so a ball fired meanwhile keeps its own.
    /// </summary>
    private static void BlowUp(SphereController chain, Sphere ball)
    {
        foreach (var s in Sphere.GetAroundSpheres(ball, Sphere.AROUND))
            s.willExplode = true;
        Timer.Schedule(chain, 0f, () =>
        {
            if (ball.status != Sphere.Status.Destroyed && !ball.IsDestroyed)
                chain.OnListSpheresChanged(ball, 1);
        });
    }

    private Sphere? Nearest(Vector3 position)
    {
        Sphere? best = null;
        float bestDistance = reach * reach;
        foreach (var chain in MainController.instance?.sphereControllers ?? [])
        {
            if (chain is null)
                continue;
            foreach (var s in chain.spheres)
            {
                if (s.status != Sphere.Status.Moving || s.type is Sphere.Type.Pusher or Sphere.Type.Trace)
                    continue;
                var d = s.Transform.Position - position;
                float distance = (d.X * d.X) + (d.Y * d.Y);
                if (distance < bestDistance)
                {
                    bestDistance = distance;
                    best = s;
                }
            }
        }

        return best;
    }
}
