using Beadfall.Engine.Core;

namespace Beadfall.Game.Play;

/// <summary>
/// The player's cannon: it holds the loaded ball and the next ball, aims and fires the loaded ball
/// where the player touches, swaps the two when the cannon itself is tapped, and refills itself
/// with balls of the colours still on the track.
/// </summary>
public sealed partial class BallShooter : Component
{
    /// <summary>Radius of the cannon's touch area that swaps the balls.</summary>
    public const float TOUCH_RADIUS = 0.95f;

    /// <summary>The live cannon, set at creation.</summary>
#pragma warning disable IDE1006 // name given by the design
    public static BallShooter? instance { get => _instance.Value; set => _instance.Value = value; }
#pragma warning restore IDE1006

    private static readonly EngineLocal<BallShooter?> _instance = new();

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

    /// <summary>Called by each chain controller when it starts: the cannon takes the level configuration and its place.</summary>
    public void SetUp(Attacks levelAttacks)
    {
        attacks = levelAttacks;
        OnSetUp(levelAttacks);
    }

    /// <summary>After every match: balls of colours no longer on the track are replaced.</summary>
    public void UpdateBalls() => OnUpdateBalls();

    /// <summary>
    /// Items, boosters and flower seeds turn the loaded ball into a bomb ball. With
    /// <paramref name="shotUsedUp"/> the caller spent a shot in flight whose flight entry nobody else
    /// ends, and it ends here; items and seeds leave it false because the spent ball ends its own
    /// entry, and a booster spends no shot at all.
    /// </summary>
    public void CreateBomb(bool shotUsedUp = false) => OnCreateSpecial(Track.Sphere.Type.Bomb, shotUsedUp);

    /// <summary>As <see cref="CreateBomb"/>, for a colour-changer ball.</summary>
    public void CreateColor(bool shotUsedUp = false) => OnCreateSpecial(Track.Sphere.Type.Color, shotUsedUp);

    /// <summary>As <see cref="CreateBomb"/>, but both cannon balls become multi-colour balls.</summary>
    public void CreateMultiColors(bool shotUsedUp = false) => OnCreateSpecial(Track.Sphere.Type.MultiColor, shotUsedUp);

    protected override void Awake() => instance = this;
}
