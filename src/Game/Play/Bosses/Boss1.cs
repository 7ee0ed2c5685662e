using Beadfall.Engine.Animation;
using Beadfall.Engine.Core;
using Beadfall.Engine.Routines;
using Beadfall.Game.Track;

namespace Beadfall.Game.Play.Bosses;

/// <summary>
/// Boss 1, and the friend shooter, which is the same thrower with its own settings: every
/// <see cref="fireInterval"/> seconds, while the track is at rest, it winds up and throws a ball into
/// the play field. The ball flies and joins a chain exactly like a shot, and while it flies the
/// player cannot fire.
/// </summary>
public sealed class Boss1 : Component
{
    /// <summary>The animator trigger that plays the throw.</summary>
    public const string FIRE_TRIGGER = "fire";

    /// <summary>Seconds between the wind-up and the ball leaving the hand.</summary>
    public const float THROW_DELAY = 0.5f;

    /// <summary>Seconds between two looks at a busy track.</summary>
    public const float BUSY_RETRY = 0.02f;

    /// <summary>The throw's velocity is this many times the aim vector, so a longer aim throws faster.</summary>
    public const float THROW_STRENGTH = 6f;

    /// <summary>The throw turns the aim by a whole number of degrees from this (inclusive)…</summary>
    public const int MIN_THROW_ANGLE = -60;

    /// <summary>…up to this (exclusive).</summary>
    public const int MAX_THROW_ANGLE = 60;

    /// <summary>The point where thrown balls appear.</summary>
    public SceneObject? fireTr;

    /// <summary>The kind thrown when <see cref="ballTypes"/> is empty.</summary>
    public Sphere.Type ballType = Sphere.Type.Hidden;

    /// <summary>Kinds to draw from, uniformly; empty throws <see cref="ballType"/>.</summary>
    public Sphere.Type[] ballTypes = [];

    /// <summary>Seconds between throws.</summary>
    public float fireInterval = 8f;

    /// <summary>The point that, seen from <see cref="fireTr"/>, sets the throwing direction.</summary>
    public SceneObject? directionPoint;

    /// <summary>Balls let go so far.</summary>
    public int numThrown;

    /// <summary>First frame: the throwing routine starts.</summary>
    protected override void Start() => StartRoutine(Throwing());

    /// <summary>Plays the throw and, half a second later, lets the ball go if the track is still at rest.</summary>
    public void Fire()
    {
        SceneObject.GetComponentInChildren<Animator>()?.SetTrigger(FIRE_TRIGGER);
        var type = getBallType();
        Timer.Schedule(this, THROW_DELAY, () =>
        {
            if (GameState.IsNormal())
                Throw(type);
        });
    }

    /// <summary>The kind of the next throw: <see cref="ballType"/>, or one of <see cref="ballTypes"/> drawn uniformly.</summary>
#pragma warning disable IDE1006 // name given by the design
    public Sphere.Type getBallType() =>
        ballTypes.Length == 0 ? ballType : ballTypes[Engine.Random.Range(0, ballTypes.Length)];
#pragma warning restore IDE1006

    /// <summary>
    /// The throwing velocity for an aim from <paramref name="from"/> to <paramref name="toward"/> turned
    /// by <paramref name="degrees"/> about z: not normalised, so a longer aim throws faster.
    /// </summary>
    public static Vector3 ThrowVelocity(Vector3 from, Vector3 toward, int degrees)
    {
        var aim = Vector3.Transform(toward - from, MathUtil.RotationZ(degrees));
        return THROW_STRENGTH * new Vector3(aim.X, aim.Y, 0f);
    }

    private IEnumerator<object?> Throwing()
    {
        yield return Wait.Seconds(fireInterval);
        while (true)
        {
            if (GameState.IsNormal())
            {
                Fire();
                yield return Wait.Seconds(fireInterval);
            }
            else
            {
                yield return Wait.Seconds(BUSY_RETRY);
            }
        }
    }

    private void Throw(Sphere.Type type)
    {
        if (fireTr is null || directionPoint is null)
        {
            Engine.Log.Warning($"Boss1 >> Fire: '{SceneObject.Name}' has no fire point or direction point; nothing thrown");
            return;
        }

        var ball = SphereController.Spawn(type);
        if (ball is null)
            return;
        var from = fireTr.Transform.Position;
        ball.Transform.SetParent(Transform.Parent, keepWorld: false);
        ball.Transform.Position = from;
        int degrees = Engine.Random.Range(MIN_THROW_ANGLE, MAX_THROW_ANGLE);
        ball.flyingDirection = ThrowVelocity(from, directionPoint.Transform.Position, degrees);
        ball.Fly();
        numThrown++;
    }
}
