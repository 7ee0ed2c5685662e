using Beadfall.Engine.Core;
using Beadfall.Engine.Physics;
using Beadfall.Engine.Routines;
using Beadfall.Game.Track;

namespace Beadfall.Game.Play.Items;

/// <summary>
/// What both kinds of bomb-flower seed share: the armed flag, and the contact that turns the
/// cannon's loaded ball into a bomb. A seed that is not armed yet ignores balls. A seed that nobody
/// takes withers after <see cref="lifeTime"/> seconds, before the plant shoots the next one, so
/// seeds never pile up on their resting point.
/// </summary>
public abstract class FlowerSeed : Component
{
    /// <summary>Tag of every seed's object; the ball's contact handler knows seeds by it.</summary>
    public const string TAG = Sphere.KEY_TAG;

    /// <summary>The plant that shot the seed; the level's plant when it was not set.</summary>
    public HoaBooter? plant;

    /// <summary>The seed has settled and is armed.</summary>
    public bool nobom;

    /// <summary>Shown, and pulsing, while the seed is armed.</summary>
    public SceneObject? armedGlow;

    /// <summary>Seconds the seed lasts when nobody takes it; 0 keeps it.</summary>
    public float lifeTime;

    private bool _taken;

    /// <summary>The seed has given its bomb, or withered, and is going.</summary>
    public bool IsTaken => _taken;

    /// <summary>The plant whose heights, velocity and target the seed follows.</summary>
    protected HoaBooter? Plant => plant is { IsDestroyed: false } ? plant : HoaBooter.instance;

    /// <summary>A ball touches the seed: an armed seed loads a bomb into the cannon and goes; one that is not armed does nothing.</summary>
    public void OnBallContact()
    {
        if (_taken || !nobom)
            return;
        _taken = true;
        BallShooter.instance?.CreateBomb();

        // armed and touchable until the next frame: the ball on the other side of this contact may
        // hear it after the seed, and must still find it armed to spend itself on it
        Timer.Schedule(this, 0f, Pop);
    }

    protected override void Start()
    {
        if (lifeTime > 0f)
            Invoke(Wither, lifeTime);
    }

    protected override void LateUpdate()
    {
        if (armedGlow is null)
            return;
        bool shown = nobom && !_taken;
        if (armedGlow.ActiveSelf != shown)
            armedGlow.SetActive(shown);
        float pulse = 1f + (0.15f * MathF.Sin(Engine.Time.Time * 6f));
        armedGlow.Transform.LocalScale = new Vector3(pulse, pulse, 1f);
    }

    protected override void OnTriggerEnter(TriggerVolume other)
    {
        if (other.Tag == Sphere.SPHERE_TAG)
            OnBallContact();
    }

    private void Wither()
    {
        if (_taken)
            return;
        _taken = true;
        Engine.Tweens.ScaleTo(SceneObject, Vector3.Zero, 0.3f);
        Gone(0.3f);
    }

    // a taken seed swells and bursts
    private void Pop()
    {
        Engine.Tweens.ScaleTo(SceneObject, new Vector3(1.6f, 1.6f, 1f), 0.12f);
        Gone(0.12f);
    }

    private void Gone(float delay)
    {
        nobom = false;
        if (GetComponent<TriggerVolume>() is { } volume)
            volume.Enabled = false;
        Engine.Destroy(SceneObject, delay);
    }
}
