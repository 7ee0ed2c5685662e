using Beadfall.Engine.Core;
using Beadfall.Game.Play;

namespace Beadfall.Game.Track;

public partial class Sphere
{
    /// <summary>Degrees per second a ball in the cannon turns toward the aim.</summary>
    public const float PREPARING_TURN_SPEED = 500f;

    /// <summary>Degrees per second a flying ball turns.</summary>
    public const float FLYING_TURN_SPEED = 200f;

    /// <summary>Degrees per second a ball being fitted in spins about z.</summary>
    public const float JOINING_SPIN_SPEED = 200f;

    /// <summary>Speed of a shot fired in slow motion.</summary>
    public const float SLOW_FLYING_SPEED = 3.6f;

    /// <summary>
    /// The display step, every frame: a cannon ball turns toward the aim, a ball being fitted in
    /// spins, a shot flies on; then the shadow and covers follow the ball.
    /// </summary>
    protected override void Update()
    {
        float dt = Engine.Time.DeltaTime;
        switch (status)
        {
            case Status.Preparing:
                UpdateRotation(AimDirection(), PREPARING_TURN_SPEED);
                break;
            case Status.Joining:
                Transform.RotateWorld(new Vector3(0f, 0f, -JOINING_SPIN_SPEED * dt));
                break;
            case Status.Flying:
                float v = slomotion ? SLOW_FLYING_SPEED : FLYING_SPEED;
                Transform.Position += flyingDirection * (v * dt);
                UpdateRotation(AimDirection(), FLYING_TURN_SPEED);
                break;
        }

        UpdateShadow();
        UpdateIceCover();
        UpdateProtectCover();
    }

    /// <summary>The cannon's current aim, straight up while there is no cannon.</summary>
    private static Vector3 AimDirection() => BallShooter.instance?.currentDirection ?? Vector3.UnitY;
}
