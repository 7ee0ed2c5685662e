using Beadfall.Engine.Animation;
using Beadfall.Engine.Core;
using Beadfall.Engine.Tweening;
using Beadfall.Game.Track;

namespace Beadfall.Game.Play.Bosses;

/// <summary>
/// Boss 3: every <see cref="fireInterval"/> seconds it throws a shot that gives the first moving
/// chain ball it touches one more shield layer (the ball's contact handler does that). It has no
/// hearts and keeps throwing for as long as the level lasts.
/// </summary>
public sealed class Boss3 : Component
{
    /// <summary>The animator trigger that plays a throw.</summary>
    public const string FIRE_TRIGGER = "fire";

    /// <summary>Shots fly toward the world point this many units along the aim.</summary>
    public const float SHOT_REACH = 10f;

    /// <summary>Aims shorter than this give no direction.</summary>
    public const float MIN_AIM_LENGTH = 0.00001f;

    public SceneObject? fireTr;

    /// <summary>Speed of the shots, in units per second.</summary>
    public float fireSpeed = 4f;

    /// <summary>Seconds between shots.</summary>
    public float fireInterval = 8f;

    /// <summary>The point that, seen from <see cref="fireTr"/>, sets the throwing direction.</summary>
    public SceneObject? directionPoint;

    /// <summary>First frame: the shots start, the first after one interval.</summary>
    protected override void Start() => InvokeRepeating(Fire, fireInterval, fireInterval);

    /// <summary>Throws one shot along the aim turned by a whole number of degrees from −60 to 59.</summary>
    public void Fire()
    {
        var template = MonoUtils.instance?.boss3Fire;
        if (fireTr is null || directionPoint is null || template is null)
        {
            Engine.Log.Warning($"Boss3 >> Fire: '{SceneObject.Name}' lacks its fire point, direction point or shot template; nothing thrown");
            return;
        }

        SceneObject.GetComponentInChildren<Animator>()?.SetTrigger(FIRE_TRIGGER);
        int degrees = Engine.Random.Range(Boss1.MIN_THROW_ANGLE, Boss1.MAX_THROW_ANGLE);
        var start = fireTr.Transform.Position;
        var aim = ShotDirection(start, directionPoint.Transform.Position, degrees);
        var shot = Engine.Instantiate(template, start, Quaternion.Identity);
        shot.Tag = Sphere.BOSS3_FIRE_TAG;
        Engine.Tweens.MoveTo(shot, SHOT_REACH * aim, fireSpeed)
            .SetSpeedBased()
            .SetEase(Ease.Linear)
            .OnComplete(() => Engine.Destroy(shot));
    }

    /// <summary>The unit aim from <paramref name="from"/> to <paramref name="toward"/> turned by <paramref name="degrees"/> about z; zero for a too-short aim.</summary>
    public static Vector3 ShotDirection(Vector3 from, Vector3 toward, int degrees)
    {
        var aim = Vector3.Transform(toward - from, MathUtil.RotationZ(degrees));
        aim.Z = 0f;
        float length = aim.Length();
        return length < MIN_AIM_LENGTH ? Vector3.Zero : aim / length;
    }
}
