using Beadfall.Engine.Core;
using Beadfall.Engine.Physics;
using Beadfall.Engine.Rendering;
using Beadfall.Game.Track;

namespace Beadfall.Game.Play.Items;

/// <summary>
/// A falling item dropped by a large match. A flying ball that touches it is used up and the item
/// takes effect at once (<see cref="DoTask"/>); left alone it goes after <see cref="LIFE_TIME"/>
/// seconds. While it waits it floats: it bobs, sways a little and sinks slowly, and it blinks
/// through its last seconds so the player sees it is about to go.
/// </summary>
public abstract class Item : Component
{
    /// <summary>Tag of every item's object; the ball's contact handler knows items by it.</summary>
    public const string TAG = Sphere.ITEM_TAG;

    /// <summary>Seconds an item waits to be hit.</summary>
    public const float LIFE_TIME = 10f;

    /// <summary>Seconds the item lingers after it was hit, for its pop.</summary>
    public const float DESTROY_DELAY = 0.1f;

    // the last seconds of its life, during which the item blinks
    private const float BLINK_TIME = 2f;

    /// <summary>The ball that hit the item; set just before <see cref="DoTask"/>.</summary>
    public Sphere? flyingSphere;

    /// <summary>Height of the bob above and below the item's path, in world units.</summary>
    public float bobHeight = 0.1f;

    /// <summary>Seconds of one bob.</summary>
    public float bobPeriod = 1.8f;

    /// <summary>World units per second at which the item sinks.</summary>
    public float sinkSpeed = 0.06f;

    private readonly List<Renderer> _renderers = [];
    private Vector3 _origin;
    private float _age;
    private bool _collected;

    /// <summary>The item has been hit; it takes effect only once.</summary>
    public bool IsCollected => _collected;

    /// <summary>
    /// Called by a flying ball that was used up on this item: the item keeps the ball and takes
    /// effect. The ball has already ended its flight, so no effect ends one again.
    /// </summary>
    public void Collect(Sphere ball)
    {
        if (_collected)
            return;
        _collected = true;
        flyingSphere = ball;
        if (GetComponent<TriggerVolume>() is { } volume)
            volume.Enabled = false;
        DoTask();
    }

    /// <summary>The item's effect. The base removes the item after a short pop and the ball that hit it.</summary>
    public virtual void DoTask()
    {
        Engine.Tweens.ScaleTo(SceneObject, Transform.LocalScale * 1.6f, DESTROY_DELAY);
        Engine.Destroy(SceneObject, DESTROY_DELAY);
        flyingSphere?.MyDestroy();
    }

    /// <summary>Removes the item unused; called by name <see cref="LIFE_TIME"/> seconds after it appeared.</summary>
    public void MyDestroy() => Engine.Destroy(SceneObject);

    protected override void Start()
    {
        _origin = Transform.Position;
        SceneObject.GetComponentsInChildren(_renderers);
        Invoke(MyDestroy, LIFE_TIME);
    }

    protected override void Update()
    {
        if (_collected)
            return;
        _age += Engine.Time.DeltaTime;
        float phase = _age * MathF.Tau / bobPeriod;
        Transform.Position = _origin + new Vector3(0.05f * MathF.Sin(phase * 0.5f), (bobHeight * MathF.Sin(phase)) - (sinkSpeed * _age), 0f);

        // blinking out: shown for most of each quarter second, then hidden
        bool shown = _age <= LIFE_TIME - BLINK_TIME || (_age * 4f % 1f) < 0.7f;
        foreach (var renderer in _renderers)
            renderer.Enabled = shown;
    }
}
