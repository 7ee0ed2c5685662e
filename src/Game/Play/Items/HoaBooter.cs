using Beadfall.Engine.Animation;
using Beadfall.Engine.Core;
using Beadfall.Engine.Routines;

namespace Beadfall.Game.Play.Items;

/// <summary>
/// The bomb flower: a plant that shoots a seed every <see cref="delayBeforeFiring"/> seconds. Its
/// shot plays the clip "ban" and then loops "idle"; the seed leaves half a second into the shot
/// from the plant's child "Danposi" and settles on <see cref="target"/>, where a ball that touches
/// it turns the cannon's loaded ball into a bomb.
/// </summary>
public sealed class HoaBooter : Component
{
    /// <summary>Name of the child from which seeds leave.</summary>
    public const string SPAWN_CHILD = "Danposi";

    /// <summary>The shooting clip.</summary>
    public const string SHOOT_CLIP = "ban";

    /// <summary>The resting clip, looped between shots.</summary>
    public const string IDLE_CLIP = "idle";

    /// <summary>Seconds from the start of a shot until the seed leaves.</summary>
    public const float SEED_DELAY = 0.5f;

    /// <summary>The plant placed last.</summary>
#pragma warning disable IDE1006 // name given by the design
    public static HoaBooter? instance { get => _instance.Value; set => _instance.Value = value; }
#pragma warning restore IDE1006

    private static readonly EngineLocal<HoaBooter?> _instance = new();

    /// <summary>Seconds before the first shot and between the end of one shot and the next.</summary>
    public float delayBeforeFiring = 8f;

    /// <summary>The seed's template.</summary>
    public Template? BosterBullet;

    /// <summary>The plant's head.</summary>
    public SceneObject? positionboster;

    /// <summary>How high a seed rises before it falls.</summary>
    public float dilen;

    /// <summary>The height at which a falling seed comes to rest.</summary>
    public float dixuong;

    /// <summary>Where seeds settle.</summary>
    public SceneObject? target;

    /// <summary>A falling seed's velocity, in world units per second.</summary>
    public Vector3 velocity;

    /// <summary>Where seeds appear; taken from the child "Danposi" on the first frame.</summary>
    public Vector3 BosterSpawnPos;

    /// <summary>The next frame shoots.</summary>
    public bool canshoot;

    /// <summary>The plant's clips.</summary>
    public SkeletonAnimation? skeleton;

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        canshoot = false;
        BosterSpawnPos = Transform.Find(SPAWN_CHILD)?.Position ?? Transform.Position;
        skeleton?.SetAnimation(IDLE_CLIP, true);
        Invoke(Reload, delayBeforeFiring);
    }

    /// <summary>The plant is ready to shoot again.</summary>
    public void Reload() => canshoot = true;

    protected override void Update()
    {
        if (!canshoot)
            return;
        canshoot = false;
        if (skeleton is not null)
        {
            skeleton.SetAnimation(SHOOT_CLIP, false);
            skeleton.AddAnimation(IDLE_CLIP, true);
        }

        Timer.Schedule(this, SEED_DELAY, () =>
        {
            if (BosterBullet is not null)
            {
                var seed = Engine.Instantiate(BosterBullet, BosterSpawnPos);
                if (seed.GetComponent<FlowerSeed>() is { } s)
                {
                    // an untaken seed withers as the next shot begins, so one seed waits at a time
                    s.plant = this;
                    s.lifeTime = delayBeforeFiring;
                }
            }

            Invoke(Reload, delayBeforeFiring);
        });
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }
}
