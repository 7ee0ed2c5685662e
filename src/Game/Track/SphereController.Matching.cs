using Beadfall.Engine.Routines;
using Beadfall.Game.Meta;
using Beadfall.Game.Play;

namespace Beadfall.Game.Track;

public partial class SphereController
{
    /// <summary>Points a pusher left on its own is worth.</summary>
    public const int LONELY_PUSHER_SCORE = 10000;

    /// <summary>A group of n balls scores n × (n + 1) × this.</summary>
    public const int GROUP_SCORE_FACTOR = 13;

    /// <summary>
    /// The match check at <paramref name="sphere"/>, run after a fit ends and after two pieces meet
    /// during a roll-back (with 3), and after a bomb (with 1).
    /// </summary>
    public void OnListSpheresChanged(Sphere sphere, int minForExploding) => FindMatch(sphere, minForExploding);

    /// <summary>Puts a shot ball into the list at <paramref name="at"/>, counting its colour and watching for its destruction.</summary>
    public void Insert(Sphere sphere, int at)
    {
        spheres.Insert(Math.Clamp(at, 0, spheres.Count), sphere);
        if (sphere.IsNormalBall())
            Add2ListTypes(sphere.type);
        else if (sphere.type == Sphere.Type.MultiColor)
            listMultiColors.Add(sphere);
        sphere.onDestroyed += _onSphereDestroyed;
    }

    /// <summary>
    /// A bomb went off at <paramref name="sphere"/>: the balls around it are marked, and one frame
    /// later the shot's flight ends and the marked balls are checked with any group size. When the
    /// ball has gone in that frame the flight still ends, so the cannon is not left locked.
    /// </summary>
    public void OnBombTouchSphere(Sphere sphere)
    {
        foreach (var s in Sphere.GetAroundSpheres(sphere, Sphere.AROUND))
            s.willExplode = true;
        Timer.Schedule(this, 0f, () =>
        {
            GameState.EndFlying();
            if (sphere.status != Sphere.Status.Destroyed && !sphere.IsDestroyed)
                OnListSpheresChanged(sphere, 1);
        });
    }

    // the run search, explosions and the rearranging of pieces
    private void FindMatch(Sphere sphere, int minForExploding)
    {
        // a multi-colour ball at the head of a piece that has not closed up yet waits for the seam
        if (sphere.type == Sphere.Type.MultiColor && sphere.leader is null && sphere.GetNext() is { type: not Sphere.Type.Pusher })
        {
            ArrangeSpheres(false);
            return;
        }

        var group = sphere.type == Sphere.Type.MultiColor ? sphere.GetTheSamesOfMultiColor() : sphere.GetTheSames();
        bool isExploding = group is not null && group.Count >= minForExploding && group[0].type != Sphere.Type.Hidden;
        if (isExploding)
        {
            ExplodeGroup(group!);
        }
        else if (sphere.type != Sphere.Type.MultiColor)
        {
            // a multi-colour ball may now sit beside a run it can take
            for (int i = listMultiColors.Count - 1; i >= 0; i--)
            {
                if (i < listMultiColors.Count)
                    OnListSpheresChanged(listMultiColors[i], 3);
            }
        }

        ClearLonelyPushers();
        ArrangeSpheres(isExploding);
    }

    private void ExplodeGroup(List<Sphere> group)
    {
        var first = group[0];
        var last = group[^1];
        if (first.iceLayer == 0 && first.protectLayer == 0)
        {
            RevealHiddenSphere(first.leader);
            BreakIceSphere(first.leader);
        }

        if (last.iceLayer == 0 && last.protectLayer == 0)
        {
            RevealHiddenSphere(last.follower);
            BreakIceSphere(last.follower);
        }

        // all of the group is marked first, so that no ball hands its motion to a neighbour that goes too
        var head = first.GetHead();
        foreach (var s in group)
        {
            if (s.iceLayer > 0 || s.protectLayer > 0)
                continue;
            s.status = Sphere.Status.Exploding;
            s.replacingPusher = head.replacingPusher;
            s.pendingReplacingPusher = head.pendingReplacingPusher;
        }

        foreach (var s in group)
        {
            if (s.iceLayer > 0)
            {
                s.BreakIce();
                s.willExplode = false;
            }
            else if (s.protectLayer > 0)
            {
                s.BreakProtect();
                s.willExplode = false;
            }
            else
            {
                s.Explode();
            }
        }

        int n = group.Count;
        BallShooter.instance?.UpdateBalls();
        ScoreNumber.instance?.AddScore(n * (n + 1) * GROUP_SCORE_FACTOR);
        var main = MainController.instance;
        main?.BigExplode(group);
        main?.HitBoss2(group);
        main?.GiveCompliment(group);
        main?.SpawnRandomItem(group);
        Sound.instance?.Play(Sound.Others.Match, Sphere.SOUND_VOLUME);
        MatchFeedback.Show(Engine, group, main?.numContinuousExplode ?? 0);
    }

    /// <summary>A pusher whose group is gone, at the front or right behind another pusher, explodes for a bonus.</summary>
    private void ClearLonelyPushers()
    {
        for (int i = listPushers.Count - 1; i >= 0; i--)
        {
            if (i >= listPushers.Count)
                continue;
            var pusher = listPushers[i];
            if (pusher.leader is not null)
                continue;
            int at = spheres.IndexOf(pusher);
            if (at == 0 || (at > 0 && spheres[at - 1].type == Sphere.Type.Pusher))
            {
                pusher.Explode();
                ScoreNumber.instance?.AddScore(LONELY_PUSHER_SCORE);
            }
        }
    }
}
