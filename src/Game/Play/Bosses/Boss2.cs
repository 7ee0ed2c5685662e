using Beadfall.Engine.Animation;
using Beadfall.Engine.Core;
using Beadfall.Engine.Rendering;
using Beadfall.Engine.Tweening;
using Beadfall.Game.Track;

namespace Beadfall.Game.Play.Bosses;

/// <summary>
/// Boss 2: it throws fireballs at the cannon, which slow the player's shots, and moves to its next
/// position every <see cref="Const.BOSS2_CHANGE_POSITION_INTERVAL"/> seconds. Missiles launched by
/// matches of its weak colour cost it one <see cref="heartStrength"/>-th of a heart each, emptying
/// the hearts from the last; when the last is empty the level is won.
/// </summary>
public sealed partial class Boss2 : Component
{
    /// <summary>Tag of the fireballs; the cannon's volume reacts to it.</summary>
    public const string FIRE_TAG = "Boss2Fire";

    /// <summary>Tag of the cannon's object, which the fireballs aim at.</summary>
    public const string CANNON_TAG = "Cannon";

    /// <summary>The animator trigger that plays a throw.</summary>
    public const string FIRE_TRIGGER = "fire";

    /// <summary>How far the fireball's path bows out to the side of the straight line.</summary>
    public const float FIRE_BEND = 0.5f;

    /// <summary>Seconds between the death and the removal of the boss.</summary>
    public const float DEATH_DELAY = 0.3f;

    /// <summary>The live boss 2; set at creation.</summary>
#pragma warning disable IDE1006 // name given by the design
    public static Boss2? instance { get => _instance.Value; set => _instance.Value = value; }
#pragma warning restore IDE1006

    private static readonly EngineLocal<Boss2?> _instance = new();

    /// <summary>Where fireballs start; also where missiles fly to.</summary>
    public SceneObject? fireTr;

    /// <summary>The heart bar: one child per heart, each with its fill rectangle as first child.</summary>
    public SceneObject? HUD;

    /// <summary>Speed of the fireballs, in units per second.</summary>
    public float fireSpeed = 4f;

    /// <summary>Seconds between fireballs.</summary>
    public float fireInterval = 8f;

    public bool isDead;

    /// <summary>The places the boss stands at, in turn.</summary>
    public Vector3[] positions = [];

    /// <summary>Hits each heart absorbs.</summary>
    public int heartStrength = 4;

    /// <summary>The cannon's object, found by its tag at set-up.</summary>
    public SceneObject? cannonTr;

    /// <summary>The latest fireball.</summary>
    public SceneObject? fire;

    /// <summary>The hearts' fill rectangles, first heart first.</summary>
    public SpriteRenderer[] masks = [];

    public int heartCount;

    /// <summary>Hits left before the boss dies.</summary>
    public int heartRemain;

    /// <summary>Index of the next position.</summary>
    public int positionIndex;

    /// <summary>The fill width of a full heart.</summary>
    public float maxWidth;

    /// <summary>At creation: this becomes the live boss 2.</summary>
    protected override void Awake() => instance = this;

    /// <summary>First frame: finds the cannon, counts the hearts, takes its first place and starts the moving and firing.</summary>
    protected override void Start()
    {
        cannonTr = Engine.FindWithTag(CANNON_TAG);
        if (cannonTr is null)
            Engine.Log.Warning("Boss2 >> Start: no object tagged \"Cannon\"; the boss throws no fireballs");
        ReadHearts();
        UpdatePosition();
        InvokeRepeating(UpdatePosition, Const.BOSS2_CHANGE_POSITION_INTERVAL, Const.BOSS2_CHANGE_POSITION_INTERVAL);
        InvokeRepeating(Fire, fireInterval, fireInterval);
    }

    /// <summary>Moves the boss to its next position, one unit toward the viewer.</summary>
    public void UpdatePosition()
    {
        if (positions.Length == 0)
            return;
        positionIndex %= positions.Length;
        Transform.Position = positions[positionIndex] - Vector3.UnitZ;
        positionIndex = (positionIndex + 1) % positions.Length;
    }

    /// <summary>
    /// Throws a fireball at the cannon along a path that bows half a unit to one side; nothing once
    /// the boss is dead or when there is no cannon to aim at.
    /// </summary>
    public void Fire()
    {
        if (isDead || cannonTr is null || cannonTr.IsDestroyed || fireTr is null)
            return;
        var template = MonoUtils.instance?.boss2Fire;
        if (template is null)
        {
            Engine.Log.Warning("Boss2 >> Fire: no fireball template; nothing thrown");
            return;
        }

        SceneObject.GetComponentInChildren<Animator>()?.SetTrigger(FIRE_TRIGGER);
        var start = fireTr.Transform.Position;
        var fireball = Engine.Instantiate(template, start, Quaternion.Identity);
        fireball.Tag = FIRE_TAG;
        fire = fireball;
        Engine.Tweens.MovePath(fireball, FirePath(start, cannonTr.Transform.Position), fireSpeed)
            .SetSpeedBased()
            .SetEase(Ease.Linear)
            .OnComplete(() => OnMoveComplete(fireball));
    }

    /// <summary>
    /// The fireball's path from <paramref name="start"/> to <paramref name="cannon"/>: the start, their
    /// midpoint moved <see cref="FIRE_BEND"/> along (−dy, dx) / |(dx, dy)|, and the cannon.
    /// </summary>
    public static Vector3[] FirePath(Vector3 start, Vector3 cannon)
    {
        float dx = cannon.X - start.X;
        float dy = cannon.Y - start.Y;
        float length = MathF.Sqrt((dx * dx) + (dy * dy));
        var side = length > 0f ? new Vector3(-dy / length, dx / length, 0f) * FIRE_BEND : Vector3.Zero;
        return [start, ((start + cannon) * 0.5f) + side, cannon];
    }

    /// <summary>
    /// A fireball has arrived at the cannon: that fireball goes. The one that arrived, not the latest
    /// thrown, so with two in flight neither is left behind.
    /// </summary>
    public void OnMoveComplete(SceneObject fireball)
    {
        Engine.Destroy(fireball);
        if (fire == fireball)
            fire = null;
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    private void ReadHearts()
    {
        var hearts = HUD?.Transform;
        heartCount = hearts?.ChildCount ?? 0;
        masks = new SpriteRenderer[heartCount];
        for (int i = 0; i < heartCount; i++)
        {
            var heart = hearts!.GetChild(i);
            masks[i] = heart.ChildCount > 0 ? heart.GetChild(0).SceneObject.GetComponent<SpriteRenderer>()! : null!;
        }

        if (heartCount == 0 || Array.Exists(masks, m => m is null))
        {
            Engine.Log.Error($"Boss2 >> Start: the heart bar of '{SceneObject.Name}' has {heartCount} hearts, or a heart without a fill; the boss cannot be hit");
            heartCount = 0;
            masks = [];
        }

        heartRemain = heartCount * Math.Max(0, heartStrength);
        maxWidth = heartCount > 0 ? masks[0].Size.X : 0f;
    }
}
