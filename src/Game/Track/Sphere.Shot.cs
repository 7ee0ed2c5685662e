using Beadfall.Engine.Core;
using Beadfall.Engine.Rendering;
using Beadfall.Game.Art;
using Beadfall.Game.Meta;

namespace Beadfall.Game.Track;

public partial class Sphere
{
    /// <summary>Sound volume of every chain sound.</summary>
    public const float SOUND_VOLUME = 0.5f;

    /// <summary>A slot clearly nearer (or clearly better aimed at) wins by this factor.</summary>
    public const float SIDE_FACTOR = 1.5f;

    /// <summary>How far a bomb marks and a colour ball repaints on each side of the ball it hits.</summary>
    public const int AROUND = 2;

    /// <summary>Seconds a repaint effect lasts.</summary>
    public const float COLOR_EFFECT_TIME = 3f;

    /// <summary>Effects show in front of the balls.</summary>
    public static readonly Vector3 EFFECT_OFFSET = new(0f, 0f, -1f);

    /// <summary>A shot reaching a chain ball is fitted in, blows up or repaints.</summary>
    private void OnShotContact(Sphere touched)
    {
        var chain = touched.controller;
        if (chain is null)
            return;
        controller = chain;
        if (touched.iceLayer > 0)
            touched.BreakIce();
        if (touched.type == Type.Pusher)
        {
            // the shot flies on past the pusher, but remembers it for a fit at the front of the piece behind
            touchedPusher = touched;
            return;
        }

        if (type == Type.Color)
            Repaint(chain, touched);
        else if (type == Type.Bomb)
            BlowUp(chain, touched);
        else
            FitNextTo(chain, touched);
    }

    private void Repaint(SphereController chain, Sphere touched)
    {
        MyDestroy();
        var utils = MonoUtils.instance;
        foreach (var s in GetAroundSpheres(touched, AROUND))
        {
            if (s.type == Type.MultiColor)
                chain.listMultiColors.Remove(s);
            SphereController.ChangeSphereType(s, (Type)colorIndex);
            s.ShowLook();
            if (utils?.colorExplosion is { } fx)
                Engine.Destroy(EffectFollower.Attach(fx, s, EFFECT_OFFSET), COLOR_EFFECT_TIME);
        }

        GameState.EndFlying();
        chain.ArrangeSpheres(false);
        Sound.instance?.Play(Sound.Others.ChangeColor, SOUND_VOLUME);
    }

    private void BlowUp(SphereController chain, Sphere touched)
    {
        if (MonoUtils.instance?.bombExplosion is { } fx)
            Engine.Instantiate(fx, touched.Transform.Position + EFFECT_OFFSET, Quaternion.Identity);
        MyDestroy();
        chain.OnBombTouchSphere(touched);
        Sound.instance?.Play(Sound.Others.Explosion, SOUND_VOLUME);
    }

    /// <summary>A plain shot starts fitting in, ahead of or behind the ball it touched, whichever side suits it.</summary>
    private void FitNextTo(SphereController chain, Sphere touched)
    {
        Sound.instance?.Play(Sound.Others.Hit, SOUND_VOLUME);
        GameState.EndFlying();
        BeginJoining();
        var a = GetPosition(touched, 1, DIAMETER, out _);
        var b = GetPosition(touched, -1, DIAMETER, out _);
        Vector3 ahead, behind;
        if (a is Vector3 pa && b is Vector3 pb)
        {
            ahead = pa;
            behind = pb;
        }
        else
        {
            // near a path end one slot is off the path: both slots are taken along the touched ball's heading
            var d = MathUtil.NormalizeOrZero(touched.destination - touched.Transform.Position);
            ahead = touched.Transform.Position + DIAMETER * d;
            behind = touched.Transform.Position - DIAMETER * d;
        }

        int at = chain.spheres.IndexOf(touched);
        if (ChooseAhead(Transform.Position, flyingDirection, ahead, behind))
        {
            jointLeader = touched._leader;
            jointFollower = touched;
            chain.Insert(this, at);
        }
        else
        {
            jointLeader = touched;
            jointFollower = touched._follower;
            chain.Insert(this, at + 1);
        }

        PushHeadToJoin();
        beginJointTime = Engine.Time.Time;
        if (jointLeader is null && touchedPusher is not null)
            pendingReplacingPusher = true;
    }

    /// <summary>
    /// The side rule: a clearly nearer slot wins; between two similar distances a clearly better
    /// aimed slot wins; else the nearer one. True for the slot <paramref name="ahead"/>.
    /// </summary>
    public static bool ChooseAhead(Vector3 position, Vector3 direction, Vector3 ahead, Vector3 behind)
    {
        float dA = Vector3.DistanceSquared(ahead, position);
        float dB = Vector3.DistanceSquared(behind, position);
        float angleA = Angle(direction, ahead - position);
        float angleB = Angle(direction, behind - position);
        if (dA < dB)
            return dA <= dB / SIDE_FACTOR || !(angleB < angleA / SIDE_FACTOR);
        return !(dB <= dA / SIDE_FACTOR) && angleA < angleB / SIDE_FACTOR;
    }

    /// <summary>The angle in degrees between two vectors; 0 when either is (nearly) zero.</summary>
    public static float Angle(Vector3 from, Vector3 to)
    {
        float denominator = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
        if (denominator < 1e-15f)
            return 0f;
        float cos = Math.Clamp(Vector3.Dot(from, to) / denominator, -1f, 1f);
        return MathF.Acos(cos) * MathUtil.RAD_TO_DEG;
    }

    /// <summary>Shows the look of the ball's current kind and colour, when it has a ball renderer.</summary>
    public void ShowLook()
    {
        var renderer = GetComponent<BallRenderer>();
        if (renderer is not null)
            BallLooks.Apply(renderer, type, colorIndex);
    }
}
