using Beadfall.Engine.Core;
using Beadfall.Game.Track;

namespace Beadfall.Game.Play;

public sealed partial class BallShooter
{
    /// <summary>Seconds a ball takes to slide into the other slot, on a reload or a swap.</summary>
    public const float MOVE_TIME = 0.2f;

    /// <summary>Name of the base's child that only the turning cannon shows.</summary>
    public const string CANNON_BG = "CannonBG";

    /// <summary>Aims shorter than this give no direction.</summary>
    public const float MIN_AIM_LENGTH = 0.00001f;

    /// <summary>A new press may fire.</summary>
    public bool CanShoot = true;

    /// <summary>The ball fired last.</summary>
    public Sphere? flyingBall;

    /// <summary>A press on the cannon's own touch area is in progress.</summary>
    public bool isCannonPointerDown;

    /// <summary>The next ball is sliding into the loaded place.</summary>
    public bool isReplacing;

    /// <summary>The two balls are swapping places.</summary>
    public bool isExchanging;

    /// <summary>Shots fly at reduced speed.</summary>
    public bool slomotion;

    /// <summary>A change of the loaded balls that waits for the current slide to end; only the latest is kept.</summary>
    public ApplyUpdate? applyUpdate;

    /// <summary>How this cannon aims; taken from the level configuration at set-up.</summary>
    public Type type = Type.Rotate;

    /// <summary>The cannon's touch area.</summary>
    public UIEvent? uiEvent;

    /// <summary>Slot 0 holds the loaded ball, slot 1 the next ball.</summary>
    public Slot[] slots = [new Slot(), new Slot()];

    /// <summary>Fireball hits taken; the value identifies the latest slow-motion period.</summary>
    public int removeID;

    /// <summary>A deferred change of the loaded balls.</summary>
    public delegate void ApplyUpdate();

    /// <summary>The object that is moved or turned to aim and that carries the balls: the cannon's parent, or the cannon itself without one.</summary>
    public SceneObject BaseObject => Transform.Parent?.SceneObject ?? SceneObject;
}
