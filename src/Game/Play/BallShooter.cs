using Beadfall.Engine.Core;

namespace Beadfall.Game.Play;

/// <summary>The player's cannon. Its aiming and firing arrive with the playable level; the kinds are needed by the level records now.</summary>
public sealed partial class BallShooter : Component
{
    /// <summary>The live cannon, set at creation.</summary>
    public static BallShooter? instance;

    /// <summary>The last aim direction; balls in the cannon and in flight turn about the axis across it.</summary>
    public Vector3 currentDirection = new(0f, 1f, 0f);

    /// <summary>The level configuration, handed over by the chain controllers when they start.</summary>
    public Attacks? attacks;

    /// <summary>How the cannon aims.</summary>
    public enum Type
    {
        /// <summary>Turns toward the touch.</summary>
        Rotate = 0,

        /// <summary>Slides sideways under the touch and fires straight up.</summary>
        Up = 1,

        /// <summary>Slides sideways under the touch and fires straight up.</summary>
        Down = 2,
    }

    /// <summary>Called by each chain controller when it starts: the cannon takes the level configuration.</summary>
    public void SetUp(Attacks levelAttacks) => attacks = levelAttacks;

    /// <summary>After every match: balls of colours no longer on the track are replaced.</summary>
    public void UpdateBalls() => OnUpdateBalls();

    /// <summary>Items and boosters turn the loaded ball(s) into special balls.</summary>
    public void CreateBomb() => OnCreateSpecial(Track.Sphere.Type.Bomb);

    public void CreateColor() => OnCreateSpecial(Track.Sphere.Type.Color);

    public void CreateMultiColors() => OnCreateSpecial(Track.Sphere.Type.MultiColor);

    protected override void Awake() => instance = this;

    partial void OnUpdateBalls();

    partial void OnCreateSpecial(Track.Sphere.Type type);
}
